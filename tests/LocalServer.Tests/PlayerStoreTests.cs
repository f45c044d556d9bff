/*
 * Exercises the player store through its public parts: coins, accounts, hand settlement, league
 * ranking, password hashing and the level table. Tests that need data open their own store, in
 * memory or in a temporary folder, register guests with a chosen starting balance, and read
 * results back through the store. No state is shared between tests, so they can run in any order.
 * The restart test is the one that uses a real file, because it must close the store and open it
 * again on the same data.
 */
using System.Text;

namespace Vorna.LocalServer.Tests;

public class PlayerStoreTests
{
    [Fact]
    public void Coins_change_atomically_and_never_fall_below_zero()
    {
        using var store = PlayerStore.OpenInMemory();
        var id = store.Accounts.RegisterGuest(0, 1000).Player.PlayerId;

        // Starting from 1000, adding 500 gives 1500 and taking 1500 lands exactly on zero, which
        // is allowed. One coin less is refused with null and leaves the balance at 0. An unknown
        // player also gives null, so null means "nothing changed", while 0 is a real balance.
        Assert.Equal(1500, store.Coins.ChangeCoins(id, 500));
        Assert.Equal(0, store.Coins.ChangeCoins(id, -1500));
        Assert.Null(store.Coins.ChangeCoins(id, -1));
        Assert.Equal(0, store.Coins.GetCoins(id));
        Assert.Null(store.Coins.ChangeCoins(999, 10));
        Assert.Null(store.Coins.GetCoins(999));
        // The highest balance keeps the 1500 reached on the way, although the player now has none.
        Assert.Equal(1500, store.Accounts.Find(id)!.HighestCoins);
    }

    [Fact]
    public async Task Concurrent_changes_from_many_threads_all_count()
    {
        using var store = PlayerStore.OpenInMemory();
        var id = store.Accounts.RegisterGuest(0, 0).Player.PlayerId;
        // Eight tasks each add 10 coins 50 times, so 8 x 50 x 10 = 4000. If two threads read the
        // same balance before writing, an addition would be lost and the sum would fall short.
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            for (int i = 0; i < 50; i++) store.Coins.ChangeCoins(id, 10);
        })));
        Assert.Equal(4000, store.Coins.GetCoins(id));
    }

    [Fact]
    public void A_hand_settles_every_seat_or_none()
    {
        using var store = PlayerStore.OpenInMemory();
        var a = store.Accounts.RegisterGuest(0, 1000).Player.PlayerId;
        var b = store.Accounts.RegisterGuest(1, 1000).Player.PlayerId;

        // Both seats start with 1000, so the returned balances are 1600 and 400, keyed by player
        // id.
        var balances = store.Coins.RecordHandSettlement(new HandSettlement(7, [
            new SeatSettlement(a, 600, 40, Won: true, LeaguePointGain: 5, InstantWin: true),
            new SeatSettlement(b, -600, 20, Won: false, LeaguePointGain: -3),
        ]));
        Assert.Equal(1600, balances[a]);
        Assert.Equal(400, balances[b]);
        var pa = store.Accounts.Find(a)!;
        Assert.Equal((40L, 1, 1, 1, 600L, 5L), (pa.Experience, pa.WinCount, pa.MatchesPlayed, pa.InstantWins, pa.MostWinCoin, pa.LeaguePoint));
        Assert.Equal(0L, store.Accounts.Find(b)!.LeaguePoint);   // points do not go below zero
        // The first settled hand enters both in the league, where they rank by points.
        Assert.Equal((RankingStore.EntryGrade, RankingStore.EntryDivision), (pa.LeagueGrade, pa.LeagueDivision));
        // The table is ordered by points, highest first: a has 5 and b has 0.
        Assert.Equal([a, b], store.Rankings.LeagueTable(RankingStore.EntryGrade, 10).Select(p => p.PlayerId));
        Assert.Equal((1, 2), (store.Rankings.LeagueRank(a), store.Rankings.LeagueRank(b)));

        // b cannot pay 500 more: nothing of this hand is written, a's win included.
        Assert.Throws<InvalidOperationException>(() => store.Coins.RecordHandSettlement(new HandSettlement(8, [
            new SeatSettlement(a, 500, 40, Won: true),
            new SeatSettlement(b, -500, 20, Won: false),
        ])));
        Assert.Equal(1600, store.Coins.GetCoins(a));
        Assert.Equal(400, store.Coins.GetCoins(b));
        Assert.Equal(1, store.Accounts.Find(a)!.MatchesPlayed);
    }

    [Fact]
    public void A_restart_keeps_accounts_tokens_and_coins_and_stores_no_secret_in_the_clear()
    {
        // The first store must be disposed before the second opens the same folder, so that the
        // second reads only what reached the disk: 1000 + 234 = 1234 coins.
        var folder = Directory.CreateTempSubdirectory("vorna-store-").FullName;
        try
        {
            PlayerLogin guest, email;
            using (var store = PlayerStore.OpenFile(folder))
            {
                guest = store.Accounts.RegisterGuest(0, 1000);
                email = store.Accounts.RegisterEmail("keeper01", "pass-word", "k@example.com", 1, 2000)!;
                store.Coins.ChangeCoins(guest.Player.PlayerId, 234);
            }
            using (var store = PlayerStore.OpenFile(folder))
            {
                Assert.Equal(guest.Player.PlayerId, store.Accounts.LoginWithToken(guest.Token)!.PlayerId);
                Assert.Equal(1234, store.Coins.GetCoins(guest.Player.PlayerId));
                Assert.Equal(email.Player.PlayerId, store.Accounts.LoginWithEmail("keeper01", "pass-word")!.Player.PlayerId);
                Assert.True(store.Accounts.CheckToken(email.Player.PlayerId, email.Token));
                var next = store.Accounts.RegisterGuest(0, 1).Player.PlayerId;
                // Ids continue upward after a restart, so a new guest cannot take over an existing
                // player's id.
                Assert.True(next > email.Player.PlayerId);
            }
            var bytes = File.ReadAllBytes(Path.Combine(folder, PlayerStore.FileName));
            // Latin-1 maps each byte to one character, so plain ASCII text anywhere in the binary
            // file can be found by a string search.
            var text = Encoding.Latin1.GetString(bytes);
            Assert.DoesNotContain(guest.Token, text);
            Assert.DoesNotContain(email.Token, text);
            Assert.DoesNotContain("pass-word", text);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Passwords_are_salted_and_checked()
    {
        var a = Secrets.HashPassword("secret1");
        var b = Secrets.HashPassword("secret1");
        // The same password hashes differently each time because of its salt, so a check must go
        // through VerifyPassword and not compare two hashes.
        Assert.NotEqual(a, b);
        Assert.True(Secrets.VerifyPassword("secret1", a));
        Assert.False(Secrets.VerifyPassword("secret2", a));
        Assert.False(Secrets.VerifyPassword("secret1", "garbage"));
        // This value has the right prefix and number of fields but unusable contents. Verification
        // must answer false for it and not throw.
        Assert.False(Secrets.VerifyPassword("secret1", "pbkdf2-sha256$1$%%$%%"));
    }

    [Fact]
    public void A_disposed_store_says_so()
    {
        var store = PlayerStore.OpenInMemory();
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.Coins.GetCoins(1));
    }

    /// <summary>
    /// The lower bound of a level belongs to that level: 650 is still level 2 and 651 is level 3.
    /// Negative experience gives level 0, and the level stops at 100 however large the value.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(650, 2)]
    [InlineData(651, 3)]
    [InlineData(9_932_821_482, 100)]
    [InlineData(long.MaxValue, 100)]
    public void Levels_follow_the_experience_table(long experience, int level) => Assert.Equal(level, LevelTable.LevelOf(experience));

    [Fact]
    public void The_experience_table_has_its_known_entries()
    {
        // Entry n is the experience at which level n + 1 starts, so entry 1 (300) opens level 2
        // and entry 99 opens level 100. Entry 100 opens no further level but serves as the upper
        // bound of level 100, as BoundsOf shows for ten billion.
        Assert.Equal([0L, 300, 651, 1061, 1542, 2104], Vorna.Game.Protocol.ExperienceLevels.ExpTable.Take(6));
        Assert.Equal(9_932_821_482, Vorna.Game.Protocol.ExperienceLevels.ExpTable[99]);
        Assert.Equal(11_621_401_452, Vorna.Game.Protocol.ExperienceLevels.ExpTable[100]);
        Assert.Equal((9_932_821_482L, 11_621_401_452L), LevelTable.BoundsOf(10_000_000_000));
    }
}

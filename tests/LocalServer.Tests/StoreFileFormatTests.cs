/*
 * Guards the stored records in two ways: an old store file must still open with its contents
 * intact, and simultaneous steps must keep the money sums right. The first test builds a database
 * file from an SQL script, opens it through PlayerStore and reads records back from each family it
 * names. The second runs gifts, property trades and daily rewards in parallel on one in-memory
 * store, then compares the final balances with a sum worked out by hand.
 */
using Microsoft.Data.Sqlite;

namespace Vorna.LocalServer.Tests;

/// <summary>A data folder written by an earlier build of the servers keeps working after an upgrade.</summary>
public class StoreFileFormatTests
{
    [Fact]
    public void A_store_file_of_december_2026_opens_with_every_record_of_every_family()
    {
        var folder = Directory.CreateTempSubdirectory("vorna-format-").FullName;
        try
        {
            // Pooling is off so that disposing the connection really closes the file; a pooled
            // handle could stay open and block deleting the folder on Windows.
            using (var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, PlayerStore.FileName), Pooling = false }.ToString()))
            {
                db.Open();
                using var load = db.CreateCommand();
                // The script is read from the test's output folder, so it must be copied there on
                // build.
                load.CommandText = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "players-2026-12.sql"));
                load.ExecuteNonQuery();
            }
            var week = new DateTime(2026, 12, 21, 0, 0, 0, DateTimeKind.Utc);
            using var store = PlayerStore.OpenFile(folder);
            // The script's two players hold IDs 1 and 2, which is why the guest registered at the
            // end must get 3.
            const int keeper = 1, sparrow = 2;

            // Logging in with the plain password shows that the stored credentials can still be
            // checked, not merely that the row exists.
            Assert.Equal(keeper, store.Accounts.LoginWithEmail("keeper01", "pass-word")!.Player.PlayerId);
            Assert.Equal("Sparrow", store.Accounts.Find(sparrow)!.Nickname);
            Assert.Equal((55200L, 2800L, 40L), (store.Coins.GetCoins(keeper)!.Value, store.Coins.GetCoins(sparrow)!.Value, store.Coins.GetDiamonds(keeper)));
            Assert.Equal(300, store.Coins.HandCoinTotal(keeper));
            Assert.Equal(1200, store.Marks.GetMark(keeper, RewardStore.VipPointsMark)!.Value.Value);
            Assert.False(store.Profile.HasFreeNicknameChange(sparrow));
            Assert.Equal([(7, 1)], store.Property.Properties(keeper));
            Assert.Equal(3, Assert.Single(store.Property.Achievements(keeper)).AchievementId);
            Assert.True(store.Friends.AreFriends(keeper, sparrow));
            Assert.Equal("hello there", Assert.Single(store.Inbox.Messages(keeper)).Message);
            Assert.Equal(250, Assert.Single(store.Gifts.PendingGifts(keeper)).Value);
            Assert.Equal(1, store.Referrals.ReferralSignups(keeper));
            // The coupon is already recorded as used by this player, so the expected outcome is
            // Used and not a second reward.
            Assert.Equal(CouponOutcome.Used, store.Rewards.UseCoupon(sparrow, "LOCAL-COINS").Outcome);
            Assert.Equal(1500, store.Jackpot.JackpotPool(1000));
            Assert.Equal(1, store.HotTime.HotTimeHands(keeper, new DateTime(2026, 12, 28, 20, 0, 0, DateTimeKind.Utc)));
            Assert.Equal((keeper, 30L), store.Tournaments.TournamentRanking(week, 10).Select(r => (r.PlayerId, r.Points)).Single());
            Assert.Equal("where are my coins", Assert.Single(store.CustomerService.CsHistory(keeper)).Message);

            // New rows keep counting on from the old ones.
            Assert.Equal(3, store.Accounts.RegisterGuest(0, 10).Player.PlayerId);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public async Task Steps_of_several_families_running_at_once_lose_and_make_no_coin()
    {
        using var store = PlayerStore.OpenInMemory();
        var a = store.Accounts.RegisterGuest(0, 100_000).Player.PlayerId;
        var b = store.Accounts.RegisterGuest(1, 100_000).Player.PlayerId;
        store.Coins.ChangeDiamonds(a, 1000);
        // The gifts move coins between the two players and so cancel out in their total. Each
        // daily key is different, so all 100 rewards of 3 coins are paid. Sales may run before
        // anything has been bought, so how many succeed depends on timing.
        await Task.WhenAll(
            Task.Run(() => { for (int i = 0; i < 100; i++) store.Gifts.SendGiftCoin(a, b, 10, 1, feeInDiamonds: true); }),
            Task.Run(() => { for (int i = 0; i < 100; i++) store.Gifts.SendGiftCoin(b, a, 7, 0, feeInDiamonds: false); }),
            Task.Run(() => { for (int i = 0; i < 50; i++) store.Property.BuyProperty(a, 5, [a, b], false, 20); }),
            Task.Run(() => { for (int i = 0; i < 50; i++) store.Property.SellProperty(b, 5, 20); }),
            Task.Run(() => { for (int i = 0; i < 100; i++) store.Rewards.UseDaily(b, "daily-" + i, 1, 3); }));

        // Player b was given 50 items, so those no longer held were sold; Sum gives 0 when none
        // are left.
        var sold = 50 - store.Property.Properties(b).Sum(p => p.Quantity);
        // Player a pays 20 for each of two receivers, 50 times, which is 2,000. With no sales the
        // total is 198,300, and with all 50 sold it is 199,300.
        var expected = 200_000 - 50 * 2 * 20 + sold * 20 + 100 * 3;
        Assert.Equal(expected, store.Coins.GetCoins(a)!.Value + store.Coins.GetCoins(b)!.Value);
        // The 100 gifts from a cost one diamond each, leaving 900 of 1,000; the gifts from b
        // charge no diamonds.
        Assert.Equal(900, store.Coins.GetDiamonds(a));
        Assert.Equal(50, store.Property.Properties(a).Single().Quantity);
    }
}

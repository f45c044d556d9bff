/*
 * Follows one tournament ranking across a week's end, from recorded results to the reward in a
 * player's balance. Results for two guests are written straight into the store under the current
 * week, and the web actions must turn them into ranks. The clock is then moved a week on, so the
 * same results become the previous ranking and the winner finds a reward in the gift box. The
 * order matters: the reward is credited only after the gift is accepted.
 */
using System.Text.Json.Nodes;

namespace Vorna.LocalServer.Tests;

/// <summary>The tournament screen's data and rankings from the week's finished tournament tables, and the reward paid once.</summary>
public class TournamentRankingTests
{
    static JsonObject Ask(string action, string token) => new() { ["Action"] = action, ["Token"] = token, ["Lang"] = 0 };

    [Fact]
    public async Task The_ranking_sums_the_weeks_points_and_last_weeks_place_is_paid_once()
    {
        var (server, clock) = await WebActionRulesTests.Start(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));
        await using var _ = server;
        var (first, firstToken) = await server.RegisterGuestAsync();
        var (second, secondToken) = await server.RegisterGuestAsync();
        // Results are filed under the start of their week, so this must come from the server's
        // clock and not from the real date.
        var week = VipActions.WeekStart(clock.Now.UtcDateTime);
        server.Store.Tournaments.RecordTournamentResult(second, 1, 120, 80_000, week);
        server.Store.Tournaments.RecordTournamentResult(first, 2, 90, 0, week);
        server.Store.Tournaments.RecordTournamentResult(first, 2, 60, 700_000, week);

        var info = (await server.PostAsync("/GameData.php", Ask("GetCurrentTournametInfo", secondToken))).Ok();
        var ranks = (await server.PostAsync("/GameData.php", Ask("GetCurrentRankList", secondToken))).Ok();

        Assert.Equal("On", (string?)info["TournamentStatus"]);
        // The first guest's 90 and 60 points add up to 150, which puts the second guest's 120 in
        // place 2.
        Assert.Equal((2, 120), ((int)info["MyRank"]!, (int)info["MyRankPoint"]!));
        Assert.Equal((first, 700_000L), ((int)info["MidGradeHighWinPlayerID"]!, (long)info["MidGradeHighWinCoin"]!));
        // No result was recorded for the high grade, and a player ID of 0 stands for no winner.
        Assert.Equal(0, (int)info["HighGradeHighWinPlayerID"]!);
        Assert.Equal([(first, 150), (second, 120)], ranks["Top100List"]!.AsArray().Select(r => ((int)r!["PlayerID"]!, (int)r["RankPoint"]!)));

        // The next week: the old places are the previous ranking, and each is paid once.
        clock.Now = clock.Now.AddDays(7);
        // Taken before the first request of the new week, so a reward credited too early would
        // show as a difference.
        long before = server.Store.Coins.GetCoins(first)!.Value;
        (await server.PostAsync("/GameData.php", Ask("GetCurrentTournametInfo", firstToken))).Ok();
        var previous = (await server.PostAsync("/GameData.php", Ask("GetPreviousRankList", firstToken))).Ok();
        var current = (await server.PostAsync("/GameData.php", Ask("GetCurrentRankList", firstToken))).Ok();

        // The reward waits in the gift box as a system gift naming the place, once however often the player asks.
        Assert.Equal(before, server.Store.Coins.GetCoins(first));
        var box = (await server.PostAsync("/GameData.php", Ask("ListMyGift", firstToken))).Ok();
        var gift = Assert.Single(box["Data"]!.AsArray())!;
        // Sender 0 marks a system gift, and the final 1 is the place reached. Assert.Single has
        // already shown that several requests made just one gift.
        Assert.Equal((0, 0, (long)TournamentActions.RewardOf(1), GiftStore.TournamentNote, 1L),
            ((int)gift["SenderID"]!, (int)gift["GiftType"]!, (long)gift["Value"]!, (int)gift["ExtraMessage"]!["Type"]!, (long)gift["ExtraMessage"]!["ID"]!));
        (await WebActionRulesTests.Post(server, WebActionRulesTests.Ask("AcceptGift", firstToken, ("GiftIDs", $"[{(long)gift["GiftID"]!}]")))).Ok();
        Assert.Equal(before + TournamentActions.RewardOf(1), server.Store.Coins.GetCoins(first));
        Assert.Equal(1, (int)previous["MyRank"]!);
        // The new week has no results yet, so its list is empty and the rank is 0, although the
        // same player was first a week before.
        Assert.Empty(current["Top100List"]!.AsArray());
        Assert.Equal(0, (int)current["MyRank"]!);
        Assert.Empty(server.Store.Gifts.PendingGifts(first));
    }
}

/*
 * Feeds hand-written JSON to the ranking and reward routines and checks what their callbacks
 * receive. Each callback appends to a list, so the list's length tells whether, and how often, a
 * routine reported back.
 */
using Vorna.Game.Events;
namespace Vorna.Game.Tests.net.web;

/// <summary>The tournament routines read their replies key by key: the tier switch is "N" only when sent as "N", and a missing number ends without a callback.</summary>
public class TournamentReadTests
{
    /// <summary>
    /// The keys shared by the tier cases, without the outer braces, so that a test can append more
    /// keys before closing the object.
    /// </summary>
    const string Ranking = "\"TournamentStart\":\"a\",\"TournamentEnd\":\"b\",\"TournamentTitle\":\"t\",\"TournamentDesc\":\"d\",\"TimeLeft\":5,\"TournamentTip\":\"tip\",\"MyRank\":2,\"MyRankTier\":1,\"MyRankPoint\":9";

    /// <summary>
    /// The fragments bring their own leading comma, and the first row leaves the key out
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData("", "Y")]
    [InlineData(",\"MyRankTierDisplayYN\":\"y\"", "Y")]
    [InlineData(",\"MyRankTierDisplayYN\":\"N\"", "N")]
    public async Task The_tier_switch_is_normalised(string tierKey, string expected)
    {
        await using var a = await TestHost.ForOutcomes();
        var lists = new List<RankingPopup.RankingList>();
        await a.Reply("{" + Ranking + tierKey + ",\"Top100List\":[{\"PlayerID\":4,\"Nickname\":\"Ayu\",\"RankPoint\":30}]}", () => a.Manager.StartRoutine(a.Manager.GetRankList(lists.Add, false)));

        var list = Assert.Single(lists);
        Assert.Equal(expected, list.myRankTierDisplayYN);
        Assert.Equal((4, "Ayu", 30), (list.items[0].playerID, list.items[0].nickName, list.items[0].rankPoint));
    }

    [Fact]
    public async Task A_reply_without_a_number_key_or_not_an_object_calls_nothing_and_an_empty_table_gives_no_rows()
    {
        await using var a = await TestHost.ForOutcomes();
        var rewards = new List<RankingPopup.RewardsList>();
        // There is a title but no TimeLeft, so the routine stops before its callback.
        await a.Reply("{\"TournamentTitle\":\"t\"}", () => a.Manager.StartRoutine(a.Manager.GetRewardsList(rewards.Add)));
        await a.Reply("[]", () => a.Manager.StartRoutine(a.Manager.GetRewardsList(rewards.Add)));
        Assert.Empty(rewards);

        // An empty table is a valid reply: the callback runs once, with no items.
        await a.Reply("{\"TimeLeft\":1,\"RewardTable\":[]}", () => a.Manager.StartRoutine(a.Manager.GetRewardsList(rewards.Add)));
        Assert.Empty(Assert.Single(rewards).items);

        // A transport failure is reported by code and notice only; the list keeps its single entry
        // from the empty table.
        await a.TransportFailure(() => a.Manager.StartRoutine(a.Manager.GetRewardsList(rewards.Add)));
        Assert.Equal(("E001", OutcomeSteps.Offline), (a.ErrorCodes, a.StoreNotice));
        Assert.Single(rewards);
    }
}

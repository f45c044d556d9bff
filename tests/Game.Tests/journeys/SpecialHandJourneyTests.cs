using Vorna.Engine.Objects;
using Vorna.Game.Cards;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.Game.Tests.journeys;

/// <summary>Two players at one table whose first hand is a special hand, settled at its deal, and the hands after it.</summary>
public sealed class SpecialHandJourneyTests
{
    /// <summary>Five pairs and a triple for the first seat in the first hand, ordinary hands after it.</summary>
    sealed class FivePairsFirst : IDeckSource
    {
        static readonly int[] Hand = [1, 14, 2, 15, 3, 16, 4, 17, 5, 18, 6, 19, 32];
        readonly OrdinaryDeckSource _after = new();
        int _dealt;

        public int[] NextDeck(int roomKey) =>
            Interlocked.Increment(ref _dealt) == 1 ? [.. Hand, .. Enumerable.Range(0, 52).Except(Hand)] : _after.NextDeck(roomKey);

        public static void Check() => Assert.Equal(SpecialHand.FivePairs, SpecialHands.Recognise(Hand));
    }

    static GameObject? Done(TestHost p) => p.Use(() => p.World.Find("RoomScene/ArrangeCard/Done/Face"));

    static bool Dealt(TestHost p) => p.Use(() => Done(p) is { ActiveInHierarchy: true }
        && p.World.Find("RoomScene/ArrangeCard")?.GetComponent<ArrangeCard>() is { } a && a._cardGroup.Sum(g => g.Count) == 13);

    static bool ResultShowing(TestHost p) => p.Table?.resultPopup is { IsShow: true };

    // Each player taps Done once his board shows, as a quick player does, then waits for the hand's result and its end.
    static async Task PlayHand(TwoPlayers k, string hand)
    {
        foreach (var p in new[] { k.A, k.B })
        {
            await k.RunUntil(() => Dealt(p), $"{p.Nickname}'s board for the {hand}");
            await p.ClickUncovered(Done(p)!);
        }
        await k.RunUntil(() => ResultShowing(k.A) && ResultShowing(k.B), $"the {hand}'s result on both screens");
        await k.RunUntil(() => !ResultShowing(k.A) && !ResultShowing(k.B), $"the {hand}'s result to close on both screens");
    }

    [Fact]
    public async Task A_special_hand_settled_at_its_deal_shows_its_result_opens_no_board_and_the_next_hand_plays_through()
    {
        FivePairsFirst.Check();
        await using var k = await TwoPlayers.StartAsync("Alder", "Birch", TwoPlayers.TableTimings(new FivePairsFirst(), TimeSpan.FromMilliseconds(100)));
        await k.SitDown(k.A);
        await k.SitDown(k.B);
        Assert.Equal(k.A.Manager.CurrentRoomKey, k.B.Manager.CurrentRoomKey);

        // The special hand ends at its deal: both see its result, and no board opens for it while the result shows.
        await k.RunUntil(() => ResultShowing(k.A) && ResultShowing(k.B), "the special hand's result on both screens");
        var opened = new List<string>();
        await k.RunUntil(() =>
        {
            foreach (var p in new[] { k.A, k.B })
                if (Dealt(p) && !opened.Contains(p.Nickname)) opened.Add(p.Nickname);
            return !ResultShowing(k.A) && !ResultShowing(k.B);
        }, "the special hand's result to close on both screens");
        Assert.Empty(opened);

        await PlayHand(k, "next hand");
        await PlayHand(k, "hand after it");
    }
}

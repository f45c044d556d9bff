/*
 * Plays one friendship from search to removal in two games that run in the same process against
 * shared servers. Each step is driven through one player's screen, then awaited on the server's
 * store and on the other player's screen, so a failing wait names the side that lagged. Waits run
 * frames of both games, which is how B's screen changes while A acts. Static game state is read
 * through Use on the player concerned. The steps build on each other: the removal needs the
 * friendship accepted earlier.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Social;
using Vorna.Game.Tests.social;

namespace Vorna.Game.Tests.journeys;

/// <summary>Two players making friends and parting, each in his own game, and what each step leaves on both sides.</summary>
public sealed class FriendshipJourneyTests
{
    /// <summary>
    /// Called anew inside each wait, so that every pass reads the rows of that moment.
    /// </summary>
    static IEnumerable<FriendStatus> Friends(FriendsScene s) => FriendProfileRoadTests.Rows(s);

    /// <summary>The friends screen, entered from the main menu's top bar (back there first when on it), its list loaded.</summary>
    static async Task<FriendsScene> FriendsScreen(TwoPlayers k, TestHost p)
    {
        // The way in is the top bar's button, so a player already here goes back first. That also
        // makes a second visit a new load: callers must go on with the returned scene, not one
        // they kept.
        if (p.World.Scenes.ActiveScene == FriendsScene.SceneName)
        {
            await p.ClickUncovered(p.Use(() => SceneManager.CurrentScene!).GameObject.FindDeep("BackButton")!);
            await k.RunUntil(() => p.World.Scenes.ActiveScene == "MainMenuScene", p.Nickname + "'s main menu");
        }
        await p.ClickUncovered(p.Use(() => p.World.FindFirst<TopMenuView>()!).GameObject.FindDeep("FriendsButton")!);
        await k.RunUntil(() => p.World.Scenes.ActiveScene == FriendsScene.SceneName, p.Nickname + "'s friends screen");
        // Read only after the wait above, since the cast would fail while another scene is
        // current.
        var s = (FriendsScene)p.Use(() => SceneManager.CurrentScene!);
        // Both signs of loading must be gone, or the rows could be read before they are filled.
        await k.RunUntil(() => !s.LoadingCircle!.ActiveSelf && p.ShowingPopup("LoadingTransactionPopup") == null, p.Nickname + "'s friends list");
        return s;
    }

    static int RequestBadge(TestHost p) => p.Use(() => FriendRequestBadge.Count);

    [Fact]
    public async Task A_finds_B_by_nickname_and_asks_B_accepts_both_lists_show_the_friend_then_a_removal_leaves_both_lists()
    {
        await using var k = await TwoPlayers.StartAsync("Alder", "Birch");
        var (a, b) = (k.A, k.B);

        // A searches B's nickname (other capitals) from the friends screen and presses the result.
        var sa = await FriendsScreen(k, a);
        await a.ClickUncovered(sa.SearchPlayerTab!.GameObject);
        a.Use(() => sa.SearchPlayerField!.Text = "bIRCH");
        a.Use(() => sa.ProcessSearchFriend(sa.SearchPlayerField!.Text));
        var row = sa.SearchFriendStatus!;
        // The row must say "Birch" though "bIRCH" was typed, so the name comes from the account
        // found and is no echo of the field.
        await k.RunUntil(() => row.GameObject.ActiveInHierarchy && !sa.LoadingCircle!.ActiveSelf && row.nickname == "Birch", "B in A's search result");
        await a.ClickUncovered(row.GameObject);
        var profile = (PlayerProfilePopup)a.Popups.GetPopup("PlayerProfilePopup", false)!;
        await k.RunUntil(() => profile.IsShow && profile.Content.ActiveSelf && profile.data?.PlayerID == b.Id, "B's profile on A's screen");
        Assert.Equal("Add friend", profile.AddFriendCaption.Value);
        await a.ClickUncovered(profile.AddFriendButton);
        await k.RunUntil(() => k.Store.Friends.HasFriendRequest(a.Id, b.Id), "A's request on the server");

        // B, on the main menu, is told at once and counts one request waiting.
        GameObject? Accept() => b.ShowingPopup("GetFriendRequestPopup") is { } n ? n.GameObject.FindDeep("AcceptButton") : null;
        // Accept looks the popup up on every pass and gives null until it shows, which the pattern
        // counts as not yet.
        await k.RunUntil(() => Accept() is { ActiveInHierarchy: true }, "A's request on B's screen");
        Assert.Equal(1, RequestBadge(b));
        Assert.Equal(1, b.Manager.FriendRequest);
        var bar = b.Use(() => b.World.FindFirst<TopMenuView>()!);
        Assert.True(bar.friendRequestCountBG!.ActiveInHierarchy);
        Assert.Equal("1", bar.friendRequestCountText!.Value);
        await b.ClickUncovered(Accept()!);
        await k.RunUntil(() => k.Store.Friends.AreFriends(a.Id, b.Id), "the friendship on the server");
        // The server knows of the friendship before B's game has caught up, so the counts are
        // awaited here, not asserted.
        await k.RunUntil(() => b.Manager.FriendRequest == 0 && RequestBadge(b) == 0 && !bar.friendRequestCountBG.ActiveSelf, "B's request badge to go");
        Assert.False(k.Store.Friends.HasFriendRequest(a.Id, b.Id));

        // Both lists show the friend.
        var sb = await FriendsScreen(k, b);
        await k.RunUntil(() => Friends(sb).Any(r => r.nickname == "Alder"), "A in B's list");
        sa = await FriendsScreen(k, a);
        await k.RunUntil(() => Friends(sa).Any(r => r.nickname == "Birch"), "B in A's list");
        Assert.Equal(0, RequestBadge(b));

        // A removes B from B's profile, after saying yes to the question.
        await a.ClickUncovered(Friends(sa).Single(r => r.nickname == "Birch").GameObject);
        await k.RunUntil(() => profile.IsShow && profile.Content.ActiveSelf && profile.data?.PlayerID == b.Id, "B's profile from A's list");
        await a.ClickUncovered(profile.RemoveFriendButton);
        Assert.True(k.Store.Friends.AreFriends(a.Id, b.Id), "the friendship ended before the question was answered");
        // There is no wait here: the question must be up once the click returns, or the null fails
        // the test.
        await a.ClickUncovered(((QuestionPopup)a.ShowingPopup("QuestionPopup")!).GameObject.FindDeep("YesButton")!);
        await k.RunUntil(() => !k.Store.Friends.AreFriends(a.Id, b.Id), "the friendship to end on the server");
        // Still the same scene object: the row has to go without A re-entering the screen.
        await k.RunUntil(() => !Friends(sa).Any(r => r.nickname == "Birch") && !sa.LoadingCircle!.ActiveSelf, "B to leave A's list");
        sb = await FriendsScreen(k, b);
        // An absence can't be awaited, so a late row gets this time to turn up before the check.
        await k.RunLive(0.3);
        Assert.DoesNotContain(Friends(sb), r => r.nickname == "Alder");
        Assert.Empty(k.Store.Friends.Friends(b.Id));
    }
}

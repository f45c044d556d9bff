/*
 * Plays the request tab against running local servers, where replies arrive in their own time, so
 * each step waits with RunUntil for a visible result before checking it. Requests reach the player
 * in two ways: written to the store before the tab opens, or sent by a second connected player as
 * a live push. The checks then compare the rows, the badge, the manager's counter and the server's
 * store, which must agree at the end.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Social;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Tests.social;

/// <summary>Friend requests answered as a player answers them, against the local servers: the list, the badge and the friendship.</summary>
public sealed class FriendRequestRoadTests
{
    /// <summary>
    /// Needs a signed-in player. The screen starts on the friends tab so that the click is a real
    /// change of tab, which is what loads the requests.
    /// </summary>
    static async Task<FriendsScene> RequestsTab(TestHost k)
    {
        GlobalVariables.selectedFriendsTab = FriendsTab.MyFriends;
        SceneManager.LoadScene(FriendsScene.SceneName);
        var s = (FriendsScene)SceneManager.CurrentScene!;
        await k.RunLive(0.1);
        k.Click(s.FriendRequestTab!.GameObject);
        return s;
    }

    /// <summary>
    /// Destroyed rows can still be among the grid's children, so they are left out of the count.
    /// </summary>
    static int Rows(FriendsScene s) => s.FriendRequestListGrid!.Children.Count(c => !c.IsDestroyed);

    [Fact]
    public async Task The_request_list_counts_what_waits_on_the_badge()
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        await k.SignUp();
        // Both requests are stored before the screen opens, so the count of 2 has to come from the
        // loaded list and not from pushes.
        foreach (var nick in new[] { "Asker1", "Asker2" }) k.Store.Friends.RequestFriend(k.OtherPlayer(nick, friend: false), k.Me);
        var s = await RequestsTab(k);
        await k.RunUntil(() => Rows(s) == 2 && !s.LoadingCircle!.ActiveSelf, "the two requests");
        Assert.Equal(2, FriendRequestBadge.Count);
        Assert.Equal(2, k.Manager.FriendRequest);
        Assert.True(s.FriendRequestCountBG!.ActiveSelf);
        Assert.Equal("2", s.FriendRequestCountText!.Value);
    }

    [Fact]
    public async Task Accepting_a_pushed_request_makes_the_friendship_and_the_list_and_badge_follow()
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        await k.SignUp();
        k.Store.Friends.RequestFriend(k.OtherPlayer("Waiting1", friend: false), k.Me);
        var s = await RequestsTab(k);
        await k.RunUntil(() => Rows(s) == 1 && !s.LoadingCircle!.ActiveSelf, "the waiting request");

        var (peer, master) = await k.Peer("Pusher");
        master.SendZoneRequest(ADD_FRIEND_REQUEST, new DataObject().PutInt(USER_ID, k.Me));
        // Looks the popup up again on each poll, because it does not exist until the push arrives
        // and its button shows later still.
        GameObject? Accept() => k.ShowingPopup("GetFriendRequestPopup") is { } p ? p.GameObject.FindDeep("AcceptButton") : null;
        await k.RunUntil(() => Accept() is { ActiveInHierarchy: true }, "the pushed request's notice");
        // One request from the list plus the pushed one.
        Assert.Equal(2, FriendRequestBadge.Count);
        k.Click(Accept()!);

        await k.RunUntil(() => k.Store.Friends.AreFriends(k.Me, peer), "the friendship");
        await k.RunUntil(() => !s.LoadingCircle!.ActiveSelf && Rows(s) == 1, "the reloaded requests");
        // The list held one row before the acceptance too, so this extra half second gives the
        // reload time to land before the counts are read.
        await k.RunLive(0.5);
        // The friend left the requests; the other one still waits, and the badge says so.
        Assert.Equal(1, Rows(s));
        Assert.Equal(1, FriendRequestBadge.Count);
        Assert.Equal(1, k.Manager.FriendRequest);
        Assert.Equal("1", s.FriendRequestCountText!.Value);
        Assert.False(k.Store.Friends.HasFriendRequest(peer, k.Me));
    }
}

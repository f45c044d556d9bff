/*
 * Covers two buttons on a friend's profile, reached as a player would reach it: friends screen,
 * list row, profile. FriendsProfile walks that path and returns the screen and the popup for the
 * test to go on with. Removal is confirmed in a question popup and judged by the server's store as
 * well as by the list, while muting is judged by the manager's BlockedChatID and the message
 * shown.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>What a friend's profile buttons leave behind, from the friends screen, against the local servers.</summary>
public sealed class FriendProfileRoadTests
{
    /// <summary>
    /// Evaluated anew at each use, so a wait that calls it sees the current list. Destroyed rows
    /// can still be among the children and are skipped, and OfType drops children without a
    /// FriendStatus, for which GetComponent gives null.
    /// </summary>
    internal static IEnumerable<FriendStatus> Rows(FriendsScene s) =>
        s.friendsWindow.FriendListGrid!.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<FriendStatus>()).OfType<FriendStatus>();

    /// <summary>
    /// The tab is chosen before the scene is loaded, so the screen comes up on the friends list.
    /// The row is found with Single, so the nickname has to be unique in that list.
    /// </summary>
    static async Task<(FriendsScene Screen, PlayerProfilePopup Profile)> FriendsProfile(TestHost k, int friend, string nickname)
    {
        GlobalVariables.selectedFriendsTab = FriendsTab.MyFriends;
        SceneManager.LoadScene(FriendsScene.SceneName);
        var s = (FriendsScene)SceneManager.CurrentScene!;
        await k.RunUntil(() => Rows(s).Any(r => r.nickname == nickname) && k.ShowingPopup("LoadingTransactionPopup") == null, "the friend in the list");
        k.Click(Rows(s).Single(r => r.nickname == nickname).GameObject);
        var profile = (PlayerProfilePopup)k.Popups.GetPopup("PlayerProfilePopup", false)!;
        await k.RunUntil(() => profile.IsShow && profile.Content.ActiveSelf && profile.data?.PlayerID == friend, "the friend's profile");
        return (s, profile);
    }

    /// <summary>
    /// Goes through the question twice, first with No and then with Yes, so the same profile must
    /// still be usable after a cancelled removal.
    /// </summary>
    [Fact]
    public async Task Removing_a_friend_asks_first_then_the_friend_leaves_the_list()
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        await k.SignUp();
        int friend = k.OtherPlayer("Leaving", friend: true);
        var (s, profile) = await FriendsProfile(k, friend, "Leaving");
        Assert.Equal("Remove friend", profile.RemoveFriendButton.Find("Caption")!.GetComponent<Vorna.Engine.UI.Text>()!.Value);

        // Cancelling keeps the friendship and brings the profile back.
        k.Click(profile.RemoveFriendButton);
        var question = (QuestionPopup)k.ShowingPopup("QuestionPopup")!;
        k.Click(question.GameObject.FindDeep("NoButton")!);
        await k.MasterRoundTrip(); // a removal sent by mistake would have been handled before its answer
        Assert.True(k.Store.Friends.AreFriends(k.Me, friend));
        Assert.True(profile.IsShow);

        k.Click(profile.RemoveFriendButton);
        k.Click(((QuestionPopup)k.ShowingPopup("QuestionPopup")!).GameObject.FindDeep("YesButton")!);
        await k.RunUntil(() => !k.Store.Friends.AreFriends(k.Me, friend), "the friendship to end");
        // The store changes before the screen does: the list has to drop the row and hide its
        // loading circle, which is why this is a separate wait.
        await k.RunUntil(() => !Rows(s).Any(r => r.nickname == "Leaving") && !s.LoadingCircle!.ActiveSelf, "the friend to leave the list");
        Assert.False(profile.IsShow);
        Assert.Equal("Leaving has been removed from your friends.", ((FadeMessagePopup)k.Popups.GetPopup("FadeMessagePopup", false)!).Message.Value);
    }

    /// <summary>
    /// One button both mutes and unmutes, depending on whether the friend's id is in BlockedChatID.
    /// The id is checked straight after the click, with no wait for a server.
    /// </summary>
    [Fact]
    public async Task Muting_a_friends_table_chat_says_so_and_pressing_again_says_it_is_shown_again()
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        await k.SignUp();
        int friend = k.OtherPlayer("Chatty", friend: true);
        var (_, profile) = await FriendsProfile(k, friend, "Chatty");
        k.Click(profile.GameObject.FindDeep("BlockChatButton")!);
        Assert.Contains(friend, k.Manager.BlockedChatID);
        Assert.Equal("Table chat from Chatty is muted.", ((FadeMessagePopup)k.ShowingPopup("FadeMessagePopup")!).Message.Value);

        k.Popups.ShowPlayerProfilePopup(friend, null, null);
        // The popup object is reused when the profile is shown again, so the reference from the
        // first visit can be waited on and clicked.
        await k.RunUntil(() => profile.IsShow && profile.Content.ActiveSelf, "the profile again");
        k.Click(profile.GameObject.FindDeep("BlockChatButton")!);
        Assert.DoesNotContain(friend, k.Manager.BlockedChatID);
        Assert.Equal("Table chat from Chatty is shown again.", ((FadeMessagePopup)k.ShowingPopup("FadeMessagePopup")!).Message.Value);
    }
}

/*
 * Tests the friends screen with a recorder in the server's place: opening the screen attaches its
 * handlers, and the test then invokes the manager's events with JSON replies. Friends and requests
 * both load in two steps, a list of ids first and then the profiles for those ids, so a profile
 * reply makes sense only after its list reply. The tests read the resulting rows, captions and
 * spinners, and count the recorded requests to show what was asked and what was not. The search,
 * the name filter, the list timeout and the clean-up on leaving are covered as well.
 */
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

public sealed class FriendsSceneTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    public void Dispose() => _kit.Dispose();

    static string Texts(Vorna.Engine.Objects.GameObject root) =>
        string.Join("|", root.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Value));

    /// <summary>
    /// Four of the five values end on the friend list, which is requested once. The Facebook value
    /// skips that request and asks for the Facebook information instead.
    /// </summary>
    [Theory]
    [InlineData(FriendsTab.MyFriends, false)]
    [InlineData(FriendsTab.Requested, false)]
    [InlineData(FriendsTab.SearchPlayer, false)]
    [InlineData(FriendsTab.InviteFriends, false)]
    [InlineData(FriendsTab.InviteFacebookFriends, true)]
    public void Only_the_facebook_invitation_value_opens_the_invitation_tab(FriendsTab tab, bool invitation)
    {
        var s = _kit.OpenFriends(tab);
        Assert.Equal(invitation ? 0 : 1, _kit.Requests.Count("ListMyFriends"));
        Assert.Equal(invitation, _kit.Requests.Protocols.Contains("GetFacebookFriendsInfo"));
        Assert.Contains("GetFacebookFriendSavingReward", _kit.Requests.Protocols);
        Assert.Equal(!invitation, s.friendsWindow.GameObject.ActiveSelf);
        if (invitation)
        {
            // The invitation window is checked after the invite information has come in; an empty
            // object is enough to open it.
            s.OnGetInviteInfo("{}");
            Assert.True(s.inviteWindow.GameObject.ActiveSelf);
            Assert.True(s.InviteFriendTab!.IsOn);
        }
    }

    [Fact]
    public void The_friend_list_is_built_from_presence_then_profiles_paired_by_position()
    {
        var s = _kit.OpenFriends();
        // The trailing flags decide the status line: Ana has both and shows "Playing", bob has
        // just the first and shows "In lobby", Cid has neither and gets an empty line with no
        // online mark.
        _kit.Manager.OnGetFriendList!.Invoke($"[{SocialSteps.Friend(7, "Ana", true, true)},{SocialSteps.Friend(8, "bob", true)},{SocialSteps.Friend(9, "Cid")}]");
        Assert.Equal([7, 8, 9], _kit.Requests.ProfileRequests.Single());
        // Profiles carry the names to show: presence said "bob", the profile says "Bobby", and the
        // row follows the profile. Replies must keep the order of the requested ids, since they
        // are paired by position.
        _kit.Manager.OnGetPlayerProfileArray!.Invoke($"[{SocialSteps.Profile(7, "Ana", exp: 0, grade: 10)},{SocialSteps.Profile(8, "Bobby")},{SocialSteps.Profile(9, "Cid")}]");
        _kit.Frame();
        var rows = s.friendsWindow.FriendListGrid!.Children.Select(c => c.GetComponent<FriendStatus>()!).ToList();
        Assert.Equal(["Ana", "Bobby", "Cid"], rows.Select(r => r.nickname));
        Assert.Equal("Playing", rows[0]._infoText!.Value);
        Assert.Equal("In lobby", rows[1]._infoText!.Value);
        Assert.Equal("", rows[2]._infoText!.Value);
        Assert.False(rows[2].onlineImage!.GameObject.ActiveSelf);
        // Ana's profile has grade 10 and gets a frame; Bobby's leaves the grade at its default and
        // gets none.
        Assert.True(rows[0].frame!.GameObject.ActiveSelf);
        Assert.False(rows[1].frame!.GameObject.ActiveSelf);
        Assert.Equal("Lv.1", rows[0]._level!.Value);
        Assert.Equal("Friends: 3", s.friendsWindow.FriendCount!.Value);
        // The reply is handled once: the handlers left the shared events.
        Assert.Null(_kit.Manager.OnGetPlayerProfileArray);
    }

    /// <summary>
    /// Without a reply the timeout error must appear. With an empty reply the same wait must leave
    /// the error hidden and show the empty-list text, so a reply has to cancel the timeout.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_friend_list_that_never_arrives_stops_the_spinner_and_says_so(bool replied)
    {
        var s = _kit.OpenFriends();
        var w = s.friendsWindow;
        if (replied) _kit.Manager.OnGetFriendList!.Invoke("[]");
        // Advances in quarter-second frames to half a second past the limit, so the wait follows
        // ListTimeoutSeconds if that value changes.
        for (double t = 0; t < FriendsWindow.ListTimeoutSeconds + 0.5; t += 0.25) _kit.Frame(0.25);
        Assert.False(w.loadingCircle!.ActiveSelf);
        Assert.Equal(!replied, w.GetFBListError!.GameObject.ActiveSelf);
        Assert.Equal(replied, w.EmptyFriendList!.GameObject.ActiveSelf);
        if (!replied) Assert.Equal(StringDataManager.GetString("LABELS", "LIST_TIMEOUT"), w.GetFBListError.Value);
    }

    [Fact]
    public void An_empty_friend_list_says_so_and_asks_no_profiles()
    {
        var s = _kit.OpenFriends();
        _kit.Manager.OnGetFriendList!.Invoke("[]");
        // With no ids there is nothing to ask for, so the second loading step is skipped and the
        // count is shown directly.
        Assert.Empty(_kit.Requests.ProfileRequests);
        Assert.Equal("You have no friends yet. Invite some!", s.friendsWindow.EmptyFriendList!.Value);
        Assert.True(s.friendsWindow.EmptyFriendList.GameObject.ActiveSelf);
        Assert.Equal("Friends: 0", s.friendsWindow.FriendCount!.Value);
    }

    [Fact]
    public void The_filter_ignores_case_and_keeps_a_longer_text_when_the_field_is_emptied()
    {
        var s = _kit.OpenFriends();
        // The presence names a, b and c do not contain the search text, so a match proves that the
        // filter looks at the profile nicknames.
        _kit.Manager.OnGetFriendList!.Invoke($"[{SocialSteps.Friend(1, "a")},{SocialSteps.Friend(2, "b")},{SocialSteps.Friend(3, "c")}]");
        _kit.Manager.OnGetPlayerProfileArray!.Invoke($"[{SocialSteps.Profile(1, "DragonKing")},{SocialSteps.Profile(2, "kingfisher")},{SocialSteps.Profile(3, "Zed")}]");
        var w = s.friendsWindow;
        var rows = w.FriendListGrid!.Children.ToList();
        // Setting the text alone is enough to run the filter. "KING" matches DragonKing and
        // kingfisher in any case, but not Zed, which leaves two rows.
        w.SearchField!.Text = "KING";
        Assert.Equal([true, true, false], rows.Select(r => r.ActiveSelf));
        Assert.Equal("Found: 2", w.FriendCount!.Value);
        // A keyboard that empties the field does not lose the filter; the end of editing restores it.
        w.SearchField.Text = "";
        Assert.Equal("KING", w.searchFrText);
        w.OnSearchEndValue("");
        Assert.Equal("KING", w.SearchField.Text);
        // A filter without a match uses the same label as an empty friend list but with its own
        // wording, and hides the invite button.
        w.SearchField.Text = "nobody";
        Assert.All(rows, r => Assert.False(r.ActiveSelf));
        Assert.Equal("No friend matches that name.", w.EmptyFriendList!.Value);
        Assert.False(w.InviteButton!.ActiveSelf);
    }

    [Fact]
    public void An_empty_request_list_hides_accept_all_and_shows_the_count_zero()
    {
        var s = _kit.OpenFriends();
        _kit.Click(s.FriendRequestTab!.GameObject.Parent!);
        // The requests are loaded when their tab is chosen, not when the screen opens, and the
        // spinner runs until the list arrives.
        Assert.Equal(1, _kit.Requests.FriendRequestLists);
        Assert.True(s.LoadingCircle!.ActiveSelf);
        _kit.Manager.OnGetFriendRequestList!.Invoke("[]");
        Assert.True(s.EmptyFriendRequest!.GameObject.ActiveSelf);
        Assert.False(s.AcceptAllButton!.ActiveSelf);
        Assert.False(s.LoadingCircle.ActiveSelf);
        Assert.Equal("Requests: 0", s.FriendRequestCount!.Value);
        Assert.Empty(_kit.Requests.ProfileRequests);
        // A second click on the chosen tab does nothing.
        _kit.Click(s.FriendRequestTab.GameObject.Parent!);
        Assert.Equal(1, _kit.Requests.FriendRequestLists);
    }

    [Fact]
    public void Request_rows_show_the_date_over_the_time_and_open_the_card_with_the_date()
    {
        var s = _kit.OpenFriends();
        _kit.Click(s.FriendRequestTab!.GameObject.Parent!);
        // The seconds are cut off, not rounded: 14:07:59 is shown as 14:07.
        _kit.Manager.OnGetFriendRequestList!.Invoke("[{\"PlayerID\":55,\"UpdateTime\":\"2024-03-05 14:07:59\"}]");
        Assert.Equal([55], _kit.Requests.ProfileRequests.Single());
        _kit.Manager.OnGetPlayerProfileArray!.Invoke($"[{SocialSteps.Profile(55, "Mira")}]");
        _kit.Frame();
        var row = s.FriendRequestListGrid!.Children.Single().GetComponent<FriendStatus>()!;
        Assert.Equal("2024-03-05\n14:07", row._infoText!.Value);
        Assert.Equal("Mira", row.nickname);
        Assert.Equal("Requests: 1", s.FriendRequestCount!.Value);

        _kit.Click(row.GameObject);
        var card = (FriendRequestPopup)PopupManager.Instance.GetPopup("FriendRequestPopup", false)!;
        Assert.True(card.IsShow);
        // Opening the card asks for the full player data even though the row already has a
        // profile. The request date comes from the row and is there at once, while the accept
        // button waits for that data.
        Assert.Equal([55], _kit.Requests.PlayerData);
        Assert.Equal("Requested on 2024-03-05 14:07", card.CountdownText!.Value);
        Assert.False(card._AcceptButton!.ActiveSelf);
    }

    [Fact]
    public void A_search_for_an_unknown_nickname_says_so_and_an_empty_search_sends_nothing()
    {
        var s = _kit.OpenFriends();
        _kit.Click(s.SearchPlayerTab!.GameObject.Parent!);
        // Before any search the error label serves as the hint, so its text alone does not mean
        // that something failed.
        Assert.Equal("Enter a player's whole nickname (capitals do not matter).", s.SearchErrorMessage!.Value);
        s.ProcessSearchFriend("");
        Assert.Equal(0, _kit.Requests.Count("SearchUser"));

        s.SearchPlayerField!.Text = "Ghost";
        s.ProcessSearchFriend("Ghost");
        // Filling the field sends nothing by itself; Single shows that just the submit produced a
        // request.
        var sent = _kit.Requests.Master.Single(m => m.Command == "SearchUser");
        Assert.Equal("Ghost", sent.Parameters.GetUtfString("nick"));
        // A PlayerID of -1 is the reply for a nickname nobody has. The result row then stays
        // hidden and the label explains why.
        _kit.Manager.OnGetSearchFriendResult!.Invoke("{\"PlayerID\":-1,\"isOnline\":false,\"isInGame\":false}");
        Assert.False(s.SearchFriendStatus!.GameObject.ActiveSelf);
        Assert.Equal("No player has exactly that nickname.", s.SearchErrorMessage.Value);
        Assert.True(s.SearchErrorMessage.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_single_typed_character_emptied_by_the_keyboard_stays_empty_and_sends_nothing()
    {
        var s = _kit.OpenFriends();
        _kit.Click(s.SearchPlayerTab!.GameObject.Parent!);
        // One character is too short to be restored after the field is emptied, so the submit
        // finds nothing to send. Two characters, as in "Gh" below, are remembered and searched for
        // although the submitted text is empty.
        s.SearchPlayerField!.Text = "G";
        s.SearchPlayerField.Text = "";
        s.ProcessSearchFriend("");
        Assert.Equal("", s.SearchPlayerField.Text);
        Assert.Equal(0, _kit.Requests.Count("SearchUser"));
        s.SearchPlayerField.Text = "Gh";
        s.SearchPlayerField.Text = "";
        s.ProcessSearchFriend("");
        Assert.Equal("Gh", _kit.Requests.Master.Single(m => m.Command == "SearchUser").Parameters.GetUtfString("nick"));
    }

    [Fact]
    public void Leaving_the_screen_drops_its_handlers()
    {
        _kit.OpenFriends();
        SceneManager.LoadScene("MainMenuScene");
        // After the frame the old screen must be off the shared event and out of the static
        // Instance; otherwise it would go on handling replies for a screen that is gone.
        _kit.Frame();
        Assert.Null(_kit.Manager.OnGetSearchFriendResult);
        Assert.Null(FriendsScene.Instance);
    }
}

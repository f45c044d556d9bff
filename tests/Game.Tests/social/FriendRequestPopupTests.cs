/*
 * Exercises the two popups that answer a friend request, plus a friends window tab and the JSON
 * shape of a customer service case. A popup is shown through PopupManager, and the test then plays
 * the server by invoking the shared OnGetPlayerData event with a hand-built profile. Until the
 * profile of the requested player arrives, the card shows its spinner and the notice stays hidden.
 * After that the tests click or let time run, then read the recorded requests, the badge and the
 * popup state.
 */
using Vorna.Game.Framework;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.social;

public sealed class FriendRequestPopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case gets its own
    /// host, and Dispose releases it afterwards.
    /// </summary>
    readonly TestHost _kit = TestHost.ForSocial();
    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Builds the profile reply as raw JSON, with doubled braces standing for literal ones. The
    /// fixed money and registration time are what the card test later reads back: 1500 becomes
    /// "1.50K", and the time is cut to its date, "2023-01-02".
    /// </summary>
    static string Profile(int id, int friends, int wins, int played) =>
        $"{{\"PlayerID\":{id},\"Nickname\":\"Rin\",\"InHandMoney\":1500,\"PlayerEXP\":0,\"TotalFriend\":{friends},\"WinCount\":{wins},\"TotalMatchPlayed\":{played},\"RegistrationTime\":\"2023-01-02 03:04:05\",\"Gender\":1}}";

    /// <summary>
    /// 7 of 9 is 0.7777..., rounded to 77.78%. With no matches played the share cannot be divided
    /// out, so the line falls back to "0 (0%)" even when wins is 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 (0%)")]
    [InlineData(7, 0, "0 (0%)")]
    [InlineData(7, 9, "7 (77.78%)")]
    public void The_win_line_gives_the_wins_and_their_share(int wins, int played, string expected) =>
        Assert.Equal(expected, FriendRequestPopup.WinText_(wins, played));

    /// <summary>
    /// The two cases sit on either side of the limit: 99 friends still leaves room, 100 is full and
    /// brings the notice.
    /// </summary>
    [Theory]
    [InlineData(99, "")]
    [InlineData(100, "This player's friend list is full.")]
    public void The_card_fills_from_the_matching_profile_and_notes_a_full_friend_list(int friends, string notice)
    {
        // Showing the card requests player 31's data at once; the spinner stays until a profile
        // with that id comes back.
        var card = (FriendRequestPopup)PopupManager.Instance.ShowFriendRequestPopup(31)!;
        Assert.Equal([31], _kit.Requests.PlayerData);
        Assert.True(card._LoadingCircle!.ActiveSelf);
        // Another player's profile on the shared event is ignored.
        _kit.Manager.OnGetPlayerData!.Invoke(Profile(32, 5, 1, 1));
        Assert.False(card._AcceptButton!.ActiveSelf);
        _kit.Manager.OnGetPlayerData!.Invoke(Profile(31, friends, 7, 9));
        Assert.True(card._AcceptButton.ActiveSelf);
        Assert.False(card._LoadingCircle.ActiveSelf);
        Assert.Equal("Rin", card.Nickname!.Value);
        Assert.Equal("2023-01-02", card.JoinDate!.Value);
        Assert.Equal(notice, card.MaxInviteInfo!.Value);
        Assert.Equal("1.50K", card.InHandMoney!.Value);
    }

    [Fact]
    public void Accepting_on_the_card_sends_the_answer_and_closes()
    {
        var card = (FriendRequestPopup)PopupManager.Instance.ShowFriendRequestPopup(31)!;
        _kit.Manager.OnGetPlayerData!.Invoke(Profile(31, 1, 0, 0));
        _kit.Frame();
        _kit.Click(card._AcceptButton!);
        var sent = _kit.Requests.Master.Single();
        Assert.Equal("ResultFriendRequest", sent.Command);
        Assert.Equal(31, sent.Parameters.GetInt("user_id"));
        Assert.True(sent.Parameters.GetBool("IsApproved"));
        Assert.False(card.IsShow);
        // The closed card must take its handler off the shared event, or later profiles would
        // still reach it.
        Assert.Null(_kit.Manager.OnGetPlayerData);
    }

    [Fact]
    public void The_notice_waits_for_the_profile_then_counts_down_and_closes_unanswered()
    {
        var notice = (GetFriendRequestPopup)PopupManager.Instance.ShowFriendRequestPopup(44, 1)!;
        Assert.False(notice.IsShow);
        _kit.Manager.OnGetPlayerData!.Invoke(Profile(44, 1, 0, 0));
        Assert.True(notice.IsShow);
        _kit.Frame();
        Assert.Equal("Closing in 15 seconds", notice.CountdownText!.Value);
        // Just past 15 seconds the text has reached zero but the notice is still up; it closes
        // within the following second.
        _kit.Run(15.05);
        Assert.True(notice.IsShow);
        Assert.Equal("Closing in 0 seconds", notice.CountdownText.Value);
        _kit.Run(1.0);
        Assert.False(notice.IsShow);
        // Running out of time is not a rejection: no answer goes to the server, so the request
        // stays open there.
        Assert.Empty(_kit.Requests.Master);
    }

    [Fact]
    public void Rejecting_the_notice_lowers_the_badge_once_and_leaves_the_reload_to_the_servers_answer()
    {
        var s = _kit.OpenFriends();
        // The badge and the live counter start from different values, 2 and 3, so the checks can
        // tell which of them moved. Showing the notice raises them to 3 and 4; the rejection then
        // lowers just the badge, back to 2.
        Vorna.Game.Events.SpecialEventController.Instance.specialEventData.TotalFriendRequest = 2;
        _kit.Manager.FriendRequest = 3;
        var notice = (GetFriendRequestPopup)PopupManager.Instance.ShowFriendRequestPopup(44, 1)!;
        // The pushed request is one more waiting.
        Assert.Equal(3, FriendRequestBadge.Count);
        _kit.Manager.OnGetPlayerData!.Invoke(Profile(44, 1, 0, 0));
        _kit.Frame();
        _kit.Click(notice.GameObject.FindDeep("RejectButton")!);
        // Single also fails on a second answer, so one click must send exactly one.
        Assert.False(_kit.Requests.Master.Single(m => m.Command == "ResultFriendRequest").Parameters.GetBool("IsApproved"));
        Assert.Equal(2, FriendRequestBadge.Count);
        Assert.Equal("2", s.FriendRequestCountText!.Value);
        // The live counter rose with the push; the server's answer lowers it and reloads the list.
        Assert.Equal(4, _kit.Manager.FriendRequest);
        Assert.Equal(0, _kit.Requests.FriendRequestLists);
        Assert.False(notice.IsShow);
    }

    [Fact]
    public void A_friend_window_tab_lights_its_window_with_the_normal_caption_colour_and_unlights_it_with_the_disabled_one()
    {
        // The tab is assembled from bare objects, so each field it touches has to be assigned here
        // before it is lit or unlit.
        var w = _kit.World;
        var button = new Vorna.Engine.Objects.GameObject("Tab", w, null);
        var tab = button.AddComponent<FriendsPopupTab>();
        tab.thisButton = button.AddComponent<Vorna.Engine.UI.Button>();
        tab.lightImage = new Vorna.Engine.Objects.GameObject("Light", w, button).AddComponent<Vorna.Engine.UI.Image>();
        tab.unlightImage = new Vorna.Engine.Objects.GameObject("Unlight", w, button).AddComponent<Vorna.Engine.UI.Image>();
        tab.txtTab = new Vorna.Engine.Objects.GameObject("Caption", w, button).AddComponent<Vorna.Engine.UI.Text>();
        tab.friendsWindow = new Vorna.Engine.Objects.GameObject("Window", w, null);

        // Unlighting comes first so that lighting afterwards has to reverse each of the four
        // values, compared in the order light image, unlight image, window, caption colour.
        tab.UnlightFriendsWindow();
        Assert.Equal((false, true, false, tab.thisButton.Colors.Disabled), (tab.lightImage.GameObject.ActiveSelf, tab.unlightImage.GameObject.ActiveSelf, tab.friendsWindow.ActiveSelf, tab.txtTab.Color));
        tab.LightFriendsWindow();
        Assert.Equal((true, false, true, tab.thisButton.Colors.Normal), (tab.lightImage.GameObject.ActiveSelf, tab.unlightImage.GameObject.ActiveSelf, tab.friendsWindow.ActiveSelf, tab.txtTab.Color));
    }

    [Fact]
    public void A_customer_service_case_reads_its_wire_names()
    {
        // The case number 9000000001 is above the int maximum of 2147483647, so case_no has to be
        // a long.
        var c = System.Text.Json.JsonSerializer.Deserialize<CSCase>(
            "{\"case_no\":9000000001,\"user_id\":7,\"nick\":\"Rin\",\"vip_rank\":3,\"created_at\":\"2026-01-02 03:04:05\",\"last_updated_at\":\"x\",\"last_msg\":\"hi\",\"game_master\":\"GM\",\"has_new\":true,\"account\":\"a@b\"}")!;
        Assert.Equal((9000000001L, 7, "Rin", 3, "hi", "GM", true, "a@b"), (c.case_no, c.user_id, c.nick, c.vip_rank, c.last_msg, c.game_master, c.has_new, c.account));
    }
}

/*
 * Checks which game-server hosts the client accepts and what each master-server command does to
 * the manager, the scene and the popups. The routing tests create a TestHost, build a message with
 * Params and hand it to MasterServerResponse.Instance through Dispatch, then read the host's state
 * and log. GlobalVariables, PlayerPrefs and StringDataManager are reached statically, so each
 * routing test creates its host before it sets any of them. The admin test goes straight to the
 * manager instead.
 */
using System.Text.Json;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>The game-server address rule and the master dispatcher's routing, fed messages directly.</summary>
public class MasterDispatchTests
{
    [Theory]
    [InlineData("master.vorna.example", "master.vorna.example", "", true)]     // the master's own host
    [InlineData("g7.vorna.example", "master.vorna.example", "", true)]         // under the master's domain
    [InlineData("G7.Vorna.Example.", "master.vorna.example", "", true)]        // letter case and a trailing dot do not matter
    [InlineData("vorna.example", "master.vorna.example", "", true)]
    [InlineData("evil.example", "master.vorna.example", "", false)]
    [InlineData("vorna.example.evil.net", "master.vorna.example", "", false)]
    [InlineData("xvorna.example", "master.vorna.example", "", false)]          // a suffix is not a domain
    [InlineData("t1.play.vorna.com", "10.0.0.5", "https://www.vorna.com/", true)] // under the base domain
    [InlineData("t1.vorna.com", "10.0.0.5", "vorna.com", true)]
    [InlineData("10.0.0.6", "10.0.0.5", "vorna.com", false)]                  // an address is never under a domain
    [InlineData("10.0.0.5", "10.0.0.5", "", true)]
    [InlineData("127.0.0.1", "localhost", "", false)]
    [InlineData("", "master.vorna.example", "", false)]
    [InlineData("host:9933", "master.vorna.example", "", false)]
    [InlineData("a.vorna.example/path", "master.vorna.example", "", false)]
    public void The_address_rule_accepts_only_the_master_host_and_hosts_under_its_domains(string host, string master, string baseDomain, bool allowed) =>
        Assert.Equal(allowed, GameServerAddressRule.IsAllowed(host, [], master, baseDomain));

    [Fact]
    public void A_host_the_master_server_named_is_allowed_wherever_it_lies()
    {
        Assert.True(GameServerAddressRule.IsAllowed("203.0.113.9", ["203.0.113.9"], "master.vorna.example", ""));
        Assert.False(GameServerAddressRule.IsAllowed("203.0.113.9", ["203.0.113.8"], "master.vorna.example", ""));
    }

    /// <summary>
    /// The runtime type of each value picks the typed Put call, so literals matter: 31 is stored as
    /// an int, 5000L as a long.
    /// </summary>
    static DataObject Params(params (string Key, object Value)[] pairs)
    {
        var o = new DataObject();
        // A value whose type has no case, such as a double, is left out without an error; a new
        // type needs its own case.
        foreach (var (k, v) in pairs)
            switch (v)
            {
                case int i: o.PutInt(k, i); break;
                case long l: o.PutLong(k, l); break;
                case bool b: o.PutBool(k, b); break;
                case string s: o.PutUtfString(k, s); break;
                case string[] a: o.PutUtfStringArray(k, a); break;
                case DataObject d: o.PutDataObject(k, d); break;
            }
        return o;
    }

    /// <summary>
    /// Calls the handler directly, with no socket and no frame in between, which is why the tests
    /// can assert on the next line.
    /// </summary>
    static void Dispatch(string cmd, DataObject p) => MasterServerResponse.Instance.OnMasterServerResponse(cmd, p);

    /// <summary>
    /// Only the host varies. Room key 555 differs from the 0 or 1 the manager holds beforehand, so
    /// a changed CurrentRoomKey shows that an invitation was taken up.
    /// </summary>
    static DataObject Invitation(string host) => Params(("user_id", 31), ("Lvl", 12), ("Gender", 1), ("RoomKey", 555), ("nick", "Ana"),
        ("GameServerAddress", host), ("BaseBet", 5000L), ("IsTournament", false));

    /// <summary>
    /// Player 10 has the first key but is offline, so he moves to the end, while 11 and 12 keep
    /// their key order. The JSON also renames fields: user_id becomes PlayerID, nick becomes
    /// nickname and IsPlayingGame becomes isInGame.
    /// </summary>
    [Fact]
    public void ListMyFriends_puts_the_online_friends_first_in_key_order()
    {
        using var h = TestHost.ForConnection();
        string? json = null;
        h.Manager.OnGetFriendList += j => json = j;
        Dispatch("ListMyFriends", Params(
            ("0", Params(("user_id", 10), ("nick", "a"), ("IsOnline", false), ("IsPlayingGame", false))),
            ("1", Params(("user_id", 11), ("nick", "b"), ("IsOnline", true), ("IsPlayingGame", true))),
            ("2", Params(("user_id", 12), ("nick", "c"), ("IsOnline", true), ("IsPlayingGame", false)))));
        // If the event was not raised, json is still null and Parse throws, which fails the test
        // here.
        using var doc = JsonDocument.Parse(json!);
        Assert.Equal([11, 12, 10], doc.RootElement.EnumerateArray().Select(e => e.GetProperty("PlayerID").GetInt32()));
        Assert.Equal("b", doc.RootElement[0].GetProperty("nickname").GetString());
        Assert.True(doc.RootElement[0].GetProperty("isInGame").GetBoolean());
    }

    [Fact]
    public void An_invitation_from_a_trusted_host_shows_the_popup_and_takes_its_address_only_when_accepted()
    {
        using var h = TestHost.ForConnection();
        var m = h.Manager;
        // The master address equals the invitation's host, so the address rule admits it as the
        // master's own host.
        m.masterServerIP = "127.0.0.1";
        // A non-default key makes it visible that showing the popup leaves the current room
        // untouched.
        m.CurrentRoomKey = 1;
        Dispatch("InviteToGame", Invitation("127.0.0.1"));
        Assert.True(h.Showing("ReceiveInvitePopup"));
        Assert.Equal(1, m.CurrentRoomKey);
        Assert.Equal("", m.gameServerIP);

        // Reads the same message again and accepts it by a direct call, in place of a press on the
        // popup's button.
        var data = MasterServerResponse.ReadInvitation(Invitation("127.0.0.1"));
        Assert.True(m.AcceptTableInvitation(data));
        Assert.Equal(555, m.CurrentRoomKey);
        Assert.Equal("127.0.0.1", m.gameServerIP);
        Assert.True(m.IsGameConnecting);
        Assert.True(h.Showing("LoadingPopup"));
    }

    [Fact]
    public void An_invitation_whose_server_is_not_ours_is_refused_with_a_notice_and_a_log_line()
    {
        using var h = TestHost.ForConnection();
        h.Manager.masterServerIP = "master.vorna.example";
        Dispatch("InviteToGame", Invitation("203.0.113.66"));
        Assert.False(h.Showing("ReceiveInvitePopup"));
        var notice = h.Popups.GetPopup<NotificationPopup>("NotificationPopup")!;
        Assert.True(notice.IsShow);
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "INVITE_SERVER_REFUSED"), notice.NotificationText.Value);
        Assert.Contains(h.LogLines, l => l.Contains("refused") && l.Contains("203.0.113.66"));
        // The address is checked again on acceptance, so a refused host gets no link even when the
        // popup is bypassed; the null GameServer below confirms it.
        Assert.False(h.Manager.AcceptTableInvitation(MasterServerResponse.ReadInvitation(Invitation("203.0.113.66"))));
        Assert.Null(h.Manager.GameServer);
    }

    /// <summary>
    /// Each word selects one setup branch in the theory below, so a new case needs a branch there
    /// as well.
    /// </summary>
    public static TheoryData<string> DroppedInvitationCases => new() { "table", "showing", "webview", "blocked" };

    [Theory]
    [MemberData(nameof(DroppedInvitationCases))]
    public void An_invitation_is_dropped_at_the_table_over_another_one_behind_a_web_view_or_when_blocked(string situation)
    {
        using var h = TestHost.ForConnection(situation == "table" ? "RoomScene" : "MainMenuScene");
        if (situation == "showing") h.Popups.ShowPopup("ReceiveInvitePopup");
        if (situation == "webview") h.Popups.ShowPopup("WebViewPopup");
        // Zero is the value that blocks invitations, contrary to what the key's name suggests.
        if (situation == "blocked") PlayerPrefs.SetInt(PreferenceKeys.BlockInvite, 0);
        // In the "showing" case the popup opened by the setup must stay up; in the other cases
        // none may appear.
        var invitesShown = situation == "showing" ? 1 : 0;
        Dispatch("InviteToGame", Invitation("127.0.0.1"));
        Assert.Equal(invitesShown == 1, h.Showing("ReceiveInvitePopup"));
        // A dropped invitation is silent, unlike one from a refused host, which opens this notice.
        Assert.False(h.Showing("NotificationPopup"));
        Assert.Equal(0, h.Manager.CurrentRoomKey);
    }

    /// <summary>
    /// The flag starts as true and the message carries false, so a flag that is still true proves
    /// the reply's value was not copied. E701 arrives in the ErrorCode field, yet it is the code
    /// that leads into the room.
    /// </summary>
    [Fact]
    public void RoomToEnter_with_E701_starts_the_game_link_and_leaves_the_room_preference_flag_alone()
    {
        using var h = TestHost.ForConnection();
        GlobalVariables.RoomNotLikeRequest = true;
        Dispatch("RoomToEnter", Params(("ErrorCode", "E701"), ("RoomKey", 9), ("GameServerAddress", "203.0.113.7"), ("RoomNotLikeRequest", false)));
        Assert.True(GlobalVariables.RoomNotLikeRequest);
        Assert.Equal(9, h.Manager.CurrentRoomKey);
        Assert.True(h.Manager.IsGameConnecting); // a host the master named is used as it is
        Assert.True(h.Showing("LoadingPopup"));
    }

    /// <summary>
    /// ErrorMessage holds one text per language; with Languages.ID active the second entry, "id",
    /// is picked. The null GameServer shows that E702 opens no link.
    /// </summary>
    [Fact]
    public void RoomToEnter_with_another_error_only_shows_the_text_of_the_active_language()
    {
        using var h = TestHost.ForConnection();
        StringDataManager.ActiveLanguages = Languages.ID;
        Dispatch("RoomToEnter", Params(("ErrorCode", "E702"), ("ErrorMessage", new[] { "en", "id", "cn" })));
        Assert.Equal("id", h.Popups.GetPopup<NotificationPopup>("NotificationPopup")!.NotificationText.Value);
        Assert.Null(h.Manager.GameServer);
    }

    /// <summary>
    /// A RoomKey of -1 stands for no room. From RoomScene the client goes to MainMenuScene; from
    /// RoomListScene it stays where it is.
    /// </summary>
    [Theory]
    [InlineData("RoomScene", "MainMenuScene")]
    [InlineData("RoomListScene", "RoomListScene")]
    public void CheckIsInGameRoom_without_a_room_leaves_the_table_or_only_hides_the_loading_popup(string scene, string after)
    {
        using var h = TestHost.ForConnection(scene);
        if (scene == "RoomScene") new GameObject("Screen", h.World, null).AddComponent<Scene>(); // a registered screen
        // Put up first so that the final assertion has a popup to see hidden.
        h.Popups.ShowLoadingPopup();
        Dispatch("CheckIsInGameRoom", Params(("RoomKey", -1)));
        Assert.Equal(after, SceneManager.GetActiveSceneName());
        Assert.False(h.Showing("LoadingPopup"));
    }

    /// <summary>
    /// The link is logged in to room 5 and the message names room 6. The same link object and an
    /// unchanged key show that the running game wins over the reply.
    /// </summary>
    [Fact]
    public void CheckIsInGameRoom_with_a_room_while_a_game_link_is_up_does_nothing()
    {
        using var h = TestHost.ForConnection("MainMenuScene");
        h.LogInGame(roomKey: 5);
        var link = h.Manager.GameServer;
        Dispatch("CheckIsInGameRoom", Params(("RoomKey", 6), ("GameServerAddress", "127.0.0.1")));
        Assert.Same(link, h.Manager.GameServer);
        Assert.Equal(5, h.Manager.CurrentRoomKey);
    }

    /// <summary>
    /// MainMenuScene is active, so neither reply has a room list to go to. Each log line starts
    /// with its command word, which tells the two apart.
    /// </summary>
    [Fact]
    public void Lobby_replies_for_a_screen_that_is_gone_are_dropped_with_a_log_line()
    {
        using var h = TestHost.ForConnection("MainMenuScene");
        Dispatch("FindRoom", Params());
        Dispatch("RoomInfoChanged", Params());
        Assert.Contains(h.LogLines, l => l.StartsWith("FindRoom: the room list is not the current screen"));
        Assert.Contains(h.LogLines, l => l.StartsWith("RoomInfoChanged: the room list is not the current screen"));
    }

    /// <summary>
    /// Command words are matched with their letter case. The lower-case word must go first: once
    /// the flag is true, it could no longer show that the word was ignored.
    /// </summary>
    [Fact]
    public void StopReconnect_marks_the_manager_and_unknown_words_are_ignored()
    {
        using var h = TestHost.ForConnection();
        Dispatch("stopreconnect", Params());
        Assert.False(h.Manager._stopReconnect);
        Dispatch("StopReconnect", Params());
        Assert.True(h.Manager._stopReconnect);
    }

    /// <summary>
    /// The word itself is also logged, as a whole line, hence the equality test rather than
    /// Contains.
    /// </summary>
    [Theory]
    [InlineData("toast", "ToastMessagePopUp")]
    [InlineData("broadcast", "ServerAnnouncementPopup")]
    public void Admin_messages_open_their_popups(string message, string popup)
    {
        using var h = TestHost.ForConnection();
        h.Manager.OnAdminMessage(message, Params(("msg", "hello")));
        Assert.NotNull(h.Popups.GetPopup(popup, false));
        Assert.Contains(h.LogLines, l => l == message);
    }
}

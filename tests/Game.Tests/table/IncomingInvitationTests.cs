/*
 * Feeds invitations to the client and checks which popup appears, what it displays and whether the
 * stored room changes. Most tests hand the message straight to the master server's response
 * handler, while one sends it over the game server's path. The constructor puts a known room and
 * host into the ServerManager singleton, and the tests compare against these to tell an invitation
 * merely shown from one that was accepted. Time passes only through the test host, which makes the
 * countdown and the fading checks exact. The last test covers the separate notice that a request
 * was accepted.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class IncomingInvitationTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host is up when the constructor
    /// writes to the singletons. xUnit builds a new instance for each test and disposes it
    /// afterwards.
    /// </summary>
    readonly TestHost h = TestHost.ForTable();

    public IncomingInvitationTests()
    {
        // The default invitation host g7.vorna.test lies in the same domain as this address, and
        // the host that the refusal test uses does not.
        ServerManager.Instance.masterServerIP = "master.vorna.test";
        // Key 1 and the old host differ from what an invitation carries, 4242 and g7.vorna.test,
        // so any takeover of the room shows up.
        ServerManager.Instance.CurrentRoomKey = 1;
        ServerManager.Instance.gameServerIP = "old.vorna.test";
        // Invitations still appear in these tests with the preference at 1, so this value lets
        // them through.
        PlayerPrefs.SetInt(PreferenceKeys.BlockInvite, 1);
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The defaults serve the display checks: 99 is the highest level that is still written out,
    /// and a bet of 50,000 is shown as 50K. BaseBet is put as a long to match its wire type.
    /// </summary>
    static DataObject Invitation(string host = "g7.vorna.test", bool tournament = false, int level = 99, int inviter = 55) =>
        new DataObject().PutInt("user_id", inviter).PutInt("Lvl", level).PutInt("Gender", 1).PutInt("RoomKey", 4242)
            .PutUtfString("nick", "Inviter").PutUtfString("GameServerAddress", host).PutLong("BaseBet", 50_000)
            .PutBool("HasMission", true).PutBool("IsVip", true).PutBool("IsFriend", false).PutBool("FastRoom", true)
            .PutBool("IsTournament", tournament).PutInt("LeagueGrade", 30).PutInt("LeagueDivision", 2);

    /// <summary>
    /// Asks for the popup only while it is showing and gives null otherwise, so a test can also
    /// assert that none appeared.
    /// </summary>
    static ReceiveInvitePopup? Shown(string name) =>
        PopupManager.Instance.IsShowPopups(name) ? (ReceiveInvitePopup)PopupManager.Instance.GetPopup(name, false)! : null;

    static void Master(string command, DataObject p) => MasterServerResponse.Instance.OnMasterServerResponse(command, p);

    /// <summary>
    /// Taps the centre of the object's bounds instead of calling its handler, so the button's
    /// placement is tested as well.
    /// </summary>
    void ClickObject(GameObject o) => h.Tap(o.Rect.WorldBounds().Center);

    [Fact]
    public void An_invitation_shows_the_table_counts_down_and_closes_after_fifteen_seconds_without_taking_the_room()
    {
        Master("InviteToGame", Invitation());
        var popup = Shown(ReceiveInvitePopup.PopupName);
        Assert.NotNull(popup);
        Assert.Equal("Inviter", popup.SenderNickname!.Value);
        Assert.Equal("50K", popup.Value!.Value);
        Assert.Equal("Lv.99", popup.LevelText!.Value);
        Assert.True(popup.LockIcon!.ActiveSelf);
        Assert.False(popup.FriendIcon!.ActiveSelf);
        Assert.Same(popup.FastSprite, popup.SpeedIcon!.Sprite);
        Assert.True(popup.frame!.GameObject.ActiveSelf);
        // The text starts at 14 and not 15 as soon as the popup is up, which is why it already
        // reads 0 during the last second.
        Assert.Equal("Closing in 14 seconds", popup.Timer!.Value);
        Assert.Equal(1, ServerManager.Instance.CurrentRoomKey);
        Assert.Equal("old.vorna.test", ServerManager.Instance.gameServerIP);

        // A second invitation must not replace the one on screen, or the player could accept a
        // different table from the one just read.
        Master("InviteToGame", Invitation(inviter: 66));
        Assert.Equal("Inviter", popup.SenderNickname.Value);
        Assert.Equal(55, popup.m_userID);

        // At 14.9 seconds the popup is still up, and at 15.4 it is gone, which brackets the
        // fifteen seconds.
        h.Advance(14.9);
        Assert.True(popup.IsShow);
        Assert.Equal("Closing in 0 seconds", popup.Timer.Value);
        h.Advance(0.5);
        Assert.False(popup.IsShow);
    }

    [Theory]
    [InlineData(false, ReceiveInvitePopup.PopupName)]
    [InlineData(true, ReceiveInvitePopup.TournamentPopupName)]
    public void Accepting_takes_the_invited_room_and_sets_the_tournament_flag_of_the_template(bool tournament, string template)
    {
        // The flag starts at the opposite value, so the check passes only if accepting really
        // writes it.
        GlobalVariables.isTournament = !tournament;
        Master("InviteToGame", Invitation(tournament: tournament));
        var popup = Shown(template)!;
        ClickObject(popup.GameObject.FindDeep("AcceptButton")!);
        Assert.Equal(4242, ServerManager.Instance.CurrentRoomKey);
        Assert.Equal("g7.vorna.test", ServerManager.Instance.gameServerIP);
        Assert.Equal(tournament, GlobalVariables.isTournament);
        Assert.True(PopupManager.Instance.IsShowPopups("LoadingPopup"));
    }

    [Fact]
    public void An_invitation_to_a_foreign_server_is_refused_with_a_notice_and_never_joined()
    {
        Master("InviteToGame", Invitation(host: "evil.example.net"));
        // Refusal has to show in four places: no invitation popup, a notice to the player, a log
        // line with the host's name and an unchanged room key.
        Assert.Null(Shown(ReceiveInvitePopup.PopupName));
        Assert.True(PopupManager.Instance.IsShowPopups("NotificationPopup"));
        Assert.Contains(Debug.LOGS, l => l.Contains("evil.example.net"));
        Assert.Equal(1, ServerManager.Instance.CurrentRoomKey);
    }

    [Fact]
    public void The_game_server_s_copy_away_from_the_table_shows_without_a_league_frame()
    {
        GameServerResponse.isGetCurrentRoomInfo = true;
        // The same invitation shows a league frame when it comes from the master server, so the
        // missing frame is due to the path and not to the data.
        h.Receive("InviteToGame", Invitation());
        var popup = Shown(ReceiveInvitePopup.PopupName)!;
        Assert.False(popup.frame!.GameObject.ActiveSelf);
        Assert.Equal(1, ServerManager.Instance.CurrentRoomKey);
    }

    /// <summary>
    /// 100 is the first level left blank. The first test covers 99, the last one written out.
    /// </summary>
    [Theory]
    [InlineData(100, "")]
    [InlineData(1, "Lv.1")]
    public void Levels_from_100_show_no_level_text(int level, string text)
    {
        Master("InviteToGame", Invitation(level: level));
        Assert.Equal(text, Shown(ReceiveInvitePopup.PopupName)!.LevelText!.Value);
    }

    [Fact]
    public void Rejecting_only_closes_the_popup()
    {
        Master("InviteToGame", Invitation());
        var popup = Shown(ReceiveInvitePopup.PopupName)!;
        ClickObject(popup.GameObject.FindDeep("RejectButton")!);
        Assert.False(popup.IsShow);
        Assert.Equal(1, ServerManager.Instance.CurrentRoomKey);
    }

    [Fact]
    public void The_request_accepted_notice_slides_in_holds_and_fades_out()
    {
        // With the three zeros passed here the league frame stays hidden.
        var notice = (RequestAcceptedPopup)PopupManager.Instance.ShowRequestAcceptedPopup(7, "Friendly", 0, 0, 0)!;
        Assert.True(notice.IsShow);
        Assert.Equal("Friendly", notice.Nickname!.Value);
        Assert.False(notice.frame!.GameObject.ActiveSelf);
        // The notice starts one slide distance below zero on the Y axis, so the expected resting
        // position, start plus SlideDistance, is 0.
        const float start = -RequestAcceptedPopup.SlideDistance;
        h.Advance(2.2);
        Assert.Equal(start + RequestAcceptedPopup.SlideDistance, notice.bgTrans!.Rect.AnchoredPosition.Y, 1);
        Assert.Equal(1, notice.group!.Alpha, 2);
        h.Advance(2.5); // held 2 s, then fading a step a frame
        Assert.True(notice.IsShow);
        Assert.InRange(notice.group!.Alpha, 0.01f, 0.99f);
        // By now 6.7 seconds have passed. Besides hiding, the notice must be back at its start
        // position, or its next showing would have no slide.
        h.Advance(2);
        Assert.False(notice.IsShow);
        Assert.Equal(start, notice.bgTrans.Rect.AnchoredPosition.Y, 1);
    }
}

/*
 * Checks where a notice goes when it reaches the player: held behind the badge while the board is
 * open, or straight into its popup elsewhere. Each test pushes commands through Master, supplies
 * the sender's profile with ProfileArrives where needed, and runs a frame before reading the popup
 * state. The last test covers the exit reservation note, which must stay clear of the cards and
 * fade. The test framework creates the class anew for each case, so every case has its own host.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.table;

/// <summary>Notices from other players at the table wait behind the notice badge; the reservation note keeps off the board.</summary>
public sealed class NoticesAtTableTests : IDisposable
{
    /// <summary>
    /// Built by a field initializer, so the host already exists when the constructor body writes
    /// the preferences.
    /// </summary>
    readonly TestHost h = TestHost.ForTable();

    public NoticesAtTableTests()
    {
        // Friend requests are expected to show with BlockRequest at 1, so despite the key's name
        // that value lets them through.
        PlayerPrefs.SetInt(PreferenceKeys.BlockRequest, 1);
        PlayerPrefs.SetInt(PreferenceKeys.BlockInvite, 1);
    }

    public void Dispose() => h.Dispose();

    static void Master(string command, DataObject p) => MasterServerResponse.Instance.OnMasterServerResponse(command, p);

    public static TheoryData<string, string> Notices => new()
    {
        { "GetFriendRequest", "GetFriendRequestPopup" },
        { "ApprovedFriendRequest", "RequestAcceptedPopup" },
    };

    /// <summary>The asker's profile, which the friend-request notice waits for before it shows.</summary>
    static void ProfileArrives(int id) => ServerManager.Instance.OnGetPlayerData?.Invoke(
        $"{{\"PlayerID\":{id},\"Nickname\":\"Bot{id}\",\"InHandMoney\":1500,\"PlayerEXP\":0,\"TotalFriend\":0,\"WinCount\":0,\"TotalMatchPlayed\":0,\"RegistrationTime\":\"2023-01-02 03:04:05\",\"Gender\":1}}");

    static DataObject From(int id) => new DataObject().PutInt("user_id", id).PutUtfString("nick", "Bot" + id).PutInt("Gender", 0)
        .PutInt("LeagueGrade", 0).PutInt("LeagueDivision", 0);

    [Theory, MemberData(nameof(Notices))]
    public void A_notice_during_the_arrangement_waits_behind_the_badge_and_opens_from_it(string command, string popup)
    {
        var board = h.OpenBoard();
        var room = h.Room;
        Assert.False(room.noticeBadge.ActiveSelf);

        Master(command, From(31));
        Master(command, From(32));
        h.Frame();

        // The profile arrives while the board is showing, and even then the popup must stay
        // closed.
        ProfileArrives(31);
        Assert.False(PopupManager.Instance.IsShowPopups(popup));
        Assert.True(board.IsShowing);
        Assert.True(room.noticeBadge.ActiveSelf);
        Assert.Equal("Notices (2)", room.noticeBadgeText.Value);
        foreach (var row in board._cardGroup)
            foreach (var card in row)
                Assert.False(room.noticeBadge.Rect.WorldBounds().Overlaps(card.Rect.WorldBounds()), "the badge covers a card of the board");

        h.Tap(room.noticeBadge.Rect.WorldBounds().Center);
        // The profile is sent again because the first one came while the notice was still held.
        // Opening one of the two notices leaves one on the badge.
        ProfileArrives(31);
        h.Frame();
        Assert.True(PopupManager.Instance.IsShowPopups(popup));
        Assert.Equal("Notices (1)", room.noticeBadgeText.Value);
    }

    [Theory, MemberData(nameof(Notices))]
    public void Away_from_the_table_a_notice_opens_at_once(string command, string popup)
    {
        Master(command, From(31));
        ProfileArrives(31);
        h.Frame();
        Assert.True(PopupManager.Instance.IsShowPopups(popup));
    }

    [Fact]
    public void The_exit_reservation_is_said_beside_the_board_not_over_the_front_row()
    {
        var board = h.OpenBoard();
        var room = h.Room;
        h.Tap(room.exitButton.Rect.WorldBounds().Center);
        h.Frame();

        Assert.True(room.reserveExit);
        Assert.False(PopupManager.Instance.IsShowPopups("FadeMessagePopup"));
        Assert.Equal(StringDataManager.GetString("LABELS", "TABLE_EXIT_RESERVED"), room.reservationNote.text!.Value);
        Assert.Equal(1f, room.reservationNote.canvasGroup!.Alpha);
        var note = room.reservationNote.GameObject.Rect.WorldBounds();
        foreach (var row in board._cardGroup)
            foreach (var card in row)
                Assert.False(note.Overlaps(card.Rect.WorldBounds()), "the reservation note covers a card of the board");
        // The note is at full alpha after the tap and must be gone 3.5 seconds later, give or take
        // a trace of the fade.
        h.Advance(3.5);
        Assert.Equal(0f, room.reservationNote.canvasGroup.Alpha, 2);
    }
}

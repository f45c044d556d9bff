using Vorna.App.Tests.EndToEnd;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// Notices from other players while the player arranges: two bot players' friend requests wait behind the "Notices (n)"
/// badge beside the board instead of covering it, the exit reservation is said beside the board rather than over the
/// front row, and after the hand's result each request opens from the badge and is answered, in each language.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class TableNoticesJourneyTests
{
    const string Board = "RoomScene/ArrangeCard";

    static IEnumerable<GameObject> Cards(ArrangeCard board, int? row = null) =>
        board._cardGroup.Where((_, i) => row == null || i == row).SelectMany(r => r).Select(c => c.GameObject);

    /// <summary>The cards of the board that <paramref name="o"/> covers.</summary>
    static List<string> Covered(GameObject o, IEnumerable<GameObject> cards)
    {
        var b = o.Rect.WorldBounds();
        return cards.Where(c => c.ActiveInHierarchy && b.Overlaps(c.Rect.WorldBounds())).Select(c => c.Name).ToList();
    }

    static string Waiting(int n) => string.Format(StringDataManager.GetString("INROOM", "NOTICES_WAITING")!, n);

    [Theory]
    [InlineData("EN")]
    [InlineData("ID")]
    [InlineData("CN")]
    public async Task Friend_requests_during_the_arrangement_wait_behind_the_badge_and_are_answered_after_the_result(string language)
    {
        // A hot-time window runs, so the table shows its counters beside the notices.
        await using var j = WindowJourney.Start("table-notices", language, o =>
        {
            E2EClient.ShortTable(o);
            o.Game.Events = new EventOptions { HotTimes = [new HotTimeWindow(TimeOnly.FromDateTime(DateTime.UtcNow.AddHours(-1)), TimeSpan.FromHours(3))] };
        });
        j.EnterLobby();
        int me = ServerManager.Instance.PlayerID;
        var game = j.Servers.Game!;
        int[] bots = [game.BotPlayerIds[0], game.BotPlayerIds[1]];

        j.Click("MainMenuScene/PlayNow/PlayNowButton");
        j.Until("the deal on the board", () => j.Board() != null, 90);
        var board = j.Board()!;
        var room = RoomScene.m_instance!;
        foreach (var bot in bots) game.Server.Post(() => game.Master.RequestFriend(null, bot, me));
        j.Until("the badge counting two notices", () => room.noticeBadge.ActiveInHierarchy && room.noticeBadgeText.Value == Waiting(2), 20);
        j.Frames(30);
        j.Expect(!PopupManager.Instance.IsShowPopups("GetFriendRequestPopup"), "a friend request opened over the arrangement");
        j.Expect(board.IsShowing, "the board closed when the notices came");
        j.Expect(Covered(room.noticeBadge, Cards(board)) is [], $"the badge covers the cards {string.Join(", ", Covered(room.noticeBadge, Cards(board)))}");
        j.Expect(!room.noticeBadge.Rect.WorldBounds().Overlaps(board.GameObject.Find("Content")?.Rect.WorldBounds() ?? default),
            "the badge lies on the board rather than beside it");
        j.Shot("notices-waiting");

        // The exit reservation is said beside the board, and taken back.
        j.Click(room.exitButton);
        j.Until("the reservation", () => room.reserveExit && room.reservationNote.GameObject.ActiveInHierarchy && room.reservationNote.canvasGroup!.Alpha > 0.9f, 10);
        j.Expect(!PopupManager.Instance.IsShowPopups("FadeMessagePopup"), "the reservation was said in a message over the board");
        j.Expect(Covered(room.reservationNote.GameObject, Cards(board, 0)) is [], $"the reservation note covers the front row's {string.Join(", ", Covered(room.reservationNote.GameObject, Cards(board, 0)))}");
        j.Expect(Covered(room.reservationNote.GameObject, Cards(board)) is [], "the reservation note covers cards of the board");
        j.Shot("exit-reserved");
        j.Click(room.exitButton);
        j.Until("the reservation taken back", () => !room.reserveExit, 10);

        if (j.World.Find(Board + "/Suggestion0") is { ActiveInHierarchy: true } suggestion) j.Click(suggestion);
        j.Frames(10);
        j.Click(Board + "/Done/Face");
        j.Until("the hand's result", () => room.resultPopup is { IsShow: true }, 90);
        j.Expect(!PopupManager.Instance.IsShowPopups("GetFriendRequestPopup"), "a friend request opened over the hand's result");
        j.Shot("result");
        j.Until("the result closed", () => room.resultPopup is not { IsShow: true }, 90);
        j.Expect(room.noticeBadge.ActiveInHierarchy && room.noticeBadgeText.Value == Waiting(2), $"after the result the badge says \"{room.noticeBadgeText.Value}\"");

        // Each request opens from the badge, the older first, and is answered.
        foreach (var (bot, left) in new[] { (bots[0], 1), (bots[1], 0) })
        {
            j.Click(room.noticeBadge);
            var notice = j.Popup("GetFriendRequestPopup");
            j.Frames(30);
            j.Shot("request-" + left);
            j.Click(E2EClient.Descendant(notice.GameObject, "AcceptButton"));
            j.Expect(j.Within(15, () => j.Servers.Store.Friends.AreFriends(me, bot)), $"the server has not recorded bot {bot} as a friend after Accept");
            j.Until("the request answered", () => !PopupManager.Instance.IsShowPopups("GetFriendRequestPopup"), 10);
            j.Expect(left == 0 ? !room.noticeBadge.ActiveSelf : room.noticeBadgeText.Value == Waiting(left),
                $"with {left} notices left the badge shows {room.noticeBadge.ActiveSelf} \"{room.noticeBadgeText.Value}\"");
        }
        j.Frames(30);
        j.Shot("answered");
        j.AssertClean();
    }
}

using Vorna.App.Tests.EndToEnd;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// Another player at the table loses his game connection inside the hand: his seat shows it until he is back in it,
/// in each language, on a large window (1920x1080) with the Invite panel open beside the seats.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class DroppedSeatJourneyTests
{
    [Theory]
    [MemberData(nameof(WindowJourney.Languages), MemberType = typeof(WindowJourney))]
    public async Task A_player_who_drops_mid_hand_shows_as_disconnected_on_his_seat_until_he_is_back(string language)
    {
        // Ordinary hands (a special one ends the hand at its deal) and no hot time (the wall clock must not change the table).
        await using var j = WindowJourney.Start("dropped-seat", language, o =>
        {
            o.Game.Decks = new OrdinaryDeckSource();
            o.Game.Events.HotTimes = [];
        }, size: (1920, 1080));
        j.EnterLobby();
        j.Click("MainMenuScene/PlayNow/PlayNowButton");
        j.Until("the table", () => RoomScene.m_instance is { } r && r.Players[0].PlayerID == ServerManager.Instance.PlayerID
            && ServerManager.Instance.GameServer is { IsLoggedIn: true });
        int room = ServerManager.Instance.CurrentRoomKey;
        using var peer = TablePeer.Join(j.Servers, (what, done) => j.Until(what, done));
        peer.SitAt(room);
        PlayerObject? Seat() => RoomScene.m_instance?.Players.FirstOrDefault(s => !s.IsEmpty && s.PlayerID == peer.Id);
        j.Until("the peer at the table and the deal", () => Seat() is { IsWaiting: false } && RoomScene.m_instance!.arrangeCard is { GameObject.ActiveInHierarchy: true });

        peer.DropGame();
        j.Until("the disconnected sign on the peer's seat", () => Seat() is { IsDisconnected: true } s && s.DisconnectedMark.ActiveInHierarchy);
        j.Frames(20);
        j.Shot("disconnected");
        j.Click("RoomScene/InviteButton");
        j.Until("the Invite panel", () => PopupManager.Instance.GetPopup(InvitePopup.PopupName, false) is { IsShow: true });
        j.Frames(30);
        j.Shot("invite");

        peer.SitAt(room);
        j.Until("the sign to go from the peer's seat", () => Seat() is { IsDisconnected: false } s && !s.DisconnectedMark.ActiveInHierarchy);
        j.Frames(20);
        j.Shot("back");
        j.AssertClean();
    }
}

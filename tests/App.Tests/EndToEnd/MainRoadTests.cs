/*
 * Plays hands of the card game through a launched client and its local servers, clicking objects
 * by path and polling the client's state until each step has happened. MainRoadTests goes from the
 * lobby through three hands and back; ReconnectTests drops the game session in mid-hand and
 * finishes the restored hand. PlayHand and its checks are shared with the network fault tests.
 * PlayHand needs a client already at a table, and it returns only when the result popup is gone,
 * so calls can follow one another.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.App.Tests.EndToEnd;

public class MainRoadTests
{
    internal const string Board = "RoomScene/ArrangeCard";

    /// <summary>
    /// Open means the Done button exists and the card groups together hold 13 cards; a missing
    /// board gives false, so this can be polled before the deal.
    /// </summary>
    internal static bool BoardOpen(E2EClient c) =>
        c.World.Find(Board + "/Done/Face") != null && c.World.Find(Board) is { } b
        && b.GetComponent<ArrangeCard>() is { } a && a._cardGroup.Sum(g => g.Count) == 13;

    static bool Fouled(E2EClient c) => c.World.Find(Board + "/Content/Header/BadArrange") != null;

    /// <summary>
    /// A missing room scene also counts as not showing.
    /// </summary>
    internal static bool ResultShowing() => RoomScene.m_instance?.resultPopup is { IsShow: true };

    /// <summary>Plays one hand from the deal to the result popup; the board is fouled on purpose when asked.</summary>
    internal static void PlayHand(E2EClient c, bool foul)
    {
        c.WaitFor("the deal", () => BoardOpen(c));
        if (c.Has(Board + "/Suggestion0")) c.Click(Board + "/Suggestion0");
        c.Driver.RunReal(0.2);
        // SwitchRow is clicked only if the arrangement is not fouled already, since another switch
        // could undo the foul.
        if (foul && !Fouled(c)) c.Click(Board + "/Content/Header/SwitchRow");
        c.WaitFor(foul ? "the foul mark" : "a sound arrangement", () => Fouled(c) == foul, TimeSpan.FromSeconds(5));
        c.Click(Board + "/Done/Face");
        c.WaitFor("the comparison and the result popup", ResultShowing, TimeSpan.FromSeconds(90));
        // Without this wait, the next call could take this hand's popup for its own result.
        c.WaitFor("the result popup to close for the next hand", () => !ResultShowing(), TimeSpan.FromSeconds(90));
    }

    [Fact]
    public async Task Three_hands_from_play_now_end_with_the_coins_the_server_settled()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        await using var c = E2EClient.Launch(data);
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        c.Click("MainMenuScene/PlayNow/PlayNowButton");
        c.WaitFor("the table", () => c.Has("RoomScene"));
        // The table's faces and back are handed to the window before the deal, so no frame of it pays for one.
        c.Driver.Frame();
        var table = RoomScene.m_instance!.cardManager;
        Assert.Equal(52, table.cardSheet.Length);
        // The first argument is the containing set: the 52 faces and the back must all be among
        // the preloaded sprites, and extra ones are allowed.
        Assert.Subset(c.Driver.Backend.Preloaded.ToHashSet(), table.cardSheet.Append(CardManager.BackSprite()!).ToHashSet());
        PlayHand(c, foul: false);
        PlayHand(c, foul: true);
        PlayHand(c, foul: false);

        c.WaitFor("the leave button", () => c.Has("RoomScene/ExitButton"));
        c.Click("RoomScene/ExitButton");
        c.WaitFor("the main menu again", () => c.Has("MainMenuScene/PlayNow/PlayNowButton"), TimeSpan.FromSeconds(90));
        c.WaitFor("the coins shown to match the server", () => ServerManager.Instance.PlayerData.InHandMoney == c.Servers.Store.Coins.GetCoins(id), TimeSpan.FromSeconds(15));
    }
}

public class ReconnectTests
{
    const string Board = "RoomScene/ArrangeCard";

    [Fact]
    public async Task A_game_connection_dropped_mid_hand_reconnects_and_finishes_the_hand()
    {
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        await using var c = E2EClient.Launch(data);
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        c.Click("MainMenuScene/PlayNow/PlayNowButton");
        // The card count is enough here because nothing is clicked before the drop; the later wait
        // also needs the Done button.
        c.WaitFor("the deal", () => c.World.Find(Board)?.GetComponent<ArrangeCard>() is { } a && a._cardGroup.Sum(g => g.Count) == 13);

        // The network drops the game link (the server side closes it); the master link stays.
        var server = c.Servers.Game!.Server;
        // ToList takes a copy first, so disconnecting cannot disturb the enumeration of the
        // sessions.
        foreach (var s in server.Sessions.Where(s => s.Zone == Vorna.LocalServer.GameServers.GameZone && s.UserId == id).ToList())
            server.Disconnect(s);
        c.WaitFor("the restart offer", () => c.Has("RestartButton"), TimeSpan.FromSeconds(30));
        c.Click("RestartButton");

        c.WaitFor("the hand restored on the board", () => c.World.Find(Board + "/Done/Face") != null
            && c.World.Find(Board)?.GetComponent<ArrangeCard>() is { } a && a._cardGroup.Sum(g => g.Count) == 13, TimeSpan.FromSeconds(60));
        if (c.Has(Board + "/Suggestion0")) c.Click(Board + "/Suggestion0");
        c.Click(Board + "/Done/Face");
        c.WaitFor("the result of the restored hand", () => RoomScene.m_instance?.resultPopup is { IsShow: true }, TimeSpan.FromSeconds(90));
    }
}

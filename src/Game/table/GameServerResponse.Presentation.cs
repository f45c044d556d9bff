using Vorna.Engine.Realtime;

namespace Vorna.Game.Table;

// The in-room handlers and views that the result presentation, the tournament flow and the social
// messages supply. Each is a partial method: the part that owns it adds its body in its own file, and
// until then the call is a no-op.
public sealed partial class GameServerResponse
{
    // Hand results ("GameResult", "DragonResult", "InstanWinResult").
    private static partial void GameResult(DataObject dataObject);
    private static partial void DragonResult(DataObject dataObject);
    private static partial void InstantWinResult(DataObject dataObject);

    // Room mission, hot time, jackpot, decorations, chat, emoticons and invitations.
    private static partial void Mission(DataObject dataObject);
    private static partial void GetHotTimeEvent(DataObject dataObject);
    private static partial void WinJackpot(DataObject dataObject);
    private static partial void buyDeco(DataObject dataObject);
    private static partial void getDeco(DataObject dataObject);
    private static partial void getRoomMessage(DataObject dataObject);
    private static partial void getRoomExpresion(DataObject dataObject);
    private static partial void GetUser(DataObject dataObject);
    private static partial void InviteToGame(DataObject dataObject);

    // Tournament rounds.
    private static partial void TournamentDisplayBetting(DataObject dataObject);
    private static partial void BettingCountDown(DataObject dataObject);
    private static partial void TournamentResultBetting(DataObject dataObject);
    private static partial void WAIT_FOR_NEXT_ROUND(DataObject dataObject);
    private static partial void TournamentWin(DataObject dataObject);
    private static partial void TOURNAMENT_FAIL_LEAVE(DataObject dataObject);

    /// <summary>Restores the tournament seats and phase of a running hand ("CurrentGameInfo" at a tournament table).</summary>
    private static partial void SetCurrentTournamentInfo(DataObject dataObject, int mySeat, bool isPlayingGame, string[] myCards, int currentMission, int missionObtain);

    /// <summary>The seated players whose league frames should be fetched (ids in server-seat order).</summary>
    private static partial void RequestLeagueInfos(List<int> playerIds);

    // The result popup, jackpot notice, pot and round banner as the room state drives them.
    /// <summary>The next-hand countdown text of the result popup (and of a showing jackpot notice); shows its parent.</summary>
    private static partial void ShowNextGameText(string text);
    /// <summary>Hides the hand result popup.</summary>
    private static partial void HideResultPopup();
    /// <summary>Shows the result popup with the last hand's result after a reconnection ("CurrentGameInfo").</summary>
    private static partial void RestoreLastResult(DataObject dataObject, int seatedPlayers);
    /// <summary>Shows the tournament pot.</summary>
    private static partial void SetPotCoins(long potCoins);
    /// <summary>Plays the pot animation of a leaving tournament player's view seat.</summary>
    private static partial void PlayLeavePotAnimation(int seat);
    /// <summary>Plays the tournament round banner.</summary>
    private static partial void PlayRoundBanner(int round, long bet);
    /// <summary>Hides the tournament round banner.</summary>
    private static partial void HideRoundBanner();
}

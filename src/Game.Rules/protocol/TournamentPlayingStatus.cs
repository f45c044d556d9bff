namespace Vorna.Game.Protocol;

/// <summary>The phase of a tournament table, as "PlayingStatus" of the running-hand description carries it.</summary>
public enum TournamentPlayingStatus
{
    DEFAULT = 0,
    WAIT_FOR_PLAYER = 1,
    PREPARE_NEXT_ROUND = 2,
    COUNTDOWN_START_ROUND = 3,
    GAME_PLAY = 4,
    RESULT = 5,
    RESULT_ANIMATION = 6,
    BETTING = 7,
}

namespace Vorna.Game.Protocol;

/// <summary>The phase of a room, as "PlayingStatus" of the room description carries it.</summary>
public enum PlayingStatus
{
    DEFAULT = 0,
    IDLE = 1,
    WAIT_START_GAME = 2,
    COUNTDOWN_START_GAME = 3,
    SHUFFLE_CARD = 4,
    DRAGON_CHECK = 5,
    GAME_PLAY = 6,
    COUNTDOWN_PLAY_GAME = 7,
    RESULT = 8,
}

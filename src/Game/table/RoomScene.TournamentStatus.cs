using Vorna.Engine.Rendering;

using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>What a tournament seat shows: waiting, playing, done, deciding, continuing or leaving.</summary>
public enum TournamentSeatState { Waiting, Playing, Done, Betting, Call, Fold }

public sealed partial class RoomScene
{
    /// <summary>The status pictures of tournament seats; a missing picture leaves the status in its colour.</summary>
    public Sprite? waitRes, playingRes, doneRes, betRes, callRes, foldRes;

    public static readonly Color CallColor = GameTheme.Win;
    public static readonly Color FoldColor = GameTheme.Loss;

    /// <summary>Sets a seat's tournament status picture (or colour) and text.</summary>
    public void SetTournamentStatus(PlayerObject seat, TournamentSeatState state)
    {
        var (sprite, color, key) = state switch
        {
            TournamentSeatState.Waiting => (waitRes, WaitingColor, "WAITING"),
            TournamentSeatState.Playing => (playingRes, PlayingColor, "PLAYING"),
            TournamentSeatState.Done => (doneRes, DoneColor, "DONE"),
            TournamentSeatState.Betting => (betRes, ResultZuvanPopup.BettingColor, "BETTING"),
            TournamentSeatState.Call => (callRes, CallColor, "CALL"),
            _ => (foldRes, FoldColor, "FOLD"),
        };
        if (seat._playStatus != null)
        {
            if (sprite != null) seat._playStatus.Sprite = sprite;
            else seat._playStatus.Color = color;
        }
        if (seat._textStatus != null) seat._textStatus.Value = Text(key);
    }
}

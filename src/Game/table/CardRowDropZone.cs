using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The free space of a board row: a card dropped here changes places with the row's nearest card.</summary>
public sealed class CardRowDropZone : Behaviour, IDropHandler
{
    public ArrangeCard? board;
    /// <summary>The row root whose cards this zone belongs to.</summary>
    public Engine.Objects.GameObject? rowRoot;

    public void OnDrop(PointerEventData e)
    {
        if (board == null || e.PointerDrag?.GetComponent<CardObject>() is not { } dragged) return;
        int row = Array.FindIndex(board._cardRoot, r => ReferenceEquals(r, rowRoot));
        if (row < 0) return;
        RoomScene.PlaySound(SoundManager.Channel.SFX, "Pick Card");
        board.DropOnRow(dragged, row, e.Position);
    }
}

using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.UI;

namespace Vorna.Game.Lobby;

// The wheel: the bet rows hang from the top of `panel` one row-height apart, and `panel` sits with
// its top half a wheel above the middle of the view. A row that moves past either end jumps by the
// wheel's height to the other end, so the rows form an endless loop. Positions grow downwards.
public sealed partial class RoomBetPanel
{
    public float dragStartY, dragY, lastDragY;
    public float topEdge, bottomEdge, itemHeight;
    public Vector2 position;

    /// <summary>The wheel's height: the rows' total height.</summary>
    public float WheelHeight => itemHeight * roomBetList.Count;

    void SetUpWheel()
    {
        if (roomBetList.Count == 0) return;
        itemHeight = roomBetList[0].Rect.Size.Y;
        float h = itemHeight, H = WheelHeight;
        var p = panel.Rect;
        p.Size = p.Size with { Y = H };
        p.Pivot = new Vector2(0.5f, 0);
        p.AnchoredPosition = new Vector2(p.AnchoredPosition.X, -H * 0.5f);
        for (int i = 0; i < roomBetList.Count; i++)
        {
            var r = roomBetList[i].Rect;
            r.Anchor(new Vector2(0.5f, 0));
            r.Pivot = new Vector2(0.5f, 0.5f);
            r.AnchoredPosition = new Vector2(0, h * i + h * 0.5f);
        }
        topEdge = -h * 0.5f;
        bottomEdge = H + h * 0.5f;
        // The seam above the first level marks where the endless wheel starts over.
        for (int i = 0; i < roomBetList.Count; i++) roomBetList[i].loopSeam.SetActive(i == 0 && roomBetList.Count > 1);
    }

    /// <summary>A mouse-wheel turn of <paramref name="notches"/> (up is positive) moves the rows by one row a notch, as a drag down would.</summary>
    public void scroll(float notches)
    {
        if (roomBetList.Count == 0 || notches == 0) return;
        float d = Math.Clamp(notches, -3, 3) * itemHeight;
        foreach (var r in roomBetList) moveItemBy(r, d);
    }

    /// <summary>Moves every row so that <paramref name="row"/> sits in the middle of the wheel.</summary>
    void CentreRow(RoomBet row)
    {
        float c = Math.Abs(row.Rect.AnchoredPosition.Y);
        float d = WheelHeight * 0.5f - c;
        foreach (var r in roomBetList) moveItemBy(r, d);
    }

    /// <summary>Moves one row by <paramref name="d"/>, wrapping it round the wheel at either end.</summary>
    public void moveItemBy(RoomBet row, float d)
    {
        var rect = row.Rect;
        position = new Vector2(0, d);
        float y = rect.AnchoredPosition.Y + position.Y;
        float x = rect.AnchoredPosition.X;
        if (y < topEdge) { y += WheelHeight; x = 0; }
        else if (y > bottomEdge) { y -= WheelHeight; x = 0; }
        rect.AnchoredPosition = new Vector2(x, y);
    }

    public void dragBegin(PointerEventData pointer) => dragBegin(pointer.Position.Y);

    public void drag(PointerEventData pointer) => drag(pointer.Position.Y);

    /// <summary>A drag of the wheel starts at the pointer's vertical position <paramref name="pointerY"/>.</summary>
    public void dragBegin(float pointerY)
    {
        dragStartY = pointerY;
        lastDragY = 0;
    }

    /// <summary>Moves the rows with the pointer in whole units (halves to even); no snapping.</summary>
    public void drag(float pointerY)
    {
        dragY = MathF.Round(pointerY - dragStartY, MidpointRounding.ToEven);
        foreach (var r in roomBetList) moveItemBy(r, dragY - lastDragY);
        lastDragY = dragY;
    }
}

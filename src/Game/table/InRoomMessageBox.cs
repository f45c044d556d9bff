using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>
/// A short message at a fixed place on the table that fades after <see cref="duration"/> seconds: the centre box
/// tells a play-now player that no table of the requested kind was found; the box under the exit button says
/// what a reservation means. A box is drawn above the table's cards (below its overlays and the popups) and is
/// inactive whenever it is faded out, so it never sits unseen over the table.
/// </summary>
public sealed class InRoomMessageBox : Behaviour
{
    public Text text = null!;
    public CanvasGroup canvasGroup = null!;
    public float duration = 3;
    /// <summary>The INROOM key the box shows by <see cref="Show()"/>.</summary>
    public string messageKey = "NOT_FIND_PLAYNOW";
    Routine? _pending;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(text.Value)) text.Value = RoomScene.Text(messageKey);
    }

    /// <summary>The drawing order of the boxes: above the table and the cards dealt and compared on it.</summary>
    internal const int DrawOrder = 50;

    /// <summary>Builds a box at a place on the table, faded out and inactive until it is shown.</summary>
    public static InRoomMessageBox Build(UiBuilder root, string name, Rect at, float shade, float fontSize, float inset, float duration)
    {
        var box = root.Child(name).At(at.X, at.Y, at.Width, at.Height).Image(GameTheme.Shade(shade), 12, raycastTarget: false).Order(DrawOrder);
        box.Add<CanvasGroup>(out var group);
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        box.Add<InRoomMessageBox>(out var message);
        message.canvasGroup = group;
        message.duration = duration;
        box.Child("Text").Stretch(inset, 0, inset, 0).Label("", fontSize).Keep<Text>(out message.text);
        box.Active(false);
        return message;
    }

    /// <summary>Shows <paramref name="message"/> in place of the box's own text.</summary>
    public void Show(string message)
    {
        text.Value = message;
        Show();
    }

    public void Show()
    {
        GameObject.SetActive(true);
        World.Tweens.Kill(canvasGroup); // a fade under way would take the box away again
        canvasGroup.Alpha = 1;
        StopRoutine(_pending);
        _pending = RoomScene.m_instance?.CallDelayed(duration, Hide);
    }

    public void Hide()
    {
        RoomScene.m_instance?.StopRoutine(_pending);
        _pending = null;
        if (GameObject.ActiveInHierarchy)
            World.Tweens.To(() => canvasGroup.Alpha, v => canvasGroup.Alpha = v, 0f, 0.4f).SetTarget(canvasGroup)
                .OnComplete(() => { if (canvasGroup.Alpha <= 0) GameObject.SetActive(false); });
    }

    public void HideNow()
    {
        RoomScene.m_instance?.StopRoutine(_pending);
        _pending = null;
        World.Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = 0;
        GameObject.SetActive(false);
    }
}

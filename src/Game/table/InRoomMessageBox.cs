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
/// what a reservation means.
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

    /// <summary>Builds a box at a place on the table, faded out until it is shown.</summary>
    public static InRoomMessageBox Build(UiBuilder root, string name, Rect at, float shade, float fontSize, float inset, float duration)
    {
        var box = root.Child(name).At(at.X, at.Y, at.Width, at.Height).Image(GameTheme.Shade(shade), 12, raycastTarget: false);
        box.Add<CanvasGroup>(out var group);
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        box.Add<InRoomMessageBox>(out var message);
        message.canvasGroup = group;
        message.duration = duration;
        box.Child("Text").Stretch(inset, 0, inset, 0).Label("", fontSize).Keep<Text>(out message.text);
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
        canvasGroup.Alpha = 1;
        StopRoutine(_pending);
        _pending = RoomScene.m_instance?.CallDelayed(duration, Hide);
    }

    public void Hide()
    {
        RoomScene.m_instance?.StopRoutine(_pending);
        _pending = null;
        if (GameObject.ActiveInHierarchy)
            World.Tweens.To(() => canvasGroup.Alpha, v => canvasGroup.Alpha = v, 0f, 0.4f).SetTarget(canvasGroup);
    }

    public void HideNow()
    {
        canvasGroup.Alpha = 0;
    }
}

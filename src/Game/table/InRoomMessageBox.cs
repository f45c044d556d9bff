using Vorna.Engine.Behaviours;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>Tells a play-now player that no table of the requested kind was found; fades after 3 s.</summary>
public sealed class InRoomMessageBox : Behaviour
{
    public Text? text;
    public CanvasGroup? canvasGroup;
    public float duration = 3;
    Routine? _pending;

    protected override void Start()
    {
        if (text != null) text.Value = RoomScene.Text("NOT_FIND_PLAYNOW");
    }

    public void Show()
    {
        GameObject.SetActive(true);
        if (canvasGroup != null) canvasGroup.Alpha = 1;
        StopRoutine(_pending);
        _pending = RoomScene.m_instance?.CallDelayed(duration, Hide);
    }

    public void Hide()
    {
        RoomScene.m_instance?.StopRoutine(_pending);
        _pending = null;
        if (canvasGroup is { } group && GameObject.ActiveInHierarchy)
            World.Tweens.To(() => group.Alpha, v => group.Alpha = v, 0f, 0.4f).SetTarget(group);
    }

    public void HideNow()
    {
        if (canvasGroup != null) canvasGroup.Alpha = 0;
    }
}

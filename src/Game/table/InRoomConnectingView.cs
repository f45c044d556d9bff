using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>
/// The table's badge for the health of the game connection: normal, weak or unstable. It only shows
/// what it is told (the server manager's heartbeat watchdog and the dispatcher decide). Main thread.
/// </summary>
public sealed class InRoomConnectingView : Behaviour
{
    public enum State { Normal = 0, Weak = 1, Unstable = 2 }

    public Image normalIcon = null!, weakIcon = null!, weakTextImage = null!, unstableIcon = null!, unstableTextImage = null!;
    public Text weakText = null!, unstableText = null!;

    /// <summary>The animation last started ("NewConnecting" or "WeakConnection") and when, on the world clock.</summary>
    public string PlayingAnimation { get; private set; } = "";
    public double AnimationStart { get; private set; }
    public State Current { get; private set; } = State.Normal;

    protected override void Start()
    {
        weakText.Value = RoomScene.Text("WEAK_CONNECTION");
        unstableText.Value = RoomScene.Text("UNSTABLE_CONNECTION");
        SetState(State.Normal);
    }

    /// <summary>Shows one look and restarts its animation, also when it already shows it; other values do nothing.</summary>
    public void SetState(State state)
    {
        switch (state)
        {
            case State.Normal:
                Show(normal: true, weak: false, unstable: false);
                Play("NewConnecting");
                break;
            case State.Weak:
                Show(normal: false, weak: true, unstable: false);
                Play("WeakConnection");
                break;
            case State.Unstable:
                Show(normal: false, weak: false, unstable: true);
                break;
            default:
                return;
        }
        Current = state;
    }

    protected override void Update()
    {
        // A gentle pulse of the animated icon from the moment its animation restarted.
        var icon = Current == State.Weak ? weakIcon : Current == State.Normal ? normalIcon : null;
        if (icon == null) return;
        float t = (float)(World.Clock.Time - AnimationStart);
        icon.Color = icon.Color.WithAlpha(0.6f + 0.4f * MathF.Abs(MathF.Cos(t * MathF.PI)));
    }

    void Play(string animation)
    {
        PlayingAnimation = animation;
        AnimationStart = World.Clock.Time;
    }

    void Show(bool normal, bool weak, bool unstable)
    {
        normalIcon.GameObject.SetActive(normal);
        weakIcon.GameObject.SetActive(weak);
        weakTextImage.GameObject.SetActive(weak);
        unstableIcon.GameObject.SetActive(unstable);
        unstableTextImage.GameObject.SetActive(unstable);
    }
}

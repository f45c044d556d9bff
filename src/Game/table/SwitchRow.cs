using Vorna.Engine.Animation;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The board's button that exchanges the middle and back rows, the two blocks sliding past each other.</summary>
public sealed class SwitchRow : Behaviour
{
    public ArrangeCard? board;
    /// <summary>-1 at rest, 1 after an odd number of switches.</summary>
    public int _lastDir = -1;
    public GameObject? _cardRoot;
    /// <summary>Slides the two row blocks past each other: "up" from rest, "down" back.</summary>
    public ClipPlayer _animator = null!;

    /// <summary>Seconds the blocks take to change places.</summary>
    public const float SlideSeconds = 0.35f;

    /// <summary>The switcher's two clips for the blocks named <paramref name="middle"/> and <paramref name="back"/> at their resting places.</summary>
    public static AnimationClip[] Clips(string middle, string back, System.Numerics.Vector2 middleAt, System.Numerics.Vector2 backAt) =>
    [
        new AnimationClip("up").Position(middle, (0, middleAt), (SlideSeconds, backAt)).Position(back, (0, backAt), (SlideSeconds, middleAt))
            .Scale(middle, (0, 1f), (SlideSeconds / 2, 0.96f), (SlideSeconds, 1f)),
        new AnimationClip("down").Position(middle, (0, backAt), (SlideSeconds, middleAt)).Position(back, (0, middleAt), (SlideSeconds, backAt))
            .Scale(back, (0, 1f), (SlideSeconds / 2, 0.96f), (SlideSeconds, 1f)),
    ];

    /// <summary>The switch button.</summary>
    public void Switch(GameObject? cardRoot)
    {
        RoomScene.PlaySound(SoundManager.Channel.SFX, "Icon Scroll_1 (2)");
        _animator.Play(_lastDir == 1 ? "down" : "up");
        _lastDir = -_lastDir;
        Debug.Log("_lastDir " + _lastDir);
        _cardRoot = cardRoot;
        board?.SwitchGroup();
    }

    protected override void OnEnable()
    {
        Debug.Log("_lastDir " + _lastDir);
        if (_lastDir != 1) return;
        _lastDir = -1;
        _animator.Stop();
        board?.RestartArrangeObj();
    }
}

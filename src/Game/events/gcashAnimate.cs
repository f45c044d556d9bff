using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game.Events;

/// <summary>The e-wallet icon of an event slot: steps through its frames every 0.2 s while enabled.</summary>
public sealed class gcashAnimate : Behaviour
{
    public const float FrameSeconds = 0.2f;

    public Sprite?[] frames = [];
    public Image? target;
    int _index;

    protected override void Start() => StartRoutine(Animate());

    IEnumerator Animate()
    {
        while (frames.Length > 0)
        {
            yield return new WaitForSeconds(FrameSeconds);
            _index = (_index + 1) % frames.Length;
            if (target != null && Enabled) target.Sprite = frames[_index];
        }
    }
}

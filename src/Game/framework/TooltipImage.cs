using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>A hint that shows for two seconds after it is enabled, fading out over the last half second.</summary>
public sealed class TooltipImage : Behaviour
{
    public float duration;
    public CanvasGroup? group;

    protected override void OnEnable()
    {
        group ??= GetComponent<CanvasGroup>();
        duration = 2;
        if (group != null) group.Alpha = 1;
    }

    protected override void Update()
    {
        float dt = World.Clock.DeltaTime;
        duration -= dt;
        if (duration < 0.5f && group != null) group.Alpha -= 2 * dt;
        if (duration < 0)
        {
            duration = 0;
            GameObject.SetActive(false);
        }
    }
}

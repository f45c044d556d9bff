using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;

namespace Vorna.Game.Store;

/// <summary>The piggy figure of the bank: shakes, then rests.</summary>
public sealed class ZodiBankForm : Behaviour
{
    public const string ShakeState = "ZodiBankShak", RestState = ZodiBankPopup.PopupName;
    public const float ShakeSeconds = 0.5f;

    /// <summary>The state the figure plays now.</summary>
    public string zodiAni { get; private set; } = RestState;

    public void aniBankShake()
    {
        zodiAni = ShakeState;
        StopAllRoutines();
        GameObject.KillTweens();
        GameObject.DoRotate(8, ShakeSeconds / 4).SetLoops(4, LoopType.Yoyo).SetEase(Ease.InOutSine);
        StartRoutine(ShakeEnd());
    }

    IEnumerator ShakeEnd()
    {
        yield return new WaitForSeconds(ShakeSeconds);
        aniShakeFinish();
    }

    /// <summary>The end of the shake: back to resting.</summary>
    public void aniShakeFinish()
    {
        zodiAni = RestState;
        GameObject.Rect.Rotation = 0;
    }
}

using Vorna.Engine.Behaviours;
using Vorna.Engine.Timing;

namespace Vorna.Game.Events;

/// <summary>
/// Turns the prize wheel: full speed until the result is known, then three slow-downs so that it comes to
/// rest just after the pointer leaves a peg of the winning slot. Runs every frame on the main thread.
/// </summary>
public sealed class WheelRotator : Behaviour
{
    public const float FastSpeed = 600, SlowSpeed = 200;

    public float defualtFirstReduceSpeedSec = 4, defualtSecondReduceSpeedSec = 3;
    public float firstReduceSpeedSec = 4, secondReduceSpeedSec = 3, stopSec = 0.5f;
    public float firstLimitSpeed = 50, secondLimitSpeed = 20;

    public float spinSpeed, moveDelta;
    public float firstReduceRatio = 1, secondReduceRatio = 1, stopRatio = 1;
    public bool isWhileReduceSpeed, isWhileGoingStop, isGoingtoStop;
    public float elpasedTimeAfterReduceSpeedSign, elpasedTimeAfterStopSign;
    public SpinSwipeController.AnimationSpeedState spinSpeedType = SpinSwipeController.AnimationSpeedState.STOP;

    /// <summary>Starts turning at the speed of <paramref name="speed"/> (FAST 600, SLOW 200 degrees a second).</summary>
    public void StartRotate(SpinSwipeController.AnimationSpeedState speed)
    {
        switch (speed)
        {
            case SpinSwipeController.AnimationSpeedState.FAST: spinSpeed = FastSpeed; break;
            case SpinSwipeController.AnimationSpeedState.SLOW: spinSpeed = SlowSpeed; break;
            default: return;
        }
        spinSpeedType = speed;
        isGoingtoStop = isWhileReduceSpeed = isWhileGoingStop = false;
        firstReduceRatio = secondReduceRatio = stopRatio = 1;
        firstReduceSpeedSec = defualtFirstReduceSpeedSec;
        secondReduceSpeedSec = defualtSecondReduceSpeedSec;
    }

    /// <summary>The result is known: the first slow-down begins.</summary>
    public void StartReduceSpinSpeedProcess()
    {
        isWhileReduceSpeed = true;
        elpasedTimeAfterReduceSpeedSign = 0;
    }

    /// <summary>The pointer has left a peg of the winning slot: the wheel stops within <see cref="stopSec"/>.</summary>
    public void StartStopSpinProcess()
    {
        isWhileGoingStop = true;
        elpasedTimeAfterStopSign = 0;
    }

    /// <summary>Puts the wheel at rest where it stands.</summary>
    public void StopImmediately()
    {
        isWhileReduceSpeed = isWhileGoingStop = isGoingtoStop = false;
        spinSpeed = moveDelta = 0;
        firstReduceRatio = secondReduceRatio = stopRatio = 1;
        elpasedTimeAfterReduceSpeedSign = elpasedTimeAfterStopSign = 0;
        spinSpeedType = SpinSwipeController.AnimationSpeedState.STOP;
    }

    protected override void Update()
    {
        if (spinSpeedType == SpinSwipeController.AnimationSpeedState.STOP) return;
        float dt = Time.DeltaTime;
        if (isWhileReduceSpeed)
        {
            elpasedTimeAfterReduceSpeedSign += dt;
            firstReduceRatio = Math.Max(0, 1 - elpasedTimeAfterReduceSpeedSign / firstReduceSpeedSec);
        }
        moveDelta = spinSpeed * firstReduceRatio;
        if (moveDelta < firstLimitSpeed)
        {
            if (isWhileReduceSpeed)
            {
                isWhileReduceSpeed = false;
                moveDelta = firstLimitSpeed;
            }
            if (!isGoingtoStop)
            {
                isGoingtoStop = true;
                elpasedTimeAfterReduceSpeedSign = 0;
            }
            elpasedTimeAfterReduceSpeedSign += dt;
            secondReduceRatio = 1 - elpasedTimeAfterReduceSpeedSign / secondReduceSpeedSec;
            moveDelta = Math.Max(moveDelta * secondReduceRatio, secondLimitSpeed);
            if (isWhileGoingStop)
            {
                elpasedTimeAfterStopSign += dt;
                stopRatio = 1 - elpasedTimeAfterStopSign / stopSec;
                moveDelta *= stopRatio;
                if (moveDelta < 0)
                {
                    StopImmediately();
                    return;
                }
            }
        }
        Rect.Rotation = (Rect.Rotation + moveDelta * dt) % 360;
    }
}

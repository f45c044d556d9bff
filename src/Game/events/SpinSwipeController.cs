using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Timing;
using Vorna.Engine.UI;

namespace Vorna.Game.Events;

/// <summary>
/// The drag area over the wheel: a quick leftward swipe starts the wheel turning (fast or slow by the swipe's
/// speed) and the area goes away. It sends no spin request. Pointer events on the main thread.
/// </summary>
public sealed class SpinSwipeController : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum AnimationSpeedState { STOP = 0, SLOW = 1, FAST = 2 }

    public const float MaxSwipeSeconds = 1, MinSwipeDistance = 50, FastSwipeSpeed = 3000, SlowSwipeSpeed = 700;

    public Image? swipeImage;
    public float swipeImageFadeSpeed = 5;
    public WheelRotator? rotator;
    public AnimationSpeedState lastSpeed = AnimationSpeedState.STOP;

    double _elapsed, _dragStart;

    public void OnBeginDrag(PointerEventData e) => _dragStart = Time.Now;

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        double duration = Time.Now - _dragStart;
        float leftwards = e.PressPosition.X - e.Position.X;
        if (duration >= MaxSwipeSeconds || leftwards <= MinSwipeDistance) return;
        double speed = (e.Position - e.PressPosition).Length() / Math.Max(duration, 1e-3);
        if (speed > FastSwipeSpeed) lastSpeed = AnimationSpeedState.FAST;
        else if (speed > SlowSwipeSpeed) lastSpeed = AnimationSpeedState.SLOW;
        if (lastSpeed == AnimationSpeedState.STOP) return;
        rotator?.StartRotate(lastSpeed);
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (swipeImage != null) swipeImage.Color = swipeImage.Color with { A = 0.5f + 0.5f * MathF.Sin((float)_elapsed * swipeImageFadeSpeed) };
    }
}

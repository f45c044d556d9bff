using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Takes the world position of the followed object, every frame.</summary>
public sealed class FollowPanel : Behaviour
{
    public RectTransform? FollowedObject;

    protected override void Update()
    {
        if (FollowedObject != null) Rect.WorldPosition = FollowedObject.WorldPosition;
    }
}

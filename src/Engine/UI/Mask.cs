using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>
/// Clips its object's subtree to its rectangle (the bounds on the canvas; nested masks intersect)
/// and refuses pointer hits outside it. Objects lifted by a sorting order escape their ancestors' masks. Main thread.
/// </summary>
public sealed class Mask : Behaviour, IDrawScope, IRaycastFilter
{
    public void BeginScope(DrawList list) => list.PushClip(GameObject, Rect.WorldBounds());
    public void EndScope(DrawList list) => list.PopClip(GameObject);
    public bool AllowsRaycast(Vector2 canvasPoint) => Rect.ContainsWorldPoint(canvasPoint);
}

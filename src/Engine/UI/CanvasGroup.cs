using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>
/// Controls a whole subtree: <see cref="Alpha"/> is multiplied into everything drawn below it
/// (nested groups multiply), <see cref="Interactable"/> off disables every selectable below it, and
/// <see cref="BlocksRaycasts"/> off lets the pointer pass through the subtree. Objects lifted by a
/// sorting order are outside their ancestors' groups. Main thread.
/// </summary>
public sealed class CanvasGroup : Behaviour, IDrawScope, IRaycastFilter
{
    int _start;
    float _alpha = 1;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0, 1); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    public void BeginScope(DrawList list) => _start = list.Count;
    public void EndScope(DrawList list) { if (_alpha < 1) list.MultiplyAlpha(_start, _alpha); }

    public bool AllowsRaycast(Vector2 canvasPoint) => BlocksRaycasts;

    /// <summary>False when a canvas group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject o)
    {
        for (var a = o; a != null; a = a.Parent)
        {
            foreach (var b in a.Behaviours)
                if (b is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
            if (DrawOrder.IsLiftedRoot(a)) break;
        }
        return true;
    }
}

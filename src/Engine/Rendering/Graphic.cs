using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;

namespace Vorna.Engine.Rendering;

/// <summary>
/// A behaviour that draws inside its object's rectangle. The renderer calls <see cref="Populate"/>
/// once per frame for each active graphic, in draw order, with the object's local-to-canvas matrix.
/// </summary>
public abstract class Graphic : Behaviour, IRaycastTarget
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Multiplied into <see cref="Color"/> when drawing; buttons and other selectables set it for their state.</summary>
    public Color Tint { get; set; } = Color.White;
    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    protected Color DrawColor => Color * Tint;

    /// <summary>Adds this graphic's commands; <paramref name="world"/> maps the object's local space to the canvas.</summary>
    public abstract void Populate(DrawList list, Matrix3x2 world);
}

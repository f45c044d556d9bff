using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>
/// Base of the layout groups: arranges the active children of its object inside its rectangle less
/// <see cref="Padding"/>, aligned by <see cref="ChildAlignment"/>. Groups are applied by the layout
/// pass (<see cref="LayoutRebuilder"/>), which the renderer runs once per frame before it draws, parents
/// before children; <see cref="LayoutRebuilder.ForceRebuild"/> runs it at once. Main thread.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutSource
{
    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The children that take part, in sibling order.</summary>
    protected List<GameObject> LayoutChildren() => GameObject.Children.Where(LayoutUtility.TakesPart).ToList();

    /// <summary>The group's own minimum, preferred and flexible sizes along an axis.</summary>
    protected internal abstract (float Min, float Preferred, float Flexible) Totals(int axis);

    /// <summary>Sets the positions (and controlled sizes) of the children along an axis.</summary>
    protected internal abstract void Arrange(int axis);

    public float PreferredWidth => Totals(0).Preferred;
    public float PreferredHeight => Totals(1).Preferred;

    /// <summary>Where content of a size (without padding) starts along an axis, given the alignment.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        float required = requiredWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float available = LayoutUtility.Axis(Rect.Size, axis);
        float surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    protected float AlignmentOn(int axis) => axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;
}

using Vorna.Engine.Behaviours;

namespace Vorna.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads for this object; a negative value (the default) leaves
/// that size to the object's content. Main thread.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Leave this object out of its parent's layout altogether.</summary>
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    /// <summary>Share of the space left over after preferred sizes (0 takes none).</summary>
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;
}

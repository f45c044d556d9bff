namespace Vorna.Engine.UI;

/// <summary>Stacks its children top to bottom. Main thread, from the layout pass.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}

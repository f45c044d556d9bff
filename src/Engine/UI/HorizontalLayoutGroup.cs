namespace Vorna.Engine.UI;

/// <summary>Lines its children up left to right. Main thread, from the layout pass.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

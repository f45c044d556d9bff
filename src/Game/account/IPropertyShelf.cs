using Vorna.Engine.Objects;

namespace Vorna.Game.Account;

/// <summary>The profile (screen or popup) whose paged property shelf a page belongs to.</summary>
internal interface IPropertyShelf
{
    List<ProfilePropertyContainer> PropertyGrid { get; }
    int PropertyGridCount { get; }
    GameObject PropertyPanel { get; }
    void ResetPageIndicator(int index);
}

namespace Vorna.Game.Cards;

/// <summary>Orders card objects by row (<see cref="ICardObject.GroupIndex"/>), then by card enum.</summary>
public sealed class GroupedCardOrder : IComparer<ICardObject>
{
    public int Compare(ICardObject? x, ICardObject? y)
    {
        int byRow = (x?.GroupIndex ?? -1).CompareTo(y?.GroupIndex ?? -1);
        return byRow != 0 ? Math.Sign(byRow) : ValueCardOrder.Instance.Compare(x, y);
    }
}

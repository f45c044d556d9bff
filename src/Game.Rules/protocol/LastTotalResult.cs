namespace Vorna.Game.Protocol;

/// <summary>
/// The last hand's totals restored after a reconnection ("LastTotalResult"), read in the layout that
/// "LastResultID" names. Only the list of <see cref="Type"/> is filled; the other two are empty.
/// </summary>
public sealed record LastTotalResult
{
    LastTotalResult(GameResultType type, IReadOnlyList<NormalTotalResult?> normal, IReadOnlyList<DragonTotalResult?> dragon, InstantTotals instant)
    {
        Type = type;
        Normal = normal;
        Dragon = dragon;
        Instant = instant;
    }

    public GameResultType Type { get; }
    public IReadOnlyList<NormalTotalResult?> Normal { get; }
    public IReadOnlyList<DragonTotalResult?> Dragon { get; }
    public InstantTotals Instant { get; }

    public static LastTotalResult OfNormal(IReadOnlyList<NormalTotalResult?> seats) => new(GameResultType.Normal, seats, [], InstantTotals.Empty);
    public static LastTotalResult OfDragon(IReadOnlyList<DragonTotalResult?> seats) => new(GameResultType.Dragon, [], seats, InstantTotals.Empty);
    public static LastTotalResult OfInstant(InstantTotals totals) => new(GameResultType.Instant, [], [], totals);
}

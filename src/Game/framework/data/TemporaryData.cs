namespace Vorna.Game.Framework;

/// <summary>The locally kept recent decorations, oldest first; stored as JSON under "RecentItem".</summary>
public sealed class TemporaryData
{
    public List<int>? RecentDecoration = new();
}

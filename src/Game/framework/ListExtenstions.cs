namespace Vorna.Game.Framework;

/// <summary>List operations shared by the card rules, the item cache and the lobby.</summary>
public static class ListExtenstions
{
    /// <summary>The generator <see cref="Shuffle{T}"/> draws from; tests may seed their own.</summary>
    public static Random Random { get => GameContext.State<PerGame>().Random; set => GameContext.State<PerGame>().Random = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public Random Random = Random.Shared;
    }

    /// <summary>Appends every element, in order.</summary>
    public static void AddMany<T>(this List<T> list, IEnumerable<T> elements) => list.AddRange(elements);

    public static void AddMany<T>(this List<T> list, params T[] elements) => list.AddRange(elements);

    /// <summary>A new list of the same items in the same order (the items are shared).</summary>
    public static List<T> Copy<T>(this List<T> list) => new(list);

    /// <summary>Shuffles in place so that every order is equally likely (Fisher–Yates).</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}

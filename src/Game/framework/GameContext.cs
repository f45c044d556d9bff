using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Vorna.Engine.Objects;
using Vorna.Engine.Preferences;

namespace Vorna.Game.Framework;

/// <summary>
/// What one running game keeps beside its world: the managers, shared values and service choices that the
/// code reaches through static accessors (<c>PopupManager.Instance</c>, <c>GlobalVariables.isTournament</c>, ...).
/// Each world has its own, so a new world is a fresh game and two games can run in one process. The accessors
/// find it through <see cref="World.Current"/>, which flows with the game's logical call context (awaits,
/// thread-pool work, timers and socket callbacks the game started). Each class keeps its part in a private
/// nested <c>sealed class PerGame</c> of its own, created on first use; no other type is a part.
/// </summary>
public sealed class GameContext
{
    static readonly ConditionalWeakTable<World, GameContext> Contexts = new();
    readonly ConcurrentDictionary<Type, object> _parts = new();
    string? _dataFolder;

    GameContext() { }

    /// <summary>The context of the current world.</summary>
    public static GameContext Current => Of(World.Current);

    /// <summary>The context of <paramref name="world"/>, created with it on first use.</summary>
    public static GameContext Of(World world) => Contexts.GetValue(world, _ => new GameContext());

    /// <summary>
    /// The current game's share of the class that declares <typeparamref name="T"/>, its private nested
    /// <c>sealed class PerGame</c>; created on first use.
    /// </summary>
    public static T State<T>() where T : class, new() => Current.Get<T>();

    /// <summary>This game's part of type <typeparamref name="T"/> (see <see cref="State{T}"/>), created on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (Part<T>.Misuse is { } misuse) throw new InvalidOperationException(misuse);
        return (T)_parts.GetOrAdd(typeof(T), static _ => new T());
    }

    /// <summary>The name every per-game part carries.</summary>
    public const string PartName = "PerGame";

    /// <summary>Why <paramref name="type"/> may not be a part, or null when it is an owner's private nested <c>sealed class PerGame</c>.</summary>
    public static string? PartMisuse(Type type) =>
        type is { IsNestedPrivate: true, IsSealed: true, IsClass: true, Name: PartName } ? null
            : $"{type.FullName} is not a per-game part: a class keeps its share of the game in a private nested `sealed class {PartName}` and reads it with GameContext.State<{PartName}>()";

    static class Part<T>
    {
        public static readonly string? Misuse = PartMisuse(typeof(T));
    }

    /// <summary>
    /// The user-only folder of this game's files (preferences, purchase records): the app's default folder
    /// unless the start-up chose another one.
    /// </summary>
    public string DataFolder
    {
        get => _dataFolder ??= PreferenceStore.DefaultFolder(GameInfo.ProductName);
        set => _dataFolder = value;
    }
}

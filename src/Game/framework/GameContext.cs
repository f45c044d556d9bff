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
/// thread-pool work, timers and socket callbacks the game started). Each class keeps its part in a small
/// private type of its own, created on first use.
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

    /// <summary>The part of type <typeparamref name="T"/> of the current game, created on first use.</summary>
    public static T State<T>() where T : class, new() => Current.Get<T>();

    /// <summary>This game's part of type <typeparamref name="T"/>, created on first use.</summary>
    public T Get<T>() where T : class, new() => (T)_parts.GetOrAdd(typeof(T), static _ => new T());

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

namespace Vorna.Game.Framework;

/// <summary>
/// The services one part of the client offers another. The lower part owns the interface, the owner
/// implements it once, and the start-up registers it before the first scene; <see cref="Get{T}"/> on a
/// service nobody registered is a wiring fault and throws, naming it. Main thread.
/// </summary>
public static class GameServices
{
    static Dictionary<Type, object> _services => GameContext.State<PerGame>()._services;
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public readonly Dictionary<Type, object> _services = new();
    }

    /// <summary>Registers (or replaces) the implementation of <typeparamref name="T"/>.</summary>
    public static void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The registered implementation of <typeparamref name="T"/>; throws when there is none.</summary>
    public static T Get<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} is registered; the start-up registers every service before the first scene");

    /// <summary>The services of <paramref name="required"/> that nobody registered, in order.</summary>
    public static IReadOnlyList<Type> Missing(IEnumerable<Type> required) => required.Where(t => !_services.ContainsKey(t)).ToList();
}

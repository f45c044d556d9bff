using System.Collections.Concurrent;

namespace Vorna.LocalServer;

/// <summary>
/// The language each signed-in player last named in a request's "Lang", kept in memory: a restart forgets it
/// until the client names it again (the lobby does on every arrival). Answers to requests that carry no
/// language of their own use it.
/// </summary>
public sealed class SessionLanguages
{
    readonly ConcurrentDictionary<int, int> _languages = new();

    internal void Remember(int playerId, int lang) => _languages[playerId] = lang;

    /// <summary>The language the player last named (0 English, 1 Indonesian, 2 Chinese); English when none yet.</summary>
    public int Of(int playerId) => _languages.GetValueOrDefault(playerId);
}

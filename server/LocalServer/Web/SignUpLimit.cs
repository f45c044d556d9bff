namespace Vorna.LocalServer;

/// <summary>
/// Counts guest sign-ups per remote address over the last minute; one more than
/// <see cref="LocalServerOptions.GuestSignUpsPerMinute"/> is refused with <see cref="ErrorCodes.TooManySignUps"/>
/// and not counted. Thread-safe.
/// </summary>
public sealed class SignUpLimit
{
    const int MaxTracked = 100_000;
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, Queue<DateTimeOffset>> _recent = new(StringComparer.Ordinal);

    /// <summary>Counts one sign-up from <paramref name="address"/>, or throws when the address has made its minute's share.</summary>
    public void Count(LocalServerOptions options, string address)
    {
        var now = options.Time.GetUtcNow();
        lock (_recent)
        {
            if (!_recent.TryGetValue(address, out var times))
            {
                // Addresses that went quiet are forgotten first, so many addresses cannot grow the table without end.
                if (_recent.Count >= MaxTracked)
                    foreach (var quiet in _recent.Where(r => r.Value.Count == 0 || now - r.Value.Last() >= Window).Select(r => r.Key).ToList()) _recent.Remove(quiet);
                _recent[address] = times = new Queue<DateTimeOffset>();
            }
            while (times.Count > 0 && now - times.Peek() >= Window) times.Dequeue();
            if (times.Count >= options.GuestSignUpsPerMinute)
                throw new ActionError(ErrorCodes.TooManySignUps, $"more than {options.GuestSignUpsPerMinute} guest sign-ups in a minute from one address");
            times.Enqueue(now);
        }
    }
}

namespace Vorna.LocalServer;

/// <summary>
/// Slows down and then locks password guessing per account; per remote address only for tries at accounts that
/// do not exist, so one guesser cannot lock out the owners of other accounts who share his address (as every
/// player on one machine does). After <see cref="LocalServerOptions.LoginFailuresBeforeDelay"/> failures in a row,
/// each further try must wait twice as long as the one before (1 s, 2 s, 4 s ...); after
/// <see cref="LocalServerOptions.LoginFailuresBeforeLock"/> the account is locked for
/// <see cref="LocalServerOptions.LoginLockTime"/>. An address is allowed ten times the failures of one account. A try
/// too early is refused with <see cref="ErrorCodes.TooManyLogins"/> without the password being checked. A success
/// clears the account's count. Thread-safe.
/// </summary>
public sealed class LoginThrottle
{
    const int AddressFactor = 10;
    const int MaxTracked = 100_000;

    readonly Dictionary<string, Failures> _failures = new(StringComparer.Ordinal);

    sealed class Failures
    {
        public int Count;
        public DateTimeOffset Last;
    }

    /// <summary>
    /// Throws <see cref="ErrorCodes.TooManyLogins"/> when the account must wait, or, for an account that does not
    /// exist, the address.
    /// </summary>
    public void CheckAllowed(LocalServerOptions options, string account, bool accountExists, string address)
    {
        var now = options.Time.GetUtcNow();
        lock (_failures)
        {
            if (accountExists ? MustWait(options, AccountKey(account), 1, now) : MustWait(options, AddressKey(address), AddressFactor, now))
                throw new ActionError(ErrorCodes.TooManyLogins, "too many failed logins; wait");
        }
    }

    /// <summary>Counts a wrong password for the account, or, for an account that does not exist, for the address.</summary>
    public void Failed(LocalServerOptions options, string account, bool accountExists, string address)
    {
        var now = options.Time.GetUtcNow();
        lock (_failures)
        {
            // A flood of made-up accounts cannot grow the table without end: the oldest half goes.
            if (_failures.Count >= MaxTracked)
                foreach (var old in _failures.OrderBy(o => o.Value.Last).Take(MaxTracked / 2).Select(o => o.Key).ToList()) _failures.Remove(old);
            var key = accountExists ? AccountKey(account) : AddressKey(address);
            if (!_failures.TryGetValue(key, out var f) || now - f.Last > options.LoginLockTime) _failures[key] = f = new Failures();
            f.Count++;
            f.Last = now;
        }
    }

    /// <summary>A right password: the account starts again from no failures.</summary>
    public void Succeeded(string account)
    {
        lock (_failures) _failures.Remove(AccountKey(account));
    }

    bool MustWait(LocalServerOptions options, string key, int factor, DateTimeOffset now)
    {
        if (!_failures.TryGetValue(key, out var f)) return false;
        if (f.Count >= options.LoginFailuresBeforeLock * factor) return now - f.Last < options.LoginLockTime;
        int over = f.Count - options.LoginFailuresBeforeDelay * factor;
        if (over < 0) return false;
        var delay = TimeSpan.FromSeconds(Math.Pow(2, Math.Min(over, 16)));
        return now - f.Last < delay;
    }

    static string AccountKey(string account) => "id:" + account.ToUpperInvariant();
    static string AddressKey(string address) => "ip:" + address;
}

using System.Net;

namespace Vorna.Game.Net;

/// <summary>
/// Which game-server hosts the client may connect to (and so send the login token to): a host the
/// master server itself named (room to enter, unfinished game, room lists), the master server's own
/// host, or a host under the master server's domain or the base domain of the version check.
/// Addresses relayed from other players (table invitations) must pass the domain test.
/// </summary>
public static class GameServerAddressRule
{
    /// <summary>True when <paramref name="host"/> may be used as a game server. Any thread.</summary>
    public static bool IsAllowed(string? host, IEnumerable<string> namedByMaster, string? masterHost, string? baseDomain)
    {
        var h = Normalize(host);
        if (h == null) return false;
        if (namedByMaster.Any(n => Normalize(n) == h)) return true;
        var master = Normalize(masterHost);
        if (master != null && h == master) return true;
        if (IsIpLiteral(h)) return false; // an address is never "under" a domain
        return IsUnder(h, DomainOf(master)) || IsUnder(h, DomainOf(Normalize(HostOf(baseDomain))));
    }

    /// <summary>The host in lower case without a trailing dot, or null when it is not a plain host name or address.</summary>
    internal static string? Normalize(string? host)
    {
        if (string.IsNullOrWhiteSpace(host)) return null;
        var h = host.Trim().TrimEnd('.').ToLowerInvariant();
        return Uri.CheckHostName(h) is UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6 ? h : null;
    }

    /// <summary>The domain a host belongs to: without its first label when it has three or more, else itself; none for an address.</summary>
    internal static string? DomainOf(string? host)
    {
        if (host == null || IsIpLiteral(host)) return null;
        var labels = host.Split('.');
        if (labels.Length < 2) return null; // a single label ("localhost") names no domain
        return labels.Length >= 3 ? string.Join('.', labels, 1, labels.Length - 1) : host;
    }

    static string? HostOf(string? addressOrDomain)
    {
        if (string.IsNullOrWhiteSpace(addressOrDomain)) return null;
        var text = addressOrDomain.Trim();
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Host.Length > 0) return uri.Host;
        var end = text.IndexOfAny(['/', ':']);
        return end >= 0 ? text[..end] : text;
    }

    static bool IsUnder(string host, string? domain) => domain != null && (host == domain || host.EndsWith("." + domain, StringComparison.Ordinal));

    static bool IsIpLiteral(string host) => IPAddress.TryParse(host, out _);
}

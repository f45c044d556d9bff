namespace Vorna.Game.Tests.net;

internal static class LogAssert
{
    /// <summary>No captured line holds the key, its two halves, or any of the given secrets.</summary>
    public static void NoSecrets(TestHost h, params string[] secrets)
    {
        var lines = h.LogLines;
        Assert.NotEmpty(lines);
        var banned = secrets.Where(s => s.Length > 0).Append(h.Key).Append(h.Key[..44]).Append(h.Key[44..]).ToArray();
        foreach (var line in lines)
            foreach (var s in banned)
                Assert.False(line.Contains(s, StringComparison.Ordinal), "A log line holds a secret: " + line.Replace(s, "<secret>"));
    }
}

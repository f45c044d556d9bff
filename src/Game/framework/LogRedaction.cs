using System.Text.RegularExpressions;
using Vorna.Engine.Logging;

namespace Vorna.Game.Framework;

/// <summary>
/// Masks credentials in a log line: login tokens, passwords, store receipts, purchase tokens and
/// signatures, in JSON ("Token":"...") and in key=value / key: value forms. Installed as the
/// engine's log filter so every line of the client passes through it.
/// </summary>
public static partial class LogRedaction
{
    public const string Mask = "***";

    // Key names that carry a secret; matched as a whole key name, any letter case, with an optional
    // prefix such as "Guest", "Login", "FacebookClient" or "purchase".
    const string SecretKey = @"[A-Za-z_]*(?:token|password|passwd|receipt|signature|originaljson)[A-Za-z_]*|VornaSaveData|GcmKey|FcmKey|ApnsKey";

    // "Key": "string with \" escapes" | "Key": number/literal
    [GeneratedRegex("(\"(?:" + SecretKey + ")\"\\s*:\\s*)(\"(?:[^\"\\\\]|\\\\.)*\"|[^,}\\]\\s]+)", RegexOptions.IgnoreCase)]
    private static partial Regex JsonPair();

    // Escaped JSON inside a JSON string: \"Key\":\"value\"
    [GeneratedRegex("(\\\\\"(?:" + SecretKey + ")\\\\\"\\s*:\\s*)(\\\\\".*?\\\\\"|[^,}\\]\\s\\\\]+)", RegexOptions.IgnoreCase)]
    private static partial Regex EscapedJsonPair();

    // Key=value, Key: value (a quoted value, or up to whitespace, '&', ',' or ';')
    [GeneratedRegex("(?<![\"\\\\A-Za-z_])((?:" + SecretKey + ")\\s*[=:]\\s*)(\"[^\"]*\"|[^\\s&,;]+)", RegexOptions.IgnoreCase)]
    private static partial Regex KeyValue();

    /// <summary>The line with every secret value replaced by <see cref="Mask"/>. Any thread.</summary>
    public static string Redact(string line)
    {
        if (string.IsNullOrEmpty(line)) return line ?? "";
        var s = JsonPair().Replace(line, m => m.Groups[1].Value + "\"" + Mask + "\"");
        s = EscapedJsonPair().Replace(s, m => m.Groups[1].Value + "\\\"" + Mask + "\\\"");
        return KeyValue().Replace(s, m => m.Groups[1].Value + Mask);
    }

    /// <summary>Makes <see cref="Redact"/> the engine's log filter; the bootstrap calls it once, before the first line.</summary>
    public static void Install() => Log.Filter = Redact;
}

using Vorna.Game.Framework;
using System.Text.Json;

namespace Vorna.Game.Social;

/// <summary>Where the social screens open Facebook dialogs: the desktop sandbox unless a test installs a fake.</summary>
public static class SocialFacebook
{
    static IFacebookDialogs? _dialogs { get => GameContext.State<PerGame>()._dialogs; set => GameContext.State<PerGame>()._dialogs = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public IFacebookDialogs? _dialogs;
    }

    /// <summary>The dialogs in use. Main thread.</summary>
    public static IFacebookDialogs Dialogs
    {
        get => _dialogs ??= new SandboxDialogs();
        set => _dialogs = value;
    }

    public static void Reset() => _dialogs = null;

    /// <summary>True when a raw dialog result is a JSON object with a "cancelled" key (whatever its value).</summary>
    public static bool IsCancelled(string? raw)
    {
        if (string.IsNullOrEmpty(raw)) return false;
        try
        {
            using var doc = JsonDocument.Parse(raw);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("cancelled", out _);
        }
        catch (JsonException) { return false; }
    }

    // Behaves like the test mode of the real dialogs: every share is posted, every request is sent to
    // the chosen friends under a fresh request id.
    sealed class SandboxDialogs : IFacebookDialogs
    {
        int _next = 1000;

        public void ShareLink(string link, Action<FacebookDialogResult> done) =>
            done(new FacebookDialogResult(null, JsonSerializer.Serialize(new { postId = "sandbox_" + _next++ })));

        public void AppRequest(string message, IReadOnlyList<string> to, string title, Action<FacebookDialogResult> done) =>
            done(new FacebookDialogResult(null, JsonSerializer.Serialize(new Dictionary<string, string>
            {
                ["request"] = "sandbox_request_" + _next++,
                ["to"] = string.Join(",", to),
            })));
    }
}

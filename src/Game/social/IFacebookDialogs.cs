namespace Vorna.Game.Social;

/// <summary>The answer of a Facebook dialog: an error text, or the raw JSON result (null when the dialog gave none).</summary>
public sealed record FacebookDialogResult(string? Error, string? RawResult);

/// <summary>
/// The Facebook dialogs the social screens open: the share-link dialog and app requests to friends.
/// The desktop build uses a sandbox; tests use fakes. Callbacks run on the main thread.
/// </summary>
public interface IFacebookDialogs
{
    /// <summary>Opens the share-link dialog for <paramref name="link"/>.</summary>
    void ShareLink(string link, Action<FacebookDialogResult> done);

    /// <summary>Sends an app request with a message and title to the given friends (all recipients when empty).</summary>
    void AppRequest(string message, IReadOnlyList<string> to, string title, Action<FacebookDialogResult> done);
}

using System.Collections;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Vorna.Engine.Net;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// The common shape of the manager's own web operations: post one encrypted request, then tell apart
// a transport failure, a plain error report and an encrypted reply. Each operation decides what
// follows; StandardFailure gives the usual error event.
public sealed partial class ServerManager
{
    /// <summary>What one web action ended with; exactly one of the three is set, or none when the reply could not be read.</summary>
    internal sealed class WebOutcome
    {
        public string? TransportError;
        public ErrorReport? Error;
        public string? Reply;
        public bool Unreadable => TransportError == null && Error == null && Reply == null;
    }

    /// <summary>A request with "Action" first.</summary>
    internal static JsonObject NewRequest(string action) => new() { ["Action"] = action };

    /// <summary>The stored login token, or the empty text.</summary>
    internal static string StoredToken => PlayerPrefs.GetString(PreferenceKeys.VornaSaveData, "");

    /// <summary>
    /// Posts <paramref name="request"/> to <paramref name="url"/> (multipart when <paramref name="fileParts"/>
    /// come first) and fills <paramref name="outcome"/>. Logs the action word and the address only.
    /// </summary>
    internal IEnumerator PostWebAction(string url, JsonObject request, WebOutcome outcome, bool netLog = true, IReadOnlyList<WebFormPart>? fileParts = null)
    {
        var action = request["Action"]?.ToString() ?? "";
        string data;
        try { data = Encrypt.EncryptAES(request.ToJsonString()); }
        catch (CryptographicException e) { Debug.LogError(action + ": " + e.Message); yield break; }
        if (netLog) AddNetLog(action);
        Debug.Log("WebAction " + action + " " + url);

        WebRequest webRequest;
        try
        {
            webRequest = fileParts == null
                ? WebRequest.PostForm(url, [new("Data", data)])
                : WebRequest.PostMultipart(url, [.. fileParts, WebFormPart.Field("Data", data)]);
        }
        catch (ArgumentException)
        {
            outcome.TransportError = "No usable server address for " + action;
            yield break;
        }
        yield return webRequest.Send(World);

        if (webRequest.Error != null)
        {
            Debug.LogError("WebAction " + action + " failed: " + webRequest.Error);
            outcome.TransportError = webRequest.Error;
            yield break;
        }
        var body = webRequest.Text;
        if (ErrorReport.IsErrorReply(body))
        {
            outcome.Error = ErrorReport.Read(body);
            if (outcome.Error != null) Debug.Log("WebAction " + action + " error " + outcome.Error.ErrorCode);
            yield break;
        }
        try { outcome.Reply = Encrypt.DecryptAES(body); }
        catch (CryptographicException e) { Debug.LogError(action + ": " + e.Message); }
    }

    /// <summary>
    /// The usual failure handling: a transport failure raises the error event with <paramref name="transportCode"/>
    /// and the one text <paramref name="transportText"/> (NOTIFICATION/NOT_CONNECTED_INTERNET by default), an error
    /// reply with the server's code and texts. True when the outcome was a failure (or unreadable) and the caller should stop.
    /// </summary>
    internal bool StandardFailure(WebOutcome outcome, string transportCode = "E001", string? transportText = null)
    {
        if (outcome.TransportError != null)
        {
            SendServerError(transportCode, [transportText ?? Text("NOTIFICATION", "NOT_CONNECTED_INTERNET")], outcome.TransportError);
            return true;
        }
        if (outcome.Error != null)
        {
            SendServerError(outcome.Error.ErrorCode, outcome.Error.ErrorMessage, "");
            return true;
        }
        return outcome.Reply == null;
    }
}

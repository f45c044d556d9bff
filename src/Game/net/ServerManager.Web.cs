using System.Collections;
using System.Security.Cryptography;
using Vorna.Engine.Net;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// The gateway for request objects: encrypt, post, and deliver the outcome with the error popups
// chosen by code. Only the action word and the address are ever logged, never a body.
public sealed partial class ServerManager
{
    sealed class PendingProtocol
    {
        public Routine? Routine;
        public WebRequest? Request;
    }

    readonly List<PendingProtocol> _pendingProtocols = new();

    /// <summary>Starts sending <paramref name="protocol"/> on this manager and returns at once; main thread.</summary>
    public void SendProtocol(ProtocolBase protocol)
    {
        ArgumentNullException.ThrowIfNull(protocol);
        if (protocol.SendObject == null)
            throw new InvalidOperationException($"{protocol.GetType().Name} has no SendObject; build it in the constructor with \"Action\" first");
        var pending = new PendingProtocol();
        _pendingProtocols.Add(pending);
        pending.Routine = StartRoutine(SendProtocolRoutine(protocol, pending));
        if (pending.Routine.IsDone) _pendingProtocols.Remove(pending);
    }

    /// <summary>Cancels every request object still waiting for its reply; none of them is called back. Main thread.</summary>
    public void StopSendProtocol()
    {
        var all = _pendingProtocols.ToArray();
        _pendingProtocols.Clear();
        foreach (var p in all)
        {
            StopRoutine(p.Routine);
            p.Request?.Abort();
        }
    }

    /// <summary>Raises <see cref="OnServerError"/> with the JSON text of an error report; <paramref name="wwwError"/> is not used.</summary>
    public void SendServerError(string code, List<string> messageList, string wwwError)
    {
        var json = new ErrorReport(code, messageList).ToJson();
        OnServerError?.Invoke(json);
    }

    IEnumerator SendProtocolRoutine(ProtocolBase protocol, PendingProtocol pending)
    {
        try
        {
            var action = protocol.Action;
            string data;
            try { data = Encrypt.EncryptAES(protocol.SendObject!.ToJsonString()); }
            catch (CryptographicException e) { Debug.LogError(action + ": " + e.Message); yield break; }

            AddNetLog(action);
            if (string.IsNullOrEmpty(protocol.url)) protocol.url = gameDataServerUrl;
            Debug.Log("SendProtocol " + action + " " + protocol.url);

            string? transportError = null;
            WebRequest? request = null;
            try { request = WebRequest.PostForm(protocol.url, [new("Data", data)]); }
            catch (ArgumentException) { transportError = "No usable server address for " + action; }

            if (request != null)
            {
                pending.Request = request;
                yield return request.Send(World);
                transportError = request.Error;
            }

            if (transportError != null) { OnProtocolTransportFailure(protocol, transportError); yield break; }

            var body = request!.Text;
            if (ErrorReport.IsErrorReply(body)) { OnProtocolErrorReply(protocol, body); yield break; }

            string plain;
            try { plain = Encrypt.DecryptAES(body); }
            catch (CryptographicException e) { Debug.LogError(action + ": " + e.Message); yield break; }
            Debug.Log("SendProtocol " + action + " reply received");
            protocol.OnResponse(plain);
        }
        finally
        {
            _pendingProtocols.Remove(pending);
        }
    }

    void OnProtocolTransportFailure(ProtocolBase protocol, string error)
    {
        Debug.LogError("SendProtocol " + protocol.Action + " failed: " + error);
        if (!protocol.skipError)
            PopupManager.Instance.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
        if (protocol is GetVersion) protocol.OnError(error);
    }

    void OnProtocolErrorReply(ProtocolBase protocol, string body)
    {
        if (protocol.skipError) return;
        var report = ErrorReport.Read(body);
        if (report == null) return;
        var code = report.ErrorCode ?? "";
        var message = report.Message;
        var popups = PopupManager.Instance;
        if (code == "E210") popups.ShowPopup("NeedDiamondPopup");
        else if (code == "E321") popups.ShowPopup("NeedSignInPanel");
        else if (code == "E502") (popups.ShowPopup("NeedDiamondPopup") as NeedDiamondPopup)?.SetMessage(message);
        else if (popups.IsShowPopups("CouponPopup")) popups.ShowFadeMessagePopup(message, Color.White, 2f);
        else if (code == "E901") popups.ShowNotificationPopup(message);
        else popups.ShowNotificationStorePopup(message);
        Debug.Log("Error " + code + " " + message);
        protocol.ErrorReply = report;
        protocol.OnError(message);
    }

    /// <summary>A text of the string table, or the key itself when the table lacks it.</summary>
    internal static string Text(string category, string key) => StringDataManager.GetString(category, key) ?? key;
}

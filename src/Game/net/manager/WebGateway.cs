using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Vorna.Engine.Net;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>
/// The web gateway of the server manager: the endpoints, the encrypted posts of request objects and of the
/// manager's own web actions, the error popups chosen by code, and the net log. Only the action word and the
/// address are ever logged, never a body. Main thread.
/// </summary>
internal sealed class WebGateway(ServerManager manager)
{
    public const int NetLogLimit = 10;

    public string[] versionCheckUrls = ClientSettings.Current.VersionCheckUrls.ToArray();
    public int versionUrlIndex;
    public string authServerUrl = "";
    public string gameDataServerUrl = "";
    public string _3rdPartyPaymentUrl = "";
    public string contentServerUrl = "";
    public string fileUploadUrl = "";
    public string newsUrl = "";
    public string webBaseUrl = "";
    public Stack<string> netLogs = new();

    sealed class PendingProtocol
    {
        public Routine? Routine;
        public WebRequest? Request;
    }

    readonly List<PendingProtocol> _pendingProtocols = new();

    public string WebPageUrl(string path) => (webBaseUrl.Contains("://", StringComparison.Ordinal) ? webBaseUrl : "https://" + webBaseUrl) + path;

    public int VersionUrlIndex
    {
        get => versionUrlIndex;
        set => versionUrlIndex = value >= 0 && value < versionCheckUrls.Length ? value : 0;
    }

    public string VersionCheckUrl
    {
        get
        {
            var url = versionUrlIndex < versionCheckUrls.Length ? versionCheckUrls[versionUrlIndex] : "";
            Debug.Log("VersionCheckUrl " + versionUrlIndex.ToString(CultureInfo.InvariantCulture) + " " + url);
            return url;
        }
    }

    /// <summary>Sets every web endpoint from the version-check reply and returns the master server it names; null (nothing changed) when the reply cannot be read.</summary>
    public ServerInfo? ApplyUrlInfo(string json)
    {
        var data = JsonReply.Read<GetVersionData>(json, "GetVersionData");
        if (data == null) return null;
        var info = data.serverAddressInfo ?? new ServerAddressInfo();
        authServerUrl = (info.webApi ?? new()).Url + "/auth.php";
        gameDataServerUrl = (info.webApi ?? new()).Url + "/GameData.php";
        fileUploadUrl = (info.fileUpload ?? new()).Url + "/Upload.php";
        _3rdPartyPaymentUrl = (info._3rdPartyPayment ?? new()).Url + "/store/3rdparty/getToken4Payment.php?params=";
        contentServerUrl = (info.contentServer ?? new()).extrainfo ?? "";
        var master = info.masterServer ?? new();
        newsUrl = info.news ?? "";
        webBaseUrl = info.baseDomain ?? "";
        return master;
    }

    public void AddNetLog(string log)
    {
        if (netLogs.Count > NetLogLimit) netLogs.Pop();
        netLogs.Push(log + "(" + manager.World.Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + ")");
    }

    public string GetNetLog() => string.Join(",\n", netLogs);

    public void SendProtocol(ProtocolBase protocol)
    {
        ArgumentNullException.ThrowIfNull(protocol);
        if (protocol.SendObject == null)
            throw new InvalidOperationException($"{protocol.GetType().Name} has no SendObject; build it in the constructor with \"Action\" first");
        var pending = new PendingProtocol();
        _pendingProtocols.Add(pending);
        pending.Routine = manager.StartRoutine(SendProtocolRoutine(protocol, pending));
        if (pending.Routine.IsDone) _pendingProtocols.Remove(pending);
    }

    public void StopSendProtocol()
    {
        var all = _pendingProtocols.ToArray();
        _pendingProtocols.Clear();
        foreach (var p in all)
        {
            manager.StopRoutine(p.Routine);
            p.Request?.Abort();
        }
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
                yield return request.Send(manager.World);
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
            manager.Popups.ShowNotificationStorePopup(ServerManager.Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
        if (protocol is GetVersion) protocol.OnError(error);
    }

    void OnProtocolErrorReply(ProtocolBase protocol, string body)
    {
        if (protocol.skipError) return;
        var report = ErrorReport.Read(body);
        if (report == null) return;
        var code = report.ErrorCode ?? "";
        var message = report.Message;
        var popups = manager.Popups;
        if (code == "E210") popups.ShowPopup(NeedDiamondPopup.PopupName);
        else if (code == "E321") popups.ShowPopup(ScreenNames.NeedSignInPanel);
        else if (code == "E502") popups.TypedPopup<NeedDiamondPopup>(NeedDiamondPopup.PopupName, show: true).SetMessage(message);
        else if (popups.IsShowPopups(ScreenNames.CouponPopup)) popups.ShowFadeMessagePopup(message, Color.White, 2f);
        else if (code == "E901") popups.ShowNotificationPopup(message);
        else popups.ShowNotificationStorePopup(message);
        Debug.Log("Error " + code + " " + message);
        protocol.ErrorReply = report;
        protocol.OnError(message);
    }

    /// <summary>
    /// Posts <paramref name="request"/> to <paramref name="url"/> (multipart when <paramref name="fileParts"/>
    /// come first) and fills <paramref name="outcome"/>. Logs the action word and the address only.
    /// </summary>
    public IEnumerator PostWebAction(string url, JsonObject request, ServerManager.WebOutcome outcome, bool netLog = true, IReadOnlyList<WebFormPart>? fileParts = null)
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
        yield return webRequest.Send(manager.World);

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
    public bool StandardFailure(ServerManager.WebOutcome outcome, string transportCode = "E001", string? transportText = null)
    {
        if (outcome.TransportError != null)
        {
            manager.SendServerError(transportCode, [transportText ?? ServerManager.Text("NOTIFICATION", "NOT_CONNECTED_INTERNET")], outcome.TransportError);
            return true;
        }
        if (outcome.Error != null)
        {
            manager.SendServerError(outcome.Error.ErrorCode, outcome.Error.ErrorMessage, "");
            return true;
        }
        return outcome.Reply == null;
    }

    /// <summary>
    /// Posts to the game-data endpoint. With <paramref name="overlay"/> the transaction overlay is shown
    /// before the post and hidden as soon as a reply body arrived (a transport failure leaves it to the error policy).
    /// </summary>
    public IEnumerator PostGameData(JsonObject request, ServerManager.WebOutcome outcome, bool netLog = true, bool overlay = false)
    {
        if (overlay) manager.Popups.ShowPopup(LoadingTransactionPopup.PopupName);
        yield return PostWebAction(gameDataServerUrl, request, outcome, netLog);
        if (overlay && outcome.TransportError == null) manager.Popups.HidePopups(LoadingTransactionPopup.PopupName);
    }

    /// <summary><see cref="StandardFailure"/>, and an error reply's message also in the store notification.</summary>
    public bool FailureWithNotice(ServerManager.WebOutcome outcome, string transportCode = "E001", string? transportText = null)
    {
        var failed = StandardFailure(outcome, transportCode, transportText);
        if (outcome.Error != null) manager.Popups.ShowNotificationStorePopup(outcome.Error.Message);
        return failed;
    }

    /// <summary>The transport failure of the operations that spend currency: "E003" with POPUPS/IOS_ONLY_DISCONNECT_POPUP.</summary>
    public bool SpendingFailureWithNotice(ServerManager.WebOutcome outcome) =>
        FailureWithNotice(outcome, "E003", ServerManager.Text("POPUPS", "IOS_ONLY_DISCONNECT_POPUP"));
}

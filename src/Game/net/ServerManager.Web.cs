using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Engine.Net;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>The front of the web gateway: the endpoints, the request objects, the error report and the net log.</summary>
public sealed partial class ServerManager
{
    public const int NetLogLimit = WebGateway.NetLogLimit;

    public string[] versionCheckUrls { get => Web.versionCheckUrls; set => Web.versionCheckUrls = value; }
    public int versionUrlIndex { get => Web.versionUrlIndex; set => Web.versionUrlIndex = value; }
    public string authServerUrl { get => Web.authServerUrl; set => Web.authServerUrl = value; }
    public string gameDataServerUrl { get => Web.gameDataServerUrl; set => Web.gameDataServerUrl = value; }
    public string _3rdPartyPaymentUrl { get => Web._3rdPartyPaymentUrl; set => Web._3rdPartyPaymentUrl = value; }
    public string contentServerUrl { get => Web.contentServerUrl; set => Web.contentServerUrl = value; }
    public string fileUploadUrl { get => Web.fileUploadUrl; set => Web.fileUploadUrl = value; }
    public string newsUrl { get => Web.newsUrl; set => Web.newsUrl = value; }
    public string webBaseUrl { get => Web.webBaseUrl; set => Web.webBaseUrl = value; }
    public Stack<string> netLogs { get => Web.netLogs; set => Web.netLogs = value; }

    /// <summary>A page of the web servers: the base domain is reached over HTTPS unless it names its own scheme (the local servers').</summary>
    public string WebPageUrl(string path) => Web.WebPageUrl(path);

    /// <summary>Index of the version-check address to use next; writing a value at or past the end stores 0.</summary>
    public int VersionUrlIndex { get => Web.VersionUrlIndex; set => Web.VersionUrlIndex = value; }

    /// <summary>The version-check address at <see cref="VersionUrlIndex"/>; logs the index and the address.</summary>
    public string VersionCheckUrl => Web.VersionCheckUrl;

    /// <summary>Sets every endpoint and the master-server address from the version-check reply; an unreadable reply changes nothing.</summary>
    public void GetUrlInfo(string json)
    {
        var master = Web.ApplyUrlInfo(json);
        if (master == null) return;
        masterServerIP = master.address ?? "";
        masterServerPort = master.port;
        Debug.Log("Master server " + masterServerIP + ":" + masterServerPort.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Starts sending <paramref name="protocol"/> on this manager and returns at once; main thread.</summary>
    public void SendProtocol(ProtocolBase protocol) => Web.SendProtocol(protocol);

    /// <summary>Cancels every request object still waiting for its reply; none of them is called back. Main thread.</summary>
    public void StopSendProtocol() => Web.StopSendProtocol();

    /// <summary>Raises <see cref="OnServerError"/> with the JSON text of an error report; <paramref name="wwwError"/> is not used.</summary>
    public void SendServerError(string code, List<string> messageList, string wwwError)
    {
        var json = new ErrorReport(code, messageList).ToJson();
        OnServerError?.Invoke(json);
    }

    /// <summary>Pushes the text with the current UTC time; when more than <see cref="NetLogLimit"/> entries are held the newest is dropped first.</summary>
    public void AddNetLog(string log) => Web.AddNetLog(log);

    /// <summary>The entries, most recent first, joined with ",\n".</summary>
    public string GetNetLog() => Web.GetNetLog();

    /// <summary>Posts one of the manager's own web actions and fills <paramref name="outcome"/>; see <see cref="WebGateway.PostWebAction"/>.</summary>
    internal IEnumerator PostWebAction(string url, JsonObject request, WebOutcome outcome, bool netLog = true, IReadOnlyList<WebFormPart>? fileParts = null) =>
        Web.PostWebAction(url, request, outcome, netLog, fileParts);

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

    /// <summary>A text of the string table, or the key itself when the table lacks it.</summary>
    internal static string Text(string category, string key) => StringDataManager.GetString(category, key) ?? key;
}

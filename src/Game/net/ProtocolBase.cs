using System.Text.Json.Nodes;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>
/// Base of every web request object. The constructor of a derived class builds <see cref="SendObject"/>
/// with "Action" first; the caller sends it with <see cref="ServerManager.SendProtocol"/>, and later, on
/// the main thread, at most one of <see cref="OnResponse"/> or <see cref="OnError"/> runs.
/// </summary>
public class ProtocolBase
{
    /// <summary>The endpoint; empty means the game-data endpoint.</summary>
    public string url = "";
    /// <summary>The request; its first property is "Action".</summary>
    public JsonObject? SendObject { get; set; }
    /// <summary>When true an error reply shows no popup and calls no <see cref="OnError"/>; a transport failure shows nothing.</summary>
    public bool skipError;

    /// <summary>The decrypted reply text; main thread.</summary>
    public virtual void OnResponse(string json) { }

    /// <summary>The server's error text in the active language (for the version check also a transport error text); main thread.</summary>
    public virtual void OnError(string json) { }

    /// <summary>The value of "Action", or the empty text.</summary>
    public string Action => SendObject?["Action"]?.GetValueKind() == System.Text.Json.JsonValueKind.String ? (string)SendObject["Action"]! : "";

    /// <summary>Starts a request object with "Action" first.</summary>
    protected static JsonObject Request(string action) => new() { ["Action"] = action };

    /// <summary>The stored login token (preference "VornaSaveData"), or the empty text.</summary>
    protected static string StoredToken => PlayerPrefs.GetString(PreferenceKeys.VornaSaveData, "");
}

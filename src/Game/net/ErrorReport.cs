using System.Text.Json;
using System.Text.Json.Serialization;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>A server error: a code ("E" and three digits) and its message in each language (0 EN, 1 ID, 2 CN).</summary>
public sealed class ErrorReport
{
    [JsonPropertyOrder(0)] public string ErrorCode = "";
    [JsonPropertyOrder(1)] public List<string> ErrorMessage = new();

    public ErrorReport() { }

    public ErrorReport(string code, List<string> messages)
    {
        ErrorCode = code;
        ErrorMessage = messages;
    }

    /// <summary>The message of the active language (the first one when the list is shorter), or the empty text.</summary>
    [JsonIgnore]
    public string Message => StringDataManager.PickByLanguage(ErrorMessage) ?? "";

    /// <summary>Compact JSON text {"ErrorCode":"...","ErrorMessage":[...]}.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, JsonReply.Options);

    /// <summary>Reads a report; null (with a log line) when the text is not one.</summary>
    public static ErrorReport? Read(string json)
    {
        var report = JsonReply.Read<ErrorReport>(json, "ErrorReport");
        if (report != null) report.ErrorMessage ??= new();
        return report;
    }

    /// <summary>True when a reply text is a plain error report rather than ciphertext.</summary>
    public static bool IsErrorReply(string body) => body.Contains("ErrorCode", StringComparison.Ordinal);
}

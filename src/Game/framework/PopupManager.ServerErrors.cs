using System.Text.Json;

namespace Vorna.Game;

/// <summary>The client's policy for the errors the server manager's own operations raise.</summary>
public sealed partial class PopupManager
{
    ServerManager? _subscribedTo;

    partial void SubscribeToServerErrors() => Subscribe(ServerManager.Instance);

    // A full restart replaces the server manager while this layer lives on; the policy follows the new one.
    protected override void Update()
    {
        if (ServerManager.HasInstance) Subscribe(ServerManager.Instance);
    }

    void Subscribe(ServerManager current)
    {
        if (current == _subscribedTo) return;
        current.OnServerError -= OnServerError;
        current.OnServerError += OnServerError;
        _subscribedTo = current;
    }

    /// <summary>
    /// Hides the loading indicators, then: "E301" anywhere in the code closes every popup and shows the
    /// text in the active language; "E003" shows the report's first text over the other popups; any
    /// other code with "E0" but neither "E001" nor "E002" closes every popup and shows the text in the
    /// active language. Other codes are left to the screen that asked.
    /// </summary>
    public void OnServerError(string jsonString)
    {
        Debug.Log("OnServerError " + jsonString);
        HidePopups("LoadingPopup", "LoadingTransactionPopup");
        if (!TryReadErrorReport(jsonString, out var code, out var messages)) return;
        if (code.Contains("E301"))
        {
            HideAllPopups("");
            ShowNotificationPopup(StringDataManager.PickByLanguage(messages) ?? "");
        }
        else if (code.Contains("E003"))
        {
            ShowNotificationPopup(messages.Count > 0 ? messages[0] : "");
        }
        else if (code.Contains("E0") && !code.Contains("E001") && !code.Contains("E002"))
        {
            HideAllPopups("");
            ShowNotificationPopup(StringDataManager.PickByLanguage(messages) ?? "");
        }
    }

    /// <summary>Reads {"ErrorCode": "E301", "ErrorMessage": ["en", "id", "cn"]}; a malformed report is logged and ignored.</summary>
    static bool TryReadErrorReport(string jsonString, out string code, out List<string> messages)
    {
        code = "";
        messages = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(jsonString ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            if (doc.RootElement.TryGetProperty("ErrorCode", out var c) && c.ValueKind == JsonValueKind.String)
                code = c.GetString() ?? "";
            if (doc.RootElement.TryGetProperty("ErrorMessage", out var m))
            {
                if (m.ValueKind == JsonValueKind.Array)
                    foreach (var e in m.EnumerateArray()) messages.Add(e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : e.ToString());
                else if (m.ValueKind == JsonValueKind.String)
                    messages.Add(m.GetString() ?? "");
            }
            return true;
        }
        catch (JsonException e)
        {
            Debug.LogWarning("Server error report is not readable JSON: " + e.Message);
            return false;
        }
    }
}

using Vorna.Game.Net;
namespace Vorna.Game.Framework;

/// <summary>The client's policy for the errors the server manager's own operations raise.</summary>
public sealed partial class PopupManager
{
    ServerManager? _subscribedTo;

    private partial void SubscribeToServerErrors() => Subscribe(ServerManager.Instance);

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
        HidePopups(LoadingPopup.PopupName, LoadingTransactionPopup.PopupName);
        var report = ErrorReport.Read(jsonString ?? "");
        if (report == null) return;
        var code = report.ErrorCode ?? "";
        var messages = report.ErrorMessage;
        if (code.Contains("E301"))
        {
            HideAllPopups("");
            ShowNotificationPopup(report.Message);
        }
        else if (code.Contains("E003"))
        {
            ShowNotificationPopup(messages.Count > 0 ? messages[0] : "");
        }
        else if (code.Contains("E0") && !code.Contains("E001") && !code.Contains("E002"))
        {
            HideAllPopups("");
            ShowNotificationPopup(report.Message);
        }
    }
}

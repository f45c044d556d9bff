using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Small steps the web-action families share: the token request, the post with the transaction
// overlay, the store notice of an error reply, and id lists written as JSON text.
public sealed partial class ServerManager
{
    internal const string TransactionPopup = "LoadingTransactionPopup";

    /// <summary>The light blue of the purchase and claim fade messages.</summary>
    internal static Color FadeBlue => GameTheme.Notice;

    /// <summary>A request with "Action" first and the stored login token second.</summary>
    internal static JsonObject TokenRequest(string action)
    {
        var request = NewRequest(action);
        request["Token"] = StoredToken;
        return request;
    }

    /// <summary>
    /// Posts to the game-data endpoint. With <paramref name="overlay"/> the transaction overlay is shown
    /// before the post and hidden as soon as a reply body arrived (a transport failure leaves it to the error policy).
    /// </summary>
    internal IEnumerator PostGameData(JsonObject request, WebOutcome outcome, bool netLog = true, bool overlay = false)
    {
        if (overlay) PopupManager.Instance.ShowPopup(TransactionPopup);
        yield return PostWebAction(gameDataServerUrl, request, outcome, netLog);
        if (overlay && outcome.TransportError == null) PopupManager.Instance.HidePopups(TransactionPopup);
    }

    /// <summary><see cref="StandardFailure"/>, and an error reply's message also in the store notification.</summary>
    internal bool FailureWithNotice(WebOutcome outcome, string transportCode = "E001", string? transportText = null)
    {
        var failed = StandardFailure(outcome, transportCode, transportText);
        if (outcome.Error != null) PopupManager.Instance.ShowNotificationStorePopup(outcome.Error.Message);
        return failed;
    }

    /// <summary>The transport failure of the operations that spend currency: "E003" with POPUPS/IOS_ONLY_DISCONNECT_POPUP.</summary>
    internal bool SpendingFailureWithNotice(WebOutcome outcome) =>
        FailureWithNotice(outcome, "E003", Text("POPUPS", "IOS_ONLY_DISCONNECT_POPUP"));

    /// <summary>An id list as compact JSON text, such as "[12,34]", for keys that carry it inside a string.</summary>
    internal static string IdListText(IEnumerable<int> ids) => new JsonArray(ids.Select(i => (JsonNode?)i).ToArray()).ToJsonString();

    /// <inheritdoc cref="IdListText(IEnumerable{int})"/>
    internal static string IdListText(IEnumerable<long> ids) => new JsonArray(ids.Select(i => (JsonNode?)i).ToArray()).ToJsonString();

    /// <summary>True when the current screen's root object carries this name.</summary>
    internal static bool CurrentSceneIs(string name) => SceneManager.CurrentScene?.GameObject.Name == name;
}

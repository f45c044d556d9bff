/*
 * Fetches the special-event numbers by posting to web.gameDataServerUrl through PostWebAction and
 * hands the reply text to the manager's event. A server error shows a store notice with its
 * message; other failures are left to StandardFailure.
 */
using System.Collections;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// The manager's own fetch of the special-event numbers; the lobby uses the request object instead. Main thread.
/// </summary>
internal sealed class SpecialEventActions(ServerManager m, WebGateway web)
{
    public void RequestSpecialEventNumbers() => m.StartRoutine(GetSpecialEventNumbers());

    public IEnumerator GetSpecialEventNumbers()
    {
        var request = NewRequest("GetSpecialEventNumbers");
        request["Token"] = StoredToken;
        request["LoginOs"] = m.loginOS;
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.gameDataServerUrl, request, outcome);
        if (web.StandardFailure(outcome))
        {
            if (outcome.Error != null) m.Popups.ShowNotificationStorePopup(outcome.Error.Message);
            yield break;
        }
        // The player may have changed scene while the request ran, so the reply is dropped unless
        // the main menu is current.
        if (m.OnGetSpecialEventNumbers != null && SceneManager.CurrentScene?.GameObject.Name == ScreenNames.MainMenuScene)
            m.OnGetSpecialEventNumbers(outcome.Reply!);
    }
}

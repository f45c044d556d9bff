using System.Collections;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// The manager's own fetch of the special-event numbers; the lobby uses the request object instead.
public sealed partial class ServerManager
{
    /// <summary>Runs <see cref="GetSpecialEventNumbers()"/>; the reply reaches <see cref="OnGetSpecialEventNumbers"/> only in the main menu. Main thread.</summary>
    public void RequestSpecialEventNumbers() => StartRoutine(GetSpecialEventNumbers());

    public IEnumerator GetSpecialEventNumbers()
    {
        var request = NewRequest("GetSpecialEventNumbers");
        request["Token"] = StoredToken;
        request["LoginOs"] = loginOS;
        var outcome = new WebOutcome();
        yield return PostWebAction(gameDataServerUrl, request, outcome);
        if (StandardFailure(outcome))
        {
            if (outcome.Error != null) PopupManager.Instance.ShowNotificationStorePopup(outcome.Error.Message);
            yield break;
        }
        if (OnGetSpecialEventNumbers != null && SceneManager.CurrentScene?.GameObject.Name == "MainMenuScene")
            OnGetSpecialEventNumbers(outcome.Reply!);
    }
}

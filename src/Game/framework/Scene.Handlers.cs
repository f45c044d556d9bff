using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The base screen's friend-request badge and its pause and focus handling.</summary>
public partial class Scene
{
    /// <summary>The friend-request badge (optional).</summary>
    public GameObject? FriendRequestCountBG;
    /// <summary>The badge's number (optional).</summary>
    public Text? FriendRequestCountText;

    // Coming back to the lobby or the tournament screen ends any table connection still up.
    private partial void OnCreated()
    {
        var active = World.Scenes.ActiveScene;
        if (active is ScreenNames.MainMenuScene or ScreenNames.TournamentScene && GameServices.Get<IConnectionState>() is { IsGameConnected: true } links)
            links.DisconnectGame();
    }

    /// <summary>Shows the number of waiting friend requests on the badge, at most 99; hides the badge at 0.</summary>
    public void UpdateMessageAndFriendCount()
    {
        if (FriendRequestCountBG == null) return;
        var count = Math.Min(GameServices.Get<IPendingFriendRequests>().Count, 99);
        if (count <= 0)
        {
            FriendRequestCountBG.SetActive(false);
            return;
        }
        FriendRequestCountBG.SetActive(true);
        if (FriendRequestCountText != null) FriendRequestCountText.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Pause or resume: the web view closes; when pausing, the native keyboard closes and unconsumed purchases are saved.</summary>
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (PopupManager.IsInit()) PopupManager.Instance.HidePopups(ScreenNames.NewWebViewPopup);
        if (!pauseStatus) return;
        WindowKeyboard.Shared.close();
        GameServices.Get<IUnconsumedPurchases>().Save();
    }

    /// <summary>
    /// Focus regained: with the relevant link up (the game link at the table, the master link elsewhere
    /// once start-up is over) the master keep-alive runs again; with it down and not reconnecting, the
    /// app starts over from the loading screen with a new server manager.
    /// </summary>
    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus) return;
        var links = GameServices.Get<IConnectionState>();
        bool connecting;
        if (World.Scenes.ActiveScene == ScreenNames.RoomScene)
        {
            if (links.IsGameConnected) return;
            connecting = links.IsGameConnecting;
        }
        else
        {
            if (links.InStartUp) return;
            if (links.IsMasterConnected)
            {
                StartRoutine(links.MasterKeepAlive(10f));
                return;
            }
            connecting = links.IsMasterConnecting;
        }
        if (connecting) return;
        PopupManager.Instance.HideAllPopups("");
        links.DiscardForRestart();
        SceneManager.LoadScene(ScreenNames.LoadingScene);
    }
}

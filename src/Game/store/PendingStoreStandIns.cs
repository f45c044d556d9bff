using Vorna.Engine.Objects;

namespace Vorna.Game;

// Stand-ins for the neighbours the store talks to before they land: the event controller's last
// record and the main menu's pieces. The lead deletes this file at merge.
public static class PendingStoreStandIns
{
    static SpecialEventData _lastEventState = new();

    extension(SpecialEventController controller)
    {
        /// <summary>The last event state the controller read.</summary>
        public SpecialEventData specialEventData
        {
            get => _lastEventState;
            set => _lastEventState = value ?? new SpecialEventData();
        }

        /// <summary>Shows the active card-face design on the main menu's card-pack icon.</summary>
        public void SetCardPackIcon(int productKey) => _lastEventState.ActiveCardPack = productKey;
    }
}

/// <summary>Stand-in for the main menu: its loading mark, pay-method list and the operations web pages run.</summary>
public class MainMenuScene : Scene
{
    public static MainMenuScene? Instance => SceneManager.CurrentScene as MainMenuScene;

    public GameObject? loading;
    public ThirdPartyListView? thirdPartyListView;
    public readonly List<string> Calls = new();

    public virtual void GoToStoreScene() => Calls.Add("store");
    public virtual void GoToTournamentScene() => Calls.Add("tournament");
    public virtual void GoToFindRoomScene() => Calls.Add("findroom");
    public virtual void Gift_Click() => Calls.Add("giftbox");
    public virtual void Message_Click() => Calls.Add("msgbox");
    public virtual void GoToFriendsScene(FriendsTab tab) => Calls.Add("friends:" + tab);
    public virtual void DailySpin_Click() => Calls.Add("dailyspin");
    public virtual void OnVIPLoungeClick() => Calls.Add("vip");
    public virtual void refreshCoin() => Calls.Add("refreshCoin");
    public virtual void OnLeagueLounge() => Calls.Add("league");
    public virtual void OnClickCardPack() => Calls.Add("cardpack");
    public virtual void OnFreeCoinClick() => Calls.Add("freegift");
}

/// <summary>Stand-in for the signed-in Facebook user's data until the account side lands.</summary>
public static class PendingFacebookUser
{
    /// <summary>The Facebook token for business of the signed-in user, or empty.</summary>
    public static string TokenForBusiness => "";
}

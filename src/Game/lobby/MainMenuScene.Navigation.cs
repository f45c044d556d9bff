/*
 * Handles the clicks of the main menu: most handlers play the button sound, then load a scene,
 * open a popup or send a request. Scene changes go through LobbyLook.LoadScene, either directly or
 * through LeaveFor, which also abandons pending web requests. Members-only features first ask
 * RefuseGuest, and the room list and tournaments need a live master link. The sibling-game button
 * runs a routine kept in openFamilyGame, which the class's focus handler can stop.
 */
using Vorna.Game.Social;
using System.Collections;
using System.Diagnostics;
using Vorna.Engine.Logging;
using Vorna.Engine.Routines;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

using Debug = Vorna.Game.Framework.Debug;

namespace Vorna.Game.Lobby;

public sealed partial class MainMenuScene
{
    /// <summary>The address under which the sibling game answers on this device; empty: the button opens only its store page.</summary>
    public static string FamilyGameLink { get => GameContext.State<PerGame>().FamilyGameLink; set => GameContext.State<PerGame>().FamilyGameLink = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public string FamilyGameLink = "";
    }

    static void Sound() => LobbyLook.PlayButtonSound();
    static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// The pending requests are dropped only after the scene is found to be registered, so a
    /// refused load leaves them running.
    /// </summary>
    static void LeaveFor(string scene) => LobbyLook.LoadScene(scene, stopRequests: true);

    /// <summary>Guests get the sign-in offer instead of members-only features.</summary>
    static bool RefuseGuest()
    {
        // True means the click has been dealt with by the sign-in popup, so the caller must stop
        // there.
        if (!LobbyLook.IsGuest) return false;
        Popups.ShowPopup(NeedSignInPanel.PopupName);
        return true;
    }

    public void OnEditButtonClick()
    {
        SoundManager.Instance.Play(SoundManager.Channel.SFX2, "play_now_edit_btn");
        editPlayNowPanel.Show();
        // This switches the whole object off, while GetAllRoomParams and SetPlayNow switch only
        // the image component. The figure is visible only when both are on, so a tier reply during
        // editing does not bring it back.
        PlayNowGirlImage.GameObject.SetActive(false);
    }

    /// <summary>Shows the play-now figure again (the preset editor closes).</summary>
    public void ShowPlayNowFigure() => PlayNowGirlImage.GameObject.SetActive(true);

    public void GoToFindRoomScene()
    {
        Sound();
        // With the link down the click only restarts it and stays on this screen.
        if (LobbyLook.MasterDown) { ServerManager.Instance.RestartMasterServer(); return; }
        LeaveFor(RoomListScene.SceneName);
    }

    public void GoToTournamentScene()
    {
        // The link check comes before the sound here, so a click that only restarts the link plays
        // none.
        if (LobbyLook.MasterDown) { ServerManager.Instance.RestartMasterServer(); return; }
        Sound();
        LeaveFor(TournamentScene.SceneName);
    }

    public void GoToStoreScene() { Sound(); LeaveFor(StoreScene.SceneName); }

    public void GoToFriendsScene(FriendsTab tab)
    {
        Sound();
        // LoadScene takes only a name, so the chosen tab travels in a global that must be set
        // before the load.
        GlobalVariables.selectedFriendsTab = tab;
        LeaveFor(FriendsScene.SceneName);
    }

    public void OnFBInviteClick()
    {
        Sound();
        GlobalVariables.selectedFriendsTab = FriendsTab.InviteFacebookFriends;
        // Loads without stopRequests, so web requests already under way continue, unlike in
        // GoToFriendsScene.
        LobbyLook.LoadScene(FriendsScene.SceneName);
    }

    public void GoToPromotionScene() { Sound(); LobbyLook.LoadScene(PromotionScene.SceneName); }
    public void GoToGiftCoinScene() { Sound(); LobbyLook.LoadScene(GiftCoinScene.SceneName); }
    public void Gift_Click() { Sound(); Popups.ShowPopup(GiftBoxPopup.PopupName); }
    public void Message_Click() { Sound(); Popups.ShowPopup(MessagePopup.PopupName); }

    public void DailySpin_Click()
    {
        Sound();
        if (!RefuseGuest()) Popups.ShowPopup(SpinPopup.PopupName);
    }

    public void DailyLogin_Click()
    {
        Sound();
        if (RefuseGuest()) return;
        // The count is asked for first, and the popup is then opened without checking here for a
        // reply.
        ServerManager.Instance.GetDailyLoginCount();
        Popups.ShowPopup(DailyLoginRewardPopup.PopupName);
    }

    public void OnLeagueLounge()
    {
        Sound();
        if (!RefuseGuest()) Popups.ShowPopup(LeagueLounge.PopupName);
    }

    public void clickSpecailOffer()
    {
        Sound();
        if (RefuseGuest()) return;
        if (OperatingSystem.IsAndroid()) Popups.ShowPopup(SpecialOfferTipPopup.PopupName);
        else WebViewPopup.OpenPaymentPopup();
    }

    /// <summary>
    /// Only sends the request; this handler opens no popup itself.
    /// </summary>
    public void OnVIPLoungeClick() { Sound(); ServerManager.Instance.SendProtocol(new GetVipLounge()); }
    public void OnClickCardPack() => Popups.ShowPopup(CardPackPopup.PopupName);
    public void OnZodiClick() { Sound(); Popups.ShowPopup(ZodiBankPopup.PopupName); }
    public void OnLimitedOfferClick() { Sound(); ServerManager.Instance.SendProtocol(new GetLimitedOfferList()); }
    public void OnInvitePopup() => Popups.ShowPopup(FacebookInvitePopup.PopupName);

    public void OnSignUpEventClick()
    {
        Sound();
        Popups.ShowFacebookSignUpPopup();
    }

    public void SignUp_Click() { Sound(); Popups.ShowPopup(SignUpPopup.PopupName); }
    public void Trial() { Sound(); Popups.ShowPopup(SignInPopup.PopupName); }
    public void ShowSettingsPopup() { Sound(); Popups.ShowPopup(SettingsPopup.PopupName); }
    public void FreeCoin_Click() { Sound(); Popups.ShowPopup(FreeCoinsPopup.PopupName); }
    public void OnNewsButtonClick() { Sound(); WebViewPopup.OpenNewsPopup(); }

    /// <summary>Opens the media address of the event data in the system browser; a failure is only logged.</summary>
    public void OnClickTV()
    {
        Sound();
        // Without media the address is null, which OpenUrl turns into false and the line below
        // logs.
        var url = SpecialEventController.Instance.specialEventData.media?.mediaURL;
        if (!OpenUrl(url)) Debug.Log("OnClickTV failed", url ?? "");
    }

    /// <summary>Opens a web address (http or https only) in the system browser; false when it could not.</summary>
    static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return false;
        try
        {
            // The shell is needed because the target is an address, not an executable; the system
            // picks the browser.
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // Only the listed failures become false; any other exception reaches the caller.
            Log.Warn("could not open the browser: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// ServerManager.Instance is looked up when the two seconds are over, not at the call.
    /// </summary>
    public void UpdateCoin() => VornaUtilities.CallDelayedMethod(2f, () => ServerManager.Instance.GetUserData());

    /// <summary>
    /// Loads the current scene again by name, so the whole screen is renewed and not just the coin
    /// text.
    /// </summary>
    public void refreshCoin() => LobbyLook.LoadScene(SceneManager.CurrentSceneName);

    public void Refresh() => SpecialEventController.Instance.GetSpecialEventData();

    public void OpenFamilyGame()
    {
        Sound();
        // A second click within the wait replaces the first run, so the store page is not opened
        // twice.
        StopRoutine(openFamilyGame);
        openFamilyGame = StartRoutine(FamilyGame());
    }

    IEnumerator FamilyGame()
    {
        // The result is ignored on purpose of the wait below: if the sibling game comes to the
        // front, this game loses focus and OnApplicationFocus stops the routine before the store
        // page opens. If focus stays here for the second, the store page follows.
        OpenUrl(FamilyGameLink);
        yield return new WaitForSeconds(1);
        OpenUrl(SpecialEventController.Instance.specialEventData.familyGameUrl);
        // Clears the handle so that it does not point to a finished routine.
        openFamilyGame = null;
    }

    /// <summary>Room creation from the main menu: the normal room-creation popup with the private switch off.</summary>
    public void OnCreateRoomClick()
    {
        Sound();
        Popups.ShowCreateNormalRoomPopup();
    }
}

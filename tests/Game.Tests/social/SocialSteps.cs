using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>
/// The friends screens' steps on a test host: a game whose frames lay out as the window's do, whose social requests go
/// to a recorder the test answers by hand, with the main menu and the store as bare screens.
/// </summary>
internal static class SocialSteps
{
    extension(TestHost)
    {
        /// <summary>A game with the recording request path, no click sounds and frames of a sixtieth of a second, laid out.</summary>
        public static TestHost ForSocial()
        {
            var host = new TestHost(new HostOptions
            {
                Dt = FrameworkSteps.Dt, Frames = HostFrames.Laid, ClickSounds = false, WebKey = false, BareScenes = ["MainMenuScene", "StoreScene"],
            });
            var requests = host.Part(() => new RecordingSocialRequests());
            host.Use(() =>
            {
                SocialRequests.Current = requests;
                SocialFacebook.Reset();
                GiftBoxPopup.OnGiftDecreased = null;
                GiftCoinScene.OnCurrencyUpdated = null;
                GiftCoinScene.OnGiftOptionsUpdated = null;
            });
            host.AtEnd(() =>
            {
                MessagePopup.OnDecreaseMessageCount = null;
                GiftBoxPopup.OnGiftDecreased = null;
                SocialFacebook.Reset();
                GiftCoinScene.OnCurrencyUpdated = null;
                SocialRequests.Reset();
            });
            return host;
        }
    }

    extension(TestHost host)
    {
        /// <summary>What the screens asked of the servers.</summary>
        public RecordingSocialRequests Requests => host.Part(() => new RecordingSocialRequests());

        public FriendsScene OpenFriends(FriendsTab tab = FriendsTab.MyFriends)
        {
            host.Use(() =>
            {
                GlobalVariables.selectedFriendsTab = tab;
                SceneManager.LoadScene(FriendsScene.SceneName);
            });
            host.Frame();
            return host.Use(() => (FriendsScene)SceneManager.CurrentScene!);
        }

        public string? FadeText => host.Use(() => PopupManager.Instance.GetPopup("FadeMessagePopup", false) is FadeMessagePopup { IsShow: true } f ? f.Message.Value : null);
        public string? NoticeText => host.Use(() => PopupManager.Instance.GetPopup("NotificationPopup", false) is NotificationPopup { IsShow: true } n ? n.NotificationText.Value : null);

        /// <summary>Shows a popup by name and runs a frame, so it has started.</summary>
        public T Open<T>(string name) where T : Popup
        {
            var p = host.Show<T>(name);
            host.Frame();
            return p;
        }
    }

    public static string Friend(int id, string nick, bool online = false, bool inGame = false) =>
        $"{{\"PlayerID\":{id},\"nickname\":\"{nick}\",\"isOnline\":{(online ? "true" : "false")},\"isInGame\":{(inGame ? "true" : "false")}}}";

    public static string Profile(int id, string nick, long exp = 0, int grade = 0, int gender = 0) =>
        $"{{\"PlayerID\":{id},\"Nickname\":\"{nick}\",\"InHandMoney\":1234,\"PlayerEXP\":{exp},\"Gender\":{gender},\"League\":{{\"grade\":{{\"code\":{grade}}},\"division\":1}}}}";
}

using Vorna.Engine.Audio;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.lobby;

/// <summary>
/// The lobby's steps on a test host: a rich e-mail player with stand-ins for the popups of other parts, optionally a
/// scripted master server behind a real connection, scenes loaded and the clock run in frames of a tenth of a second.
/// </summary>
internal static class LobbySteps
{
    /// <summary>Stand-ins for the popups of other parts; the framework's dialogs are the real ones.</summary>
    public static readonly string[] FakePopups =
    [
        "NeedSignInPanel", "SpinPopup",
        "GiftBoxPopup", "MessagePopup", "SettingsPopup", "WebViewPopup", "DailyLoginRewardPopup",
        "SendMysteriousBoxPopup", "ContactUsPopup", "CouponPopup", "RedeemCodePopup",
        "ZodiBankPopup", "FreeCoinsPopup", "CardPackPopup", "FaceBookInvitePopup",
    ];

    sealed class Link
    {
        public ScriptedMaster? Master;
    }

    extension(TestHost)
    {
        /// <summary>A player with 1,000,000 coins and an e-mail login; with <paramref name="withMaster"/>, logged in to a scripted master server.</summary>
        public static TestHost ForLobby(bool withMaster = true)
        {
            var host = new TestHost(new HostOptions { FakePopups = FakePopups, EmptyScenes = ["StoreScene"], WebKey = false });
            host.Use(() =>
            {
                ServerManager.Instance.PlayerData.InHandMoney = 1_000_000;
                ServerManager.Instance.PlayerData.LoginType = "Email";
                MainMenuScene.forceShowNews = 0;
            });
            if (!withMaster) return host;
            var master = host.Own(ScriptedMaster.Start());
            host.Part(() => new Link()).Master = master;
            host.Use(() =>
            {
                // Replies go through the real master dispatcher; the game server of a table is the same scripted server.
                master.Client.ExtensionResponse += MasterServerResponse.Instance.OnMasterServerResponse;
                var sm = ServerManager.Instance;
                sm.masterServerIP = "127.0.0.1";
                sm.masterServerPort = master.Server.Port;
                sm.PlayerID = 7;
                sm.Token = "token";
                sm.MasterServer = master.Client;
            });
            return host;
        }
    }

    extension(TestHost h)
    {
        /// <summary>The scripted master server the lobby's host is logged in to.</summary>
        public ScriptedMaster Master => h.Part(() => new Link()).Master ?? throw new InvalidOperationException("this lobby has no master server");

        public UserProfileData Player => h.Manager.PlayerData;

        /// <summary>The message a dialog shows (question, loading caption, fade message).</summary>
        public string? Text(string popup) => h.Popups.GetPopup(popup) switch
        {
            QuestionPopup q => q.NotificationText.Value,
            LoadingPopup l => l.loadingText,
            FadeMessagePopup f => f.Message.Value,
            _ => null,
        };

        /// <summary>Loads a scene and runs one frame, so its behaviours have started.</summary>
        public T Load<T>(string scene) where T : Scene
        {
            h.Use(() => SceneManager.LoadScene(scene));
            h.Frame(0.02);
            return h.World.FindFirst<T>() ?? throw new InvalidOperationException(scene + " has no " + typeof(T).Name);
        }

        /// <summary>The clips played since the world started, on every channel.</summary>
        public List<string> Sounds() =>
            ((RecordingAudioBackend)h.World.Audio.Backend).Events.Where(e => e.Kind == "play").Select(e => e.Clip).ToList();
    }

    /// <summary>The reply "GetAllRoomParams" applied as the dispatcher applies it: tiers (base bet, least coins) per grade.</summary>
    public static void GiveTiers(int recommended, (long Bet, long Min)[] beginner, (long Bet, long Min)[]? expert = null, (long Bet, long Min)[]? master = null)
    {
        static RoomParamInfo[] P((long Bet, long Min)[]? t, int first) =>
            (t ?? []).Select((x, i) => new RoomParamInfo { Id = first + i, BaseBet = x.Bet, MinHandCoin = x.Min }).ToArray();
        RoomTypeManager.OnGetAllRoomParams(P(beginner, 1), P(expert, 100), P(master, 200), recommended);
    }
}

using Vorna.Game.Store;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>
/// The lobby screens' shared look (felt green, gold accents, one font in four sizes) and the few
/// helpers every lobby handler uses: the link check, the button sound, the "entering" request.
/// </summary>
public static class LobbyLook
{
    public static readonly Color Felt = GameTheme.Felt;
    public static readonly Color FeltDark = GameTheme.FeltDark;
    public static readonly Color Bar = GameTheme.PanelDark.WithAlpha(0.92f);
    public static readonly Color Gold = GameTheme.Gold;
    public static readonly Color GoldDark = GameTheme.GoldDark;
    public static readonly Color Badge = GameTheme.Loss;
    public static readonly Color Chip = GameTheme.TableFeltInner;
    public static readonly Color Muted = GameTheme.Disabled;
    /// <summary>Selected tab labels and switch options.</summary>
    public static readonly Color Selected = GameTheme.Highlight;

    /// <summary>The shared theme; lobby buttons are its buttons with the lobby's smaller captions.</summary>
    public static Theme Theme => GameTheme.Instance;

    /// <summary>The big gold buttons (play now, create).</summary>
    public static ButtonStyle GoldButton => GameTheme.Instance.Button with { FontSize = 30 };

    /// <summary>The face of a list row that is pressed as a whole (bet rows).</summary>
    public static readonly ButtonStyle RowButton = new(new PanelStyle(GameTheme.ListRow, CornerRadius: 12), Color.White, 20);

    /// <summary>The lobby's many small buttons.</summary>
    public static ButtonStyle SmallButton => GameTheme.Instance.SecondaryButton with { FontSize = 20, Bold = false };

    /// <summary>True when the master link is missing or not connected.</summary>
    public static bool MasterDown => !ServerManager.Instance.IsMasterConnected;

    public static void PlayButtonSound() => SoundManager.Instance.PlayButtonSound();

    /// <summary>
    /// Loads a screen; with <paramref name="stopRequests"/> the pending web requests are abandoned first.
    /// A screen that is not built yet is only logged: the current screen stays as it is, its
    /// subscriptions and pushes included, since the scene manager would run its leave step first.
    /// </summary>
    public static bool LoadScene(string name, bool stopRequests = false)
    {
        var scenes = World.Current.Scenes;
        if (!scenes.IsRegistered(name))
        {
            Vorna.Engine.Logging.Log.Warn($"Scene '{name}' is not registered; staying in '{scenes.ActiveScene}'");
            return false;
        }
        if (stopRequests) ServerManager.Instance.StopSendProtocol();
        SceneManager.LoadScene(name);
        return true;
    }

    /// <summary>A lobby button: the handler decides about the sound, so the shared click sound is off.</summary>
    public static UiBuilder LobbyButton(this UiBuilder b, string? label, Action onClick, ButtonStyle? style = null)
    {
        b.Button(label, onClick, style);
        b.Get<Button>().PlaysClickSound = false;
        return b;
    }

    /// <summary>A lobby button whose caption is the string-table text (<paramref name="category"/>, <paramref name="key"/>) in the active language.</summary>
    public static UiBuilder LobbyButton(this UiBuilder b, string category, string key, Action onClick, ButtonStyle? style = null) =>
        b.LobbyButton("", onClick, style).Localize(category, key);

    /// <summary>A small red count badge, hidden at first, anchored at the parent's top-right corner.</summary>
    public static UiBuilder CountBadge(this UiBuilder parent, string name, out GameObject badge, out Text text)
    {
        parent.Child(name).Anchor(1, 0).Pivot(0.5f, 0.5f).Pos(-6, 6).Size(30, 30).Image(Badge, 15, raycastTarget: false)
            .Keep(out badge).Child("Count", c => c.Stretch().Label("", 16, TextAnchor.MiddleCenter, Color.White, bold: true));
        text = badge.Find("Count")!.GetComponent<Text>()!;
        badge.SetActive(false);
        return parent;
    }

    /// <summary>Shows the loading popup with OTHER/ENTERING and sends a master request that leads to a table.</summary>
    public static void SendEntering(string command, DataObject parameters)
    {
        PopupManager.Instance.ShowLoadingPopup(StringDataManager.GetString("OTHER", "ENTERING") ?? "");
        ServerManager.Instance.SendMasterRequest(command, parameters);
    }

    /// <summary>Tells the master server the player left the finder or the room list, once per screen (<paramref name="sent"/> remembers it).</summary>
    public static void ExitFindRoomOnce(ref bool sent)
    {
        if (sent || !ServerManager.HasInstance || ServerManager.Instance.MasterServer == null) return;
        sent = true;
        ServerManager.Instance.SendMasterRequest(ServerConstant.EXIT_FIND_ROOM, new DataObject());
    }

    /// <summary>The coin question: store or close; yes abandons the pending web requests and opens the store.</summary>
    public static void AskForStore()
    {
        PopupManager.Instance.ShowQuestionPopup(StringDataManager.GetString("NOTIFICATION", "ROOM_NO_COIN") ?? "", "Store", "Close", null, () =>
        {
            LoadScene(StoreScene.SceneName, stopRequests: true);
        });
    }

    /// <summary>"PlayNow" with a bet, a mission setting and a speed.</summary>
    public static DataObject PlayNowRequest(long baseBet, bool hasMission, bool fastRoom) =>
        new DataObject().PutLong(ServerConstant.BASE_BET, baseBet).PutBool(ServerConstant.HAS_MISSION, hasMission).PutBool(ServerConstant.FAST_ROOM, fastRoom);

    /// <summary>"CreateRoom" with a bet, a mission setting, privacy and a speed.</summary>
    public static DataObject CreateRoomRequest(long baseBet, bool hasMission, bool isVip, bool fastRoom) =>
        PlayNowRequest(baseBet, hasMission, fastRoom).PutBool(ServerConstant.IS_VIP, isVip);

    public static bool IsGuest => ServerManager.Instance.PlayerData.LoginType == "Guest";
}

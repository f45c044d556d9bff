/*
 * Runs one bet card of the room list, from tap to play request. RoomBetPanel fills a card through
 * setData, and a tap goes through GoToPlayScene to joinGame, which either tells the player why not
 * or sends the request with the filters held by the scene. The VIP card takes another path:
 * createRoomPopup looks only at disableLayer, which the panel switches itself. The panel's glow
 * cycle calls playGlow, whose routine ends with the last frame or when the card is disabled.
 */
using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>A card of the room list's card view: play now at its bet. The same class is the VIP card, which opens private room creation.</summary>
public sealed class NewRoomClick : Behaviour
{
    /// <summary>Seconds between two glow frames.</summary>
    public const float GlowFrameSeconds = 0.05f;
    static readonly Color FadeWhite = Color.White;

    public long baseBet, minHandCoin;
    public int canPlay;
    public RoomListScene? scene;
    public Text? baseBetTxt, playerCountTxt;
    public Image? tokenImage;
    public List<Sprite?> tokenSprites = new();
    public Image? chipGlow;
    public List<Sprite?> animGlows = new();
    public GameObject disableLayer = null!;

    /// <summary>
    /// Only a canPlay of 1 hides the disable layer. A difficulty outside the three names gives chip
    /// -1, and an index past the end of tokenSprites is skipped too; both leave the token image as
    /// it was.
    /// </summary>
    public void setData(int canPlay, long baseBet, long minHandCoin, string difficulty, RoomListScene scene)
    {
        this.canPlay = canPlay;
        this.baseBet = baseBet;
        this.minHandCoin = minHandCoin;
        this.scene = scene;
        if (baseBetTxt != null) baseBetTxt.Value = VornaUtilities.ConvertDisplayNumber(baseBet);
        int chip = difficulty switch { "BEGINNER" => 0, "EXPERT" => 1, "MASTER" => 2, _ => -1 };
        if (chip >= 0 && tokenImage != null && chip < tokenSprites.Count) tokenImage.Sprite = tokenSprites[chip];
        disableLayer.SetActive(canPlay != 1);
    }

    public void setPlayerCount(int count)
    {
        if (playerCountTxt != null) playerCountTxt.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void GoToPlayScene()
    {
        LobbyLook.PlayButtonSound();
        joinGame();
    }

    /// <summary>The server's verdict first, then the coins, then "PlayNow" with the room list's filters.</summary>
    public void joinGame()
    {
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "Play_now_btn");
        GlobalVariables.isPlayNow = true;
        if (LobbyLook.MasterDown) { ServerManager.Instance.RestartMasterServer(); return; }
        if (canPlay == 3) { Fade(StringDataManager.GetString("NOTIFICATION", "UNDER_LEVEL_20")); return; }
        if (canPlay == 2) { Fade(StringDataManager.GetString("NOTIFICATION", "ROOM_NO_COIN")); return; }
        if (canPlay != 1) return;
        // Coins are read at the tap, not when the card was filled, so a balance that has dropped
        // since then ends at the store prompt even with canPlay 1.
        if (ServerManager.Instance.PlayerData.InHandMoney < minHandCoin) { LobbyLook.AskForStore(); return; }
        // A mission filter of 1 or -1 sends true, and speed sends true only for 1. Without a scene
        // both are -1, so the request carries true for mission and false for speed.
        int missionFilter = scene?.mission ?? -1, speedFilter = scene?.speed ?? -1;
        LobbyLook.SendEntering(ServerConstant.PLAY_NOW, LobbyLook.PlayNowRequest(baseBet, missionFilter is 1 or -1, speedFilter == 1));
    }

    static void Fade(string? text) => PopupManager.Instance.ShowFadeMessagePopup(text ?? "", FadeWhite, 2f);

    /// <summary>The VIP card: private room creation, unless the player may not create VIP rooms.</summary>
    public void createRoomPopup()
    {
        LobbyLook.PlayButtonSound();
        if (disableLayer.ActiveSelf) { Fade(StringDataManager.GetString("POPUPS", "NO_VIP_MESSAGE")); return; }
        PopupManager.Instance.ShowCreateRoomPopup(vip: true);
    }

    public void playGlow() => StartRoutine(Glow());

    IEnumerator Glow()
    {
        foreach (var frame in animGlows)
        {
            if (chipGlow != null) chipGlow.Sprite = frame;
            yield return new WaitForSeconds(GlowFrameSeconds);
        }
    }

    protected override void OnDisable() => StopAllRoutines();
}

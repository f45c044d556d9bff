using System.Globalization;
using System.Numerics;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Cards;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>
/// The table's end-of-hand result window: up to four players with picture, name, coins won or lost,
/// marks, bonus, level-ups and league frames, on the normal panel or on the special panel of a dragon or
/// an instant win; in a tournament it also asks whether to go on. The result handlers fill its slots,
/// then its drop brings it down from above the screen. Main thread.
/// </summary>
public sealed partial class ResultZuvanPopup : Popup
{
    public const string PopupName = "ResultZuvanPopup";
    public const int Slots = 4;
    /// <summary>Where the window waits above the screen, and where it drops to (y grows downwards).</summary>
    public static readonly Vector2 HiddenPosition = new(0, -800), ShownPosition = Vector2.Zero;
    /// <summary>Every player's tile is the same size, the player's own included.</summary>
    public const float SlotWidth = 185, SlotHeight = 194;
    /// <summary>Where a tile's amount sits, from the tile's bottom edge: under the name, for a win and a loss alike.</summary>
    public static readonly Vector2 ScoreAt = new(0, -44);

    // Result data, one entry per slot.
    public int[] playerIDs = [-1, -1, -1, -1];
    public int[] ArrPidx = [-3, -3, -3, -3];
    public long[] userMoney = new long[Slots];
    public long[] userHandMoney = new long[Slots];
    public long[] point = new long[Slots];
    public int[] islvlup = new int[Slots];
    public int[] userLevel = new int[Slots];
    public int diGender;
    public int diRank;
    public int bankruptCoinStatus, bankruptDiaStatus;
    public bool drop;

    // Normal panel.
    public GameObject normalResultPannel = null!;
    public GameObject?[] Result = new GameObject?[Slots];
    public Image?[] ProfilePicture = new Image?[Slots];
    public Text?[] Nickname = new Text?[Slots];
    public Text?[] Score = new Text?[Slots];
    public GameObject?[] PointBG = new GameObject?[Slots];
    public Text?[] Point = new Text?[Slots];
    public Image?[] Bankrupt = new Image?[Slots];
    public Image?[] SalahPannel = new Image?[Slots];
    public Image?[] BonusPannel = new Image?[Slots];
    public Text?[] BonusText = new Text?[Slots];
    public GameObject?[] LevelUpArrow = new GameObject?[Slots];
    public Text?[] LevelText = new Text?[Slots];
    public Image?[] frames = new Image?[Slots];
    public Image?[] rankBG = new Image?[Slots];
    public Text?[] rankText = new Text?[Slots];
    public GameObject resultTitleAni = null!;
    /// <summary>Under each tile: the coins of the front, middle and back rows and of the specials.</summary>
    public Text?[] Breakdown = new Text?[Slots];
    public const float BreakdownHeight = 78;
    /// <summary>The foul mark and the multipliers explained.</summary>
    public Text legend = null!;

    // Special panel.
    public GameObject dragonResultPannel = null!;
    public GameObject?[] DrResult = new GameObject?[Slots];
    public Image?[] DrProfilePicture = new Image?[Slots];
    public Text?[] DrNickname = new Text?[Slots];
    public Text?[] DrScore = new Text?[Slots];
    public GameObject?[] DrPointBG = new GameObject?[Slots];
    public Text?[] DrPoint = new Text?[Slots];
    public Image?[] DrBankrupt = new Image?[Slots];
    public GameObject?[] DrLevelUpArrow = new GameObject?[Slots];
    public Text?[] DrLevelText = new Text?[Slots];
    public Image?[] DrFrames = new Image?[Slots];
    public Image?[] DrRankBG = new Image?[Slots];
    public Text?[] DrRankText = new Text?[Slots];
    public Image?[] CardList = new Image?[13];
    public GameObject dragonPn = null!;
    /// <summary>The instant-win title; its caption shows the title of the kind.</summary>
    public GameObject instantImg = null!;
    public Text instantTitle = null!;
    /// <summary>The instant-win titles (string keys of category INROOM) by kind − 1.</summary>
    public static readonly string[] instantTitleResList = ["THREE FLUSHES", "THREE STRAIGHTS", "SIX PAIRS", "FIVE PAIRS"];
    public GameObject grandText = null!;
    public GameObject dragonTitleAni = null!;
    public GameObject dragonAniRoot = null!;

    // Common.
    public ResultPopupEffect? effect;
    public GameObject playerRoot = null!;
    public Text NextGame = null!;
    public GameObject nextGameInfo = null!;
    public GameObject closeButton = null!;
    public Sprite? bankruptCN, winBonusCN;

    /// <summary>Yellow for the player's own name and for winning amounts; the pale red of a loss.</summary>
    public static readonly Color OwnColor = GameTheme.Highlight, WinColor = GameTheme.Highlight, LossColor = GameTheme.LossText;

    /// <summary>Shows the window above the screen and resets it for a new result.</summary>
    public override void Show()
    {
        base.Show();
        Debug.Log("Result popup shown");
        drop = false;
        playerRoot.Rect.AnchoredPosition = GlobalVariables.isTournament ? new Vector2(0, -65) : Vector2.Zero;
        nextGameInfo.SetActive(!GlobalVariables.isTournament);
        SetButtonTexts();
        var language = StringDataManager.ActiveLanguages;
        for (int i = 0; i < Slots; i++)
        {
            foreach (var arrow in new[] { LevelUpArrow[i], DrLevelUpArrow[i] })
            {
                if (arrow == null) continue;
                arrow.Rect.Rotation = 90;
                arrow.SetActive(false);
            }
            LevelText[i]?.GameObject.SetActive(false);
            DrLevelText[i]?.GameObject.SetActive(false);
            BonusPannel[i]?.GameObject.SetActive(false);
            SalahPannel[i]?.GameObject.SetActive(false);
            PointBG[i]?.SetActive(false);
            DrPointBG[i]?.SetActive(false);
            Result[i]?.SetActive(false);
            if (i > 0) DrResult[i]?.SetActive(false);
            if (language == Languages.CN)
            {
                if (bankruptCN != null && Bankrupt[i] != null) Bankrupt[i]!.Sprite = bankruptCN;
                if (bankruptCN != null && DrBankrupt[i] != null) DrBankrupt[i]!.Sprite = bankruptCN;
                if (winBonusCN != null && BonusPannel[i] != null) BonusPannel[i]!.Sprite = winBonusCN;
            }
        }
        instantImg.SetActive(false);
        dragonPn.SetActive(false);
        resultTitleAni.SetActive(false);
        dragonTitleAni.SetActive(false);
        NextGame.Value = "";
        NextGame.GameObject.Parent?.SetActive(false);
        if (PopupManager.IsInit()) PopupManager.Instance.Showing<JackpotWinnerPopup>()?.countDown.GameObject.SetActive(false);
        bottomRoot?.SetActive(false);
        if (GlobalVariables.isTournament)
        {
            nextGameInfo.SetActive(false);
            closeButton.SetActive(false);
        }
    }

    /// <summary>Takes the window down above the screen, where the next drop starts.</summary>
    public override void Hide()
    {
        base.Hide();
        // The decision prompt stands apart from the window, above the table's other views.
        bottomRoot?.SetActive(false);
        effect?.StopAnimation();
        // A window taken down mid-drop must not finish its drop later.
        _dropSequence?.Kill();
        _dropSequence = null;
        GameObject.KillTweens();
        Rect.AnchoredPosition = HiddenPosition;
        RoomScene.m_instance?.backBG.SetActive(false);
        dragonAniRoot.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>Shows the 13 codes of a dragon or an instant win, the first code on the last card.</summary>
    public void SetDragonCard(string[]? cardCode)
    {
        if (cardCode == null) return;
        var sheet = World.Resources.Load<Sprite[]>(GameSprites.CardImagesRoot + GlobalVariables.cardImageName) ?? [];
        int count = Math.Min(CardList.Length, cardCode.Length);
        if (cardCode.Length != CardList.Length) Log.Warn($"ResultZuvanPopup: {cardCode.Length} special-hand cards; {count} are shown");
        for (int i = 0; i < count; i++)
        {
            var image = CardList[CardList.Length - 1 - i];
            if (image == null) continue;
            if (PlayingCardCodes.TryParse(cardCode[i], out var card) && (int)card < sheet.Length) image.Sprite = sheet[(int)card];
            else Log.Warn($"ResultZuvanPopup: special-hand card '{cardCode[i]}' is not a card code; it is skipped");
        }
    }

    /// <summary>League frames and rank badges of the slots from the seated players' league information.</summary>
    public void UpdateFrame(GetLeagueInfosData? data)
    {
        if (data?.info == null) return;
        var sprites = SpriteResourceManager.Instance;
        foreach (var entry in data.info)
        {
            for (int i = 0; i < Slots; i++)
            {
                if (playerIDs[i] != entry.playerID) continue;
                int code = entry.grade?.code ?? 0;
                if (code <= 0)
                {
                    frames[i]?.GameObject.SetActive(false);
                    DrFrames[i]?.GameObject.SetActive(false);
                    continue;
                }
                var frame = sprites?.LeagueFrame(code, entry.division);
                foreach (var f in new[] { frames[i], DrFrames[i] })
                {
                    if (f == null) continue;
                    f.GameObject.SetActive(true);
                    if (frame != null) f.Sprite = frame;
                }
                bool ranked = entry.rank is >= 1 and <= 999;
                var badge = sprites?.LeagueRankBG(code);
                foreach (var (bg, text) in new[] { (rankBG[i], rankText[i]), (DrRankBG[i], DrRankText[i]) })
                {
                    bg?.GameObject.SetActive(ranked);
                    if (!ranked) continue;
                    if (bg != null && badge != null) bg.Sprite = badge;
                    if (text != null) text.Value = entry.rank.ToString(CultureInfo.InvariantCulture);
                }
            }
        }
    }

    public void OnClose()
    {
        dragonAniRoot.SetActive(false);
        RoomScene.m_instance?.backBG.SetActive(false);
        Hide();
    }
}

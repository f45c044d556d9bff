using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Cards;
using Vorna.Game.Framework;
using static Vorna.Game.Framework.VornaUtilities;

namespace Vorna.Game.Table;

/// <summary>
/// Shows a normal hand's comparison on the table, back row, middle row, then front row: the row banner,
/// each playing seat's cards sliding into place and the others' cards turning over, then every seat's
/// combination, coins, marks and badges with the coin flights, and the player's row totals; after the
/// front row the result popup drops in. Advanced on every fixed step of the main loop; main thread.
/// </summary>
public sealed partial class CardResultAni : Behaviour
{
    public const byte ROUND_BACK = 0, ROUND_MIDDLE = 1, ROUND_FRONT = 2;
    public const int SeatCount = 4;

    /// <summary>Canvas units per unit of the table's card motion: a card slides half a unit per motion tick.</summary>
    public const float SceneUnit = 100f;

    /// <summary>The own seat's card size and the other seats'.</summary>
    public static readonly Vector2 OwnCardSize = new(101, 141), OtherCardSize = new(76, 106);

    /// <summary>The live presentation, published when the table's presentation layer wakes.</summary>
    public static CardResultAni? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public CardResultAni? m_instance;
    }

    public CARD_RESULT_ANI_TYPE cardAniType = CARD_RESULT_ANI_TYPE.NORMAL;
    /// <summary>A comparison is running: from its start until the result popup drops.</summary>
    public bool IsComparing => cardAniType != CARD_RESULT_ANI_TYPE.NORMAL;
    public byte roundCount;
    public byte roundColor;
    public float roundAlpha;
    public float aniTime;
    public int userPlyMaxCnt;
    public int userPlyCnt;
    public bool movePlaySound, overPlaySound;
    public CardRData[] cardRData = Enumerable.Range(0, SeatCount).Select(_ => new CardRData()).ToArray();
    /// <summary>Per seat and presentation row, the row's result code against the player; -1 until set.</summary>
    public int[,] winType = NewWinTypes();

    /// <summary>The card slots under each seat's card parent (y grows downwards).</summary>
    public static readonly Vector2[,] cardVec3 =
    {
        { new(-212, 0), new(-106, 0), new(-1, 0), new(104, 0), new(210, 0) },
        { new(-54.8f, 10), new(23, 10), new(101.5f, 10), new(179, 10), new(257.5f, 10) },
        { new(-61, 2.8f), new(17, 2.8f), new(97, 2.8f), new(176, 2.8f), new(255, 2.8f) },
        { new(-257.5f, 10), new(-179, 10), new(-102, 10), new(-24.3f, 10), new(53.4f, 10) },
    };

    public Sprite[] cardImgSheet = [];
    public RollingCoinAnimation?[] coinAnimation = new RollingCoinAnimation?[SeatCount];
    /// <summary>Badges for the multipliers 2, 3, 4, 5, 6, 8, 10 and a fallback (see <see cref="GetMultiNumIndex"/>).</summary>
    public List<Sprite?> multiResList = new();

    // Per seat, wired by the template.
    public GameObject?[] cardImgParent = new GameObject?[SeatCount];
    public GameObject?[] roundResult = new GameObject?[SeatCount];
    public Text?[] userCoinNOdds = new Text?[SeatCount];
    public Image?[] smileIcons = new Image?[SeatCount];
    public Image?[] badImages = new Image?[SeatCount];
    public Image?[] bankruptImg = new Image?[SeatCount];
    public GameObject?[] missPn = new GameObject?[SeatCount];
    public Image?[] missionImage = new Image?[SeatCount];
    public Text?[] missText = new Text?[SeatCount];
    public GameObject?[] shandPn = new GameObject?[SeatCount];
    public Image?[] shandImage = new Image?[SeatCount];

    // Once.
    public GameObject roundParent = null!;
    /// <summary>The player's whole arrangement for the length of the comparison.</summary>
    public OwnRowsView ownRows = null!;
    public Image roundImg = null!;
    /// <summary>The banner's caption: the row's name in the active language.</summary>
    public Text roundLabel = null!;
    public Text backTotal = null!, middleTotal = null!, frontTotal = null!, total = null!;
    public GameObject missionComplete = null!, missionCompleteBG = null!;
    public Sprite? smileIconRes, sadIconRes, grayIconRes, missionIcon, hotTimeIcon, bankruptRes;
    public Template? resultCardTemplate;

    static readonly string[] RowLabelKeys = ["BACK", "MIDDLE", "FRONT"];
    static readonly Color Yellow = GameTheme.Highlight, Red = GameTheme.LossText;

    static int[,] NewWinTypes()
    {
        var w = new int[SeatCount, 3];
        for (int s = 0; s < SeatCount; s++) for (int r = 0; r < 3; r++) w[s, r] = -1;
        return w;
    }

    protected override void Awake() => m_instance = this;

    protected override void OnDestroy()
    {
        if (m_instance == this) m_instance = null;
    }

    protected override void Start()
    {
        for (int s = 0; s < SeatCount; s++)
        {
            if (StringDataManager.ActiveLanguages == Languages.CN && bankruptRes != null && bankruptImg[s] != null) bankruptImg[s]!.Sprite = bankruptRes;
            roundResult[s]?.SetActive(false);
            if (userCoinNOdds[s] != null) userCoinNOdds[s]!.Value = "";
            BuildCards(s);
        }
        cardImgSheet = World.Resources.Load<Sprite[]>(GameSprites.CardImagesRoot + GlobalVariables.cardImageName) ?? [];
        HideTotals();
    }

    void BuildCards(int seat)
    {
        var parent = cardImgParent[seat];
        if (parent == null || resultCardTemplate == null) return;
        var data = cardRData[seat];
        for (int i = 0; i < CardRData.CardCount; i++)
        {
            var card = World.Instantiate(resultCardTemplate, parent);
            card.Name = "cardImg_" + seat + "_" + i;
            card.Rect.AnchoredPosition = new Vector2(-9999, 0);
            var image = card.Children.Count > 0 ? card.Children[0].GetComponent<Image>() : null;
            image?.GameObject.SetActive(false);
            card.SetActive(false);
            data.cardAniData[i].aniCardRoot = card;
            data.cardAniData[i].aniCardImage = image;
        }
    }

    /// <summary>The seat whose view shows <paramref name="pId"/>, or -1 (logged) when none does.</summary>
    static int SeatOf(int pId)
    {
        var players = RoomScene.m_instance?.Players;
        if (players != null)
            for (int s = 0; s < players.Length && s < SeatCount; s++)
                if (players[s].PlayerID == pId) return s;
        Log.Warn($"CardResultAni: no seat shows player {pId}; the value is skipped");
        return -1;
    }

    static void Reversed<T>(T[] into, T[] byRow)
    {
        for (int r = 0; r < 3 && r < byRow.Length; r++) into[2 - r] = byRow[r];
    }

    /// <summary>The row coins of a player, by the result's row index (0 front, 1 middle, 2 back).</summary>
    public void SetRoundUserCoin(int pId, long[] coin)
    {
        int s = SeatOf(pId);
        if (s >= 0) Reversed(cardRData[s].userCoins, coin);
    }

    /// <summary>The row result codes against the player, by the result's row index.</summary>
    public void SetRoundUserBankrupt(int pId, int[] bank)
    {
        int s = SeatOf(pId);
        if (s < 0) return;
        for (int r = 0; r < 3 && r < bank.Length; r++) winType[s, 2 - r] = bank[r];
    }

    /// <summary>The three row categories written one after another in presentation order (back first), 1 or 2 digits each.</summary>
    public void SetRoundUserOdds(int pId, string comboName)
    {
        int s = SeatOf(pId);
        if (s < 0) return;
        if (ParseOdds(comboName) is { } odds) odds.CopyTo(cardRData[s].userOdds, 0);
        else Log.Warn($"CardResultAni: combination text '{comboName}' of player {pId} cannot be read; its rows show no name");
    }

    /// <summary>Splits a joined category text by its length: 3 one digit each; 4 two, one, one; 5 two, two, one.</summary>
    public static int[]? ParseOdds(string? comboName)
    {
        int[]? widths = comboName?.Length switch { 3 => [1, 1, 1], 4 => [2, 1, 1], 5 => [2, 2, 1], _ => null };
        if (widths == null) return null;
        var result = new int[3];
        int at = 0;
        for (int i = 0; i < 3; i++)
        {
            if (!int.TryParse(comboName.AsSpan(at, widths[i]), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out result[i]))
                return null;
            at += widths[i];
        }
        return result;
    }

    public void SetSHandValue(int pId, int[] value)
    {
        int s = SeatOf(pId);
        if (s >= 0) Reversed(cardRData[s].userSHand, value);
    }

    public void SetMissValue(int pId, int[] value)
    {
        int s = SeatOf(pId);
        if (s >= 0) Reversed(cardRData[s].userMiss, value);
    }

    public void SetRoundSalah(int pId, bool salah)
    {
        int s = SeatOf(pId);
        if (s >= 0) cardRData[s].salahZuvan = salah;
    }

    public void SetCardSignString(int pId, int pos, string cardSign)
    {
        int s = SeatOf(pId);
        if (s < 0) return;
        if (pos is < 0 or >= CardRData.CardCount) { Log.Warn($"CardResultAni: card position {pos} is outside 0 to 12"); return; }
        if (!PlayingCardCodes.TryParse(cardSign, out _))
        {
            Log.Warn($"CardResultAni: '{cardSign}' of player {pId} is not a card code; the card shows no face");
            cardSign = "";
        }
        cardRData[s].cardAniData[pos].handCardSign = cardSign;
    }

    /// <summary>The index of a multiplier's badge in <see cref="multiResList"/>.</summary>
    public static int GetMultiNumIndex(int multiNum) => multiNum switch
    {
        2 => 0, 3 => 1, 4 => 2, 5 => 3, 6 => 4, 8 => 5, 10 => 6, _ => 7,
    };

    /// <summary>The badge pop: from 0.3 to full size in 1 s, bouncing.</summary>
    public void PlayMissionInfo(GameObject info)
    {
        info.KillTweens();
        info.Rect.LocalScale = new Vector2(0.3f);
        info.DoScale(1f, 1f).SetEase(Ease.OutBounce);
    }

    public static string SetBoldString(string str) => "<b>" + str + "</b>";

    /// <summary>Hides every card, box and banner and returns to rest.</summary>
    public void AllClear()
    {
        missionComplete.SetActive(false);
        missionCompleteBG.SetActive(false);
        roundParent.SetActive(false);
        ownRows.Hide();
        for (int s = 0; s < SeatCount; s++)
        {
            roundResult[s]?.SetActive(false);
            // A foul mark left up would carry over into the next hand's deal.
            badImages[s]?.GameObject.SetActive(false);
            foreach (var c in cardRData[s].cardAniData) HideCard(c);
        }
        cardAniType = CARD_RESULT_ANI_TYPE.NORMAL;
    }

    static void HideCard(CardRoundAniData c)
    {
        c.aniCardRoot?.SetActive(false);
        c.aniCardImage?.GameObject.SetActive(false);
    }

    void HideTotals()
    {
        foreach (var t in new[] { backTotal, middleTotal, frontTotal, total }) t.GameObject.SetActive(false);
    }

    Sprite? CardBack() => World.Resources.Load<Sprite>(GameSprites.CardImagesRoot +
        (RoomScene.m_instance?.isVipRoom == true ? "vip_card_back" : GlobalVariables.cardImageName + "Back"));

    Sprite? Face(string code) =>
        PlayingCardCodes.TryParse(code, out var card) && (int)card < cardImgSheet.Length ? cardImgSheet[(int)card] : null;

    static PlayerObject? SeatView(int seat)
    {
        var players = RoomScene.m_instance?.Players;
        return players != null && seat < players.Length ? players[seat] : null;
    }

    /// <summary>A seat takes part in the current step: its record plays and its view shows a player.</summary>
    bool Playing(int seat) => cardRData[seat].playingGame && SeatView(seat) is { PlayerID: not -1 };
}

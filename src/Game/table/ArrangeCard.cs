using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Cards;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// The board on which the player arranges the 13 dealt cards into the front (3), middle (5) and back
/// (5) rows. Each row's best combination is named and its cards tinted; the arrangement is marked fouled
/// unless back beats middle and middle beats front, both strictly. Cards are exchanged by dragging or by
/// two taps, the middle and back rows wholesale by the switcher, or by a server suggestion; "GameReady"
/// goes out on Done or when the table's countdown runs out. Main thread.
/// </summary>
public sealed partial class ArrangeCard : Behaviour
{
    public static readonly Color Highlight = GameTheme.Cream;
    public static readonly Color redColor = GameTheme.LossDark;
    public static readonly Color grayColor = GameTheme.Charcoal;
    public static readonly Color MarkRed = GameTheme.Loss;
    public static readonly int[] RowSizes = [3, 5, 5];

    public readonly List<CardObject>[] _cardGroup = [new(3), new(5), new(5)];
    public GameObject?[] _cardRoot = new GameObject?[3];
    /// <summary>The block (background, labels and row root) of each row, in the order the rows currently show.</summary>
    public GameObject?[] _rowBlock = new GameObject?[3];
    public Text?[] _comboNameText = new Text?[3];
    /// <summary>The combination icon of each row, and the icons by hand category - 1.</summary>
    public Image?[] comboNameIcons = new Image?[3];
    public List<Sprite> comboIconList = new();
    public Text?[] _rowNameText = new Text?[3];
    public Image?[] _comboFinger = new Image?[3];
    public Image?[] bgArr = new Image?[3];
    public GameObject _badArrangeText = null!;
    public Text?[] missionNameText = new Text?[3];
    public Image?[] missionIcons = new Image?[3];
    public MissionType[] missionTypeArr = new MissionType[3];
    public MissionInfoData missionData = new(0, 2);
    public bool isMission;
    public string missionName = "";
    public ArrageEffect?[] comboEffectArr = new ArrageEffect?[3];
    public ArrageEffect?[] missionEffectArr = new ArrageEffect?[3];
    public SuggestionItem?[] suggestionItems = new SuggestionItem?[4];
    public List<Suggestion> suggestions = new();
    public bool enableSuggestion;
    // The chosen slot's gold is dark enough for its white names to read.
    public Color normal = GameTheme.PanelFill, selected = new(0.49f, 0.35f, 0.1f, 1f);
    public Timer _timer = null!;
    public GameObject doneButtonImage = null!, doneButtonOnImage = null!;
    public int[] _comboRank = new int[3];
    public GameObject hotTimeBG = null!;
    public Text hotTimeMulti = null!;
    public SwitchRow? switchRow;
    public CardCreatorArrange? cardCreator;
    /// <summary>The board's content, slid in and out by <see cref="PlayAnimation"/>.</summary>
    public GameObject content = null!;

    CardObject? _firstTap;
    bool _submitted;

    /// <summary>The board object is showing.</summary>
    public bool IsShowing => !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The row has been fouled since the last check.</summary>
    public bool IsFouled => _badArrangeText.ActiveSelf;

    static RoomScene? Room => RoomScene.m_instance;

    protected override void Awake()
    {
        hotTimeBG.SetActive(GlobalVariables.isHotTime && (Room?.hasMission ?? false));
        missionData = new MissionInfoData(0, 2);
    }

    /// <summary>Fills the suggestion slots and shows the board.</summary>
    public void Show()
    {
        for (int i = 0; i < suggestionItems.Length; i++)
        {
            var slot = suggestionItems[i];
            if (slot == null) continue;
            var data = enableSuggestion && i < suggestions.Count ? suggestions[i] : null;
            slot.setData(data, this);
            slot.SetBackground(normal);
            slot.GameObject.SetActive(enableSuggestion);
        }
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        CheckActiveClick();
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        foreach (var row in _cardGroup) row.Clear();
        _firstTap = null;
        _submitted = false;
        var room = Room;
        if (room != null) room.arrangeDone = false;
        _timer.InitTime();
        room?.timer.InitTime();
        PlayAnimation(true);
        _badArrangeText.SetActive(false);
        if (room != null)
        {
            foreach (var p in room.Players)
            {
                if (p.IsEmpty || p.IsWaiting) continue;
                p.IsDone = false;
                if (p.Seat != 0) room.roomAnimation.RandomMove(p.Seat);
                p.SetWaitingObject(true);
            }
            SetMissionInfo(room.missionData);
            // The board holds the player's cards now: the ones dealt to the seat under it would only show around its rows.
            room.roomAnimation.ShowOwnDealtCards(false);
        }
        ShowDoneHighlight(false);
    }

    protected override void OnDisable()
    {
        if (Room is { } room) room.roomAnimation.ShowOwnDealtCards(true);
    }

    /// <summary>Slides the board in ("Show") or out ("Hide").</summary>
    public void PlayAnimation(bool isShow)
    {
        content.KillTweens();
        var home = new Vector2(BoardX, BoardY);
        if (isShow)
        {
            content.Rect.AnchoredPosition = home + new Vector2(0, 60);
            content.DoLocalMove(home, 0.3f);
        }
        else content.DoLocalMove(home + new Vector2(0, 520), 0.3f);
    }

    public void ShowDoneHighlight(bool show) => doneButtonOnImage.SetActive(show);

    public void SetHotTimeMultiplier(int multiplier) => hotTimeMulti.Value = "X" + multiplier;

    /// <summary>Adds a card to the list of its row.</summary>
    public void RegisterCard(CardObject card) => _cardGroup[Math.Clamp(card.GroupIndex, 0, 2)].Add(card);

    /// <summary>Evaluates the three rows, then checks the order.</summary>
    public void CheckCombo()
    {
        for (int g = 0; g < 3; g++) SetCombo(g);
        CheckComboOrder();
    }

    /// <summary>All 13 cards back to white, then the rows evaluated again.</summary>
    public void SetCardColorChange()
    {
        foreach (var row in _cardGroup) VornaUtilities.ColorCardList(row, Color.White);
        for (int g = 0; g < 3; g++) SetCombo(g);
    }

    void SetCombo(int g)
    {
        if (_cardGroup[g].Count == 0) return;
        var hand = new Hand(_cardGroup[g]);
        if (_comboNameText[g] != null) _comboNameText[g]!.Value = hand.display();
        VornaUtilities.ColorCardList(hand.comboCandidate, Highlight);
        int category = hand.value[0];
        if (category > 0 && category - 1 < comboIconList.Count && comboNameIcons[g] is { } icon)
        {
            icon.Sprite = comboIconList[category - 1];
            icon.SetNativeSize();
            icon.GameObject.SetActive(true);
        }
        RefreshMission();
    }

    /// <summary>Marks the rows fouled unless back beats middle and middle beats front, both strictly.</summary>
    public void CheckComboOrder()
    {
        if (_cardGroup.Any(r => r.Count == 0)) return;
        var front = new Hand(_cardGroup[0]);
        var middle = new Hand(_cardGroup[1]);
        var back = new Hand(_cardGroup[2]);
        bool backOk = back.compareTo(middle) == 1;
        Mark(1, backOk); Mark(2, backOk);
        bool middleOk = middle.compareTo(front) == 1;
        Mark(0, middleOk); Mark(1, middleOk);
        _badArrangeText.SetActive(!(backOk && middleOk));
    }

    void Mark(int row, bool inOrder)
    {
        if (_comboFinger[row] is { } mark)
        {
            mark.Rect.LocalScale = inOrder ? new Vector2(0.8f, 0.8f) : new Vector2(0.8f, -0.8f);
            mark.Color = inOrder ? Color.White : MarkRed;
        }
        if (bgArr[row] is { } bg) bg.Color = inOrder ? grayColor : redColor;
    }

    /// <summary>Whether the row's background shows the foul colour.</summary>
    public bool RowMarkedFouled(int row) => bgArr[row]?.Color == redColor;

    /// <summary>The 13 codes: back row, middle row, front row, each in row order.</summary>
    public string[] GetIdCard() => _cardGroup[2].Concat(_cardGroup[1]).Concat(_cardGroup[0]).Select(c => c.CardCode).ToArray();
}

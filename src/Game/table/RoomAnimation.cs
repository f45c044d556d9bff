using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>
/// Puts the dealt cards on the table: the animated deal to every playing seat (the player's own cards
/// face up), the placement without animation after a reconnection, the other seats' face-down cards
/// shuffling while they arrange, and the accepted arrangement on the player's seat. Hands the codes to the
/// arrangement board. Main thread; movements are tweens on the world clock.
/// </summary>
public sealed partial class RoomAnimation : Behaviour
{
    public static readonly int[] RowSizes = [3, 5, 5];

    public GameObject _canvasParent = null!;
    public RoomStateManager? stateManager;
    public ArrangeCard? arrangeCard;
    public CardCreatorArrange? _cardCreatorArrange;
    public CardManager? _cardManager;
    /// <summary>Per seat, the compare-card layout: children 0, 1, 2 are the front, middle and back rows of slots.</summary>
    public GameObject?[] _player = new GameObject?[4];
    public List<GameObject> _cardDistribute = new();
    /// <summary>Per deal position, whether it is one of the player's own.</summary>
    public List<bool> _ownPosition = new();
    public GameObject?[] _playerGroup = new GameObject?[4];
    public string[] playerCard = new string[13];
    public bool[] _playingRandom = new bool[4];
    public bool isDistributeCard;

    static RoomScene? Room => RoomScene.m_instance;

    protected override void Start() => _cardManager ??= Room?.cardManager ?? new CardManager();

    CardManager Cards => _cardManager ??= Room?.cardManager ?? new CardManager();

    /// <summary>The seats that play in this hand (neither empty nor waiting).</summary>
    static IEnumerable<int> PlayingSeats()
    {
        if (Room is not { } room) yield break;
        for (int i = 0; i < room.Players.Length; i++)
            if (!room.Players[i].IsEmpty && !room.Players[i].IsWaiting) yield return i;
    }

    /// <summary>Computes the deal positions: back, middle, front rows; within a row slot by slot; for each slot the playing seats in order.</summary>
    public void SetDistributionPos()
    {
        _cardDistribute.Clear();
        _ownPosition.Clear();
        var seats = PlayingSeats().ToArray();
        int me = ServerManager.Instance.PlayerID;
        foreach (int row in new[] { 2, 1, 0 })
            for (int k = 0; k < RowSizes[row]; k++)
                foreach (int seat in seats)
                {
                    var rowObject = _player[seat] is { } layout && layout.Children.Count > row ? layout.Children[row] : null;
                    if (rowObject == null || rowObject.Children.Count <= k) continue;
                    _cardDistribute.Add(rowObject.Children[k]);
                    _ownPosition.Add(Room!.Players[seat].PlayerID == me);
                }
    }

    /// <summary>The card group of a seat, or null.</summary>
    public GameObject? getGroupObj(int idx) => idx is >= 0 and < 4 ? _playerGroup[idx] : null;

    /// <summary>Destroys every group and card of the previous hand.</summary>
    public void DestroyDistributeChild()
    {
        foreach (var child in _canvasParent.Children.ToArray()) child.Destroy();
        Array.Clear(_playerGroup);
    }

    public void HideContainer() => _canvasParent.SetActive(false);

    /// <summary>Shows or hides the cards dealt to the player's own seat (none before the first deal).</summary>
    public void ShowOwnDealtCards(bool show)
    {
        if (_playerGroup[0] is { IsDestroyed: false } group) group.SetActive(show);
    }

    void ShowContainer() => _canvasParent.SetActive(true);

    /// <summary>Opens the arrangement board with these 13 codes.</summary>
    public void ChangeArrangeState(string[] cardValue)
    {
        if (arrangeCard == null) return;
        // The board always opens fresh for a hand: rows, Done and the submission start over.
        if (arrangeCard.IsShowing) arrangeCard.Hide();
        arrangeCard.Show();
        if (stateManager != null) new ArrangeState(stateManager, _cardCreatorArrange).GetValueServer(Cards, cardValue);
        arrangeCard.PlayAnimation(true);
    }

    /// <summary>Shows the accepted arrangement (back, middle, front) face up on the player's seat.</summary>
    public void SetPlayerCardArrange(string[] cardValue)
    {
        if (_playerGroup[0] is not { } group) return;
        var cards = group.Children;
        for (int k = 0; k < cards.Count && k < cardValue.Length; k++)
        {
            if (string.IsNullOrEmpty(cardValue[k]))
            {
                Debug.Log("Empty code for " + cards[k].Name);
                continue;
            }
            ShowFace(cards[k], cardValue[k]);
        }
    }

    // Groups for the seats with a player (waiting ones get an empty group), then one card per position.
    List<GameObject> PrepareCards(bool waitingSeatsToo)
    {
        ShowContainer();
        SetDistributionPos();
        _playerGroup = new GameObject?[4];
        if (Room is { } room)
            for (int i = 0; i < 4; i++)
            {
                var p = room.Players[i];
                if (p.IsEmpty || (!waitingSeatsToo && p.IsWaiting)) continue;
                var group = new GameObject("Player" + i, World, _canvasParent);
                group.Rect.Stretch();
                _playerGroup[i] = group;
            }
        var cards = new List<GameObject>();
        foreach (var _ in _cardDistribute) cards.Add(BuildDealtCard(_canvasParent));
        return cards;
    }

    GameObject BuildDealtCard(GameObject? parent)
    {
        var card = new GameObject("DealtCard", World, parent);
        card.Rect.Size = new Vector2(44, 62);
        card.Rect.AnchoredPosition = Vector2.Zero;
        var shade = new GameObject("Shade", World, card);
        shade.Rect.Stretch(-2, -2, -2, -2);
        var shadeImg = shade.AddComponent<Image>();
        shadeImg.Color = GameTheme.Shade(0.35f);
        shadeImg.CornerRadius = 4;
        shadeImg.RaycastTarget = false;
        var face = new GameObject("Face", World, card);
        face.Rect.Stretch();
        var faceImage = new GameObject("FaceImage", World, face);
        faceImage.Rect.Stretch();
        faceImage.AddComponent<Image>().RaycastTarget = false;
        face.SetActive(false);
        var back = new GameObject("Back", World, card);
        back.Rect.Stretch();
        var backImg = back.AddComponent<Image>();
        backImg.RaycastTarget = false;
        back.AddComponent<CardBack>().backImage = backImg;
        return card;
    }

    void ShowFace(GameObject card, string code)
    {
        if (card.Children.Count < 3) return;
        card.Children[2].SetActive(false);
        var face = card.Children[1];
        if (face.Children.Count > 0 && face.Children[0].GetComponent<Image>() is { } img) Cards.AssignCardSprite(img, code);
        face.SetActive(true);
    }

    static void Fit(GameObject card, GameObject slot) => card.Rect.Size = slot.Rect.Size;

    /// <summary>Where a dealt card's centre goes for a slot.</summary>
    static Vector2 SlotCentre(GameObject slot) => slot.Rect.WorldBounds().Center;

    /// <summary>Starts the result popup's drop after a dragon deal.</summary>
    private partial void StartResultDrop(float lead);

    /// <summary>Refreshes the table's hot-time counter at each deal.</summary>
    private partial void CheckHotTime();
}

/*
 * Runs the popup that gives a property to a friend, from loading the friend list to sending the
 * gift. Show resets the state, fills in the property and asks the server for friends; the reply
 * reaches GenerateFriendsToGift, which starts BuildRows. Update tracks whether the list is still,
 * and the rows read that and IsVisible to decide when to load photos. A clicked row sets
 * currentTargetID, and one of two buttons then buys the property for that friend or sends an owned
 * one. Server events are one-shot here: each handler is added just before its request and removed
 * when the reply comes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Account;

/// <summary>
/// Picks the friend who receives a property: bought with diamonds for the friend (store mode) or one
/// of the player's own items (owned mode). Rows are built a few per frame; photos load only for rows
/// that have come to rest in view.
/// </summary>
public sealed partial class GiftToFriendPopup : Popup
{
    public const string PopupName = ScreenNames.GiftToFriendPopup;
    public const float STOP_CHECK_TIME_SEC = 0.1f;
    public const int MAX_GENERATE_FRIEND_OBJECT_PER_FRAME = 6;
    static readonly Color SuccessBlue = GameTheme.Notice;

    public int ID;
    /// <summary>
    /// Holds the chosen friend's ID, or -1 for none; both gift buttons refuse to go on while it is
    /// negative.
    /// </summary>
    public int currentTargetID = -1;
    public List<GiftFriendObject> _friendsTogiftObjects = new();
    int _loadedFriendObjectCount;
    public Rect _visibleRect;
    public Vector2 _storedFriendScrollAreaPosition;
    public float _remainFriendScrollStopCheckTimeSec;
    public string nickText = "";
    public bool nickInputEnd;
    public InputField _nickname = null!;
    public GameObject friendsScroller = null!, listWindow = null!;
    public Template? rowTemplate;
    public Image propertyImage = null!;
    public Text txtName = null!, txtBonus = null!, txtPriceRp = null!, description = null!, NoFriendText = null!;
    public GameObject bonusObject = null!, GiftButton = null!, GiftOwnedButton = null!, LoadingCircle = null!;
    public List<Text> GiftToFriendLabels = new();

    /// <summary>
    /// Counts photo loads in progress; rows raise and lower it, and each change shows the loading
    /// circle while it is above zero.
    /// </summary>
    public int loadedFriendObjectCount
    {
        get => _loadedFriendObjectCount;
        set
        {
            _loadedFriendObjectCount = value;
            LoadingCircle.SetActive(value > 0);
        }
    }

    /// <summary>True until the list has been still for <see cref="STOP_CHECK_TIME_SEC"/>.</summary>
    public bool nowScrolling => _remainFriendScrollStopCheckTimeSec > 0;

    public void Show(int propertyID, bool inStore)
    {
        currentTargetID = -1;
        foreach (var label in GiftToFriendLabels) label.Value = AccountTexts.GetString("POPUPS", "GTF_GIFTTOFRIEND");
        NoFriendText.Value = AccountTexts.GetString("POPUPS", "GTF_NOFRIEND");
        _nickname.SetTextWithoutNotify("");
        nickText = "";
        nickInputEnd = false;
        ID = propertyID;
        PropertyDataManager.Data.TryGetValue(propertyID, out var data);
        if (data != null) propertyImage.Sprite = World.Resources.Load<Sprite>("Images/Property Icons/prop" + data.ImageCode.ToString(CultureInfo.InvariantCulture));
        txtName.Value = StringDataManager.GetString("PROPERTY", "PROP" + propertyID.ToString(CultureInfo.InvariantCulture) + "_NAME") ?? "";
        bool bonus = data != null && data.BonusCoin > 0;
        bonusObject.SetActive(bonus);
        if (bonus) txtBonus.Value = VornaUtilities.ConvertDisplayNumber(data!.BonusCoin) + " " + AccountTexts.GetString("OTHER", "COINS");
        GiftButton.SetActive(inStore);
        GiftOwnedButton.SetActive(!inStore);
        if (inStore)
        {
            bool cash = data?.PriceType == PriceTagType.Cash;
            txtPriceRp.GameObject.SetActive(cash);
            if (cash) txtPriceRp.Value = MoneyTranslator.translatedComma(data!.Price);
        }
        else
        {
            bonusObject.SetActive(false);
            txtPriceRp.GameObject.SetActive(false);
        }
        friendsScroller.Rect.AnchoredPosition = friendsScroller.Rect.AnchoredPosition with { X = 0 };
        loadedFriendObjectCount = 0;
        var window = listWindow.Rect.WorldBounds();
        // Widens the window by 30 percent on each side so that rows just outside it load early. A
        // 600 by 420 window gives 960 by 672, which reaches 180 further left and right and 126
        // further up and down.
        _visibleRect = new Rect(window.Center.X - 0.8f * window.Width, window.Center.Y - 0.8f * window.Height, 1.6f * window.Width, 1.6f * window.Height);
        DestroyRows();
        LoadingCircle.SetActive(true);
        var manager = ServerManager.Instance;
        // Removing a handler that is not there does nothing, so this pair leaves exactly one
        // however often Show runs. It is added before the request so that the reply cannot be
        // missed.
        manager.OnListAllMyFriends -= GenerateFriendsToGift;
        manager.OnListAllMyFriends += GenerateFriendsToGift;
        manager.ListAllMyFriends();
    }

    public override void Hide()
    {
        DestroyRows();
        if (ServerManager.HasInstance)
        {
            // Only the friend list handler is dropped. The one for a sent gift must outlive the
            // popup, because GiveToFriend_Click hides it before the reply arrives.
            ServerManager.Instance.OnListAllMyFriends -= GenerateFriendsToGift;
        }
        base.Hide();
    }

    void DestroyRows()
    {
        // Stops BuildRows first; a half-finished run would otherwise keep adding rows after the
        // list is cleared.
        StopAllRoutines();
        foreach (var row in _friendsTogiftObjects) if (!row.IsDestroyed) row.GameObject.Destroy();
        _friendsTogiftObjects.Clear();
    }

    public void GenerateFriendsToGift(string json)
    {
        ServerManager.Instance.OnListAllMyFriends -= GenerateFriendsToGift;
        var o = JsonReply.ReadObject(json, "ListAllMyFriends");
        int total = PropertyListReply.IntOf(o?["TotalFriend"]) ?? 0;
        // A missing or zero total, or data that is not an array, counts as having no friends.
        if (total <= 0 || o?["Data"] is not JsonArray data) { description.GameObject.SetActive(true); return; }
        description.GameObject.SetActive(false);
        // The total caps the entries before non-objects are dropped: with a total of 3 and one bad
        // entry among the first three, two rows are built.
        StartRoutine(BuildRows(data.Take(total).OfType<JsonObject>().ToList()));
    }

    IEnumerator BuildRows(List<JsonObject> friends)
    {
        rowTemplate ??= World.Resources.LoadTemplate(GiftFriendObject.TemplatePath);
        if (rowTemplate == null) yield break;
        int counter = 0;
        foreach (var f in friends)
        {
            var row = World.Instantiate(rowTemplate, friendsScroller);
            row.Rect.LocalScale = new Vector2(0.9f);
            // The count before adding is the row's index, so the fourth row sits at 288 and the
            // content grows to 384. A row of 100 scaled by 0.9 is 90 tall, which leaves 6 free in
            // each step of 96.
            row.Rect.AnchoredPosition = new Vector2(0, _friendsTogiftObjects.Count * GiftFriendObject.RowStep);
            var item = row.GetComponent<GiftFriendObject>()!;
            item.Activate(PropertyListReply.IntOf(f["PlayerID"]) ?? 0, f["Nickname"] is JsonValue n && n.GetValueKind() == JsonValueKind.String ? n.GetValue<string>() : "",
                PropertyListReply.IntOf(f["Gender"]) ?? 0, this);
            _friendsTogiftObjects.Add(item);
            friendsScroller.Rect.SizeDelta = new Vector2(0, _friendsTogiftObjects.Count * GiftFriendObject.RowStep);
            // The counter starts at 0 but restarts at 1, so the first pause follows the eighth row
            // and later ones come after seven more.
            if (counter > MAX_GENERATE_FRIEND_OBJECT_PER_FRAME) { yield return null; counter = 1; }
            else counter++;
        }
        // Applies text typed while rows were still being built to those added since the last
        // change.
        ApplyFilter();
    }

    protected override void Update()
    {
        var pos = friendsScroller.Rect.WorldBounds().Min;
        // Compares the content's world corner, so moving the whole popup counts as scrolling too.
        // Any move restarts the wait of 0.1 seconds, about six still frames at 60 per second.
        if (Vector2.DistanceSquared(pos, _storedFriendScrollAreaPosition) < 1e-10f)
        {
            if (_remainFriendScrollStopCheckTimeSec > 0) _remainFriendScrollStopCheckTimeSec -= World.Clock.DeltaTime;
        }
        else _remainFriendScrollStopCheckTimeSec = STOP_CHECK_TIME_SEC;
        _storedFriendScrollAreaPosition = pos;
    }

    /// <summary>True when both corners of <paramref name="rect"/> lie inside the visible area.</summary>
    public bool IsVisible(Rect rect)
    {
        // The left and top edges count as inside and the right and bottom ones do not. Two
        // opposite corners are enough for an upright rectangle.
        bool Inside(float x, float y) => x >= _visibleRect.X && x < _visibleRect.X + _visibleRect.Width && y >= _visibleRect.Y && y < _visibleRect.Y + _visibleRect.Height;
        return Inside(rect.X, rect.Y) && Inside(rect.X + rect.Width, rect.Y + rect.Height);
    }

    public void ClearSelectedFriend()
    {
        foreach (var row in _friendsTogiftObjects) row.giftCheckMark.SetIsOnWithoutNotify(false);
    }

    public void OnSearchChange(string value)
    {
        var text = _nickname.Text;
        // Ignores a sudden clearing of two or more characters while the user is still editing.
        // With "ann" typed, a jump to empty keeps the filter, and OnSearchEnd puts "ann" back;
        // after that a clearing is accepted. Deleting letter by letter also works, since the
        // stored text is down to one character by then.
        if (text.Length == 0 && nickText.Length >= 2 && !nickInputEnd) return;
        nickText = text;
        nickInputEnd = false;
        ApplyFilter();
    }

    public void OnSearchEnd(string value)
    {
        nickInputEnd = true;
        _nickname.SetTextWithoutNotify(nickText);
    }

    /// <summary>
    /// Matches any part of the nickname, ignoring case. Just the rows' active state changes: their
    /// positions, the tick and currentTargetID stay as they were.
    /// </summary>
    void ApplyFilter()
    {
        var needle = nickText.ToLowerInvariant();
        foreach (var row in _friendsTogiftObjects)
            row.GameObject.SetActive(row.friendsName.Value.ToLowerInvariant().Contains(needle));
    }

    public void BuyToFriend_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (currentTargetID < 0) { PopupManager.Instance.ShowNotificationPopup(AccountTexts.GetString("NOTIFICATION", "SELECT_FRIEND_TO_GIVE")); return; }
        // Copied now because the answer comes later, when another row may have been chosen.
        int target = currentTargetID;
        PopupManager.Instance.ShowQuestionPopup(AccountTexts.GetString("POPUPS", "STORE_BUY_MSS"), AccountTexts.GetString("OTHER", "BUY"),
            AccountTexts.GetString("OTHER", "CANCEL"), this, () =>
            {
                // Hiding leaves ID untouched, so the purchase on the next line can still read it.
                // The diamond display is refreshed only if the store is the current scene when the
                // purchase calls back.
                Hide();
                ServerManager.Instance.BuyPropertyUseDiamond(ID, [target], () =>
                {
                    if (SceneManager.CurrentScene is StoreScene store) store.DisplayDiamond();
                });
            });
    }

    public void GiveToFriend_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (currentTargetID < 0) { PopupManager.Instance.ShowNotificationPopup(AccountTexts.GetString("NOTIFICATION", "SELECT_FRIEND_TO_GIVE")); return; }
        // Stays up until HandleSendGiftToFriend closes it on the reply.
        PopupManager.Instance.ShowPopup(LoadingTransactionPopup.PopupName);
        var manager = ServerManager.Instance;
        manager.OnCompleteSendGift -= HandleSendGiftToFriend;
        manager.OnCompleteSendGift += HandleSendGiftToFriend;
        manager.SendGiftToFriend(currentTargetID, GiftType.Property, ID);
        Hide();
    }

    public void HandleSendGiftToFriend(string json)
    {
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        ServerManager.Instance.OnCompleteSendGift -= HandleSendGiftToFriend;
        // Lowers the count of whichever item the profile scene has current when the reply comes;
        // without that scene or item, this step is skipped.
        ProfileScene.Instance?.CurrentItem?.DecreaseItem();
        PopupManager.Instance.ShowFadeMessagePopup(AccountTexts.GetString("NOTIFICATION", "SENT_PROPERTY_SUCCESS"), SuccessBlue, 2f);
    }

    public void OnClose() => Hide();
}

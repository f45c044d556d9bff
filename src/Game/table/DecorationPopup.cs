/*
 * Runs the shop from opening to the purchase request. Show fills the captions and lists the recent
 * decorations; SetCategory empties the grid and fills it again for another category. A tap on an
 * entry comes back through SelectItem, which swaps the list for the confirmation panel, and
 * Give_Click or All_Click then passes the receivers' player ids to Buy. SelectedItemID carries the
 * choice from SelectItem to Buy. SeatIndex has to be set before an entry is chosen, because both
 * the message and the single receiver come from it.
 */
using System.Globalization;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The decoration shop of the table: decorations by category plus the recently chosen ones, bought for one
/// seat or for every occupied seat. The coins are taken by the server, whose answer closes the shop. Main thread.
/// </summary>
public sealed partial class DecorationPopup : Popup
{
    public const string PopupName = "DecorationPopup";

    public DecorationCategory CurrentCategory;
    /// <summary>
    /// Filled by BuildTemplate in the order of its Categories table, so index 0 is the Recent
    /// button.
    /// </summary>
    public DecorationCategoryItem[] CategoryList = [];
    /// <summary>
    /// This and the other null! references are assigned by BuildTemplate, which has to run before
    /// any method here uses them.
    /// </summary>
    public GameObject LowerGrid = null!;
    public ScrollRect Scrollview = null!;
    public GameObject ConfirmationPanel = null!;
    public Image SelectedItem = null!;
    public Text SelectedItemName = null!, SelectedItemPrice = null!, Message = null!;
    public Text GiveText = null!, AllText = null!, RecentText = null!, ItemText = null!, PetText = null!, FoodText = null!, GiftText = null!, Title = null!;
    public GameObject LoadingIcon = null!;
    /// <summary>
    /// Written by SelectItem only after the id was found in the table; Buy reads it for the price
    /// and the request.
    /// </summary>
    public int SelectedItemID;
    /// <summary>The view seat (0 the player) a single purchase goes to.</summary>
    public int SeatIndex;

    public override void Show()
    {
        base.Show();
        SetupString();
        SetCategory(DecorationCategory.Recent);
        // Must follow SetCategory, which dims all category buttons; the other way round, Recent
        // would be listed without its highlight.
        if (CategoryList.Length > 0) CategoryList[0].Activate();
        // Moves the grid back to its origin, so scrolling from an earlier visit does not carry
        // over.
        LowerGrid.Rect.AnchoredPosition = Vector2.Zero;
    }

    public void SetupString()
    {
        static string S(string key) => StringDataManager.GetString("POPUPS", key) ?? "";
        GiveText.Value = S("RESTRICT_OK");
        AllText.Value = S("TO_ALL");
        RecentText.Value = S("DECORATION_RECENT");
        ItemText.Value = S("DECORATION_ITEM");
        PetText.Value = S("DECORATION_PET");
        FoodText.Value = S("DECORATION_FOOD");
        GiftText.Value = S("DECORATION_GIFT");
        Title.Value = S("DECORATION_TITLE");
    }

    /// <summary>Lists a category (the caller highlights its button).</summary>
    public void SetCategory(DecorationCategory category)
    {
        ConfirmationPanel.SetActive(false);
        Scrollview.GameObject.SetActive(true);
        CurrentCategory = category;
        // Dims all of them, the chosen one too; Category_Click lights its own button after this
        // method returns.
        foreach (var c in CategoryList) c.Deactivate();
        ClearGrid();
        PopulateDecorationItem();
    }

    /// <summary>
    /// Appends to whatever the grid holds, so ClearGrid has to run first or entries would be listed
    /// twice.
    /// </summary>
    public void PopulateDecorationItem()
    {
        IEnumerable<int> ids;
        if (CurrentCategory == DecorationCategory.Recent)
        {
            // Reversed into a new list, leaving the stored one in its own order: stored 3, 7, 9 is
            // shown as 9, 7, 3.
            ids = Enumerable.Reverse(TemporaryDataManager.Instance.RecentDecorationItem).ToList();
            Scrollview.Vertical = false;
        }
        else
        {
            ids = DecorationDataManager.Data.Values.Where(d => d.Category == CurrentCategory).Select(d => d.ID).ToList();
            Scrollview.Vertical = true;
        }
        if (World.Resources.LoadTemplate(DecorationItem.TemplatePath) is not { } template) return;
        foreach (int id in ids)
        {
            var entry = World.Instantiate(template, LowerGrid);
            entry.Rect.LocalScale = Vector2.One;
            // Comparing with true also catches a template without the component, where the result
            // is null. The entry already hangs in the grid by then, so it is destroyed to leave no
            // blank cell.
            if (entry.GetComponent<DecorationItem>()?.Initialize(id) != true)
            {
                Debug.LogWarning("Decoration " + id + " is not in the decoration table; not listed");
                entry.Destroy();
            }
        }
    }

    /// <summary>
    /// Removes from the end until no child is left; the loop relies on Destroy taking the child out
    /// of Children at once.
    /// </summary>
    public void ClearGrid()
    {
        while (LowerGrid.Children.Count > 0) LowerGrid.Children[^1].Destroy();
    }

    /// <summary>The confirmation step: the chosen decoration and for whom.</summary>
    public void SelectItem(int ID)
    {
        // An unknown id changes nothing: the list stays open and the earlier selection is kept.
        if (!DecorationDataManager.Data.TryGetValue(ID, out var d)) return;
        SelectedItemID = ID;
        Scrollview.GameObject.SetActive(false);
        ConfirmationPanel.SetActive(true);
        SelectedItem.Sprite = GameResources.Store.Load<Sprite>(DecorationItem.SpritePath(d));
        // The name comes from the decoration's own row, unlike the list entry's, which is looked
        // up in the DECORATION strings; languages other than EN and ID get the CN name.
        SelectedItemName.Value = StringDataManager.ActiveLanguages switch { Languages.EN => d.Name.EN, Languages.ID => d.Name.ID, _ => d.Name.CN };
        SelectedItemPrice.Value = d.Price.ToString(CultureInfo.InvariantCulture);
        if (SeatIndex == 0) Message.Value = StringDataManager.GetString("NOTIFICATION", "CONFIRM_BUY_DECO") ?? "";
        else
        {
            // An empty seat or a missing label gives an empty name rather than stopping the
            // confirmation.
            var name = Seat(SeatIndex)?.NameLabel?.Value ?? "";
            Message.Value = (StringDataManager.GetString("NOTIFICATION", "CONFIRM_BUY_DECO_TO_FRIEND") ?? "{0}").Replace("{0}", name, StringComparison.Ordinal);
        }
    }

    /// <summary>The give button: buys the decoration for the chosen seat.</summary>
    public void Give_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        var seat = Seat(SeatIndex);
        // A PlayerID of -1 marks an unoccupied seat; null means there is no room or the index lies
        // outside its seats.
        if (seat == null || seat.PlayerID == -1)
        {
            Debug.LogWarning("Decoration for seat " + SeatIndex + ": nobody sits there; nothing bought");
            return;
        }
        Buy([seat.PlayerID]);
    }

    /// <summary>The to-all button: buys one for every occupied seat, the player's own included.</summary>
    public void All_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        // Without a room the list is empty, and the check below ends the click before anything is
        // sent.
        var ids = (RoomScene.m_instance?.Players ?? []).Where(p => p.PlayerID != -1).Select(p => p.PlayerID).ToArray();
        if (ids.Length == 0) return;
        Buy(ids);
    }

    /// <summary>
    /// Checks the coins for all receivers together, then sends one request naming them: a price of
    /// 500 for three players needs 1500, and exactly 1500 is enough. With too few coins the notice
    /// appears and the confirmation stays open.
    /// </summary>
    void Buy(int[] receivers)
    {
        if (!DecorationDataManager.Data.TryGetValue(SelectedItemID, out var d)) return;
        // The cast makes the product a long: 1,000,000,000 for three receivers is 3,000,000,000,
        // beyond the int limit of 2,147,483,647.
        if (ServerManager.Instance.PlayerData.InHandMoney < (long)d.Price * receivers.Length)
        {
            PopupManager.Instance.ShowNotificationPopup(StringDataManager.GetString("NOTIFICATION", "NO_COIN_TO_BUY") ?? "");
            return;
        }
        // Hides the panel with both buy buttons before sending, so a second tap cannot repeat the
        // purchase.
        ConfirmationPanel.SetActive(false);
        Scrollview.GameObject.SetActive(true);
        ClearGrid();
        LoadingIcon.SetActive(true);
        GameServerResponse.SendRoomRequest(BUY_DECO, new DataObject().PutInt(DECO_ID, SelectedItemID).PutIntArray(USER_LIST, receivers));
    }

    /// <summary>
    /// Turns a missing room and an index out of range into null, so callers need only one check.
    /// </summary>
    static PlayerObject? Seat(int index) =>
        RoomScene.m_instance is { } room && index >= 0 && index < room.Players.Length ? room.Players[index] : null;
}

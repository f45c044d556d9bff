/*
 * Runs the history, property and achievement tabs of another player's card and turns the server's
 * replies into what they show. Pressing the property or achievement tab swaps the visible content
 * and, once a profile is loaded, sends a request whose reply comes back through an event on the
 * server manager. The property request goes out once until the card is hidden, with its handler
 * attached here. Achievements are requested at each press and rely on a handler attached when the
 * card opens.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

// The other player's tabs: history, the property shelf (six a page, no sell button) and the
// achievement pages (only the completed ones).
public sealed partial class PlayerProfilePopup : IPropertyShelf
{
    public const int PropertiesPerPage = 6;
    static readonly Vector2 FirstPagePosition = new(0, -4.3977f);

    /// <summary>
    /// True while InitializeProperty is attached to the server event. It prevents a second request
    /// and a double subscription on later presses; Hide clears it.
    /// </summary>
    public bool ChekProperty;
    public int PropertyGridCount;
    public List<ProfilePropertyContainer> PropertyGrid = new();
    public ProfilePropertyContainer? CurrentPropertyGrid;
    public GameObject PropertyPanel = null!;
    public List<Image> PageIndicator = new();
    public AchievementPageNavigation AchievementTabContents = null!;
    public GameObject HistoryContent = null!, PropertyContent = null!, ArchiveContent = null!;
    public Toggle HistoryToggle = null!, PropertyToggle = null!, ArchiveToggle = null!;
    public Text HistoryButtonText = null!, PropertyButtonText = null!, ArchiveButtonText = null!;
    public Text PropertyNameNotification = null!, PropertyNotification = null!, ArchiveNameNotification = null!, ArchiveNotification = null!;

    /// <summary>
    /// The popup keeps these values in public fields, which cannot implement interface properties,
    /// so explicit members forward to them. Each read takes the current field, which matters
    /// because InitializeProperty replaces the list.
    /// </summary>
    List<ProfilePropertyContainer> IPropertyShelf.PropertyGrid => PropertyGrid;
    int IPropertyShelf.PropertyGridCount => PropertyGridCount;
    GameObject IPropertyShelf.PropertyPanel => PropertyPanel;

    /// <summary>
    /// Changes only the toggles' state, without notifying, so no tab handler runs and no sound or
    /// request follows. The matching content is switched separately by OpenHistoryTab.
    /// </summary>
    void SetToggles()
    {
        HistoryToggle.SetIsOnWithoutNotify(true);
        PropertyToggle.SetIsOnWithoutNotify(false);
        ArchiveToggle.SetIsOnWithoutNotify(false);
    }

    public void HistoryTab_Click() => OpenHistoryTab(true);

    void OpenHistoryTab(bool playSFX)
    {
        if (playSFX) Sound();
        SelectTab(HistoryContent, HistoryButtonText);
    }

    public void PropertyTab_Click()
    {
        Sound();
        SelectTab(PropertyContent, PropertyButtonText);
        PropertyNameNotification.GameObject.SetActive(false);
        PropertyNotification.GameObject.SetActive(false);
        // Without a loaded profile there is no ID to ask for, and the flag stays false so that a
        // later press can still fetch. After a request, a press only shows the existing shelf.
        if (ChekProperty || data == null) return;
        LoadingCircle.SetActive(true);
        var manager = ServerManager.Instance;
        // Attached before the request is sent, so the handler is in place whenever the reply
        // arrives.
        manager.OnGetPlayerProperty += InitializeProperty;
        manager.GetPlayerPropertyData(data.PlayerID);
        ChekProperty = true;
    }

    public void ArchiveTab_Click()
    {
        Sound();
        SelectTab(ArchiveContent, ArchiveButtonText);
        // The previous result is cleared before asking again. HandleOnGetAchievementList then
        // shows either the pages or these two notices.
        foreach (var t in new[] { ArchiveNameNotification, ArchiveNotification })
        {
            t.GameObject.SetActive(false);
            t.Value = "";
        }
        AchievementTabContents.GameObject.SetActive(false);
        if (data == null) return;
        LoadingCircle.SetActive(true);
        ServerManager.Instance.GetPlayerAchievement(data.PlayerID);
    }

    void SelectTab(GameObject content, Text label)
    {
        HistoryContent.SetActive(content == HistoryContent);
        PropertyContent.SetActive(content == PropertyContent);
        ArchiveContent.SetActive(content == ArchiveContent);
        foreach (var t in new[] { HistoryButtonText, PropertyButtonText, ArchiveButtonText })
            t.Color = t == label ? AccountLayout.SelectedTab : Color.White;
    }

    /// <summary>The property list reply: rebuilds the shelf, six items a page. Stays attached until the popup hides.</summary>
    public void InitializeProperty(string json)
    {
        LoadingCircle.SetActive(false);
        // Loops over a copy, because destroying a child can change the Children collection while
        // it is being enumerated.
        foreach (var child in PropertyPanel.Children.ToArray()) child.Destroy();
        foreach (var dot in PageIndicator) dot.GameObject.SetActive(false);
        PropertyNotification.GameObject.SetActive(false);
        PropertyPanel.Rect.AnchoredPosition = FirstPagePosition;
        PropertyGrid = new();
        var list = PropertyListReply.Read(json);
        if (list.Count == 0)
        {
            PropertyNameNotification.GameObject.SetActive(true);
            PropertyNameNotification.Value = data?.Nickname ?? "";
            PropertyNotification.GameObject.SetActive(true);
            PropertyNotification.Value = AccountTexts.GetString("NOTIFICATION", "DONT_HAVE_PROPERTY");
            return;
        }
        // Rounds up to whole pages: 6 items give 11 / 6 = 1 page, 7 give 12 / 6 = 2. The list is
        // not empty here, so page 0 exists.
        PropertyGridCount = (list.Count + PropertiesPerPage - 1) / PropertiesPerPage;
        for (int i = 0; i < PropertyGridCount; i++) PropertyGrid.Add(ProfilePropertyContainer.Create(PropertyPanel, i));
        CurrentPropertyGrid = PropertyGrid[0];
        // Integer division picks the page and keeps the reply's order: item 5 goes to page 0, item
        // 6 to page 1.
        for (int i = 0; i < list.Count; i++)
            PropertyGrid[i / PropertiesPerPage].AddNewProperty(list[i].PropertyID, list[i].Quantity, isFriend: true);
        for (int i = 0; i < PageIndicator.Count; i++) PageIndicator[i].GameObject.SetActive(i < PropertyGridCount);
        ResetPageIndicator(0);
    }

    /// <summary>
    /// An index outside the available dots leaves them all dim instead of throwing.
    /// </summary>
    public void ResetPageIndicator(int index)
    {
        foreach (var dot in PageIndicator) dot.Color = AccountLayout.DimDot;
        if (index >= 0 && index < PageIndicator.Count) PageIndicator[index].Color = Color.White;
    }

    /// <summary>The other player's achievements: only the completed ones, in the server's order.</summary>
    public void HandleOnGetAchievementList(string json)
    {
        var reply = AchievementReply.Read(json);
        // The early return leaves the achievement pages hidden, as ArchiveTab_Click set them.
        if (reply.Total <= 0)
        {
            LoadingCircle.SetActive(false);
            ArchiveNameNotification.GameObject.SetActive(true);
            ArchiveNameNotification.Value = data?.Nickname ?? "";
            ArchiveNotification.GameObject.SetActive(true);
            ArchiveNotification.Value = AccountTexts.GetString("NOTIFICATION", "DONT_HAVE_ACHIEVEMENT");
            return;
        }
        var table = AchievementDataManager.Data;
        // IDs missing from the achievement table are dropped first, since looking them up in the
        // Select step would fail.
        var list = reply.Data.Where(e => table.ContainsKey(e.AchievementID))
            .Select(e => new UserAchievementData(table[e.AchievementID], false)).ToList();
        LoadingCircle.SetActive(false);
        AchievementTabContents.GameObject.SetActive(true);
        AchievementTabContents.Setup(list);
    }
}

/*
 * Switches the three tabs and fills the two that need server data. The history tab only becomes
 * visible, the property tab requests its list when CheckProperty is false, and the achievement tab
 * reuses its cache once that has entries. Replies arrive in InitializeProperty and
 * HandleOnGetAchievementList, which both hide the shared LoadingCircle.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

// The three tabs of the profile screen: history, the property shelf (nine a page, with the sell
// button) and the achievement pages (every achievement, the completed ones first).
public sealed partial class ProfileScene : IPropertyShelf
{
    public const int PropertiesPerPage = 9;

    public GameObject HistoryContent = null!, PropertyContent = null!, ArchiveContent = null!;
    public Text HistoryButtonText = null!, PropertyButtonText = null!, ArchiveButtonText = null!;
    /// <summary>
    /// True from the moment the list is requested, so reopening the tab does not ask again; selling
    /// the last unit of an item clears it.
    /// </summary>
    public bool CheckProperty;
    /// <summary>
    /// Number of pages in use; a drag cannot page past it.
    /// </summary>
    public int PropertyGridCount;
    /// <summary>
    /// Pages from left to right. A container finds its own page number by its index here.
    /// </summary>
    public List<ProfilePropertyContainer> PropertyGrid = new();
    public ProfilePropertyContainer FirstPropertyGrid = null!;
    public ProfilePropertyContainer? CurrentPropertyGrid;
    public GameObject PropertyPanel = null!;
    public List<Vorna.Engine.UI.Image> PageIndicator = new();
    /// <summary>
    /// The item whose tooltip was opened last; a sale's reply lowers this item's count.
    /// </summary>
    public ProfilePropertyItem? CurrentItem;
    public GameObject notification = null!;
    public List<UserAchievementData> cachedAchievementData = new();
    public AchievementPageNavigation AchievementPages = null!;

    /// <summary>
    /// The members above are fields, which cannot implement interface properties, so these pass
    /// them on.
    /// </summary>
    List<ProfilePropertyContainer> IPropertyShelf.PropertyGrid => PropertyGrid;
    int IPropertyShelf.PropertyGridCount => PropertyGridCount;
    GameObject IPropertyShelf.PropertyPanel => PropertyPanel;

    /// <summary>
    /// The overloads without a parameter fit the Action that a tab button takes.
    /// </summary>
    public void HistoryTab_Click() => HistoryTab_Click(true);
    public void PropertyTab_Click() => PropertyTab_Click(true);
    public void ArchiveTab_Click() => ArchiveTab_Click(true);

    public void HistoryTab_Click(bool playSFX) => OpenHistoryTab(playSFX);

    void OpenHistoryTab(bool playSFX)
    {
        if (playSFX) Click();
        SelectTab(HistoryContent, HistoryButtonText);
    }

    public void PropertyTab_Click(bool playSFX)
    {
        if (playSFX) Click();
        SelectTab(PropertyContent, PropertyButtonText);
        if (CheckProperty) return;
        LoadingCircle.SetActive(true);
        var manager = ServerManager.Instance;
        // Removing before adding keeps a single registration, so a reply does not build the shelf
        // twice.
        manager.OnGetPlayerProperty -= InitializeProperty;
        manager.OnGetPlayerProperty += InitializeProperty;
        manager.GetPlayerPropertyData(data?.PlayerID ?? manager.PlayerID);
        CheckProperty = true;
    }

    public void ArchiveTab_Click(bool playSFX)
    {
        if (playSFX) Click();
        SelectTab(ArchiveContent, ArchiveButtonText);
        // An empty cache means no achievements have been loaded yet. The pages then stay hidden
        // until the reply fills them.
        if (cachedAchievementData.Count > 0)
        {
            AchievementPages.GameObject.SetActive(true);
            AchievementPages.Setup(cachedAchievementData);
            return;
        }
        LoadingCircle.SetActive(true);
        AchievementPages.GameObject.SetActive(false);
        ServerManager.Instance.GetPlayerAchievement(ServerManager.Instance.PlayerID);
    }

    /// <summary>
    /// Compares by reference, so exactly one content stays active and only its label gets the
    /// selected colour.
    /// </summary>
    void SelectTab(GameObject content, Text label)
    {
        HistoryContent.SetActive(content == HistoryContent);
        PropertyContent.SetActive(content == PropertyContent);
        ArchiveContent.SetActive(content == ArchiveContent);
        foreach (var t in new[] { HistoryButtonText, PropertyButtonText, ArchiveButtonText })
            t.Color = t == label ? AccountLayout.SelectedTab : Vorna.Engine.Rendering.Color.White;
    }

    /// <summary>The property list reply: rebuilds the shelf, nine items a page.</summary>
    public void InitializeProperty(string json)
    {
        ServerManager.Instance.OnGetPlayerProperty -= InitializeProperty;
        LoadingCircle.SetActive(false);
        ClearPropertyPanel();
        var list = PropertyListReply.Read(json);
        if (list.Count == 0) { notification.SetActive(true); return; }
        notification.SetActive(false);
        // Rounds up: 9 items give 17 / 9 = 1 page, 10 give 18 / 9 = 2.
        PropertyGridCount = (list.Count + PropertiesPerPage - 1) / PropertiesPerPage;
        // The first page is built with the scene and reused, so only pages from index 1 on are
        // created.
        PropertyGrid = [FirstPropertyGrid];
        for (int i = 1; i < PropertyGridCount; i++)
            PropertyGrid.Add(ProfilePropertyContainer.Create(PropertyPanel, i));
        CurrentPropertyGrid = FirstPropertyGrid;
        // Items 0 to 8 go to page 0, and item 9 opens page 1.
        for (int i = 0; i < list.Count; i++)
            PropertyGrid[i / PropertiesPerPage].AddNewProperty(list[i].PropertyID, list[i].Quantity, isFriend: false);
        for (int i = 0; i < PageIndicator.Count; i++) PageIndicator[i].GameObject.SetActive(i < PropertyGridCount);
        ResetPageIndicator(0);
    }

    void ClearPropertyPanel()
    {
        // The page named "Default" survives and is only emptied. The copy lets children be
        // destroyed while the loop runs.
        foreach (var child in PropertyPanel.Children.ToArray())
            if (child.Name != "Default") child.Destroy();
        FirstPropertyGrid.Clear();
        foreach (var dot in PageIndicator) dot.GameObject.SetActive(false);
    }

    /// <summary>Lights the dot of page <paramref name="index"/>.</summary>
    public void ResetPageIndicator(int index)
    {
        foreach (var dot in PageIndicator) dot.Color = AccountLayout.DimDot;
        // A page beyond the last dot lights none.
        if (index >= 0 && index < PageIndicator.Count) PageIndicator[index].Color = Vorna.Engine.Rendering.Color.White;
    }

    /// <summary>The own achievement reply: every table entry, the completed ones first, each group in table order.</summary>
    public void HandleOnGetAchievementList(string json)
    {
        var achieved = AchievementReply.AchievedIds(json);
        var all = AchievementDataManager.Data.Values
            .Select(a => new UserAchievementData(a, !achieved.Contains(a.AchievementID))).ToList();
        // Once this has entries, ArchiveTab_Click shows it without a new request.
        cachedAchievementData = [.. all.Where(a => !a.isLocked), .. all.Where(a => a.isLocked)];
        LoadingCircle.SetActive(false);
        AchievementPages.GameObject.SetActive(true);
        AchievementPages.Setup(cachedAchievementData);
    }
}

using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Resources;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>
/// The promotion screen's controller: the server's tabs, the first being the notice board and the others
/// promotion records. It loads its tabs once, when the screen is created; the back button returns to the last screen.
/// </summary>
public sealed partial class PromotionScene : Behaviour
{
    public const string SceneName = "PromotionScene";

    public Template tabTemplate = null!, boardTemplate = null!;
    public GameObject tabPanel = null!, boardPanel = null!, boardView = null!, loadingCircle = null!;
    public PromotionView promotionView = null!;
    public List<string> tabID = new();
    public string? selectedTab;

    protected override void Start()
    {
        loadingCircle.SetActive(true);
        ServerManager.Instance.GetPromotionTabInfo(UpdatePromotionTab);
    }

    public void UpdatePromotionTab(PromotionTabInfo data)
    {
        loadingCircle.SetActive(false);
        bool first = true;
        foreach (var entry in data.tabList)
        {
            tabID.Add(entry.tab_id);
            var tab = World.Instantiate(tabTemplate, tabPanel).GetComponent<PromotionTabItem>()!;
            tab.setData(first, entry, tabClicked);
            first = false;
        }
        foreach (var entry in data.board_list)
            World.Instantiate(boardTemplate, boardPanel).GetComponent<BoardItem>()!.setData(entry);
        if (tabID.Count > 0) tabClicked(tabID[0]);
    }

    public void tabClicked(string t)
    {
        if (t == selectedTab) return;
        selectedTab = t;
        if (tabID.Count > 0 && t == tabID[0])
        {
            boardView.SetActive(true);
            promotionView.GameObject.SetActive(false);
        }
        else
        {
            boardView.SetActive(false);
            promotionView.setData(t);
        }
    }

    public void Back()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(SceneManager.LastSceneName);
    }

    /// <summary>A date as the promotion screen writes it: the English month name, the day and the year ("March 5, 2026").</summary>
    public static string FormatDate(DateTime d) => d.ToString("MMMM d, yyyy", CultureInfo.InvariantCulture);
}

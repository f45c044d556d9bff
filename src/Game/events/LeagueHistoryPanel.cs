/*
 * Fills a tab with the player's best league result and four past weeks. Show only turns on the
 * loading circle and sends the request; the panel itself is activated by OnGetMyLeagueHistory when
 * data arrives. That handler passes each entry to SetWeek, writes the row titles and turns the
 * circle off again.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The league ranking's third tab: the best result and the last four weeks.</summary>
public sealed class LeagueHistoryPanel : Behaviour
{
    /// <summary>One week of the history.</summary>
    public sealed class Item
    {
        public GameObject root = null!;
        public Image leagueIcon = null!, rankUpDown = null!;
        public Text titleText = null!, rankText = null!, weekText = null!, emptyHistory = null!;
    }

    public Item highest = null!, week1 = null!, week2 = null!, week3 = null!, week4 = null!;
    public Sprite? promoteSprite, relegateSprite;
    public GameObject loadingCircle = null!;

    public void Show()
    {
        loadingCircle.SetActive(true);
        ServerManager.Instance.SendProtocol(new GetMyLeagueHistory(OnGetMyLeagueHistory));
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnGetMyLeagueHistory(GetMyLeagueHistoryData? data)
    {
        // A null reply changes nothing here: the panel isn't activated and the rows keep their
        // contents.
        if (data == null) return;
        GameObject.SetActive(true);
        StopAllRoutines();
        SetWeek(data.highest, highest);
        SetWeek(data.lastWeek, week1);
        SetWeek(data.twoWeeksAgo, week2);
        SetWeek(data.treeWeeksAgo, week3);
        SetWeek(data.fourWeeksAgo, week4);
        var ago = StringDataManager.GetString("LEAGUE", "RANK_HISTORY_WEEKAGO");
        highest.titleText.Value = StringDataManager.GetString("LEAGUE", "RANK_HISTORY_HIGHEST") ?? "";
        week1.titleText.Value = StringDataManager.GetString("LEAGUE", "RANK_HISTORY_LASTWEEK") ?? "";
        week2.titleText.Value = "2 " + ago;
        week3.titleText.Value = "3 " + ago;
        week4.titleText.Value = "4 " + ago;
        loadingCircle.SetActive(false);
    }

    /// <summary>
    /// Fills one row, or hides it when the week is null. Grade 0 means no result: the icon is
    /// disabled and the empty-history text takes its place. Rank 0 and seq 0 each blank their own
    /// text, independently of the grade.
    /// </summary>
    public void SetWeek(GetMyLeagueHistoryData.Week? week, Item item)
    {
        if (week == null) { item.root.SetActive(false); return; }
        item.root.SetActive(true);
        item.leagueIcon.Enabled = week.grade != 0;
        item.emptyHistory.GameObject.SetActive(week.grade == 0);
        if (week.grade != 0) item.leagueIcon.Sprite = SpriteResourceManager.Instance.LeagueIcon(week.grade);
        else item.emptyHistory.Value = StringDataManager.GetString("LEAGUE", "RANK_EMPTYHISTORY") ?? "";
        item.rankText.Value = week.rank != 0 ? VornaUtilities.GetRankNumberText(week.rank) : "";
        item.weekText.Value = week.seq != 0 ? week.seqText ?? "" : "";
        // Only these two status codes have a mark; with another status, or a sprite that isn't
        // set, the image is hidden.
        var mark = week.status switch { "PRST0010" => promoteSprite, "PRST0030" => relegateSprite, _ => null };
        item.rankUpDown.GameObject.SetActive(mark != null);
        item.rankUpDown.Sprite = mark;
    }
}

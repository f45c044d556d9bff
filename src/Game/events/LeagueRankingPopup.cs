/*
 * Switches between three panels that share one content area and one loading circle. Showing the
 * popup fills the captions and picks the own-league tab; after that each tab click goes through
 * Choose, which hides the other two panels before it shows its own. The close button and the back
 * key both leave through OnExitRanking.
 */
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>The league ranking with three tabs: the own league group, the top players of a grade and the own history.</summary>
public sealed partial class LeagueRankingPopup : Popup
{
    public const string PopupName = "LeagueRankingPopup";

    public enum RankingStatus { MyLeague = 0, TopPlayers = 1, History = 2 }

    public RankingStatus currentStatus;
    public MyLeaguePanel myLeaguePanel = null!;
    public TopPlayersPanel topPlayersPanel = null!;
    public LeagueHistoryPanel historyPanel = null!;
    public CanvasGroup myLeagueTabGroup = null!, topPlayersTabGroup = null!, historyTabGroup = null!;
    public Text myLeagueTabText = null!, topPlayersTabText = null!, historyTabText = null!, myRankLabel = null!;
    public Image titleImage = null!;
    public Vorna.Engine.Objects.GameObject loadingCircle = null!;

    public override void Show()
    {
        base.Show();
        SetupString();
        // Reuses the click handler, so the popup opens on this tab whatever was chosen before, and
        // the button sound plays as well.
        OnClickMyLeagueTab();
    }

    public void SetupString()
    {
        myLeagueTabText.Value = StringDataManager.GetString("LEAGUE", "RANK_MYLEAGUETAB") ?? "";
        topPlayersTabText.Value = StringDataManager.GetString("LEAGUE", "RANK_TOPPLAYERSTAB") ?? "";
        historyTabText.Value = StringDataManager.GetString("LEAGUE", "RANK_HISTORYTAB") ?? "";
        myRankLabel.Value = StringDataManager.GetString("TOR", "TOR_MY_RANK") ?? "";
        titleImage.Sprite = CompetitionArt.Banner(StringDataManager.ActiveLanguages == Languages.CN);
        // Must follow the sprite change: the size comes from the banner just set and replaces the
        // template's 500 by 56.
        titleImage.SetNativeSize();
    }

    public void OnClickMyLeagueTab() => Choose(RankingStatus.MyLeague);

    public void OnClickTopPlayersTab() => Choose(RankingStatus.TopPlayers);

    public void OnClickHistoryTab() => Choose(RankingStatus.History);

    void Choose(RankingStatus tab)
    {
        SoundManager.Instance.PlayButtonSound();
        currentStatus = tab;
        // Only the look of the tabs changes, so a click on the current tab still runs and calls
        // Show on its panel again.
        myLeagueTabGroup.Alpha = tab == RankingStatus.MyLeague ? 1 : 0.4f;
        topPlayersTabGroup.Alpha = tab == RankingStatus.TopPlayers ? 1 : 0.4f;
        historyTabGroup.Alpha = tab == RankingStatus.History ? 1 : 0.4f;
        if (tab != RankingStatus.MyLeague) myLeaguePanel.Hide();
        if (tab != RankingStatus.TopPlayers) topPlayersPanel.Hide();
        if (tab != RankingStatus.History) historyPanel.Hide();
        switch (tab)
        {
            case RankingStatus.MyLeague: myLeaguePanel.Show(); break;
            case RankingStatus.TopPlayers: topPlayersPanel.Show(); break;
            default: historyPanel.Show(); break;
        }
    }

    /// <summary>The close button and the back key.</summary>
    public void OnExitRanking()
    {
        // Without this, a circle left on by an unfinished load could still be there at the next
        // opening.
        loadingCircle.SetActive(false);
        SoundManager.Instance.PlayButtonSound();
        StopAllRoutines();
        Hide();
    }

    protected override void Update()
    {
        // The IsShow test keeps the back key from running the exit, with its sound, while the
        // popup is not open.
        if (IsShow && AndroidKeyFunction.isBackButton()) OnExitRanking();
    }
}

/*
 * Shows tournament data on three tabs, each filled by its own server request. Show loads the texts
 * and picks the rank tab; Choose hides the contents, shows the spinner and starts the request,
 * whose reply comes back through one of the OnGet methods. These stop the title timer, build the
 * rows and hide the spinner. TakeTitle stores the title, dates and seconds left in fields that
 * UpdateTitle reads, so it has to run before the title is drawn. For the current ranking and the
 * rewards a routine redraws the title each second; leaving the popup stops its routines.
 */
using System.Collections;
using System.Globalization;
using Vorna.Engine.Net;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The tournament ranking: the current ranking, the reward table and the previous tournament's final ranking.</summary>
public sealed partial class RankingPopup : Popup
{
    public const string PopupName = "RankingPopup";

    public enum RankingStatus { RANK_TAB = 0, REWARDS_TAB = 1, PREVIOUS_TAB = 2 }

    public sealed class RankingList
    {
        public string? tournamentStart, tournamentEnd, tournamentTitle, tournamentdesc;
        public int timeLeft;
        public string? tournamentTip;
        public int myRank, myRankTier, myRankPoint;
        /// <summary>
        /// Compared with the text "Y" in MakeRankList; starting as "Y", it shows the percentage
        /// unless a reply sets something else.
        /// </summary>
        public string myRankTierDisplayYN = "Y";
        public List<RankingListItem> items = new();
    }

    public sealed class RankingListItem
    {
        public int playerID;
        public string? nickName;
        public int rankPoint;
    }

    public sealed class RewardsList
    {
        /// <summary>
        /// The flag is text: exactly "Y" makes MakeRewardsList show the picture at imgurl instead
        /// of the table of items.
        /// </summary>
        public string? isSpecialTournament, imgurl, tournamentStart, tournamentEnd, tournamentTitle, tournamentdesc;
        public int timeLeft;
        public string? tournamentTip;
        public List<RewardsListItem> items = new();
    }

    public sealed class RewardsListItem
    {
        public string? tierName, tierRewardType;
        public int tierRewardAmount;
    }

    /// <summary>
    /// Height one row takes up, gap included: RewardItem is built 2 units lower and its list puts 2
    /// units between rows. MakeRankList multiplies it by the row count.
    /// </summary>
    public const float RowHeight = 38;
    const string DatePattern = "yyyy-MM-dd HH:mm:ss";

    public RankingStatus currentStatus;
    public CanvasGroup rankTabGroup = null!, rewardsTabGroup = null!, previousTabGroup = null!;
    public Text rankTabText = null!, rewardsTabText = null!, previousTabText = null!, myRankLabel = null!, myRankText = null!, myPointText = null!, titleText = null!, bottomText = null!;
    public GameObject rankContent = null!, rankList = null!, rewardContent = null!, rewardList = null!, specialRewardContent = null!, coinIcon = null!, loadingCircle = null!;
    public Image specialRewardImage = null!, titleImage = null!;
    public Sprite? diamondIcon, myRowBg, medal1, medal2, medal3;

    public string _strTitle = "";
    public DateTime _startTime, _endTime;
    /// <summary>
    /// Seconds left in the tournament shown; set by TakeTitle and passed by reference to the
    /// countdown, which can change it.
    /// </summary>
    public int _timeLeft;
    string _hh = "", _mm = "", _ss = "", _diamond = "", _coin = "";
    /// <summary>
    /// The pending one-second wait of the title, or null when none is pending.
    /// </summary>
    Routine? _titleTimer;

    /// <summary>
    /// The texts come first, because the title drawn after the first reply uses the hour, minute
    /// and second words. Picking the tab through its click handler also plays the button sound.
    /// </summary>
    public override void Show()
    {
        base.Show();
        SetupString();
        OnClickRankTab();
    }

    /// <summary>
    /// Runs on each showing, so the words and the banner follow the language active at that time. A
    /// missing string becomes empty text.
    /// </summary>
    public void SetupString()
    {
        _hh = StringDataManager.GetString("TOR", "HH") ?? "";
        _mm = StringDataManager.GetString("TOR", "MM") ?? "";
        _ss = StringDataManager.GetString("TOR", "SS") ?? "";
        _diamond = StringDataManager.GetString("TOR", "TOR_DIAMOND") ?? "";
        _coin = StringDataManager.GetString("TOR", "TOR_COIN") ?? "";
        rankTabText.Value = StringDataManager.GetString("TOR", "TOR_RANK") ?? "";
        rewardsTabText.Value = StringDataManager.GetString("TOR", "TOR_REWARDS") ?? "";
        previousTabText.Value = StringDataManager.GetString("TOR", "TOR_PREVIOUS") ?? "";
        myRankLabel.Value = StringDataManager.GetString("TOR", "TOR_MY_RANK") ?? "";
        titleImage.Sprite = CompetitionArt.Banner(StringDataManager.ActiveLanguages == Languages.CN);
        titleImage.SetNativeSize();
    }

    public void OnClickRankTab() => Choose(RankingStatus.RANK_TAB);

    public void OnClickRewardsTab() => Choose(RankingStatus.REWARDS_TAB);

    public void OnClickPreviousTab() => Choose(RankingStatus.PREVIOUS_TAB);

    /// <summary>
    /// Common path of the three tabs. The contents stay hidden until the reply arrives, so rows of
    /// the former tab are not seen under the new one; the title is left as it is until then.
    /// </summary>
    void Choose(RankingStatus tab)
    {
        loadingCircle.SetActive(true);
        SoundManager.Instance.PlayButtonSound();
        currentStatus = tab;
        rankTabGroup.Alpha = tab == RankingStatus.RANK_TAB ? 1 : 0.4f;
        rewardsTabGroup.Alpha = tab == RankingStatus.REWARDS_TAB ? 1 : 0.4f;
        previousTabGroup.Alpha = tab == RankingStatus.PREVIOUS_TAB ? 1 : 0.4f;
        rankContent.SetActive(false);
        rewardContent.SetActive(false);
        specialRewardContent.SetActive(false);
        // Both ranking tabs share this list, so a scroll position left by one would carry over to
        // the other; it goes back to the top.
        if (tab != RankingStatus.REWARDS_TAB) rankList.Rect.AnchoredPosition = rankList.Rect.AnchoredPosition with { Y = 0 };
        var server = ServerManager.Instance;
        StartRoutine(tab switch
        {
            RankingStatus.RANK_TAB => server.GetRankList(OnGetCurrentRankList, true),
            RankingStatus.PREVIOUS_TAB => server.GetRankList(OnGetPreviousRankList, false),
            _ => server.GetRewardsList(OnGetRewardsList),
        });
    }

    public void OnGetCurrentRankList(RankingList list) => OnRankList(list, true);

    public void OnGetPreviousRankList(RankingList list) => OnRankList(list, false);

    /// <summary>
    /// The timer has to stop first: the previous ranking writes its title just once, and a timer
    /// left running would write over it a second later.
    /// </summary>
    void OnRankList(RankingList list, bool isCurrent)
    {
        StopTitleTimer();
        rankContent.SetActive(true);
        MakeRankList(list, isCurrent);
        loadingCircle.SetActive(false);
    }

    public void OnGetRewardsList(RewardsList list)
    {
        StopTitleTimer();
        MakeRewardsList(list);
        loadingCircle.SetActive(false);
    }

    /// <summary>
    /// Stores what UpdateTitle reads. A null title becomes empty text.
    /// </summary>
    void TakeTitle(string? title, string? start, string? end, int timeLeft)
    {
        _strTitle = title ?? "";
        _startTime = ParseDate(start);
        _endTime = ParseDate(end);
        _timeLeft = timeLeft;
    }

    /// <summary>
    /// Accepts just the DatePattern form and does no time zone conversion. Null or malformed text
    /// gives DateTime.MinValue instead of an exception, so the title would then show "0001 01.Jan".
    /// </summary>
    static DateTime ParseDate(string? text) =>
        DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : DateTime.MinValue;

    /// <summary>
    /// Rebuilds the list from nothing, so repeated replies do not pile up rows. The order of items
    /// is the ranking: the row at index i gets place i + 1.
    /// </summary>
    public void MakeRankList(RankingList list, bool isCurrent)
    {
        // ToArray takes a snapshot, so destroying rows cannot disturb the collection being looped
        // over.
        foreach (var row in rankList.Children.ToArray()) row.Destroy();
        TakeTitle(list.tournamentTitle, list.tournamentStart, list.tournamentEnd, list.timeLeft);
        if (isCurrent) InvokeTitleText(); else UpdateTitle(false);
        bottomText.Value = list.tournamentTip ?? "";
        // Rank 0 means no rank and leaves the text blank. Otherwise a tier of 5 adds " (top 5%)"
        // when the flag is "Y".
        myRankText.Value = list.myRank == 0 ? ""
            : VornaUtilities.GetRankNumberText(list.myRank) + (list.myRankTierDisplayYN == "Y" ? " (top " + list.myRankTier.ToString(CultureInfo.InvariantCulture) + "%)" : "");
        // With 0 points both the coin and the number disappear, instead of showing a zero.
        coinIcon.SetActive(list.myRankPoint != 0);
        myPointText.Value = list.myRankPoint == 0 ? "" : list.myRankPoint.ToString("N0", CultureInfo.InvariantCulture);
        var template = World.Resources.LoadTemplate(RankingItem.TemplatePath)!;
        for (int i = 0; i < list.items.Count; i++)
        {
            var item = list.items[i];
            var o = World.Instantiate(template, rankList);
            var name = (i + 1).ToString(CultureInfo.InvariantCulture);
            o.Name = name;
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            var row = o.GetComponent<RankingItem>()!;
            row.place.Value = name;
            row.nickName.Value = item.nickName ?? "";
            row.points.Value = item.rankPoint.ToString("N0", CultureInfo.InvariantCulture);
            // Places 1 to 3 get a medal. Other rows switch it off and move the name 20 units left
            // into the space; each row is newly created, so the shift applies once.
            var medal = name switch { "1" => medal1, "2" => medal2, "3" => medal3, _ => null };
            row.medal.Enabled = medal != null;
            if (medal != null) row.medal.Sprite = medal;
            else row.nickName.GameObject.Rect.AnchoredPosition -= new System.Numerics.Vector2(20, 0);
            // The player's own row is found by place, not by player ID. A myRank of 0 matches no
            // row, as places start at 1.
            bool mine = i + 1 == list.myRank;
            if (mine) row.background.Sprite = myRowBg;
            row.marker.Enabled = mine;
            row._RankingPopup = GameObject;
            row._playerID = item.playerID;
        }
        // Gives the scroll view its content height: 20 players make 38 * 20 = 760, and an empty
        // list makes 0.
        rankList.Rect.Size = rankList.Rect.Size with { Y = RowHeight * list.items.Count };
    }

    /// <summary>
    /// A special tournament has no table: the old rows go, the title and tip are set, and both
    /// contents stay hidden until GetSpecialRewardsImage has a picture. Otherwise the table is
    /// rebuilt with one row per tier.
    /// </summary>
    public void MakeRewardsList(RewardsList list)
    {
        if (list.isSpecialTournament == "Y")
        {
            foreach (var row in rewardList.Children.ToArray()) row.Destroy();
            TakeTitle(list.tournamentTitle, list.tournamentStart, list.tournamentEnd, list.timeLeft);
            InvokeTitleText();
            bottomText.Value = list.tournamentTip ?? "";
            rewardContent.SetActive(false);
            specialRewardContent.SetActive(false);
            StartRoutine(GetSpecialRewardsImage(list.imgurl ?? ""));
            return;
        }
        rewardContent.SetActive(true);
        specialRewardContent.SetActive(false);
        foreach (var row in rewardList.Children.ToArray()) row.Destroy();
        TakeTitle(list.tournamentTitle, list.tournamentStart, list.tournamentEnd, list.timeLeft);
        InvokeTitleText();
        bottomText.Value = list.tournamentTip ?? "";
        var template = World.Resources.LoadTemplate(RewardItem.TemplatePath)!;
        var tiers = list.items ?? new();
        // With 3 tiers the loop makes 3 filled and 7 blank rows; with 12 it makes 12.
        int count = Math.Max(tiers.Count, 10);
        for (int k = 0; k < count; k++)
        {
            var o = World.Instantiate(template, rewardList);
            o.Name = (k + 1).ToString(CultureInfo.InvariantCulture);
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            var row = o.GetComponent<RewardItem>()!;
            if (k >= tiers.Count)
            {
                // Blank rows keep the table at least ten rows tall.
                row.tierName.Value = row.reward.Value = "";
                row.medal.Enabled = row.rewardIcon.Enabled = false;
                continue;
            }
            var tier = tiers[k];
            row.tierName.Value = tier.tierName ?? "";
            // Medals depend on the exact tier name here, not on the position as in MakeRankList,
            // so a name such as "4th" gets none.
            var medal = tier.tierName switch { "1st" => medal1, "2nd" => medal2, "3rd" => medal3, _ => null };
            row.medal.Enabled = medal != null;
            if (medal != null) row.medal.Sprite = medal;
            else row.tierName.GameObject.Rect.AnchoredPosition -= new System.Numerics.Vector2(20, 0);
            string unit = "";
            // An unknown or null reward type hides the icon and leaves the unit empty, but the
            // amount is still written.
            switch (tier.tierRewardType)
            {
                case "Diamond": row.rewardIcon.Sprite = diamondIcon; row.rewardIcon.Enabled = true; unit = _diamond; break;
                case "Coin": row.rewardIcon.Sprite = World.Resources.Load<Sprite>("Images/Common/coin_symbol"); row.rewardIcon.Enabled = true; unit = _coin; break;
                default: row.rewardIcon.Enabled = false; break;
            }
            row.reward.Value = tier.tierRewardAmount.ToString(CultureInfo.InvariantCulture) + " " + unit;
        }
    }

    /// <summary>Shows the title line now and every second while the popup shows; one timer at most.</summary>
    public void InvokeTitleText()
    {
        StopTitleTimer();
        // Ends the chain: once the popup is hidden, the next tick starts no new timer.
        if (!IsShow) return;
        UpdateTitle(true);
        _titleTimer = StartRoutine(TitleTimer());
    }

    /// <summary>
    /// Waits for one tick only; InvokeTitleText then starts a new routine for the next.
    /// </summary>
    IEnumerator TitleTimer()
    {
        yield return new WaitForSeconds(1);
        // This routine is itself the stored timer. Clearing the field first keeps StopTitleTimer,
        // called by InvokeTitleText, from stopping the routine that is running it.
        _titleTimer = null;
        InvokeTitleText();
    }

    void StopTitleTimer()
    {
        StopRoutine(_titleTimer);
        _titleTimer = null;
    }

    /// <summary>
    /// Up to 86400 seconds, one day, a current tournament shows a countdown. With more time left,
    /// or for the previous tournament, the title shows the dates, such as "2024 05.Mar~12.Mar".
    /// </summary>
    public void UpdateTitle(bool isCurrent)
    {
        if (isCurrent && _timeLeft < 86401) titleText.Value = TournamentScene.CountdownTitle(_strTitle, ref _timeLeft, _hh, _mm, _ss);
        else titleText.Value = _strTitle + " " + _startTime.ToString("yyyy dd.MMM", CultureInfo.InvariantCulture) + "~" + _endTime.ToString("dd.MMM", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the picture of a special tournament. An unusable address, a failed or empty download
    /// and an undecodable picture all leave picture null and end in the same notification, with the
    /// content still hidden.
    /// </summary>
    public IEnumerator GetSpecialRewardsImage(string imgurl)
    {
        WebRequest? download = null;
        // C# allows no yield return inside a try block that has a catch, so only the creation of
        // the request is guarded and a null download carries the failure on.
        try { download = WebRequest.Get(imgurl); }
        catch (ArgumentException) { Debug.LogWarning("Special rewards picture: unusable address"); }
        Sprite? picture = null;
        if (download != null)
        {
            yield return download.Send(World);
            if (download.Succeeded && download.Bytes.Length > 0) picture = GameServices.Get<IPictureCodec>().Decode("SpecialRewards", download.Bytes);
        }
        if (picture == null)
        {
            PopupManager.Instance.ShowNotificationStorePopup(StringDataManager.GetString("NOTIFICATION", "NOT_CONNECTED_INTERNET") ?? "");
            yield break;
        }
        specialRewardContent.SetActive(true);
        specialRewardImage.Sprite = picture;
    }

    /// <summary>
    /// Stops the routines before hiding, so no title tick or picture download carries on behind a
    /// closed popup. The field is cleared because its routine has been stopped with the others.
    /// </summary>
    public void OnExitRanking()
    {
        loadingCircle.SetActive(false);
        SoundManager.Instance.PlayButtonSound();
        StopAllRoutines();
        _titleTimer = null;
        Hide();
    }

    protected override void Update()
    {
        // The back key counts only while this popup is shown, and takes the same path as the close
        // button.
        if (IsShow && AndroidKeyFunction.isBackButton()) OnExitRanking();
    }
}

/*
 * Fills the tournament lobby from a server reply and keeps its title ticking once a second. Awake
 * and each user-data event run Init, which sets the texts and requests the tournament info;
 * OnGetCurrentTournametInfo then opens the grades or hands over to CloseTournamentButtons. For an
 * open tournament, InvokeTitleText and TitleTimer call each other in a chain that counts _timeLeft
 * down. Init can run more than once per visit, so replies may land repeatedly on the same objects.
 */
using System.Collections;
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>
/// The tournament lobby: the running tournament's title line, the three grades with their base bets and biggest
/// wins, the player's own place and points, the coins in hand and a four-page help that opens on the first visit.
/// </summary>
public sealed partial class TournamentScene : Scene
{
    public const string SceneName = ScreenNames.TournamentScene;
    const string DatePattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The tournament schedule and its three grades.</summary>
    public sealed class TournamentInfo
    {
        public string? tournamentStatus, nextTournamentStartTime, tournamentTitle, tournamentdesc, start, end;
        /// <summary>
        /// timeleft is in seconds: UpdateTitle compares it with 86400, one day, and CountdownTitle
        /// splits it by 3600 and 60.
        /// </summary>
        public int timeleft, lowGradeBaseBet, midGradeBaseBet, highGradeBaseBet, myRank, myRankPoint;
        public int lowGradeHighWinPlayerID;
        public string? lowGradeHighWinNickname;
        public long lowGradeHighWinCoin;
        public int midGradeHighWinPlayerID;
        public string? midGradeHighWinNickname;
        public long midGradeHighWinCoin;
        public int highGradeHighWinPlayerID;
        public string? highGradeHighWinNickname;
        public long highGradeHighWinCoin;
        public bool LowEnable, MidEnable, HighEnable;
    }

    public string _title = "";
    public DateTime _startTime, _endTime, _nextTime;
    public int _timeLeft;
    public int _needMoney1, _needMoney2, _needMoney3;
    /// <summary>
    /// These follow the grades, not a ranking: first is the low grade's biggest winner, second the
    /// mid grade's, third the high grade's.
    /// </summary>
    public int _firstPlayerID, _secondPlayerID, _thirdPlayerID;

    public GameObject loadingCircle = null!;
    public Text coinText = null!, coinLabel = null!, titleText = null!, myRankText = null!, myPointText = null!, nextTimeText = null!, nextText = null!, helpButtonText = null!;
    /// <summary>
    /// These lists run in the order low, mid, high and need at least three entries, because the
    /// reply is written to indexes 0 to 2.
    /// </summary>
    public List<Text> baseBetLabels = new(), baseBetValues = new(), preparingTexts = new(), highWinAmounts = new(), highWinNicknames = new();
    public List<Button> gradeButtons = new();
    public GameObject low = null!, mid = null!, high = null!;
    public List<GameObject> winnerInfos = new();
    public Image titleImage = null!;

    string _hh = "", _mm = "", _ss = "", _balance = "", _next = "", _nextTimeLabel = "", _gmt = "", _myRank = "";
    Routine? _titleTimer;

    protected override void Awake()
    {
        base.Awake();
        // Subscribing comes before the request, so a quick answer still reaches this scene.
        ServerManager.Instance.OnGetUserData += OnGetUserData;
        ServerManager.Instance.GetUserData();
        Init();
    }

    public void OnGetUserData() => Init();

    /// <summary>
    /// Winner panels stay hidden and the loading circle shows until OnGetCurrentTournametInfo has
    /// its reply.
    /// </summary>
    public void Init()
    {
        foreach (var w in winnerInfos) w.SetActive(false);
        SetupString();
        loadingCircle.SetActive(true);
        StartRoutine(ServerManager.Instance.GetCurrentTournametInfo(OnGetCurrentTournametInfo));
        SetCoinText();
    }

    public void SetCoinText() => coinText.Value = VornaUtilities.ConvertDisplayNumber(ServerManager.Instance.PlayerData.InHandMoney);

    void SetupString()
    {
        _hh = StringDataManager.GetString("TOR", "HH") ?? "";
        _mm = StringDataManager.GetString("TOR", "MM") ?? "";
        _ss = StringDataManager.GetString("TOR", "SS") ?? "";
        _balance = StringDataManager.GetString("TOR", "TOR_BALANCE") ?? "";
        _next = StringDataManager.GetString("TOR", "TOR_NEXT") ?? "";
        _nextTimeLabel = StringDataManager.GetString("TOR", "TOR_NEXTTIME") ?? "";
        _gmt = StringDataManager.GetString("TOR", "TOR_GMT") ?? "";
        _myRank = StringDataManager.GetString("TOR", "TOR_MY_RANK") ?? "";
        ReadHelpTexts();
        titleImage.Sprite = CompetitionArt.Banner(StringDataManager.ActiveLanguages == Languages.CN);
        // The size is taken after the sprite is set, so it fits the banner just chosen for the
        // language.
        titleImage.SetNativeSize();
        coinLabel.Value = StringDataManager.GetString("TOR", "TOR_MY_COIN") ?? "";
        foreach (var l in baseBetLabels) l.Value = StringDataManager.GetString("TOR", "TOR_BASE_BET") ?? "";
        helpButtonText.Value = StringDataManager.GetString("TOR", "TOR_HELP") ?? "";
    }

    public void OnGetCurrentTournametInfo(TournamentInfo info)
    {
        // The match is exact and case-sensitive; null or another text counts as closed.
        if (info.tournamentStatus != "On")
        {
            _nextTime = ParseDate(info.nextTournamentStartTime);
            CloseTournamentButtons(_nextTime);
        }
        else
        {
            foreach (var b in gradeButtons) b.Interactable = true;
            foreach (var w in winnerInfos) w.SetActive(true);
            nextTimeText.GameObject.SetActive(false);
            nextText.GameObject.SetActive(false);
            _title = info.tournamentTitle ?? "";
            _startTime = ParseDate(info.start);
            _endTime = ParseDate(info.end);
            _timeLeft = info.timeleft;
            InvokeTitleText();
            for (int i = 0; i < 3; i++)
            {
                baseBetLabels[i].GameObject.SetActive(true);
                baseBetValues[i].GameObject.SetActive(true);
                preparingTexts[i].GameObject.SetActive(false);
            }
            int[] bets = [info.lowGradeBaseBet, info.midGradeBaseBet, info.highGradeBaseBet];
            for (int i = 0; i < 3; i++) baseBetValues[i].Value = VornaUtilities.ConvertDisplayNumber(bets[i]);
            (_needMoney1, _needMoney2, _needMoney3) = (bets[0], bets[1], bets[2]);
            long[] wins = [info.lowGradeHighWinCoin, info.midGradeHighWinCoin, info.highGradeHighWinCoin];
            for (int i = 0; i < 3; i++) highWinAmounts[i].Value = VornaUtilities.ConvertDisplayNumber(wins[i]);
            low.SetActive(info.LowEnable);
            mid.SetActive(info.MidEnable);
            high.SetActive(info.HighEnable);
            string?[] nicks = [info.lowGradeHighWinNickname, info.midGradeHighWinNickname, info.highGradeHighWinNickname];
            for (int i = 0; i < 3; i++) highWinNicknames[i].Value = nicks[i] ?? "";
            (_firstPlayerID, _secondPlayerID, _thirdPlayerID) = (info.lowGradeHighWinPlayerID, info.midGradeHighWinPlayerID, info.highGradeHighWinPlayerID);
            int[] ids = [_firstPlayerID, _secondPlayerID, _thirdPlayerID];
            // An ID of zero or less means there is no winner to show: IDs 7, 0 and 12 leave the
            // first and third panels on and hide the second.
            for (int i = 0; i < 3; i++) if (ids[i] <= 0) winnerInfos[i].SetActive(false);
        }
        // Rank and points are written for open and closed tournaments alike, and a zero shows a
        // dash.
        myRankText.Value = _myRank + " " + (info.myRank == 0 ? "   -" : VornaUtilities.GetRankNumberText(info.myRank));
        myPointText.Value = info.myRankPoint == 0 ? "   -" : info.myRankPoint.ToString("N0", CultureInfo.InvariantCulture);
        // Any stored value but 1 counts as a first visit. The flag is written at once, so a second
        // reply in the same visit does not open the help again.
        if (PlayerPrefs.GetInt(PreferenceKeys.TournamentHelpShow, 0) != 1)
        {
            OnShowTournamentRules(false);
            PlayerPrefs.SetInt(PreferenceKeys.TournamentHelpShow, 1);
        }
        loadingCircle.SetActive(false);
    }

    /// <summary>
    /// Null text, or text in another pattern, gives DateTime.MinValue instead of an exception.
    /// </summary>
    static DateTime ParseDate(string? text) =>
        DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : DateTime.MinValue;

    public void CloseTournamentButtons(DateTime nextTime)
    {
        foreach (var b in gradeButtons) b.Interactable = false;
        foreach (var w in winnerInfos) w.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            baseBetLabels[i].GameObject.SetActive(false);
            baseBetValues[i].GameObject.SetActive(false);
            preparingTexts[i].GameObject.SetActive(true);
        }
        nextTimeText.GameObject.SetActive(true);
        nextText.GameObject.SetActive(true);
        // A start in the year 9999 leaves this line blank.
        nextTimeText.Value = nextTime.Year == 9999 ? ""
            : _nextTimeLabel + " " + nextTime.ToString("HH:mm dd.MMM.yyyy", CultureInfo.InvariantCulture) + " " + _gmt;
        nextText.Value = _next;
    }

    /// <summary>Shows the title line now and again every second while the screen is active; one timer at most.</summary>
    public void InvokeTitleText()
    {
        // Stopping the old tick first keeps a repeated call, as from a second reply, from running
        // two timers that would count _timeLeft down twice as fast.
        StopRoutine(_titleTimer);
        _titleTimer = null;
        // On an inactive scene the chain ends here, and the countdown stands still until the next
        // call.
        if (!IsActiveAndEnabled) return;
        UpdateTitle();
        _titleTimer = StartRoutine(TitleTimer());
    }

    IEnumerator TitleTimer()
    {
        yield return new WaitForSeconds(1);
        // The field still holds this very routine; it is cleared so that InvokeTitleText does not
        // stop the routine it is called from.
        _titleTimer = null;
        InvokeTitleText();
    }

    public void UpdateTitle()
    {
        // More than a day left shows the date range. At exactly 86400 the countdown takes over and
        // first shows 23 hours, 59 minutes and 59 seconds.
        if (_timeLeft > 86400)
        {
            titleText.Value = _title + " " + _startTime.ToString("yyyy dd.MMM", CultureInfo.InvariantCulture) + "~" + _endTime.ToString("dd.MMM", CultureInfo.InvariantCulture);
            return;
        }
        titleText.Value = CountdownTitle(_title, ref _timeLeft, _hh, _mm, _ss);
    }

    /// <summary>Counts <paramref name="timeLeft"/> down by one and writes the title with the hours, minutes and seconds left.</summary>
    internal static string CountdownTitle(string title, ref int timeLeft, string hh, string mm, string ss)
    {
        // Counting comes before formatting, so an entry value of 1 shows 00 seconds and 0 shows
        // the bare title. The reset to zero keeps later ticks on that bare title.
        timeLeft--;
        if (timeLeft < 0) { timeLeft = 0; return title; }
        // With 3661 on entry, s is 3660, which gives 1 hour, 01 minutes and 00 seconds. With 60 on
        // entry, s is 59 and just the seconds appear.
        int s = timeLeft, h = s / 3600;
        string m = (s % 3600 / 60).ToString("00", CultureInfo.InvariantCulture), r = (s % 60).ToString("00", CultureInfo.InvariantCulture);
        var text = title + " ";
        if (h != 0) text += h.ToString(CultureInfo.InvariantCulture) + " " + hh + " ";
        // Minutes stay once hours are shown, even at 00, so 3600 seconds reads 1, 00, 00.
        if (h != 0 || m != "00") text += m + " " + mm + " ";
        return text + r + " " + ss;
    }

    public override void OnLeaveScene()
    {
        // The event holds a reference to this scene; left subscribed, a later user-data answer
        // would run Init on a scene already left.
        if (ServerManager.HasInstance) ServerManager.Instance.OnGetUserData -= OnGetUserData;
        if (helpPlaying) StopHelpAnimation();
        base.OnLeaveScene();
    }
}

/*
 * Runs the daily prize wheel from opening to the end of a spin. Show asks the server for the spin
 * information, and OnGetSpinInfo uses it to set the free or premium look, the countdown and the
 * streak. A press on the spin button sends the request and starts the wheel; OnSpinResult then
 * names the winning slot and begins the slowdown, and the indicator's OnStopping callback starts
 * ShowResultRoutine. OnError puts the controls back if the spin is refused. Most steps depend on
 * spinInfo, whose FreeStatus decides between free and premium, so it must arrive before a spin can
 * start.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Timing;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

/// <summary>Where the spin popup stands between opening and the result.</summary>
public enum SpinState { WatingSwipe = 0, RequestedServerResult = 1, ReceivedResult = 2, ShowResult = 3 }

/// <summary>
/// The daily prize wheel: free once per period, else paid in diamonds. The server picks the slot; the wheel
/// turns at full speed while it is asked and slows down onto that slot. Result: SpinPopup.Result.cs;
/// layout: SpinPopup.Template.cs.
/// </summary>
public sealed partial class SpinPopup : Popup
{
    public const string PopupName = "SpinPopup";
    /// <summary>
    /// StreakMarks sets how many marks the template creates, and so the longest streak that can be
    /// shown.
    /// </summary>
    public const int FreeStatusFree = 1, StreakMarks = 7;

    public GameObject subTitleFree = null!, subTitlePremium = null!, wheelBGFree = null!, wheelBGPremium = null!, gaugeBGFree = null!, gaugeBGPremium = null!;
    public SpinOutline wheelAniFree = null!, wheelAniPremium = null!;
    public Text spinCostText = null!, freeSpinTime = null!, noticeText = null!, coinText = null!, toggleText = null!;
    public GameObject DiaImage = null!, loadingCircle = null!, resultPopupBG = null!, toggleMessagePopup = null!;
    public GameObject[] gradeList = [];
    public Button spinButton = null!, stopButton = null!, closeButton = null!;
    public ResultPopupEffect effect = null!;
    public ZodiEffect coinEffect = null!;
    public SpinResultPopup resultPopup = null!;
    public Image titleImage = null!, subTitleFreeImage = null!, spinButtonImage = null!, stopButtonImage = null!;
    public Sprite? titleRes, freeRes, spinButtonRes, stopButtonRes, titleResCN, freeResCN, spinButtonResCN, stopButtonResCN;
    public ToggleValue yesterdayToggle = null!, todayToggle = null!, tomorrowToggle = null!;
    public WheelRotator wheelRotator = null!;
    public SpinIndicator indicator = null!;
    public SpinPrizeObject[] prizes = [];

    /// <summary>
    /// Changed through ChangeSpinState, which also sets whether the close button can be pressed.
    /// </summary>
    public SpinState spinState = SpinState.WatingSwipe;
    public GetSpinInfoData? spinInfo;
    public GetSpinResultData? spinResultdata;
    /// <summary>
    /// True from the press on the spin button until the result panel is closed or the spin is
    /// refused; OnCloseButtonClick does nothing meanwhile.
    /// </summary>
    public bool spinStarted;
    /// <summary>
    /// Seconds left until Update() next lowers the countdown.
    /// </summary>
    public float updateTime = 1;

    /// <summary>
    /// Also false while spinInfo is null, so false alone doesn't prove that the spin is a paid one.
    /// </summary>
    bool IsFree => spinInfo?.FreeStatus == FreeStatusFree;

    protected override void Awake()
    {
        // The indicator calls this when the final stop begins, which is how the physics contact
        // leads to the result.
        indicator.OnStopping = () => StartRoutine(ShowResultRoutine());
        ChangeSpinState(spinState);
    }

    public override void Show()
    {
        base.Show();
        noticeText.Value = StringDataManager.GetString("POPUPS", "SPIN_NOTICE") ?? "";
        // Stays on until OnGetSpinInfo has filled in the popup.
        loadingCircle.SetActive(true);
        bool chinese = StringDataManager.ActiveLanguages == Languages.CN;
        titleImage.Sprite = chinese ? titleResCN : titleRes;
        titleImage.SetNativeSize();
        subTitleFreeImage.Sprite = chinese ? freeResCN : freeRes;
        spinButtonImage.Sprite = chinese ? spinButtonResCN : spinButtonRes;
        stopButtonImage.Sprite = chinese ? stopButtonResCN : stopButtonRes;
        FillPrizes();
        ServerManager.Instance.SendProtocol(new GetSpinInfo(OnGetSpinInfo));
        // Brings a reopened popup back to the start: the wheel is stopped and the close button can
        // be pressed.
        ChangeSpinState(SpinState.WatingSwipe);
        spinButton.Interactable = true;
        coinEffect.InitEffect();
    }

    // The slots of the wheel's prize list (the server pays from the same list): the coins in short form
    // under a coin, or the blank's words under a sad face.
    void FillPrizes()
    {
        var lists = DailySpinDataManager.Data;
        // With no prize lists loaded, the slots keep the captions they have.
        if (lists.Count == 0) return;
        foreach (var prize in prizes)
        {
            // Matched by number and not by position, so the list may be in any order. A slot with
            // no entry is skipped and keeps its caption.
            var data = lists[0].FirstOrDefault(p => p.number == prize.index);
            if (data == null || prize.text == null || prize.image == null) continue;
            // A value of 0 marks the blank slot.
            bool blank = data.value == 0;
            prize.text.Value = blank ? StringDataManager.GetString("LABELS", "SPIN_BLANK") ?? "" : VornaUtilities.ConvertDisplayNumber(data.value);
            prize.image.Sprite = GameSprites.Get(blank ? "Images/Icons/Sad" : "Images/Common/Coin");
        }
    }

    public void OnGetSpinInfo(GetSpinInfoData info)
    {
        spinInfo = info;
        ShowKind();
        freeSpinTime.Value = VornaUtilities.TimeLeftToString(info.NextSpinSeconds);
        // A streak of 3 lights marks 0 to 2, and a streak above the number of marks lights them
        // all.
        for (int i = 0; i < gradeList.Length; i++) gradeList[i].SetActive(i < info.DailyStreak);
        // Restarts the one-second tick, also after Update() has parked it at float.MaxValue.
        updateTime = 1;
        loadingCircle.SetActive(false);
    }

    // Free or premium decorations, from the spin information.
    void ShowKind()
    {
        bool free = IsFree;
        subTitleFree.SetActive(free); wheelBGFree.SetActive(free); gaugeBGFree.SetActive(free);
        subTitlePremium.SetActive(!free); wheelBGPremium.SetActive(!free); gaugeBGPremium.SetActive(!free);
        spinCostText.GameObject.SetActive(!free);
        DiaImage.SetActive(!free);
        // Needs spinInfo to be set: OnGetSpinInfo stores it before calling, and Update() returns
        // early without it.
        if (!free) spinCostText.Value = spinInfo!.DiaUsage.ToString();
    }

    protected override void Update()
    {
        updateTime -= Time.DeltaTime;
        if (updateTime >= 0 || spinInfo == null) return;
        updateTime = 1;
        // Counts down on the local copy, without asking the server.
        spinInfo.NextSpinSeconds--;
        // While the status is 0, the countdown shows 0 for one tick, and the next one, at -1,
        // turns the spin free. With any other status only the text is updated.
        if (spinInfo.NextSpinSeconds >= 0 || spinInfo.FreeStatus != 0)
        {
            freeSpinTime.Value = VornaUtilities.TimeLeftToString(spinInfo.NextSpinSeconds);
            return;
        }
        // Parks the tick: taking a frame's time from a number this large leaves it unchanged, so
        // Update() stays idle until new spin information arrives.
        updateTime = float.MaxValue;
        spinInfo.FreeStatus = FreeStatusFree;
        ShowKind();
    }

    public void OnSpinButtonClick()
    {
        // Without the information it isn't known whether to request a free or a paid spin.
        if (spinInfo == null) return;
        // Disabled at once, so a second press can't send another request.
        spinButton.Interactable = false;
        spinStarted = true;
        ServerManager.Instance.SendProtocol(IsFree ? new UseFreeSpin(OnSpinResult, OnError) : new UsePremiumSpin(OnSpinResult, OnError));
        // The wheel turns before the answer is in, which covers the wait; OnSpinResult or OnError
        // ends this phase.
        wheelRotator.StartRotate(SpinSwipeController.AnimationSpeedState.FAST);
        spinButton.GameObject.SetActive(false);
        stopButton.GameObject.SetActive(true);
        closeButton.GameObject.SetActive(false);
        var outline = Outline;
        outline.GameObject.SetActive(true);
        outline.Play(IsFree ? "SpinOutlineMoving" : "PremiumOutlineMoving");
        SoundManager.Instance.Play(SoundManager.Channel.SFX2, "spin_start");
        ChangeSpinState(SpinState.RequestedServerResult);
    }

    SpinOutline Outline => IsFree ? wheelAniFree : wheelAniPremium;

    public void OnSpinResult(GetSpinResultData result)
    {
        spinResultdata = result;
        // Set before the slowdown starts, because the indicator compares leaving pegs with it; an
        // old value would stop the wheel on the previous spin's slot.
        indicator.stopPrizeIndex = result.ResultValue;
        wheelRotator.StartReduceSpinSpeedProcess();
        ChangeSpinState(SpinState.ReceivedResult);
        SpecialEventController.Instance.SetSpinData(false, result.NewBalance);
        ServerManager.Instance.GetUserData();
        // Schedules a local notification for when the next spin is due.
        VornaUtilities.SetLocalPush(0, StringDataManager.GetString("POPUPS", "SPIN_READY_TITLE") ?? "",
            StringDataManager.GetString("POPUPS", "SPIN_READY_MSG") ?? "", result.NextSpinSeconds);
    }

    /// <summary>The spin was refused: the wheel stops where it is and the popup is ready again.</summary>
    public void OnError(string message)
    {
        wheelRotator.StopImmediately();
        // Both outlines are turned off, so it doesn't matter which one was lit.
        wheelAniFree.GameObject.SetActive(false);
        wheelAniPremium.GameObject.SetActive(false);
        spinButton.GameObject.SetActive(true);
        spinButton.Interactable = true;
        stopButton.GameObject.SetActive(false);
        closeButton.GameObject.SetActive(true);
        closeButton.Interactable = true;
        spinStarted = false;
        // Asks again so that the price, countdown and free status shown are the server's current
        // ones.
        ServerManager.Instance.SendProtocol(new GetSpinInfo(OnGetSpinInfo));
    }

    /// <summary>
    /// Doesn't stop the wheel itself: it sets the rotator's two slowdown times to 3, while the
    /// winning slot stays the one the server chose. The button then stays disabled until
    /// OnResultClosed.
    /// </summary>
    public void OnStopButtonClick()
    {
        wheelRotator.firstReduceSpeedSec = 3;
        wheelRotator.secondReduceSpeedSec = 3;
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "button");
        stopButton.Interactable = false;
    }

    /// <summary>
    /// Waiting for a spin and having received a result enable the close button; the other two
    /// states disable it. Entering the waiting state also stops the wheel at once.
    /// </summary>
    public void ChangeSpinState(SpinState state)
    {
        spinState = state;
        switch (state)
        {
            case SpinState.WatingSwipe:
                wheelRotator.StopImmediately();
                closeButton.Interactable = true;
                break;
            case SpinState.RequestedServerResult:
            case SpinState.ShowResult:
                closeButton.Interactable = false;
                break;
            case SpinState.ReceivedResult:
                closeButton.Interactable = true;
                break;
        }
    }

    public void OnCloseButtonClick()
    {
        // This check is needed because ReceivedResult enables the close button while the wheel is
        // still slowing down.
        if (spinStarted) return;
        SpecialEventController.Instance.GetSpecialEventData();
        Hide();
    }

    /// <summary>The back key: closes as the close button does, when that button can be pressed.</summary>
    public void AndroidBackButtonClick()
    {
        // The visibility check matters during a spin, when the close button is hidden but may
        // still be interactable.
        if (closeButton.GameObject.ActiveInHierarchy && closeButton.Interactable && !loadingCircle.ActiveSelf) OnCloseButtonClick();
    }

    protected override void LateUpdate()
    {
        if (AndroidKeyFunction.isBackButton()) AndroidBackButtonClick();
    }

    /// <summary>
    /// Gives the three days list numbers that wrap around within 0 to 2: for today 0, yesterday is
    /// 2 and tomorrow 1; for today 2, yesterday is 1 and tomorrow 0.
    /// </summary>
    public void SetToggleValues(int todayListNumber)
    {
        todayToggle._value = todayListNumber;
        yesterdayToggle._value = todayListNumber <= 0 ? 2 : todayListNumber - 1;
        tomorrowToggle._value = todayListNumber >= 2 ? 0 : todayListNumber + 1;
    }

    /// <summary>
    /// Chooses by the object's name, as set in BuildTemplate, and only shows or hides the message;
    /// the slots keep the prizes from FillPrizes.
    /// </summary>
    public void ChangePrizeList(ToggleValue toggle)
    {
        SoundManager.Instance.PlayButtonSound();
        switch (toggle.GameObject.Name)
        {
            case "Toggle_Today": toggleMessagePopup.SetActive(false); break;
            case "Toggle_Yesterday": ShowToggleMessage("YESTERDAY_SPIN"); break;
            case "Toggle_Tomorrow": ShowToggleMessage("TOMORROW_SPIN"); break;
        }
    }

    void ShowToggleMessage(string key)
    {
        toggleMessagePopup.SetActive(true);
        toggleText.Value = StringDataManager.GetString("NOTIFICATION", key) ?? "";
    }

    /// <summary>
    /// Stops the effect channels first, so that spin or result sounds don't play on after the popup
    /// is gone.
    /// </summary>
    public override void Hide()
    {
        var sound = SoundManager.Instance;
        sound.Stop(SoundManager.Channel.SFX);
        sound.Stop(SoundManager.Channel.SFX2);
        sound.Stop(SoundManager.Channel.SFX3);
        base.Hide();
    }
}

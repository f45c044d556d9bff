/*
 * Turns one SpecialEventData record into the state of the menu's tiles: which marks show, which
 * texts and sprites they carry and from how many seconds the countdowns start. Attach instantiates
 * the registered template and activates it; Awake registers the view with SpecialEventController
 * and then asks for the data. SetEventData applies a record through one setter per feature, in an
 * order that matters because two of them touch the limited-offer button. The click handlers open
 * the addresses held in the URL fields, or the free-coin popup.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Events;

/// <summary>
/// The main menu's event buttons, badges and countdowns, drawn from the controller's record. It lives
/// with the main menu: <see cref="Attach"/> builds it into the menu's canvas. Countdowns and pictures:
/// SpecialEventView.Countdowns.cs; start-up popups: SpecialEventView.Popups.cs; layout: SpecialEventView.Template.cs.
/// </summary>
public sealed partial class SpecialEventView : Behaviour
{
    /// <summary>
    /// The resource key Attach loads by; a template must be registered under it beforehand, or
    /// Attach throws.
    /// </summary>
    public const string TemplatePath = "Prefabs/SpecialEventView";
    public const string LocalGcashIcon = "local_gcash";

    // Daily spin.
    public GameObject dailySpinCountBG = null!;
    public Text dailySpinCountText = null!;
    // VIP.
    public Image profileVipGrade = null!;
    /// <summary>
    /// Fields marked null! are filled by BuildTemplate, and the setters use them without a check,
    /// so a new one must be assigned there too.
    /// </summary>
    public Text vipGrade = null!;
    public GameObject nonVipImage = null!, openNowBox = null!, openInBox = null!;
    public Image vipMedal = null!;
    public Text openInTimeText = null!;
    // League.
    public Image leagueButtonImage = null!, leagueIcon = null!;
    public Sprite? leagueOpenNowRes, lobbyBG;
    public GameObject buttonRoot = null!;
    /// <summary>The league picture and name shown while the player has no grade.</summary>
    public GameObject leagueOpenNow = null!;
    public Text leagueRank = null!, leagueLeftTime = null!;
    /// <summary>
    /// May be unset; SetLeagueButton passes the player's league data on to it when it is there.
    /// </summary>
    public ProfileObject? PlayerProfile;
    // TV.
    public GameObject TVButtonRoot = null!, live = null!, newIcon = null!, TVeventIcon = null!;
    // Bankrupt limited offer.
    public GameObject limitedOfferButtonRoot = null!, limitedOfferButton = null!, limitedOfferButtonCN = null!;
    public Text limitedOfferTimeText = null!;
    public Image SpecialOfferImage = null!;
    public Sprite? SpecialOfferResCN;
    // Free coins.
    public GameObject newFreeCoinIcon = null!, freeCoinTimeBG = null!;
    public Text leftTimeText = null!;
    // Zodi bank.
    public GameObject zodiEvent = null!, zodiReset = null!;
    public Text zodiCoinText = null!;
    // Special event and the side slots.
    public GameObject superball = null!;
    public Text superballText = null!, nameText = null!;
    public Image eventIcon = null!;
    public GameObject SpecialEventLT = null!;
    public Text specialEventNameLT = null!, specialEventTimeTextLT = null!;
    public Image specialEventIconLT = null!;
    public GameObject[] SpecialEventLB = [];
    public Text[] specialEventNameLB = [], specialEventTimeTextLB = [];
    public Image[] specialEventIconsLB = [];
    // Card pack.
    public Image cardPackIcon = null!;
    public Sprite?[] cardPackIconList = [];

    public string _strDays = "", _strLeft = "";
    public string _strDaysLT = "", _strLeftLT = "";
    public string[] _strDaysLB = [], _strLeftLB = [];
    public string _superballURL = "";
    public string specialEventURLLT = "";
    /// <summary>
    /// Has both entries from the start, so a click on a side slot finds its index before any
    /// address has been filled in.
    /// </summary>
    public string[] specialEventURLLB = ["", ""];

    /// <summary>
    /// Seconds left, as last given by a record; the setters here write them only when the value is
    /// above zero.
    /// </summary>
    public long freeCoinLeftTime, limitedOfferLeftTime, paybackLeftTime;
    public float updateTime = 1;
    /// <summary>
    /// While true, SetLeagueButton does not start the league countdown again, so repeated records
    /// do not stack a second one.
    /// </summary>
    public bool updateLeagueTime;

    /// <summary>Builds the event view into <paramref name="menuCanvas"/> (the main menu's canvas) and returns it.</summary>
    public static SpecialEventView Attach(GameObject menuCanvas)
    {
        ArgumentNullException.ThrowIfNull(menuCanvas);
        var template = menuCanvas.World.Resources.Load<Template>(TemplatePath)
            ?? throw new InvalidOperationException($"'{TemplatePath}' is not registered; call RewardTemplates.Register first");
        var o = menuCanvas.World.Instantiate(template, menuCanvas);
        // The template's root is built inactive, so the new copy has to be switched on here.
        o.SetActive(true);
        return o.GetComponent<SpecialEventView>()!;
    }

    protected override void Awake()
    {
        // Set before the data is requested below, so that the controller already knows this view
        // when the record arrives.
        SpecialEventController.Instance.view = this;
        updateLeagueTime = false;
        bool chinese = StringDataManager.ActiveLanguages == Languages.CN;
        if (chinese) SpecialOfferImage.Sprite = SpecialOfferResCN;
        // Exactly one of the two sale labels stays on, as they lie on top of each other.
        limitedOfferButtonCN.SetActive(chinese);
        limitedOfferButton.SetActive(!chinese);
        _strDays = StringDataManager.GetString("SCENES", "LDAY") ?? "";
        _strLeft = StringDataManager.GetString("SCENES", "LLEFT") ?? "";
        SpecialEventController.Instance.GetSpecialEventData();
        superball.SetActive(false);
    }

    /// <summary>
    /// Only a capital "Y" means yes. Null counts as no, so callers can pass a flag through ?. and a
    /// missing part of the record reads as switched off.
    /// </summary>
    static bool Yes(string? flag) => flag == "Y";

    static bool IsGuest => ServerManager.Instance.PlayerData.LoginType == "Guest";

    /// <summary>Applies a whole record to the view, step by step.</summary>
    public void SetEventData(SpecialEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Must come before SetLimitedOfferButton. This step can only hide the offer button, by
        // money in hand; the later one decides again from the bankrupt data, except for guests,
        // for whom it returns early and leaves this result standing.
        SetSpinData(data, ServerManager.Instance.PlayerData.InHandMoney);
        SetVIPData(data);
        SetFreeCoin(data);
        // Runs after SetVIPData, so stored VIP info that it puts into the record does not change
        // the tile drawn in this pass.
        SetPopup(data);
        SetLimitedOfferButton(data);
        SetSuperball(data.special_event);
        SetSpecialEvent(data);
        SetZodi(data);
        SetVipPayback(data);
        SetCardPack(data.ActiveCardPack);
        SetLeagueButton(data.season);
        // SetTVButton throws when the record has no media. Caught here and placed last, that
        // failure costs only the TV tile; an exception in an earlier step would stop the ones
        // after it.
        try { SetTVButton(data.media); }
        catch (Exception e) { Debug.LogError("SetTVButton failed: " + e.Message); }
    }

    /// <summary>The spin badge ("E" for an event, else "N") and, above 5000 coins, no bankrupt offer.</summary>
    public void SetSpinData(SpecialEventData data, long handMoney)
    {
        var spin = data.DailySpin;
        // With both an event and a free spin the badge shows "E". Without spin data it is hidden,
        // though its text is still set.
        dailySpinCountBG.SetActive(spin != null && (spin.hasEvent || spin.hasFreeSpin));
        dailySpinCountText.Value = spin?.hasEvent == true ? "E" : "N";
        if (handMoney > VornaUtilities.MINIMUM_BET) limitedOfferButtonRoot.SetActive(false);
    }

    void SetVIPData(SpecialEventData data)
    {
        var info = data.vip?.info;
        // A grade of 0 or below counts as no VIP, just like missing info: the tile shows the lock
        // and the benefits caption.
        if (info == null || info.grade <= 0)
        {
            profileVipGrade.GameObject.SetActive(false);
            vipMedal.GameObject.SetActive(false);
            vipGrade.Value = StringDataManager.GetString("LABELS", "MENU_VIP_BENEFITS") ?? "";
            nonVipImage.SetActive(true);
            return;
        }
        var medal = SpriteResourceManager.Instance.VipMedal(info.grade);
        profileVipGrade.Sprite = medal;
        profileVipGrade.GameObject.SetActive(true);
        vipGrade.Value = VipGradeNames.Of(info.title);
        nonVipImage.SetActive(false);
        // Not null here, because info was read from the same vip object.
        var payBack = data.vip!.payBack;
        // A payback ready to take wins over any time left. Otherwise, a leftSec of 3600 shows the
        // countdown box and starts paybackLeftTime at 3600, while 0 or a missing payback shows the
        // medal.
        if (payBack?.canTake == 1)
        {
            openNowBox.SetActive(true);
            openInBox.SetActive(false);
            vipMedal.GameObject.SetActive(false);
            return;
        }
        openNowBox.SetActive(false);
        long left = payBack?.leftSec ?? 0;
        if (left <= 0)
        {
            vipMedal.Sprite = medal;
            vipMedal.GameObject.SetActive(true);
        }
        else
        {
            openInBox.SetActive(true);
            openInTimeText.Value = VornaUtilities.TimeLeftToString(left);
            paybackLeftTime = left;
            vipMedal.GameObject.SetActive(false);
        }
    }

    void SetFreeCoin(SpecialEventData data)
    {
        // The badge and the countdown follow separate values, isAvailable and leftSec. Without
        // free-coin data both are hidden.
        newFreeCoinIcon.SetActive(Yes(data.Freecoin?.isAvailable));
        long left = data.Freecoin?.leftSec ?? 0;
        if (left > 0)
        {
            freeCoinLeftTime = left;
            leftTimeText.Value = VornaUtilities.TimeLeftToString(left);
            freeCoinTimeBG.SetActive(true);
        }
        else freeCoinTimeBG.SetActive(false);
    }

    void SetLimitedOfferButton(SpecialEventData data)
    {
        // Guests leave before anything changes, so the button stays as SetSpinData or an earlier
        // call left it.
        if (IsGuest) return;
        if (data.Bankrupt && data.BankruptOfferTimeleft > 0)
        {
            limitedOfferButtonRoot.SetActive(true);
            limitedOfferLeftTime = data.BankruptOfferTimeleft;
            // Written at once, so the text is right before the first countdown step.
            limitedOfferTimeText.Value = VornaUtilities.TimeLeftToString(limitedOfferLeftTime);
        }
        else limitedOfferButtonRoot.SetActive(false);
    }

    void SetZodi(SpecialEventData data)
    {
        var zodi = data.zodi;
        zodiEvent.SetActive(Yes(zodi?.aevent));
        zodiReset.SetActive(Yes(zodi?.canReset));
        // Without Zodi data both marks are off but the last balance stays. A full bank gets the
        // prefix "Full " before its number.
        if (zodi == null) return;
        zodiCoinText.Value = (Yes(zodi.isFull) ? "Full " : "") + VornaUtilities.ConvertDisplayNumber(zodi.balance);
    }

    void SetVipPayback(SpecialEventData data)
    {
        var payBack = data.vip?.payBack;
        if (payBack == null) return;
        int left = (int)payBack.leftSec;
        // Nothing is scheduled when the payback is already due; otherwise the notification is set
        // for that many seconds ahead.
        if (left <= 0) return;
        VornaUtilities.SetLocalPush(1, StringDataManager.GetString("POPUPS", "VIP_PAYBACK_TITLE") ?? "",
            StringDataManager.GetString("POPUPS", "VIP_PAYBACK_MESSAGE") ?? "", left);
    }

    /// <summary>Shows the icon of the active card-face set and makes it the table's set.</summary>
    public void SetCardPack(int activeCardPack)
    {
        // Maps the pack number to a place in cardPackIconList: 237 gives 2, the third picture, and
        // an unlisted number such as 500 gives 5. If the list is too short for the index, the icon
        // stays as it was.
        int k = activeCardPack switch { 0 => 0, 236 => 1, 237 => 2, 238 => 3, 239 => 4, _ => 5 };
        if (k < cardPackIconList.Length) cardPackIcon.Sprite = cardPackIconList[k];
        // Uses the enum's name when the number is defined there, else the number as text.
        // Enum.IsDefined throws on a mismatched integer type, so CardPackType must keep int as its
        // underlying type.
        GlobalVariables.cardImageName = Enum.IsDefined(typeof(CardPackType), activeCardPack)
            ? ((CardPackType)activeCardPack).ToString()
            : activeCardPack.ToString();
    }

    void SetLeagueButton(SpecialEventData.Season? season)
    {
        bool counting = season is { leftSec: > 0 };
        // The text sits directly inside its plate, so switching the parent hides both. Moving the
        // text deeper in the layout would hide the wrong object.
        leagueLeftTime.GameObject.Parent!.SetActive(counting);
        if (!counting) leagueLeftTime.Value = "";
        else if (!updateLeagueTime) StartLeagueCountdown();
        // A missing season reads as grade 0 and shows the league picture with its name.
        int grade = season?.userGrade ?? 0;
        if (grade <= 0)
        {
            leagueButtonImage.Sprite = leagueOpenNowRes;
            buttonRoot.SetActive(false);
            leagueOpenNow.SetActive(true);
        }
        else
        {
            leagueIcon.Sprite = SpriteResourceManager.Instance.LeagueIcon(grade);
            leagueButtonImage.Sprite = lobbyBG;
            buttonRoot.SetActive(true);
            leagueOpenNow.SetActive(false);
        }
        // The rank comes from ServerManager, not from the record. A rank of 0 or no data gives an
        // empty text, and the profile receives the same data even when it is null.
        var mine = ServerManager.Instance.myLeaguerData;
        leagueRank.Value = mine != null && mine.rank > 0 ? VornaUtilities.GetRankNumberText(mine.rank) : "";
        PlayerProfile?.SetLeagueData(mine);
    }

    void SetTVButton(SpecialEventData.Media? media)
    {
        // Stops before any mark is touched, so without media the tile keeps its earlier state.
        ArgumentNullException.ThrowIfNull(media);
        TVButtonRoot.SetActive(Yes(media.mediaOnOff));
        live.SetActive(Yes(media.liveOnOff));
        newIcon.SetActive(Yes(media.newFlag));
        TVeventIcon.SetActive(Yes(media.eventFlag));
    }

    public void ClickSuper()
    {
        SoundManager.Instance.PlayButtonSound();
        WebViewPopup.OpenURL(_superballURL);
    }

    public void OnClickEventLT() => WebViewPopup.OpenURL(specialEventURLLT);
    /// <summary>
    /// BuildTemplate ties this to the upper side slot and the next to the lower one, hence the
    /// indexes 0 and 1.
    /// </summary>
    public void OnClickEvent2() => WebViewPopup.OpenURL(specialEventURLLB[0]);
    public void OnClickEvent3() => WebViewPopup.OpenURL(specialEventURLLB[1]);

    /// <summary>The free-coin button (also the web pages' "freegift" command).</summary>
    public void OnFreeCoinClick()
    {
        SoundManager.Instance.PlayButtonSound();
        // Hides only the plate; freeCoinLeftTime keeps its value, and the next record with time
        // left shows the plate again.
        freeCoinTimeBG.SetActive(false);
        PopupManager.Instance.ShowPopup(FreeCoinsPopup.PopupName);
    }
}

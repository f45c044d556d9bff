namespace Vorna.Game.Net;

/// <summary>
/// The lobby's counters, switches and pending notices for the logged-in player. JSON keys are the
/// field names as spelled here (misspellings included); a missing key keeps the initial value.
/// Nested records: SpecialEventData.Records.cs.
/// </summary>
public sealed partial class SpecialEventData
{
    public Season? season;
    public SpecialEvent? slot_left_top;
    public List<SpecialEvent>? slot_left_bottom;
    public DailySpinData? DailySpin;
    public int TotalGift;
    public int TotalFriendRequest;
    public int TotalNewMessage;
    public int ActiveCardPack;
    public bool DisplayCoupon;
    public bool StoreAllOpen;
    public bool ThirdPartyStoreOpen;
    public MissionData mission = new();
    public int TournamentEventStatus;
    public bool Bankrupt;
    public int BankruptOfferTimeleft;
    public FreeCoinData? Freecoin;
    public SpecialEvent special_event = new();
    public PopupData? popup;
    public Vip? vip;
    public Zodi? zodi;
    public Media? media;
    public string? inviteFriendEnable;
    public string? familyGameUrl;
    public bool enableNews;
    public bool enableInvite;
    public bool enableProfile;
    public bool enableMission;
    public bool enableSetting;
    public bool enableTutorial;
    public bool enableContactUs;
    public bool enableCoupon;
    public bool enableReferral;
    public bool enableShop;
    public bool enablePromotion;
    public bool enableZodi;
    public bool enableGiftCoin;
    public bool enableGiftNotification;
    public bool enableVip;
    public bool enableCardPack;
    public SendCoinPermission? conditionForGift;
}

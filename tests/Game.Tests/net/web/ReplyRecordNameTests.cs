/*
 * Pins the field names, their order and some of the field types of the data records by reflection,
 * without parsing any JSON. Records pairs a type with its expected names, and the first theory
 * compares that list with what the type declares. The second theory covers numeric fields whose
 * type matters, since the name check would not notice an int turned into a long. A deliberate
 * change to a record therefore needs its row here changed as well.
 */
using System.Reflection;
using Vorna.Game.Events;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net.web;

/// <summary>The reply records' JSON names are their fields: each record declares exactly these, in this order, misspellings included.</summary>
public class ReplyRecordNameTests
{
    /// <summary>
    /// The names stand in declaration order, separated by one space. A nested type needs a row of
    /// its own, because the check does not descend into a field's type: the row for
    /// GetStoreInfoData sees only that a field "vip" exists, and the row for GetStoreInfoData.Vip
    /// checks what is in it. Records that look alike still differ and should not be merged:
    /// GetZodiBankStatusData and ResetZodiBankData share their first twelve names, but the former
    /// goes on with productName, CanReset, AfterBalance and AfterPrice. Case counts too, as with
    /// InHandMoney in Currency and inHandMoney in ReceiveWelcombackData.
    /// </summary>
    public static TheoryData<Type, string> Records => new()
    {
        { typeof(GetCSInfoData), "csInfo" },
        { typeof(GetCSInfoData.CSInfo), "Website Website_ST Email Facebook Facebook_ST" },
        { typeof(GiftHistoryData), "coin fee receiver_nickname fee_type receiver regdate" },
        { typeof(GetSentGiftData), "fbids" },
        { typeof(CalimReferralData), "RewardValue Message" },
        { typeof(FacebookIdList), "fbids" },
        { typeof(GetSavingRewardData), "RewardValue" },
        { typeof(GetReferralData), "signup rewardCoin referralCode rewardTable referralCodeReward" },
        { typeof(RewardTable), "cnt title rewardText" },
        { typeof(InviteFacebookFriendsData), "RewardValue Message InvitedCnt" },
        { typeof(SaveReferralData), "result resultMsg" },
        { typeof(BillingResult), "response message purchase" },
        { typeof(GooglePurchaseTemplate), "orderId packageName SKU developerPayload signature token time originalJson state" },
        { typeof(GoogleConsumeTemplate), "SKU orderId buyDToken originalJson signature productkey tapjoyPrice type" },
        { typeof(GetStoreInfoData), "items vip InHandMoney coinShop zodi" },
        { typeof(GetStoreInfoData.Item), "productType reward price tagCode tagRefText productName productCode productKey vipPoint displayTier specialOffer leftSec" },
        { typeof(GetStoreInfoData.Item.Reward), "org value" },
        { typeof(GetStoreInfoData.Item.Price), "currency org sale" },
        { typeof(GetStoreInfoData.Vip), "grade title max point message" },
        { typeof(GetStoreInfoData.Zodi), "aevent canReset isFull max balance" },
        { typeof(GetStoreInfoData.CoinShop), "openYN openMessage" },
        { typeof(GetCoinItemListData.Item), "reward price tagCode tagRefText productName productCode productKey vipPoint displayTier specialOffer leftSec" },
        { typeof(GetDiaItemData), "items" },
        { typeof(GetDiaItemData.Item), "productName productCode productKey reward price" },
        { typeof(GetDiaItemData.Item.Reward), "org sale" },
        { typeof(ExchangeDia2CoinData), "TotalDiamond InHandMoney Message" },
        { typeof(Currency), "totDia InHandMoney" },
        { typeof(GetPayMethodListData), "ximpay organic gCash ovo gpay dana atm" },
        { typeof(Ximpay), "opCode priceCurrency priceSale itemCode sale pgURL" },
        { typeof(Organic), "store priceCurrency priceSale itemCode sale" },
        { typeof(WebviewPayment), "priceCurrency priceSale itemCode sale pgURL tagText title" },
        { typeof(Sale), "status reward" },
        { typeof(Sale.Reward), "type value" },
        { typeof(XimPayData), "PARTNERID CBPARAM XTOKEN itemCode" },
        { typeof(PurchaseData), "promotionKey productKey productCode productName" },
        { typeof(GetLimitedOfferListData), "showIdx itemList" },
        { typeof(LimitedOfferItemData), "displayImg productKey productCode productTypeCode tagCode tagCodeText tagRefText title productName desc imagePath assetPath price leftSec reward sale" },
        { typeof(GetLimitedOfferInfoData), "productKey productCode productTypeCode tagCode tagCodeText tagRefText title productName desc imagePath assetPath price leftSec reward sale" },
        { typeof(SaleData), "status store reward" },
        { typeof(PriceData), "currency org sale" },
        { typeof(PromoReward), "type value bonus id" },
        { typeof(GetUserCardPackData), "Total Data" },
        { typeof(CardPackData), "productKey specialOffer productName productNameID productNameCH productCode description descriptionID descriptionCH priceCurrency priceSale rewardCoinValue rewardCoinBonus rewardVipPoint ExpiredDate SecondsLeft IsUsed" },
        { typeof(PurchaseCardPackData), "" },
        { typeof(ActivateCardPackData), "ExpiredDate TimeLeft ProductName ProductKey" },
        { typeof(UseCouponData), "PlayerID RwdType RwdAmount Message" },
        { typeof(GetZodiBankStatusData), "PlayerID ZodiGrade Minimum Maximum PriceCurrency Price StoreCode ZodiBalance EventStatus EventBonusMultiplier EventTimeleft ProductKey productName CanReset AfterBalance AfterPrice" },
        { typeof(ResetZodiBankData), "PlayerID ZodiGrade Minimum Maximum PriceCurrency Price StoreCode ZodiBalance EventStatus EventBonusMultiplier EventTimeleft ProductKey" },
        { typeof(PromotionTabInfo), "tabList board_list" },
        { typeof(PromotionView.PromotionTabDetailData), "tab_id info_url detail" },
        { typeof(PromotionView.PromotionTabDetailData.Detail), "promo_title promo_date pre next categories" },
        { typeof(PromotionView.PromotionTabDetailData.Detail.Category), "icon sub_title list_structure list" },
        { typeof(GetSpinInfoData), "PlayerID FreeStatus DiaUsage DailyStreak NextSpinSeconds" },
        { typeof(GetSpinResultData), "BaseReward Multiplier StreakBonus VipBonus TotalReward NewBalance ResultValue NextSpinSeconds LeagueBonus" },
        { typeof(GetFreeCoinInfoData), "unityAd fbDailyMission bankruptHelper referralCodeReward" },
        { typeof(GetFreeCoinInfoData.RewardedVideoOffer), "viewCount maxReward display leftSec" },
        { typeof(GetFreeCoinInfoData.FBDailyMission), "max invite leftSec rewardInfo" },
        { typeof(GetFreeCoinInfoData.FBDailyMission.RewardInfo), "total each" },
        { typeof(GetFreeCoinInfoData.BankruptHelper), "status leftSec recoveryCoin" },
        { typeof(GetFreeCoinInfoData.BankruptHelper.RecoveryCoinData), "leftHelpCount amount vipBonusRate vipBonus vipGradeTitle leagueBonus leagueBonusRate" },
        { typeof(GetAdVideoRewardData), "reward" },
        { typeof(UsePremiumSpinData), "PlayerID EventStatus EventMulti EventTimeleft CurrentSpinGrade CurrentSpinCost ArraySpinGradeMulti SpinMessage ResultCoin InHandMoney ResultValue BonusMulti BaseResult" },
        { typeof(RewardedVideoResponse), "viewCnt success InHandMoney" },
        { typeof(GetVipLoungeData), "user vipGradeInfo" },
        { typeof(GetVipLoungeData.User), "vip recommendProduct payBack hasCSNewMessage" },
        { typeof(GetVipLoungeData.User.Vip), "grade title nextGradeTitle max point promotedDate" },
        { typeof(GetVipLoungeData.User.RecommendProduct), "productCode productKey productName" },
        { typeof(GetVipLoungeData.User.PayBack), "canTake max balance leftSec" },
        { typeof(GetVipLoungeData.VipGradeInfo), "grade title displayMark expBonus privateRoom wellcomeBackBonus buyCoinAddBonus freeCoinAddBonus maxVipPayBack monthlyPurchaseAmount vipCS" },
        { typeof(ReceiveVipPayBackInfoData.PayBack), "canTake max payBackBalance leftSec" },
        { typeof(GetWelcombackData), "vip bonus" },
        { typeof(GetWelcombackData.Vip), "grade title" },
        { typeof(ReceiveWelcombackData), "inHandMoney" },
        { typeof(ReceiveWelcombackData.InHandMoney), "from to" },
    };

    /// <summary>
    /// Each row runs as its own case, so one changed record fails alone and the others are still
    /// checked. A record type that has no row is not checked at all, so a new one has to be added
    /// to the table by hand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void Each_record_declares_its_json_names_in_order(Type record, string fields)
    {
        // Reflection does not promise an order for GetFields, so the fields are sorted by metadata
        // token, which follows the order of declaration within a type. Only public instance fields
        // count: properties, constants, static fields and private fields are left out and could be
        // added without failing this test. Inherited public fields are included, so moving a field
        // into a base class keeps its name in the list but may change its place.
        var declared = record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name);
        // Comparing one joined string catches a missing, extra, renamed or moved field at once.
        // For Currency the result must be exactly "totDia InHandMoney"; the same two names the
        // other way round fail.
        Assert.Equal(fields, string.Join(' ', declared));
    }

    /// <summary>
    /// The same name can have a different type in another record, which is why type and field are
    /// given together: Price is a double in GetZodiBankStatusData but an int in ResetZodiBankData,
    /// and NextSpinSeconds is an int in the spin result but a long in the spin info. The match is
    /// exact, so a wider type fails as well as a narrower one. GetField returns null for a name
    /// that is no public field, so renaming a field listed here ends in a null reference exception
    /// and not in a failed comparison.
    /// </summary>
    [Theory]
    [InlineData(typeof(GetVipLoungeData.User.PayBack), "leftSec", typeof(float))]
    [InlineData(typeof(ReceiveVipPayBackInfoData.PayBack), "leftSec", typeof(float))]
    [InlineData(typeof(GetZodiBankStatusData), "Price", typeof(double))]
    [InlineData(typeof(ResetZodiBankData), "Price", typeof(int))]
    [InlineData(typeof(Organic), "priceSale", typeof(float))]
    [InlineData(typeof(WebviewPayment), "priceSale", typeof(int))]
    [InlineData(typeof(GetSpinResultData), "NextSpinSeconds", typeof(int))]
    [InlineData(typeof(GetSpinInfoData), "NextSpinSeconds", typeof(long))]
    [InlineData(typeof(CalimReferralData), "RewardValue", typeof(long))]
    [InlineData(typeof(GetSavingRewardData), "RewardValue", typeof(int))]
    public void Numbers_keep_the_width_the_server_sends(Type record, string field, Type type) =>
        Assert.Equal(type, record.GetField(field)!.FieldType);
}

/*
 * Extends the shared error table with the refusals for payments, gifts, coupons, referrals, timed
 * rewards and receipts, and completes that table. The constants are compile-time values that
 * handlers put into ActionError. The static constructor pairs them with their texts, then has
 * AddSocialMessages do the same for the social codes. Report and MessagesOf read the result.
 */
namespace Vorna.LocalServer;

// Codes of the lobby, social, store and event actions. E5xx: not enough currency; E6xx: social
// refusals; E71x: rewards not available now; E93x: store receipts.
public static partial class ErrorCodes
{
    /// <summary>
    /// Distinct from NotEnoughCoins (E704), whose text speaks of a bet; this one suits any other
    /// price.
    /// </summary>
    public const string NotEnoughCoinsToPay = "E501";
    public const string NotEnoughDiamonds = "E502";
    public const string UnknownItem = "E503";
    public const string NothingToSell = "E504";
    public const string GiftNotFound = "E601";
    public const string NotAllowed = "E602";
    public const string CouponInvalid = "E603";
    public const string CouponUsed = "E604";
    public const string ReferralInvalid = "E605";
    public const string AlreadyClaimed = "E711";
    public const string NotYet = "E712";
    public const string ReceiptInvalid = "E931";
    public const string ReceiptUsed = "E932";

    /// <summary>
    /// The runtime runs this once, before the first lookup in Messages. An exception here would
    /// surface as TypeInitializationException at each later lookup too.
    /// </summary>
    static ErrorCodes()
    {
        Messages[NotEnoughCoinsToPay] = ["You do not have enough coins.", "Koin Anda tidak cukup.", "您的金币不足。"];
        Messages[NotEnoughDiamonds] = ["You do not have enough diamonds.", "Berlian Anda tidak cukup.", "您的钻石不足。"];
        Messages[UnknownItem] = ["This item is not available.", "Item ini tidak tersedia.", "此物品不可用。"];
        Messages[NothingToSell] = ["You do not own this item.", "Anda tidak memiliki item ini.", "您没有此物品。"];
        Messages[GiftNotFound] = ["The gift could not be found.", "Hadiah tidak ditemukan.", "找不到该礼物。"];
        Messages[NotAllowed] = ["This action is not allowed.", "Tindakan ini tidak diizinkan.", "不允许此操作。"];
        Messages[CouponInvalid] = ["The coupon code is not valid.", "Kode kupon tidak valid.", "优惠券代码无效。"];
        Messages[CouponUsed] = ["The coupon has already been used.", "Kupon sudah digunakan.", "优惠券已被使用。"];
        Messages[ReferralInvalid] = ["The referral code cannot be used.", "Kode referal tidak dapat digunakan.", "无法使用该推荐码。"];
        Messages[AlreadyClaimed] = ["You have already received this reward.", "Anda sudah menerima hadiah ini.", "您已领取此奖励。"];
        Messages[NotYet] = ["This reward is not available yet.", "Hadiah ini belum tersedia.", "此奖励尚不可用。"];
        Messages[ReceiptInvalid] = ["The purchase could not be verified.", "Pembelian tidak dapat diverifikasi.", "无法验证此次购买。"];
        Messages[ReceiptUsed] = ["This purchase has already been credited.", "Pembelian ini sudah dikreditkan.", "此次购买已入账。"];
        // Without this call, Report("E606") would throw ArgumentException instead of returning its
        // three texts.
        AddSocialMessages();
    }
}

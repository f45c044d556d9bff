/*
 * Models the reply that GetVipLounge reads and gives to the lounge screen. The user block holds
 * this player's own state, while vipGradeInfo describes the grades in general. The user block and
 * the three blocks inside it can each be null on their own.
 */
namespace Vorna.Game.Net;

/// <summary>The VIP lounge: the player's grade, progress and pay-back box, the recommended product and every grade's benefits.</summary>
public sealed class GetVipLoungeData
{
    public User? user;
    public VipGradeInfo[] vipGradeInfo = [];

    public sealed class User
    {
        public Vip? vip;
        public RecommendProduct? recommendProduct;
        /// <summary>
        /// ReceiveVipPayBackInfoData has a separate PayBack type whose amount is called
        /// payBackBalance instead of balance, so updating this one from it means copying field by
        /// field.
        /// </summary>
        public PayBack? payBack;
        /// <summary>
        /// A number, not a bool, so it has to be compared.
        /// </summary>
        public int hasCSNewMessage;

        public sealed class Vip
        {
            public int grade;
            public string title = "";
            public string nextGradeTitle = "";
            public long max;
            public long point;
            public string promotedDate = "";
        }

        public sealed class RecommendProduct
        {
            public string productCode = "";
            public int productKey;
            public string productName = "";
        }

        public sealed class PayBack
        {
            /// <summary>
            /// Also a number; it stays 0 when the reply does not fill it.
            /// </summary>
            public int canTake;
            public int max;
            public int balance;
            public float leftSec;
        }
    }

    public sealed class VipGradeInfo
    {
        public int grade;
        public string title = "";
        public int displayMark;
        public int expBonus;
        public int privateRoom;
        public int wellcomeBackBonus;
        public int buyCoinAddBonus;
        public int freeCoinAddBonus;
        public long maxVipPayBack;
        public long monthlyPurchaseAmount;
        public int vipCS;
    }
}

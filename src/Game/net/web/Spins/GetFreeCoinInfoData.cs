/*
 * Models the reply that GetFreeCoinInfo reads and passes to its callback. Each offer is its own
 * nullable block, so a missing offer must be tested for before its fields are read.
 */
namespace Vorna.Game.Net;

/// <summary>The free-coin offers: rewarded videos, the Facebook daily mission, bankrupt help and the referral-code reward.</summary>
public sealed class GetFreeCoinInfoData
{
    public RewardedVideoOffer? unityAd;
    public FBDailyMission? fbDailyMission;
    public BankruptHelper? bankruptHelper;
    public long referralCodeReward;

    public sealed class RewardedVideoOffer
    {
        public int viewCount;
        public long maxReward;
        public bool display;
        public long leftSec;
    }

    public sealed class FBDailyMission
    {
        public int max;
        public int invite;
        public long leftSec;
        /// <summary>
        /// This is a second level that can be null: a mission may be present without its reward, so
        /// check both.
        /// </summary>
        public RewardInfo? rewardInfo;

        public sealed class RewardInfo
        {
            public int total;
            public int each;
        }
    }

    public sealed class BankruptHelper
    {
        public bool status;
        public long leftSec;
        public RecoveryCoinData? recoveryCoin;

        public sealed class RecoveryCoinData
        {
            public int leftHelpCount;
            public long amount;
            /// <summary>
            /// The rate is text while vipBonus beside it is a number, so only the latter can be
            /// added up directly.
            /// </summary>
            public string vipBonusRate = "";
            public long vipBonus;
            public string vipGradeTitle = "";
            public long leagueBonus;
            public string leagueBonusRate = "";
        }
    }
}

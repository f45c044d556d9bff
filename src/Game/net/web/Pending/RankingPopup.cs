/*
 * Declares the nested records for a tournament's ranking and its rewards, and adds no behaviour to
 * Popup. RankingList and RewardsList each pair the tournament's texts and time left with a list of
 * rows.
 */
namespace Vorna.Game;

/// <summary>Stand-in for the ranking popup until it is merged; it declares the records the ranking routines fill.</summary>
public class RankingPopup : Popup
{
    public sealed class RankingList
    {
        public string? tournamentStart, tournamentEnd, tournamentTitle, tournamentdesc;
        public int timeLeft;
        public string? tournamentTip;
        public int myRank, myRankTier, myRankPoint;
        /// <summary>
        /// Starts as "Y", so the flag keeps that value unless it is filled; the record's other
        /// texts start null.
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
        public string? isSpecialTournament, imgurl, tournamentStart, tournamentEnd, tournamentTitle, tournamentdesc;
        public int timeLeft;
        public string? tournamentTip;
        /// <summary>
        /// Starts empty rather than null, so rows can be added or looped over at once.
        /// </summary>
        public List<RewardsListItem> items = new();
    }

    public sealed class RewardsListItem
    {
        public string? tierName, tierRewardType;
        public int tierRewardAmount;
    }
}

/*
 * Builds the tournament screens' records (schedule, ranking and rewards) from web replies. Each
 * method passes TournamentActions.HandRead an action word, a lambda that maps the reply object to
 * a fresh record, and the caller's callback, which may be null. None of them starts the routine:
 * the caller has to run the returned enumerator. No state is kept here, so the record handed to
 * the callback is the only result.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using static Vorna.Game.Net.TournamentActions;

namespace Vorna.Game.Net;

// The front of the tournament schedule, ranking and rewards. TournamentActions posts and reads; the records
// filled are the tournament screens', so the readers that fill them sit here.
public sealed partial class ServerManager
{
    /// <summary>
    /// The key strings belong to the reply and the field names to the screen, and they can differ
    /// in more than the first letter's case: "TournamentDesc" fills tournamentdesc and "TimeLeft"
    /// fills timeleft. The three high-win coin amounts are read as long, since a win above
    /// 2,147,483,647 would not fit the int used for bets, ranks and points.
    /// </summary>
    public IEnumerator GetCurrentTournametInfo(Action<TournamentScene.TournamentInfo>? tournamentInfo) =>
        Tournament.HandRead("GetCurrentTournametInfo", o => new TournamentScene.TournamentInfo
        {
            tournamentStatus = ReadText(o, "TournamentStatus"), nextTournamentStartTime = ReadText(o, "NextTournamentStartTime"),
            tournamentTitle = ReadText(o, "TournamentTitle"), tournamentdesc = ReadText(o, "TournamentDesc"), start = ReadText(o, "Start"), end = ReadText(o, "End"),
            timeleft = ReadInt(o, "TimeLeft"), lowGradeBaseBet = ReadInt(o, "LowGradeBaseBet"), midGradeBaseBet = ReadInt(o, "MidGradeBaseBet"),
            highGradeBaseBet = ReadInt(o, "HighGradeBaseBet"), myRank = ReadInt(o, "MyRank"), myRankPoint = ReadInt(o, "MyRankPoint"),
            lowGradeHighWinPlayerID = ReadInt(o, "LowGradeHighWinPlayerID"), lowGradeHighWinNickname = ReadText(o, "LowGradeHighWinNickname"),
            lowGradeHighWinCoin = ReadLong(o, "LowGradeHighWinCoin"),
            midGradeHighWinPlayerID = ReadInt(o, "MidGradeHighWinPlayerID"), midGradeHighWinNickname = ReadText(o, "MidGradeHighWinNickname"),
            midGradeHighWinCoin = ReadLong(o, "MidGradeHighWinCoin"),
            highGradeHighWinPlayerID = ReadInt(o, "HighGradeHighWinPlayerID"), highGradeHighWinNickname = ReadText(o, "HighGradeHighWinNickname"),
            highGradeHighWinCoin = ReadLong(o, "HighGradeHighWinCoin"),
            LowEnable = ReadFlag(o, "LowEnable"), MidEnable = ReadFlag(o, "MidEnable"), HighEnable = ReadFlag(o, "HighEnable"),
        }, tournamentInfo);

    /// <summary>
    /// The flag only picks the action word; current and previous rankings share one mapping, so a
    /// key changed here affects both. The tier display value is forced to "N" or "Y": only an exact
    /// "N" gives "N", while "n" or an empty text gives "Y".
    /// </summary>
    public IEnumerator GetRankList(Action<RankingPopup.RankingList>? rankingList, bool isCurrent) =>
        Tournament.HandRead(isCurrent ? "GetCurrentRankList" : "GetPreviousRankList", o => new RankingPopup.RankingList
        {
            tournamentStart = ReadText(o, "TournamentStart"), tournamentEnd = ReadText(o, "TournamentEnd"), tournamentTitle = ReadText(o, "TournamentTitle"),
            tournamentdesc = ReadText(o, "TournamentDesc"), timeLeft = ReadInt(o, "TimeLeft"), tournamentTip = ReadText(o, "TournamentTip"),
            myRank = ReadInt(o, "MyRank"), myRankTier = ReadInt(o, "MyRankTier"), myRankPoint = ReadInt(o, "MyRankPoint"),
            myRankTierDisplayYN = ReadText(o, "MyRankTierDisplayYN") == "N" ? "N" : "Y",
            items = ReadRows(o, "Top100List", r => new RankingPopup.RankingListItem { playerID = ReadInt(r, "PlayerID"), nickName = ReadText(r, "Nickname"), rankPoint = ReadInt(r, "RankPoint") }),
        }, rankingList);

    /// <summary>
    /// Unlike the other keys, "isSpecialTournament" and "imgurl" start in lower case. The
    /// special-tournament mark stays text instead of going through ReadFlag, so its reader must
    /// compare strings. Each "RewardTable" row becomes one tier item.
    /// </summary>
    public IEnumerator GetRewardsList(Action<RankingPopup.RewardsList>? rewardsList) =>
        Tournament.HandRead("GetRankRewardList", o => new RankingPopup.RewardsList
        {
            isSpecialTournament = ReadText(o, "isSpecialTournament"), imgurl = ReadText(o, "imgurl"), tournamentStart = ReadText(o, "TournamentStart"),
            tournamentEnd = ReadText(o, "TournamentEnd"), tournamentTitle = ReadText(o, "TournamentTitle"), tournamentdesc = ReadText(o, "TournamentDesc"),
            timeLeft = ReadInt(o, "TimeLeft"), tournamentTip = ReadText(o, "TournamentTip"),
            items = ReadRows(o, "RewardTable", r => new RankingPopup.RewardsListItem
            {
                tierName = ReadText(r, "TierName"), tierRewardType = ReadText(r, "TierRewardType"), tierRewardAmount = ReadInt(r, "TierRewardAmount"),
            }),
        }, rewardsList);
}

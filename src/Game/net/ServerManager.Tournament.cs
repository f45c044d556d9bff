using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// The tournament schedule, its ranking and its reward table: routines the caller runs, whose replies are read key by
// key into the caller's records. A reply lacking a number or flag key ends the routine without a callback.
public sealed partial class ServerManager
{
    public IEnumerator GetCurrentTournametInfo(Action<TournamentScene.TournamentInfo>? tournamentInfo) =>
        HandRead("GetCurrentTournametInfo", o => new TournamentScene.TournamentInfo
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

    public IEnumerator GetRankList(Action<RankingPopup.RankingList>? rankingList, bool isCurrent) =>
        HandRead(isCurrent ? "GetCurrentRankList" : "GetPreviousRankList", o => new RankingPopup.RankingList
        {
            tournamentStart = ReadText(o, "TournamentStart"), tournamentEnd = ReadText(o, "TournamentEnd"), tournamentTitle = ReadText(o, "TournamentTitle"),
            tournamentdesc = ReadText(o, "TournamentDesc"), timeLeft = ReadInt(o, "TimeLeft"), tournamentTip = ReadText(o, "TournamentTip"),
            myRank = ReadInt(o, "MyRank"), myRankTier = ReadInt(o, "MyRankTier"), myRankPoint = ReadInt(o, "MyRankPoint"),
            myRankTierDisplayYN = ReadText(o, "MyRankTierDisplayYN") == "N" ? "N" : "Y",
            items = ReadRows(o, "Top100List", r => new RankingPopup.RankingListItem { playerID = ReadInt(r, "PlayerID"), nickName = ReadText(r, "Nickname"), rankPoint = ReadInt(r, "RankPoint") }),
        }, rankingList);

    public IEnumerator GetRewardsList(Action<RankingPopup.RewardsList>? rewardsList) =>
        HandRead("GetRankRewardList", o => new RankingPopup.RewardsList
        {
            isSpecialTournament = ReadText(o, "isSpecialTournament"), imgurl = ReadText(o, "imgurl"), tournamentStart = ReadText(o, "TournamentStart"),
            tournamentEnd = ReadText(o, "TournamentEnd"), tournamentTitle = ReadText(o, "TournamentTitle"), tournamentdesc = ReadText(o, "TournamentDesc"),
            timeLeft = ReadInt(o, "TimeLeft"), tournamentTip = ReadText(o, "TournamentTip"),
            items = ReadRows(o, "RewardTable", r => new RankingPopup.RewardsListItem
            {
                tierName = ReadText(r, "TierName"), tierRewardType = ReadText(r, "TierRewardType"), tierRewardAmount = ReadInt(r, "TierRewardAmount"),
            }),
        }, rewardsList);

    IEnumerator HandRead<T>(string action, Func<JsonObject, T> read, Action<T>? callback)
    {
        var request = TokenRequest(action);
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (outcome.TransportError != null)
        {
            StandardFailure(outcome);
            PopupManager.Instance.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
            yield break;
        }
        if (outcome.Error != null)
        {
            Debug.Log(outcome.Error.ToJson());
            FailureWithNotice(outcome);
            yield break;
        }
        if (outcome.Reply == null) yield break;
        Debug.Log(outcome.Reply);
        var o = JsonReply.ReadObject(outcome.Reply, action);
        if (o == null) yield break;
        T record;
        try { record = read(o); }
        catch (MissingReplyValueException e) { Debug.LogWarning(action + ": " + e.Message); yield break; }
        callback?.Invoke(record);
    }

    sealed class MissingReplyValueException(string key) : Exception($"\"{key}\" is missing or not of its type");

    static string? ReadText(JsonObject o, string key) => o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    static int ReadInt(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) ? i : throw new MissingReplyValueException(key);

    static long ReadLong(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long l) ? l : throw new MissingReplyValueException(key);

    static bool ReadFlag(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? v.GetValue<bool>() : throw new MissingReplyValueException(key);

    static List<TItem> ReadRows<TItem>(JsonObject o, string key, Func<JsonObject, TItem> read) =>
        o[key] is JsonArray a ? a.Select(n => n is JsonObject r ? read(r) : throw new MissingReplyValueException(key)).ToList() : new List<TItem>();
}

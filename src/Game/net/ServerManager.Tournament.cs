using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorna.Game;

// The tournament schedule, its ranking and its reward table: routines the caller runs, whose replies are read key by
// key into the caller's records. A reply lacking a number or flag key ends the routine without a callback.
public sealed partial class ServerManager
{
    public IEnumerator GetCurrentTournametInfo(Action<TournamentScene.TournamentInfo>? tournamentInfo) =>
        HandRead("GetCurrentTournametInfo", o => new TournamentScene.TournamentInfo
        {
            tournamentStatus = Str(o, "TournamentStatus"), nextTournamentStartTime = Str(o, "NextTournamentStartTime"),
            tournamentTitle = Str(o, "TournamentTitle"), tournamentdesc = Str(o, "TournamentDesc"), start = Str(o, "Start"), end = Str(o, "End"),
            timeleft = Int(o, "TimeLeft"), lowGradeBaseBet = Int(o, "LowGradeBaseBet"), midGradeBaseBet = Int(o, "MidGradeBaseBet"),
            highGradeBaseBet = Int(o, "HighGradeBaseBet"), myRank = Int(o, "MyRank"), myRankPoint = Int(o, "MyRankPoint"),
            lowGradeHighWinPlayerID = Int(o, "LowGradeHighWinPlayerID"), lowGradeHighWinNickname = Str(o, "LowGradeHighWinNickname"),
            lowGradeHighWinCoin = Long(o, "LowGradeHighWinCoin"),
            midGradeHighWinPlayerID = Int(o, "MidGradeHighWinPlayerID"), midGradeHighWinNickname = Str(o, "MidGradeHighWinNickname"),
            midGradeHighWinCoin = Long(o, "MidGradeHighWinCoin"),
            highGradeHighWinPlayerID = Int(o, "HighGradeHighWinPlayerID"), highGradeHighWinNickname = Str(o, "HighGradeHighWinNickname"),
            highGradeHighWinCoin = Long(o, "HighGradeHighWinCoin"),
            LowEnable = Bool(o, "LowEnable"), MidEnable = Bool(o, "MidEnable"), HighEnable = Bool(o, "HighEnable"),
        }, tournamentInfo);

    public IEnumerator GetRankList(Action<RankingPopup.RankingList>? rankingList, bool isCurrent) =>
        HandRead(isCurrent ? "GetCurrentRankList" : "GetPreviousRankList", o => new RankingPopup.RankingList
        {
            tournamentStart = Str(o, "TournamentStart"), tournamentEnd = Str(o, "TournamentEnd"), tournamentTitle = Str(o, "TournamentTitle"),
            tournamentdesc = Str(o, "TournamentDesc"), timeLeft = Int(o, "TimeLeft"), tournamentTip = Str(o, "TournamentTip"),
            myRank = Int(o, "MyRank"), myRankTier = Int(o, "MyRankTier"), myRankPoint = Int(o, "MyRankPoint"),
            myRankTierDisplayYN = Str(o, "MyRankTierDisplayYN") == "N" ? "N" : "Y",
            items = Rows(o, "Top100List", r => new RankingPopup.RankingListItem { playerID = Int(r, "PlayerID"), nickName = Str(r, "Nickname"), rankPoint = Int(r, "RankPoint") }),
        }, rankingList);

    public IEnumerator GetRewardsList(Action<RankingPopup.RewardsList>? rewardsList) =>
        HandRead("GetRankRewardList", o => new RankingPopup.RewardsList
        {
            isSpecialTournament = Str(o, "isSpecialTournament"), imgurl = Str(o, "imgurl"), tournamentStart = Str(o, "TournamentStart"),
            tournamentEnd = Str(o, "TournamentEnd"), tournamentTitle = Str(o, "TournamentTitle"), tournamentdesc = Str(o, "TournamentDesc"),
            timeLeft = Int(o, "TimeLeft"), tournamentTip = Str(o, "TournamentTip"),
            items = Rows(o, "RewardTable", r => new RankingPopup.RewardsListItem
            {
                tierName = Str(r, "TierName"), tierRewardType = Str(r, "TierRewardType"), tierRewardAmount = Int(r, "TierRewardAmount"),
            }),
        }, rewardsList);

    IEnumerator HandRead<T>(string action, Func<JsonObject, T> read, Action<T>? callback)
    {
        var request = TokenRequest(action);
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        var outcome = new WebOutcome();
        yield return Exchange(request, outcome);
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

    static string? Str(JsonObject o, string key) => o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    static int Int(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) ? i : throw new MissingReplyValueException(key);

    static long Long(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long l) ? l : throw new MissingReplyValueException(key);

    static bool Bool(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? v.GetValue<bool>() : throw new MissingReplyValueException(key);

    static List<TItem> Rows<TItem>(JsonObject o, string key, Func<JsonObject, TItem> read) =>
        o[key] is JsonArray a ? a.Select(n => n is JsonObject r ? read(r) : throw new MissingReplyValueException(key)).ToList() : new List<TItem>();
}

using System.Reflection;
using Vorna.Game.Protocol;

namespace Vorna.Game.Tests.net;

public class ServerConstantTests
{
    static readonly FieldInfo[] Constants = typeof(ServerConstant)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .ToArray();

    static IEnumerable<(string Name, string Word)> Words() =>
        Constants.Where(f => f.FieldType == typeof(string)).Select(f => (f.Name, (string)f.GetRawConstantValue()!));

    static int IntValue(string name) => (int)Constants.Single(f => f.Name == name).GetRawConstantValue()!;

    // The constants whose word is not simply their name in PascalCase.
    static readonly HashSet<string> Irregular =
    [
        "ADMIN_BROADCAST", "ADMIN_TOAST", "USER_ID", "NICKNAME", "LEVEL", "GAME_SERVER_HOST", "GET_TIMESTAMP", "SENDER_ID", "MESSAGE", "EXPRESION_ID", "TARGET_ID",
        "TOTAL_USERS_IN_ROOM", "ROOM_CREATOR", "RECOMMENDED_ROOM", "MINIMUM_HAND_COIN", "ENABLESUGGESTION", "IS_WAIT_NEXT_GAME",
        "MISSION_ID", "ROOM_INFORMATION", "SEAT_1_LAST_PlAYING_CARD", "SEAT_2_LAST_PlAYING_CARD", "SEAT_3_LAST_PlAYING_CARD",
        "SEAT_4_LAST_PlAYING_CARD", "DECO_ID", "CURRENT_MISSION", "PLAYING_USER_ID", "IN_ROOM_ERROR", "INSTANTWIN_CARDS",
        "INSTANTWIN_RESULT", "LAST_RESULT_ID", "TIMEOUT_SALAHZUVAN", "TOURNAMENT_ALREADY_FINISH", "TOURNAMENT_LAST_BASEBET",
        "TOURNAMENT_CURRENT_BASEBET", "TOURNAMENT_NEXT_BASEBET", "TOURNAMENT_BANKRUPT_COIN_STATUS", "TOURNAMENT_BANKRUPT_DIA_STATUS",
        "TOURNAMENT_CONTINUE_DIAMOND_FEE", "TOURNAMENT_CONTINUE_COIN_FEE", "TOURNAMENT_DISPLAY_BETTING", "TOURNAMENT_COUNTDOWN_BETTING",
        "TOURNAMENT_RESULT_BETTING", "TOURNAMENT_BETTING_STATUS", "TOURNAMENT_CONTINUE_USE_DIAMOND", "TOURNAMENT_RANKING_POINT",
        "LATE_RESULT_WARNING", "JACKPOT", "GET_HOT_TIME_EVENT", "GAME_HOT_TIME_EVENT", "IS_HOT_TIME_EVENT", "HOT_TIME_EVENT_TARGET",
        "HOT_TIME_EVENT_TAX_REDUCE", "HOT_TIME_EVENT_REWARD_TIMES", "HOT_TIME_EVENT_CURRENT", "HOT_TIME_EVENT_TYPE_TARGET",
        "HOT_TIME_EVENT_START_TIME", "HOT_TIME_EVENT_END_TIME", "CUSTOMER_SERVICE_CLIENT_HISTORY", "CUSTOMER_SERVICE_CLIENT_CHAT",
        "CUSTOMER_SERVICE_CLIENT_READ_CHECK", "CUSTOMER_SERVICE_CLIENT_STATUS", "CUSTOMER_SERVICE_OPERATOR_CASE_LIST",
        "CUSTOMER_SERVICE_OPERATOR_SINGLE_HISTORY", "CUSTOMER_SERVICE_OPERATOR_CHAT", "CUSTOMER_SERVICE_OPERATOR_READ_CHECK",
        "CUSTOMER_SERVICE_OPERATOR_SEARCH_NICKNAME", "CUSTOMER_SERVICE_OPERATOR_SEARCH_ID", "CUSTOMER_SERVICE_STAGE_STATUS",
        "CUSTOMER_SERVICE_STAGE_QUERY", "CUSTOMER_SERVICE_CHAT", "MESSAGE_LIST", "SENDER_USER_ID", "SENDER", "CREATED_AT",
        "LAST_UPDATE_AT", "CUSTOMER_SERVICE_CASE", "CASE_NUMBER", "VIP_RANK", "LAST_MESSAGE", "GAME_MASTER", "HAS_NEW", "ACCOUNT",
        "EMPTY_HISTORY_MESSAGE", "CUSTOMER_SERVICE_STAGE", "CUSTOMER_SERVICE_MESSAGE", "LAST_CASE_NUMBER", "CASE_LIST",
        "MESSAGE_COUNT", "MY_NICKNAME", "MESSAGE_ID", "LAST_MESSAGE_ID", "HAS_RECORD", "STAGE",
    ];

    static string PascalCase(string name) =>
        string.Concat(name.Split('_').Select(p => p.Length == 0 ? p : char.ToUpperInvariant(p[0]) + p[1..].ToLowerInvariant()));

    static string Line(FieldInfo f) => f.Name + " = " + f.GetRawConstantValue() switch
    {
        string word => "\"" + word + "\"",
        float number => number.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture) + "f",
        var value => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
    };

    [Fact]
    public void The_vocabulary_is_the_golden_table_word_for_word()
    {
        var actual = Constants.Select(Line).Order(StringComparer.Ordinal).ToList();
        var golden = ServerConstantWords.Table.Split('\n').Select(l => l.TrimEnd('\r')).ToList();

        var missing = actual.Except(golden, StringComparer.Ordinal).ToList();
        var stale = golden.Except(actual, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0 && stale.Count == 0,
            "ServerConstantWords.Table differs from ServerConstant.\nNot in the table:\n  " + string.Join("\n  ", missing)
            + "\nIn the table only:\n  " + string.Join("\n  ", stale));
        Assert.True(actual.SequenceEqual(golden, StringComparer.Ordinal), "Keep ServerConstantWords.Table sorted by name (ordinal), one constant a line");
    }

    [Fact]
    public void Every_word_is_distinct_so_no_two_commands_or_keys_can_be_confused()
    {
        var duplicates = Words().GroupBy(w => w.Word, StringComparer.Ordinal).Where(g => g.Count() > 1)
            .Select(g => string.Join(", ", g.Select(w => w.Name)));
        Assert.Empty(duplicates);
    }

    [Theory]
    [InlineData(0, "MISSION_NONE", "MISSION_DOUBLE_JACKS", "MISSION_DOUBLE_QUEENS", "MISSION_DOUBLE_KINGS", "MISSION_DOUBLE_ACES",
        "MISSION_BIG_2", "MISSION_STRAIGHT", "MISSION_FLUSH", "MISSION_FULL_HOUSE", "MISSION_FOUR_OF_KIND")]
    [InlineData(-1, "REWARD_TYPE_ALL", "REWARD_TYPE_REGULAR", "REWARD_TYPE_WINNER_ONLY")]
    [InlineData(-1, "MISSION_TYPE_ALL", "MISSION_TYPE_NO_MISSION", "MISSION_TYPE_HAS_MISSION")]
    [InlineData(-1, "ROOM_SPEED_TYPE_ALL", "ROOM_SPEED_TYPE_NORMAL", "ROOM_SPEED_TYPE_FAST")]
    [InlineData(-1, "ROOM_CAPACITY_TYPE_ALL", "ROOM_CAPACITY_TYPE_4", "ROOM_CAPACITY_TYPE_3")]
    public void Numeric_groups_count_up_from_their_first_value(int first, params string[] names)
    {
        Assert.Equal(Enumerable.Range(first, names.Length), names.Select(IntValue));
    }

    [Fact]
    public void Words_are_the_names_in_PascalCase_except_the_irregular_ones()
    {
        var words = Words().ToList();
        Assert.All(Irregular, name => Assert.Contains(words, w => w.Name == name));
        Assert.All(words.Where(w => !Irregular.Contains(w.Name)), w => Assert.Equal(PascalCase(w.Name), w.Word));
        Assert.All(words.Where(w => Irregular.Contains(w.Name)), w => Assert.NotEqual(PascalCase(w.Name), w.Word));
    }

    [Theory]
    [InlineData(ServerConstant.EXPRESION_ID, "ExpresionID")]
    [InlineData(ServerConstant.RECOMMENDED_ROOM, "RecomandedRoom")]
    [InlineData(ServerConstant.INSTANTWIN_RESULT, "InstanWinResult")]
    [InlineData(ServerConstant.SEAT_1_LAST_PlAYING_CARD, "LastPlayingCard1")]
    [InlineData(ServerConstant.GET_TIMESTAMP, "GetTimeStamp")]
    [InlineData(ServerConstant.TIMEOUT_SALAHZUVAN, "TimeoutSalahZuvan")]
    [InlineData(ServerConstant.GAME_SERVER_HOST, "GameServerAddress")]
    [InlineData(ServerConstant.USER_ID, "user_id")]
    [InlineData(ServerConstant.GET_HOT_TIME_EVENT, "getHotTime")]
    [InlineData(ServerConstant.LAST_UPDATE_AT, "last_updated_at")]
    [InlineData(ServerConstant.BET_INFO_4_VIP_ROOM, "BetInfo4VipRoom")]
    [InlineData(ServerConstant.HOT_TIME_TIMELEFT, "HotTimeTimeleft")]
    [InlineData(ServerConstant.SEND_ROOM_EXPRESION, "SendRoomExpresion")]
    public void Misspelled_and_irregular_words_are_kept_as_the_servers_spell_them(string constant, string word) =>
        Assert.Equal(word, constant);
}

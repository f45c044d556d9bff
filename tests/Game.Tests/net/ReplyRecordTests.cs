/*
 * Pins how JSON replies become records: keys match by exact spelling and case, missing keys leave
 * initial values, and unreadable replies give null. Most tests pass a literal to JsonReply.Read
 * and inspect the record; the last ones build records directly or call OnResponse on a request to
 * watch its callback.
 */
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.net;

/// <summary>Reply records read by exact key: initial values survive missing keys, misspelt keys are the real ones.</summary>
public class ReplyRecordTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the static framework state is reset
    /// before each one.
    /// </summary>
    public ReplyRecordTests() => FrameworkState.Reset();

    /// <summary>
    /// mission and special_event start as objects, so they can be read without a null check;
    /// leftSec keeps its initial -1. The other sections stay null until a reply brings them.
    /// </summary>
    [Fact]
    public void An_empty_special_event_reply_keeps_the_mission_and_featured_event_records()
    {
        var d = JsonReply.Read<SpecialEventData>("{}", "t")!;
        Assert.False(d.mission.IsMission);
        Assert.Equal(-1, d.special_event.leftSec);
        Assert.Null(d.special_event.has);
        Assert.Null(d.popup);
        Assert.Null(d.season);
        Assert.Null(d.slot_left_bottom);
    }

    /// <summary>
    /// CanClaim3 alone is enough to make IsMission true; a slot that is present but false does not
    /// count.
    /// </summary>
    [Theory]
    [InlineData("""{"mission":{"CanClaim3":true}}""", true)]
    [InlineData("""{"mission":{"CanClaim1":false}}""", false)]
    public void Any_claimable_slot_makes_a_mission(string json, bool expected) =>
        Assert.Equal(expected, JsonReply.Read<SpecialEventData>(json, "t")!.mission.IsMission);

    /// <summary>
    /// The value 7 is sent under each spelling in turn. The correct spelling, vipBonus, is an
    /// unknown key, so the field keeps 0; renaming the field would lose the bonus.
    /// </summary>
    [Theory]
    [InlineData("vipBous", 7)]
    [InlineData("vipBonus", 0)]
    public void The_promotion_bonus_is_read_from_its_misspelt_key(string key, int expected)
    {
        var json = """{"popup":{"league":{"promote":{"KEY":7,"has":"Y"}}},"Freecoin":{"isAvailable":"Y","leftSec":5},"slot_left_bottom":[{"has":"Y","leftSec":3}]}""".Replace("KEY", key);
        var d = JsonReply.Read<SpecialEventData>(json, "t")!;
        Assert.Equal(expected, d.popup!.league!.promote!.vipBous);
        Assert.Equal("Y", d.Freecoin!.isAvailable);
        Assert.Equal(3, Assert.Single(d.slot_left_bottom!).leftSec);
    }

    /// <summary>
    /// Both nickname and Nickname are sent, and only the exact match is taken. InHandMoney is
    /// 5,000,000,000, above the int limit of 2,147,483,647, so the field has to be a long. The
    /// league's missing highest entry still gives an object with seq 0.
    /// </summary>
    [Fact]
    public void Profile_keys_are_matched_exactly_and_unknown_keys_ignored()
    {
        var p = JsonReply.Read<UserProfileData>("""{"nickname":"low","Nickname":"Ayu","Gender":1,"FreeNickname":1,"InHandMoney":5000000000,"Extra":[1],"League":{"grade":{"code":30,"title":"Gold"},"rank":4}}""", "t")!;
        Assert.Equal("Ayu", p.Nickname);
        Assert.Equal(GenderType.Female, p.Gender);
        Assert.Equal(FreeNickNameType.Free, p.FreeNickname);
        Assert.Equal(5_000_000_000, p.InHandMoney);
        Assert.Equal(30, p.League!.grade.code);
        Assert.Equal(0, p.League.highest.seq);
        Assert.Equal("", p.LoginType);
    }

    /// <summary>
    /// One reply has text where a number belongs, the other is not JSON at all. Both return null
    /// instead of throwing, so callers must check for it.
    /// </summary>
    [Fact]
    public void A_reply_of_the_wrong_shape_gives_no_record_and_a_log_line()
    {
        Assert.Null(JsonReply.Read<UserProfileData>("""{"InHandMoney":"lots"}""", "UserProfileData"));
        Assert.Null(JsonReply.Read<UserProfileData>("not json", "UserProfileData"));
        Assert.Contains(Debug.LOGS, l => l.StartsWith("UserProfileData: the reply could not be read"));
    }

    /// <summary>
    /// Text shorter than ten characters comes back whole, so an empty or partial time does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("2026-01-05 10:11:12", "2026-01-05")]
    [InlineData("", "")]
    [InlineData("2026", "2026")]
    public void Join_and_last_login_dates_are_the_first_ten_characters(string time, string expected)
    {
        var p = new UserProfileData { RegistrationTime = time, LastLogin = time };
        Assert.Equal(expected, p.GetJoinDate());
        Assert.Equal(expected, p.GetLastLogin());
    }

    /// <summary>
    /// An unranked entry has a grade with code 0, which is carried over as it is. The parameterless
    /// constructor also gives a grade object but leaves season null.
    /// </summary>
    [Fact]
    public void The_league_standing_can_be_built_from_a_table_entry_even_when_unranked()
    {
        var entry = new GetLeagueInfosData.Info { rank = 12, division = 2, point = 300, playerID = 4, grade = new() { code = 0, title = "" } };
        var season = new GetLeagueInfosData.Season { week = "3", status = "LSTS0010", leftSec = 99 };

        var d = new GetMyLeagueInfoData(entry, season);

        Assert.Equal((12, 2, 300L, 0), (d.rank, d.division, d.point, d.grade!.code));
        Assert.Equal(("3", "LSTS0010", 99L), (d.season!.week, d.season.status, d.season.leftSec));
        Assert.NotNull(new GetMyLeagueInfoData().grade);
        Assert.Null(new GetMyLeagueInfoData().season);
    }

    /// <summary>
    /// The reply is compared as text before it counts as empty: "[]" passes null to the callback,
    /// while " []", with its leading space, is read as a list that is not null. The callback runs
    /// once either way.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData(" []", false)]
    [InlineData("""[{"rank":1,"playerID":3,"nickName":"A","point":9}]""", false)]
    public void A_top_players_reply_of_exactly_empty_brackets_gives_no_list(string json, bool isNull)
    {
        var calls = new List<List<GetTopPlayerRankListData>?>();
        new GetTopPlayerRankList(calls.Add, 70, WeekType.CurrentWeek).OnResponse(json);

        var got = Assert.Single(calls);
        Assert.Equal(isNull, got == null);
    }

    /// <summary>
    /// The request sets callBack to null after the first reply, so a second reply finds nothing to
    /// call.
    /// </summary>
    [Fact]
    public void The_special_event_callback_runs_once_and_is_cleared()
    {
        int calls = 0;
        var request = new GetSpecialEventNumbers(_ => calls++);
        request.OnResponse("{}");
        request.OnResponse("{}");
        Assert.Equal(1, calls);
        Assert.Null(request.callBack);
        // Drops the static manager so that it does not carry over into later tests.
        ServerManager.RemoveInstance();
    }
}

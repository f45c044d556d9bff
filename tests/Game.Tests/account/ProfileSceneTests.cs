/*
 * Loads the own profile screen on canned replies and checks its card, tabs, league frame and
 * sign-in state. Most tests go through Open, which queues a profile and a league reply before
 * loading the scene; the guest tests build their own host and fill PlayerData first, so that the
 * screen already starts as a guest's. The tab tests empty the record of sent requests, click a tab
 * and read the record again, which shows whether the tab asked the server or used what it had.
 */
using System.Text.Json.Nodes;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.account;

/// <summary>The own profile screen: what its card and tabs show, the sign-in state and the editors' guards.</summary>
public class ProfileSceneTests
{
    /// <summary>
    /// The JSON carries no PersonalMessage, which is why the card is expected to show the
    /// introduction text. PlayerID and LoginID differ on purpose in the checks: the card's PlayerID
    /// text shows "ayu123", not 9.
    /// </summary>
    static string Profile(string loginType = "Email", long exp = 0, int wins = 0, int played = 0, string extra = "") =>
        new JsonObject
        {
            ["PlayerID"] = 9, ["Nickname"] = "Ayu", ["LoginID"] = "ayu123", ["LoginType"] = loginType, ["PlayerEXP"] = exp,
            ["WinCount"] = wins, ["TotalMatchPlayed"] = played, ["InHandMoney"] = 1234567, ["RegistrationTime"] = "2026-01-02 10:00:00",
            ["League"] = new JsonObject { ["highest"] = new JsonObject { ["grade"] = 30, ["rank"] = 2 } },
        }.ToJsonString();

    static async Task<(TestHost, ProfileScene)> Open(string reply)
    {
        var k = await TestHost.ForAccount();
        k.Stub.Reply(reply);
        // Bound to its action because it is asked for separately from the profile, and queued
        // before the load so that it is ready whenever that request comes.
        k.Stub.ReplyTo("GetMyLeagueInfo", "{\"rank\":5,\"division\":1,\"grade\":{\"code\":10}}");
        SceneManager.LoadScene("ProfileScene");
        await k.SettleChains();
        return (k, ProfileScene.Instance!);
    }

    /// <summary>
    /// The rate is wins over matches with two decimals: 1234 of 2000 gives 61.70%. With no matches
    /// played there is nothing to divide by, and the text is a plain 0%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 (0%)")]
    [InlineData(3, 4, "3 (75.00%)")]
    [InlineData(1234, 2000, "1,234 (61.70%)")]
    public async Task The_win_count_shows_the_rate(int wins, int played, string expected)
    {
        var (k, s) = await Open(Profile(wins: wins, played: played));
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.Equal(expected, s.WinCount.Value);
        Assert.Equal("Ayu", s.Nickname.Value);
        Assert.Equal("ayu123", s.PlayerID.Value);
        Assert.Equal("1,234,567", s.CurrentCoins.Value);
        Assert.Equal("2026-01-02", s.JoinDate.Value);
        Assert.Equal("Pro - 2nd", s.HighestLeaguePlayed.Value);
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "INPUT_INTRODUCTION"), s.PersonalMessage.Value);
    }

    /// <summary>
    /// Level 100 is the turning point: the card's level text goes blank and the reward box hides,
    /// while the history still reads "Lv.100". ExpTable[level - 1] supplies the experience at which
    /// the level begins.
    /// </summary>
    [Theory]
    [InlineData(99, "Lv.99", true)]
    [InlineData(100, "", false)]
    public async Task From_level_100_the_card_level_and_reward_box_go_but_the_history_keeps_the_level(int level, string card, bool rewardBox)
    {
        var (k, s) = await Open(Profile(exp: VornaUtilities.ExpTable[level - 1]));
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.Equal(card, s.PlayerLevel.Value);
        Assert.Equal(rewardBox, s.LevelupRewardBox.ActiveSelf);
        Assert.Equal("Lv." + level, s.HistoryLevelText.Value);
    }

    /// <summary>
    /// Rank 0 means no place, so just the grade is shown. A code without a name, such as 35, is
    /// written as its number, and 11 must read "11th", not "11st".
    /// </summary>
    [Theory]
    [InlineData(30, 2, "Pro - 2nd")]
    [InlineData(30, 0, "Pro")]
    [InlineData(70, 11, "Legend - 11th")]
    [InlineData(35, 0, "35")]
    public void The_highest_league_reads_grade_and_place(int grade, int rank, string expected) =>
        Assert.Equal(expected, LeagueGrades.HighestText(new FriendLeagueData { highest = { grade = grade, rank = rank } }));

    [Fact]
    public async Task A_guest_sees_the_sign_in_button_and_every_editor_opens_the_sign_in_prompt()
    {
        await using var k = await TestHost.ForAccount();
        // Set before the scene loads, because the sign-up text is built from it: 50000 is
        // shortened to "50K".
        SignupEvtData.facebookGold = 50000;
        // PlayerData and the queued reply both say Guest, so the sign-in state is the same before
        // and after the refresh.
        k.Manager.PlayerData = ReadProfile(Profile("Guest"));
        k.Stub.Reply(Profile("Guest"));
        SceneManager.LoadScene("ProfileScene");
        await k.SettleChains();
        var s = ProfileScene.Instance!;
        Assert.True(s.SignInButton.ActiveSelf);
        Assert.False(s.SignOutButton.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("OTHER", "NOT_SIGNED_IN"), s.LoginIndicatorText.Value);
        Assert.Contains("50K", s.SignUpFacebookText.Value);
        foreach (var button in new[] { "Card/ChangeNicknameButton", "Card/ChangePersonalMessageButton", "Card/ChangePictureButton" })
        {
            k.Click(s.GameObject, button);
            Assert.True(k.Popups.IsShowPopups("NeedSignInPanel"), button);
            Assert.False(k.Popups.IsShowPopups("NicknamePopup"));
            // Without this the prompt opened by one button would still be up and make the check
            // for the next button pass by itself.
            k.Popups.HideAllPopups();
        }
    }

    /// <summary>
    /// Email and Facebook accounts each light their own indicator and not the other's. The nickname
    /// button is clicked at the end as the counterpart of the guest case: a member gets the editor
    /// instead of the sign-in prompt.
    /// </summary>
    [Theory]
    [InlineData("Email", true, false)]
    [InlineData("Facebook", false, true)]
    public async Task A_member_sees_the_sign_out_button_and_the_indicator_of_the_account(string type, bool email, bool facebook)
    {
        var (k, s) = await Open(Profile(type));
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.False(s.SignInButton.ActiveSelf);
        Assert.True(s.SignOutButton.ActiveSelf);
        Assert.Equal(email, s.LoginIndicator.ActiveSelf);
        Assert.Equal(facebook, s.FacebookIndicator.ActiveSelf);
        if (email) Assert.Equal(StringDataManager.GetString("OTHER", "SIGNED_IN"), s.LoginIndicatorText.Value);
        // A member's refresh also asks for the league standing, which shows the frame; that request
        // starts only once the profile reply is in, so wait for its answer rather than for quiet.
        await k.RunUntil(() => k.Manager.myLeaguerData != null, "the league standing");
        Assert.Equal(10, k.Manager.myLeaguerData?.grade?.code);
        Assert.True(s.frame.GameObject.ActiveSelf);
        k.Click(s.GameObject, "Card/ChangeNicknameButton");
        Assert.True(k.Popups.IsShowPopups("NicknamePopup"));
    }

    /// <summary>
    /// Code 0 hides the frame and the rank badge too, although rank 5 would otherwise qualify. With
    /// a frame showing, 999 is the last rank with a badge; 1000 and 0 have none.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, false)]
    [InlineData(20, 999, true, true)]
    [InlineData(20, 1000, true, false)]
    [InlineData(20, 0, true, false)]
    public async Task The_league_standing_at_start_shows_frame_and_rank_badge(int code, int rank, bool frame, bool badge)
    {
        await using var k = await TestHost.ForAccount();
        k.Manager.PlayerData = ReadProfile(Profile("Guest"));
        // The standing is in place before the load and no league reply is queued, so what shows
        // comes from this data.
        k.Manager.myLeaguerData = new GetMyLeagueInfoData { rank = rank, division = 2, grade = new() { code = code } };
        k.Stub.Reply(Profile("Guest"));
        SceneManager.LoadScene("ProfileScene");
        await k.SettleChains();
        var s = ProfileScene.Instance!;
        Assert.Equal(frame, s.frame.GameObject.ActiveSelf);
        Assert.Equal(badge, s.rankBG.GameObject.ActiveSelf);
        if (badge) Assert.Equal(rank.ToString(), s.rankText.Value);
    }

    /// <summary>
    /// Reads the same JSON the stub answers with, so the manager's data and the server's reply
    /// cannot drift apart.
    /// </summary>
    static UserProfileData ReadProfile(string json) => JsonReply.Read<UserProfileData>(json, "test")!;

    /// <summary>
    /// IDs run from 1 to 14 and then start over, and quantities alternate between 1 and 2. The cast
    /// to JsonNode? gives the array the element type that the JsonArray constructor takes.
    /// </summary>
    static string Properties(int total) =>
        new JsonObject
        {
            ["Total"] = total,
            ["Data"] = new JsonArray(Enumerable.Range(0, total).Select(i => (JsonNode?)new JsonObject { ["PropertyID"] = i % 14 + 1, ["Quantity"] = 1 + i % 2 }).ToArray()),
        }.ToJsonString();

    /// <summary>
    /// Nine properties fill a page, so 10 make two pages with 1 on the last, and 9 make a single
    /// full page. None at all gives no dot and shows the notification instead.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 1)]
    [InlineData(9, 1, 9)]
    [InlineData(0, 0, 0)]
    public async Task The_property_tab_fills_pages_of_nine_with_a_dot_each(int total, int pages, int onLastPage)
    {
        var (k, s) = await Open(Profile());
        using var inWorld = k.Enter();
        await using var _ = k;
        k.Sent();
        k.Stub.Reply(Properties(total));
        k.Click(s.GameObject, "Tabs/PropertyTab");
        // Checked before the chains settle, while the answer is still outstanding; afterwards the
        // circle has to be gone.
        Assert.True(s.LoadingCircle.ActiveSelf);
        await k.SettleChains();
        Assert.False(s.LoadingCircle.ActiveSelf);
        Assert.Equal("GetPlayerPropertyData", (string)k.Sent().Single()["Action"]!);
        Assert.Equal(total == 0, s.notification.ActiveSelf);
        Assert.Equal(pages, s.PageIndicator.Count(d => d.GameObject.ActiveSelf));
        if (pages > 0)
        {
            Assert.Equal(pages, s.PropertyGrid.Count);
            // A page holds one child besides its properties, hence the minus one: a last page with
            // 1 property has 2 children.
            Assert.Equal(onLastPage, s.PropertyGrid[^1].GameObject.Children.Count - 1);
            // The first page is the current one, so its dot is fully opaque and the next one is
            // dimmed.
            Assert.Equal(1f, s.PageIndicator[0].Color.A);
            if (pages > 1) Assert.True(s.PageIndicator[1].Color.A < 1);
        }
        // Opening the tab again uses the shelf it has.
        k.Click(s.GameObject, "Tabs/HistoryTab");
        k.Click(s.GameObject, "Tabs/PropertyTab");
        await k.SettleChains();
        Assert.Empty(k.Sent());
        Assert.Equal(AccountLayout.SelectedTab, s.PropertyButtonText.Color);
    }

    /// <summary>
    /// Completed achievements come first in table order, not in the order of the reply: the server
    /// names entry 3 before entry 1, and the list still starts with 1, then 3. The rest follow in
    /// table order.
    /// </summary>
    [Fact]
    public async Task The_achievement_tab_lists_completed_achievements_first_and_asks_once_per_visit()
    {
        var (k, s) = await Open(Profile());
        using var inWorld = k.Enter();
        await using var _ = k;
        k.Sent();
        var table = AchievementDataManager.Data.Values.Select(a => a.AchievementID).ToList();
        k.Stub.Reply("{\"Total\":2,\"Data\":[{\"AchievementID\":" + table[3] + "},{\"AchievementID\":" + table[1] + "}]}");
        k.Click(s.GameObject, "Tabs/ArchiveTab");
        await k.SettleChains();
        Assert.Equal(new[] { table[1], table[3] }.Concat(table.Where(id => id != table[1] && id != table[3])),
            s.cachedAchievementData.Select(a => a.Data.AchievementID));
        // Two achievements were answered, so the first two are unlocked and the third is the first
        // locked one.
        Assert.Equal([false, false, true], s.cachedAchievementData.Take(3).Select(a => a.isLocked));
        Assert.Equal(table.Count, s.AchievementPages.items.Count);
        Assert.Single(k.Sent());

        // Leaving the tab and coming back must use the cached list, so the record of requests
        // stays empty.
        k.Click(s.GameObject, "Tabs/HistoryTab");
        k.Click(s.GameObject, "Tabs/ArchiveTab");
        await k.SettleChains();
        Assert.Empty(k.Sent());
    }
}

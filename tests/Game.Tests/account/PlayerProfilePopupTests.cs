/*
 * Tests the profile popup of a player as seen by a viewer with ID 9. Kit prepares the viewer,
 * Player writes a server reply for the profile, and Open queues that reply, shows the popup and
 * waits until its content appears. Profile, property and report data belong to the stubbed web
 * server, whereas friend requests go to a scripted master server that must be logged in first.
 * Tests differ mainly in the reply's IsFriend, the viewer's login type and experience, and stored
 * preferences, all of which have to be set before the popup opens.
 */
using System.Text.Json.Nodes;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.account;

/// <summary>Another player's profile: what it shows, which actions it allows, and what they send.</summary>
public class PlayerProfilePopupTests
{
    const int Me = 9, Other = 55;

    /// <summary>
    /// The defaults describe a player who is not a friend. Three wins in four matches give the
    /// 75.00% on the card, LastLogin carries a time that the card must cut off, and there is no
    /// personal message, so the card falls back to its standard text.
    /// </summary>
    static string Player(int id, string nick = "Budi", string loginType = "Email", int isFriend = -1, long exp = 0) =>
        new JsonObject
        {
            ["PlayerID"] = id, ["Nickname"] = nick, ["LoginType"] = loginType, ["IsFriend"] = isFriend, ["PlayerEXP"] = exp,
            ["WinCount"] = 3, ["TotalMatchPlayed"] = 4, ["LastLogin"] = "2026-12-24 08:00:00", ["vipGrade"] = 0,
            ["League"] = new JsonObject { ["grade"] = new JsonObject { ["code"] = 20 }, ["division"] = 2, ["rank"] = 999 },
        }.ToJsonString();

    /// <summary>
    /// Sets up the viewer, whose login type and experience decide which actions are allowed. The
    /// scene is the main menu, so the popup opens away from a game table. Entering the world is
    /// left to each test.
    /// </summary>
    static async Task<TestHost> Kit(string ownLoginType = "Email", long ownExp = 0)
    {
        var k = await TestHost.ForAccount();
        k.Manager.PlayerID = Me;
        k.Manager.PlayerData = new UserProfileData { PlayerID = Me, LoginType = ownLoginType, PlayerEXP = ownExp, InHandMoney = 777 };
        k.Screen<Scene>("MainMenuScene");
        return k;
    }

    /// <summary>
    /// Also checks the waiting state, which exists only between the request and its answer: the
    /// content is hidden and the loading circle is up. It can be called again on the same host,
    /// since each call queues its own reply.
    /// </summary>
    static async Task<PlayerProfilePopup> Open(TestHost k, string reply, int id = Other)
    {
        k.Stub.Reply(reply);
        var p = (PlayerProfilePopup)k.Popups.ShowPlayerProfilePopup(id, null, null)!;
        Assert.False(p.Content.ActiveSelf);
        Assert.True(p.LoadingCircle.ActiveSelf);
        await k.RunUntil(() => p.Content.ActiveSelf, "the profile");
        return p;
    }

    [Fact]
    public async Task The_card_shows_the_other_player_and_the_request_asks_for_that_player()
    {
        await using var k = await Kit();
        using var inWorld = k.Enter();
        var p = await Open(k, Player(Other));
        var sent = k.Sent().Single();
        // PlayerID names the player being looked at and UserID the viewer who asks.
        Assert.Equal(("GetPlayerData", Other, Me), ((string)sent["Action"]!, (int)sent["PlayerID"]!, (int)sent["UserID"]!));
        Assert.True(p.Content.ActiveSelf);
        Assert.False(p.LoadingCircle.ActiveSelf);
        Assert.Equal("Budi", p.Nickname.Value);
        Assert.Equal("3 <size=20>(75.00%)</size>", p.WinCount.Value);
        Assert.Equal("2026-12-24", p.LastLogin.Value);
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "NO_PROFILE_MESSAGE"), p.PersonalMessage.Value);
        Assert.True(p.frame.GameObject.ActiveSelf);
        Assert.True(p.rankBG.GameObject.ActiveSelf);
        Assert.False(p.vipMedal.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task The_own_profile_hides_add_friend_message_and_report()
    {
        await using var k = await Kit();
        using var inWorld = k.Enter();
        var p = await Open(k, Player(Me, "Me"), Me);
        Assert.False(p.AddFriendButton.ActiveSelf);
        Assert.False(p.MessageButton.ActiveSelf);
        Assert.False(p.ReportButton.ActiveSelf);
    }

    /// <summary>
    /// A value of 1 marks a friend and offers removal, -1 offers adding, and 0 offers neither
    /// button and shows no friend mark.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, true)]
    [InlineData(0, false, false, false)]
    [InlineData(-1, false, true, false)]
    public async Task The_friend_state_chooses_the_friend_buttons(int isFriend, bool friendMark, bool add, bool remove)
    {
        await using var k = await Kit();
        using var inWorld = k.Enter();
        var p = await Open(k, Player(Other, isFriend: isFriend));
        Assert.Equal(friendMark, p.FriendIcon.GameObject.ActiveSelf);
        Assert.Equal(add, p.AddFriendButton.ActiveSelf);
        Assert.Equal(remove, p.RemoveFriendButton.ActiveSelf);
        if (add) Assert.Equal(1f, p.AddFriendIcon.Color.A);
    }

    [Fact]
    public async Task A_guest_viewer_is_told_to_sign_in_by_a_tooltip_that_fades_after_two_seconds()
    {
        await using var k = await Kit("Guest");
        using var inWorld = k.Enter();
        var p = await Open(k, Player(Other));
        // For a guest the button stays active and only its icon is faded to 0.1, because the click
        // is still needed to show the tooltip.
        Assert.True(p.AddFriendButton.ActiveSelf);
        Assert.Equal(0.1f, p.AddFriendIcon.Color.A, 3);
        k.Click(p, "Panel/Content/AddFriendButton");
        Assert.True(p.AddFriendTooltip.GameObject.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "PLEASE_SIGN_IN"), p.AddFriendTooltipText.Value);
        // At 0.02 seconds a frame, 95 frames are 1.9 seconds and the tooltip is still opaque.
        // After 60 more, at 3.1 seconds, it has begun to fade, and after another 60, at 4.3
        // seconds, it must be gone.
        for (int i = 0; i < 95; i++) k.World.Frame(0.02);
        Assert.Equal(1f, p.AddFriendTooltip.Alpha);
        for (int i = 0; i < 60; i++) k.World.Frame(0.02);
        Assert.True(p.AddFriendTooltip.Alpha < 1f);
        for (int i = 0; i < 60; i++) k.World.Frame(0.02);
        Assert.False(p.AddFriendTooltip.GameObject.ActiveSelf);
        Assert.True(p.IsShow);
    }

    [Fact]
    public async Task Adding_and_removing_a_friend_go_to_the_master_server()
    {
        await using var k = await Kit();
        using var inWorld = k.Enter();
        // Friend commands go to the master server and not to the web stub, so the connection has
        // to be logged in before the click.
        await k.LogInScriptedMaster();
        var p = await Open(k, Player(Other));
        k.Click(p, "Panel/Content/AddFriendButton");
        await k.MasterReceived("AddFriendRequest");
        Assert.Equal(Other, k.ScriptedServer.Requests.Single(r => r.Command == "AddFriendRequest").Parameters.GetInt("user_id"));
        Assert.False(p.IsShow);
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "FRIEND_REQUEST_SENT"), k.Popup("FadeMessagePopup").Text);

        // Adding a friend hid the popup, so it is opened again; the new reply says IsFriend 1,
        // which makes the remove button available.
        p = await Open(k, Player(Other, isFriend: 1));
        k.Click(p, "Panel/Content/RemoveFriendButton");
        // Removing a friend is asked first; nothing goes out before the answer.
        var question = (QuestionPopup)k.Popups.GetPopup("QuestionPopup", false)!;
        Assert.True(question.IsShow);
        Assert.Contains("Budi", question.NotificationText.Value);
        Assert.DoesNotContain(k.ScriptedServer.Requests, r => r.Command == "DeleteFriend");
        // The button is looked up by name inside the question, and the empty path clicks the found
        // object itself.
        k.Click(question.GameObject.FindDeep("YesButton")!, "");
        await k.MasterReceived("DeleteFriend");
        Assert.False(p.IsShow);
        Assert.Contains("Budi", k.Popup("FadeMessagePopup").Text);
    }

    /// <summary>
    /// These are the two sides of the limit. ExpTable is indexed from 0, so level 9 uses
    /// ExpTable[8] and level 10 uses ExpTable[9].
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public async Task Coins_go_to_a_friend_only_from_level_10(int ownLevel, bool opened)
    {
        await using var k = await Kit(ownExp: VornaUtilities.ExpTable[ownLevel - 1]);
        using var inWorld = k.Enter();
        var p = await Open(k, Player(Other, isFriend: 1));
        k.Click(p, "Panel/Content/SendCoinsButton");
        Assert.Equal(opened, k.Popups.IsShowPopups("TransferCoinsPopup"));
    }

    [Fact]
    public async Task A_report_within_the_cooldown_outside_the_table_is_refused_with_a_tooltip()
    {
        await using var k = await Kit();
        using var inWorld = k.Enter();
        // A tick is 100 nanoseconds, so 600,000,000 ticks put the stored time 60 seconds ahead. It
        // is based on the world's clock, which the frames advance, and set before opening because
        // the icon is already faded when the profile appears.
        PlayerPrefs.SetString(PreferenceKeys.ReportTimer, (k.World.Clock.UtcNow.Ticks + 600_000_000).ToString());
        var p = await Open(k, Player(Other));
        Assert.Equal(0.1f, p.ReportIcon.Color.A, 3);
        k.Click(p, "Panel/Content/ReportButton");
        Assert.True(p.ReportTooltip.GameObject.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "PLEASE_WAIT_REPORT"), p.ReportTooltipText.Value);
        Assert.False(k.Popups.IsShowPopups("ReportPlayerPopup"));
    }

    [Fact]
    public async Task Seven_properties_make_two_pages_of_six_and_one_without_sell_buttons()
    {
        await using var k = await Kit();
        using var inWorld = k.Enter();
        var p = await Open(k, Player(Other));
        var data = new JsonArray(Enumerable.Range(1, 7).Select(i => (JsonNode?)new JsonObject { ["PropertyID"] = i, ["Quantity"] = 1 }).ToArray());
        k.Stub.Reply(new JsonObject { ["Total"] = 7, ["Data"] = data }.ToJsonString());
        k.Click(p, "Panel/Content/Tabs/PropertyToggle");
        await k.SettleChains();
        Assert.Equal(2, p.PropertyGrid.Count);
        // Each page object has one child besides its items, so 1 is taken off the count. For the
        // same reason the first item below is Children[1].
        Assert.Equal([6, 1], p.PropertyGrid.Select(g => g.GameObject.Children.Count - 1));
        // One dot is lit up per page: with seven properties the first two are active and the third
        // is not. The first dot is fully opaque for the page in view.
        Assert.Equal([true, true, false], p.PageIndicator.Take(3).Select(d => d.GameObject.ActiveSelf));
        Assert.Equal(1f, p.PageIndicator[0].Color.A);
        Assert.Equal(-4.3977f, p.PropertyPanel.Rect.AnchoredPosition.Y, 3);
        var item = p.PropertyGrid[0].GameObject.Children[1].GetComponent<ProfilePropertyItem>()!;
        Assert.False(item.TooltipSellButton.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task A_reply_for_an_earlier_request_is_ignored()
    {
        await using var k = await Kit();
        using var inWorld = k.Enter();
        k.Stub.Reply(Player(Other, "First"));
        k.Stub.Reply(Player(Other + 1, "Second"));
        var p = (PlayerProfilePopup)k.Popups.ShowPlayerProfilePopup(Other, null, null)!;
        // The second profile is requested before the first answer has been handled. Both calls use
        // the same popup, so without the check for the current request the first player's data
        // could end up on the card.
        k.Popups.ShowPlayerProfilePopup(Other + 1, null, null);
        await k.SettleChains();
        Assert.Equal("Second", p.Nickname.Value);
        Assert.Equal(Other + 1, p.data!.PlayerID);
    }

    [Fact]
    public async Task Muting_twice_unmutes_and_the_callback_runs_at_every_hide()
    {
        await using var k = await Kit();
        using var inWorld = k.Enter();
        int closed = 0;
        k.Stub.Reply(Player(Other));
        var p = (PlayerProfilePopup)k.Popups.ShowPlayerProfilePopup(Other, null, () => closed++)!;
        await k.SettleChains();
        k.Click(p, "Panel/Content/BlockChatButton");
        // Muting adds the player's ID to BlockedChatID and also hides the popup, which runs the
        // callback once.
        Assert.Equal([Other], k.Manager.BlockedChatID);
        Assert.Equal(1, closed);
        // Opening again passes no callback. The second click on the same button must take the ID
        // out of the list, not add it twice.
        p = await Open(k, Player(Other));
        k.Click(p, "Panel/Content/BlockChatButton");
        Assert.Empty(k.Manager.BlockedChatID);
    }
}

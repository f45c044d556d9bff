/*
 * Drives the room finder screen headlessly, with a scripted master server answering its requests.
 * A test normally starts with Open, which loads the scene, answers the tier request and stops once
 * the first search is under way; ReplyTables then answers a search, and the test clicks, drags or
 * runs time before checking the screen and the sent commands. Reading the received requests also
 * empties the queue, so tests read it once to discard earlier traffic and again to see what an
 * action sent. Timers advance only with the frames a test runs, which is why waits are written as
 * seconds and step. Bets are addressed by their index in the joined tier lists, 0 for 100 up to 5
 * for 50,000.
 */
using Vorna.Engine.Input;
using Vorna.Engine.Realtime;
using Vorna.Engine.Testing;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Table;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.lobby;

/// <summary>The room finder against a scripted master server: tiers, slider, filters, search, cards and the carousel.</summary>
public class FindRoomTests
{
    // Beginner 100, 500, 1000; intermediate (type Expert) 5000, 10000; expert (type Master) 50000.
    static readonly (long Bet, long Min)[] Beginner = [(100, 0), (500, 0), (1000, 0)], Expert = [(5000, 0), (10_000, 0)], Master = [(50_000, 0)];

    /// <summary>Opens the finder with <paramref name="coins"/>; the tier reply recommends <paramref name="recommended"/> and starts the first search.</summary>
    static (TestHost, FindRoomScene) Open(long coins = 1_000_000, int recommended = 3)
    {
        var h = TestHost.ForLobby();
        h.Player.InHandMoney = coins;
        // The tiers are in place before the scene loads, and the reply below repeats them with the
        // same recommendation, so both sources agree on the bet ladder.
        LobbySteps.GiveTiers(recommended, Beginner, Expert, Master);
        var screen = h.Load<FindRoomScene>(FindRoomScene.SceneName);
        var sent = h.Master!.Received();
        // No FindRoom may be among these: the search has to wait for the tier reply. The names are
        // sorted because the order of the two requests does not matter here.
        Assert.Equal(["GetAllRoomParams", "GetJackpot"], sent.Select(r => r.Command).Order());
        Assert.Equal(coins, sent.Single(r => r.Command == "GetAllRoomParams").Parameters.GetLong("Coins"));
        h.Master.Reply("GetAllRoomParams", TierReply(recommended));
        // The indicator marks that the first search has begun. Its FindRoom request is left unread
        // in the queue, so a test can inspect it with LastFind or must discard it before checking
        // for new searches.
        h.Master.FrameUntil(h.World, () => screen.LoadingCircle.ActiveSelf, "the first search");
        return (h, screen);
    }

    /// <summary>
    /// Ids start at 1, 100 and 200 per tier, while recommended is an index over the three lists
    /// joined: 3 skips the three beginner bets and lands on 5000, the first Expert bet.
    /// </summary>
    static DataObject TierReply(int recommended)
    {
        static DataArray A((long Bet, long Min)[] t, int first)
        {
            var a = new DataArray();
            for (int i = 0; i < t.Length; i++) a.AddDataObject(new DataObject().PutInt("Id", first + i).PutLong("BaseBet", t[i].Bet).PutLong("MinHandCoin", t[i].Min));
            return a;
        }
        return new DataObject().PutDataArray("BeginnerRoom", A(Beginner, 1)).PutDataArray("ExpertRoom", A(Expert, 100)).PutDataArray("MasterRoom", A(Master, 200))
            .PutInt("RecomandedRoom", recommended);
    }

    /// <summary>
    /// Builds one table as the server describes it, with four seats filled from the left by the
    /// given names. Without names the table has four free seats.
    /// </summary>
    static DataObject Table(int key, long bet, bool fast = false, bool mission = true, bool vip = false, params string[] seated)
    {
        var o = new DataObject().PutInt("RoomKey", key).PutLong("BaseBet", bet).PutBool("FastRoom", fast).PutBool("HasMission", mission).PutBool("IsVip", vip)
            .PutUtfString("GameServerAddress", "127.0.0.1");
        for (int i = 0; i < 4; i++)
        {
            // User ids are derived from the key, so they differ between seats and can be
            // predicted: table 11 with two players gets 110, 111, -1, -1. The value -1 marks a
            // free seat, and only an occupied first seat gets a league grade other than 0.
            o.PutInt("UserSeat" + (i + 1), i < seated.Length ? key * 10 + i : -1).PutInt("GenderSeat" + (i + 1), i % 2).PutInt("LevelSeat" + (i + 1), 5)
                .PutInt("LeagueGrade" + (i + 1), i == 0 && seated.Length > 0 ? 20 : 0).PutInt("LeagueDivision" + (i + 1), 2);
            // A free seat gets no nickname entry at all, rather than an empty one.
            if (i < seated.Length) o.PutUtfString("NicknameSeat" + (i + 1), seated[i]);
        }
        return o;
    }

    /// <summary>Replies to the search and runs frames until the strip has slid in.</summary>
    static void ReplyTables(TestHost h, FindRoomScene screen, int[]? counts, params DataObject[] tables)
    {
        // A null counts leaves RoomCount out of the reply. Passing no tables still ends the wait
        // below, because the create card alone makes the card list non-empty.
        var list = new DataArray();
        foreach (var t in tables) list.AddDataObject(t);
        var reply = new DataObject().PutDataArray("RoomList", list);
        if (counts != null) reply.PutIntArray("RoomCount", counts);
        h.Master!.Reply("FindRoom", reply);
        // Both conditions are needed: cards can exist while the strip is still sliding in, and
        // positions or clicks checked then would depend on the moment.
        h.Master.FrameUntil(h.World, () => !screen.tableScrollView.bScrollFirstCk && screen.tableScrollView.tableObjects.Count > 0, "the table cards");
        h.World.Frame(0.02);
    }

    /// <summary>
    /// Reads the newest search and empties the queue with it. A second call with no search in
    /// between throws, since Last finds nothing, and other commands read along the way are lost to
    /// later checks.
    /// </summary>
    static DataObject LastFind(TestHost h) => h.Master!.Received().Last(r => r.Command == "FindRoom").Parameters;

    /// <summary>
    /// Follows one search from the request to the finished strip, with recommendation 3, which is
    /// the 5000 bet.
    /// </summary>
    [Fact]
    public void The_first_search_uses_the_recommended_bet_and_its_reply_shows_counts_cards_pictures_and_a_create_card()
    {
        var (h, screen) = Open();
        // A using declaration cannot take a deconstructed tuple, so the host gets a second name
        // here to be disposed when the test ends.
        using var _h = h;
        var bar = screen.controllPanelView.controllBar;
        // Six bets give slider positions 0 to 5, and the recommended 5000 sits at 3.
        Assert.Equal((5f, 3f, "5K", "5K"), (bar.controllSlider.MaxValue, bar.controllSlider.Value, bar.upText.Value, bar.lowText.Value));
        // The coloured backgrounds end halfway between the last bet of one tier and the first of
        // the next: 2.5 lies between 1000 at 2 and 5000 at 3, 4.5 between 10,000 at 4 and 50,000
        // at 5. The last one fills the whole range of 6.
        Assert.Equal((6f, 2.5f, 4.5f, 6f), (bar.beginnerBG.MaxValue, bar.beginnerBG.Value, bar.expertBG.Value, bar.masterBG.Value));
        var find = LastFind(h);
        // With no filter chosen, both filter fields are sent as -1.
        Assert.Equal((5000L, -1, -1), (find.GetLong("BaseBet"), find.GetInt("MissionType"), find.GetInt("SearchSpeedType")));
        Assert.Equal(ControllPanelView.State.Expert, screen.controllPanelView.curState);

        // The counts follow the bet ladder, so the tiers add up to 1+2+0 = 3, 3+4 = 7 and 5.
        ReplyTables(h, screen, [1, 2, 0, 3, 4, 5], Table(11, 5000, seated: ["Ann", "Bo"]), Table(12, 5000, fast: true, seated: ["Cy"]));

        var p = screen.controllPanelView;
        Assert.Equal(("(3)", "(7)", "(5)"), (p.BRoomCnt.Value, p.IRoomCnt.Value, p.ERoomCnt.Value));
        var cards = screen.tableScrollView.tableObjects;
        // The key -1 belongs to the create card, which follows the last table.
        Assert.Equal([11, 12, -1], cards.Select(c => c.roomKey));
        Assert.Equal([110, 111, -1, -1], cards[0].seat);
        Assert.Equal([true, true, false, false], cards[0].Photo.Select(x => x.GameObject.ActiveSelf));
        Assert.Equal(["Ann", "Bo"], cards[0].txtPlayer.Take(2).Select(t => t.Value));
        // Table gives the second seat gender 1, and the expected default picture is the one for 1.
        Assert.Equal(PlayerPicture.Default(1), cards[0].Photo[1].Sprite);
        Assert.True(cards[0].frame[0].GameObject.ActiveSelf);
        Assert.Equal((LobbySprites.Normal, LobbySprites.Fast), (cards[0].speedIcon.Sprite, cards[1].speedIcon.Sprite));
        Assert.Equal(cards[0].expertOutlineRes, cards[0].cardImage.Sprite);
        Assert.True(cards[2].isEmptyRoom);
        // The create card has no table behind it, so its bet comes from the search.
        Assert.Equal("5K", cards[2].txtBetValue.Value);
        Assert.False(screen.LoadingCircle.ActiveSelf);
        Assert.False(screen.FindFailedText.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The coin amounts sit on the limits: 1,999 is one short of 20 x 100, and 200,000 is exactly
    /// 20 x 10,000. The recommendation passed to Open equals the expected index, so both point to
    /// the same bet; the next test lets them differ.
    /// </summary>
    [Theory]
    [InlineData(1_999, ControllPanelView.State.Beginner, 0)] // below 20 x every bet: the lowest beginner bet
    [InlineData(20_000, ControllPanelView.State.Beginner, 2)] // exactly 20 x 1000
    [InlineData(200_000, ControllPanelView.State.Expert, 4)]
    [InlineData(1_000_000, ControllPanelView.State.Master, 5)] // exactly 20 x the last master bet
    public void The_panel_opens_the_highest_tier_the_player_holds_twenty_bets_for(long coins, ControllPanelView.State tier, int highlighted)
    {
        var (h, screen) = Open(coins, recommended: highlighted);
        using var _h = h;
        var p = screen.controllPanelView;
        Assert.Equal(6, p.ToggleList.Count);
        Assert.Equal(highlighted, p.curBet);
        Assert.True(p.ToggleList[highlighted].IsOn);
        Assert.Equal(ControllPanelView.Yellow, p.ToggleTextList[highlighted].Color);
        Assert.Equal([tier == ControllPanelView.State.Beginner, tier == ControllPanelView.State.Expert, tier == ControllPanelView.State.Master],
            new[] { p.BeginerBetGroup, p.ExpertBetGroup, p.MasterBetGroup }.Select(g => g.GameObject.ActiveSelf));
        // The group sizes 3, 2 and 1 match the tier lists and add up to the six toggles counted
        // above.
        Assert.Equal([3, 2, 1], new[] { p.BeginerBetGroup, p.ExpertBetGroup, p.MasterBetGroup }.Select(g => g.Toggles.Count));
    }

    /// <summary>
    /// A million coins would cover twenty bets at 50,000, index 5, but the recommendation is index
    /// 1. Search, open tier and lit toggle must agree on 500, or the player would see one bet and
    /// search another.
    /// </summary>
    [Fact]
    public void The_lit_bet_toggle_is_the_bet_the_first_search_uses_even_when_the_recommendation_is_lower()
    {
        var (h, screen) = Open(coins: 1_000_000, recommended: 1);
        using var _h = h;
        var p = screen.controllPanelView;
        Assert.Equal(500L, LastFind(h).GetLong("BaseBet"));
        Assert.Equal((ControllPanelView.State.Beginner, 1), (p.curState, p.curBet));
        Assert.Equal([true, false, false], new[] { p.BeginerBetGroup, p.ExpertBetGroup, p.MasterBetGroup }.Select(g => g.GameObject.ActiveSelf));
        // Collects the index of each lit toggle, so a second one left on would show up as an extra
        // entry.
        Assert.Equal([1], p.ToggleList.Select((t, i) => (t, i)).Where(x => x.t.IsOn).Select(x => x.i));
        Assert.Equal(ControllPanelView.Yellow, p.ToggleTextList[1].Color);
        // Index 5 is the bet the coins alone would pick, so its text must have stayed unlit.
        Assert.Equal(ControllPanelView.White, p.ToggleTextList[5].Color);
    }

    /// <summary>
    /// Button names and tier types are one step apart: IntermediateButton opens State.Expert and
    /// ExpertButton opens State.Master.
    /// </summary>
    [Fact]
    public void A_tier_button_shows_the_indicator_and_a_quarter_second_later_opens_its_toggles_and_searches_its_bet()
    {
        var (h, screen) = Open(coins: 1_000_000);
        using var _h = h;
        ReplyTables(h, screen, null, Table(1, 5000, seated: ["Ann"]));
        // Discards the opening traffic, so that any FindRoom seen from here on comes from the
        // clicks.
        h.Master!.Received();
        var p = screen.controllPanelView;
        var driver = new HeadlessDriver(h.World);
        driver.Click("IntermediateButton"); // type Expert is open already
        Assert.False(screen.LoadingCircle.ActiveSelf);
        driver.Click("BeginnerButton");
        Assert.True(screen.LoadingCircle.ActiveSelf);
        Assert.Equal((ControllPanelView.State.Beginner, ControllPanelView.Yellow, ControllPanelView.White), (p.curState, p.BeginnerButtonText.Color, p.ExpertButtonText.Color));
        // Colours and state change with the click, but the toggles and the search wait for the
        // delay. Checking before any time is run separates the two steps.
        Assert.False(p.BeginerBetGroup.GameObject.ActiveSelf);
        Assert.DoesNotContain("FindRoom", h.Master.Commands());
        // Three frames of 0.1 s pass the quarter second.
        h.Run(0.3, 0.1);
        Assert.True(p.BeginerBetGroup.GameObject.ActiveSelf);
        Assert.False(p.MasterBetGroup.GameObject.ActiveSelf);
        // Index 2 is the 1000 bet, the highest of the tier, which a million coins easily covers.
        Assert.Equal(2, p.curBet);
        var finds = h.Master.Received().Where(r => r.Command == "FindRoom").ToList();
        // Comparing the whole list also proves that the switch sent a single search.
        Assert.Equal([1000L], finds.Select(f => f.Parameters.GetLong("BaseBet")));
        Assert.Equal(("1K", 2f), (p.controllBar.upText.Value, p.controllBar.controllSlider.Value));
        ReplyTables(h, screen, [0, 0, 1, 0, 0, 0], Table(4, 1000, seated: ["Bo"]));
        // Runs past the ten-second search limit, so a timer left running by the tier switch would
        // bring up the failure line.
        h.Run(10, 0.1);
        Assert.False(screen.FindFailedText.GameObject.ActiveSelf);
        Assert.Equal([4, -1], screen.tableScrollView.tableObjects.Select(c => c.roomKey));
    }

    /// <summary>
    /// The first row needs no tier switch, because 10,000 shares the tier of the recommended 5000.
    /// In the last row the switch alone lights index 5, so the toggle is not clicked and the search
    /// checked is the one the switch sent.
    /// </summary>
    [Theory]
    [InlineData(null, "10KToggle", 10_000L, 4, ControllPanelView.State.Expert)] // a toggle of the open tier
    [InlineData("BeginnerButton", "100Toggle", 100L, 0, ControllPanelView.State.Beginner)] // a toggle after a tier switch
    [InlineData("ExpertButton", "50KToggle", 50_000L, 5, ControllPanelView.State.Master)] // the tier's only toggle, already picked: the switch's own search
    public void A_bet_toggle_searches_the_bet_it_lights_and_moves_the_bar_there(string? tierButton, string toggle, long bet, int index, ControllPanelView.State tier)
    {
        var (h, screen) = Open(coins: 1_000_000);
        using var _h = h;
        var p = screen.controllPanelView;
        var driver = new HeadlessDriver(h.World);
        h.Master!.Received();
        if (tierButton != null) { driver.Click(tierButton); h.Run(0.3, 0.1); }
        // The queue is emptied just before the click, so LastFind cannot pick up the search of the
        // tier switch and pass for the wrong reason.
        if (p.curBet != index) { h.Master.Received(); driver.Click(toggle); }
        Assert.Equal(bet, LastFind(h).GetLong("BaseBet"));
        Assert.Equal((tier, index, (float)index), (p.curState, p.curBet, p.controllBar.controllSlider.Value));
        Assert.Equal(ControllPanelView.Yellow, p.ToggleTextList[index].Color);
        Assert.Single(p.ToggleList, t => t.IsOn);
        Assert.Equal(p.ToggleTextList[index].Value, p.controllBar.upText.Value);
    }

    /// <summary>
    /// Starting at index 3, two steps lead to 5, the end of the ladder, and cross from the Expert
    /// tier into Master on the way.
    /// </summary>
    [Fact]
    public void Quick_plus_steps_search_once_half_a_second_after_the_last_and_a_step_past_the_end_sends_nothing()
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Master!.Received();
        var driver = new HeadlessDriver(h.World);
        driver.Click("PlusButton");
        driver.Click("PlusButton");
        Assert.Equal(ControllPanelView.State.Master, screen.controllPanelView.curState);
        // 0.4 s is still inside the half-second wait; the 0.2 s further down brings the total to
        // 0.6 s and lets the search go out.
        h.Run(0.4, 0.1);
        Assert.DoesNotContain("FindRoom", h.Master.Commands());
        h.Run(0.2, 0.1);
        Assert.Equal(50_000L, LastFind(h).GetLong("BaseBet"));
        Assert.Equal("50K", screen.controllPanelView.controllBar.upText.Value);
        Assert.Equal(5, screen.controllPanelView.curBet); // the lit toggle follows the bar
        Assert.True(screen.controllPanelView.MasterBetGroup.GameObject.ActiveSelf);

        // The bar already stands at 5, so the step changes nothing. A full second is run to rule
        // out a delayed search as well.
        driver.Click("PlusButton");
        h.Run(1, 0.1);
        Assert.DoesNotContain("FindRoom", h.Master.Commands());
    }

    /// <summary>
    /// No time is run after either click, so a search that waited like the one after the plus
    /// button would not be seen.
    /// </summary>
    [Fact]
    public void Releasing_the_slider_on_a_new_bet_searches_at_once_and_on_the_same_bet_not_at_all()
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Master!.Received();
        var slider = screen.controllPanelView.controllBar.controllSlider;
        var driver = new HeadlessDriver(h.World);
        // Pressing the handle where it stands leaves the value at 3, which must not send a search.
        driver.Click(slider.HandleRect!);
        Assert.DoesNotContain("FindRoom", h.Master.Commands());
        var r = slider.GameObject.Rect.WorldBounds();
        // Two units inside the left edge is position 0, the 100 bet, so the release also moves the
        // panel from Expert to Beginner.
        driver.Click(new System.Numerics.Vector2(r.X + 2, r.Center.Y));
        Assert.Equal(100L, LastFind(h).GetLong("BaseBet"));
        Assert.Equal(ControllPanelView.State.Beginner, screen.controllPanelView.curState);
    }

    /// <summary>
    /// Each row sets one filter and expects the other to stay at -1: 1 and 0 stand for fast and
    /// normal speed, or for missions on and off.
    /// </summary>
    [Theory]
    [InlineData("SpeedFast", -1, 1)]
    [InlineData("SpeedNormal", -1, 0)]
    [InlineData("MissionOn", 1, -1)]
    [InlineData("MissionOff", 0, -1)]
    public void Each_filter_searches_with_its_value(string toggle, int mission, int speed)
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Master!.Received();
        new HeadlessDriver(h.World).Click(toggle);
        var find = LastFind(h);
        Assert.Equal((mission, speed), (find.GetInt("MissionType"), find.GetInt("SearchSpeedType")));
        Assert.True(screen.LoadingCircle.ActiveSelf);
    }

    /// <summary>
    /// A search may leave a filter open, but a new room needs definite values, so an unset mission
    /// filter becomes true and an unset speed becomes normal.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, false)] // any, any: missions at normal speed
    [InlineData("MissionOff", "SpeedFast", false, true)]
    public void The_create_card_creates_a_room_with_the_bar_bet_and_the_filters(string? mission, string? speed, bool hasMission, bool fast)
    {
        var (h, screen) = Open();
        using var _h = h;
        var driver = new HeadlessDriver(h.World);
        if (mission != null) driver.Click(mission);
        if (speed != null) driver.Click(speed);
        // An empty list leaves the create card as the only card, which the Single call below
        // relies on.
        ReplyTables(h, screen, null);
        h.Master!.Received();
        var create = screen.tableScrollView.tableObjects.Single();
        Assert.Equal(fast ? LobbySprites.Fast : LobbySprites.Normal, create.speedIcon.Sprite);
        driver.Click(create.playButton.GameObject);
        // Single also proves that the click sends one request and nothing else.
        var sent = h.Master.Received().Single().Parameters;
        Assert.Equal((5000L, hasMission, false, fast), (sent.GetLong("BaseBet"), sent.GetBool("HasMission"), sent.GetBool("IsVip"), sent.GetBool("FastRoom")));
        Assert.True(h.Showing("LoadingPopup"));
    }

    /// <summary>
    /// Checks both sides of the limit: no failure at 9.5 s, failure by 10.5 s.
    /// </summary>
    [Fact]
    public void A_search_without_an_answer_fails_after_ten_seconds_and_counts_stop_the_timer_but_leave_the_indicator()
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Run(9.5, 0.1);
        Assert.False(screen.FindFailedText.GameObject.ActiveSelf);
        h.Run(1, 0.1);
        Assert.True(screen.FindFailedText.GameObject.ActiveSelf);
        Assert.False(screen.LoadingCircle.ActiveSelf);

        // Two searches start back to back, so the counts that follow have to stop the timer of the
        // earlier one too.
        screen.ChangeValues(true);
        screen.ChangeValues(true);
        Assert.False(screen.FindFailedText.GameObject.ActiveSelf);
        // Even an empty array counts as an answer and stops the timer. The indicator stays on
        // because the table list itself has not come.
        screen.SetGradeRoomCount(FindRoomScene.Grade.None, []);
        h.Run(11, 0.1);
        Assert.False(screen.FindFailedText.GameObject.ActiveSelf);
        Assert.True(screen.LoadingCircle.ActiveSelf);
    }

    /// <summary>
    /// The search from Open and the one started here share a single reply. The 11 s afterwards
    /// outlast both limits, so a timer surviving from the first search would show the failure line.
    /// </summary>
    [Fact]
    public void Two_quick_searches_end_without_the_failure_line_once_the_second_list_comes_to_rest()
    {
        var (h, screen) = Open();
        using var _h = h;
        screen.ChangeValues(true);
        ReplyTables(h, screen, null, Table(1, 5000, seated: ["Ann"]));
        h.Run(11, 0.1);
        Assert.False(screen.FindFailedText.GameObject.ActiveSelf);
        Assert.Equal(2, screen.tableScrollView.tableObjects.Count);
    }

    /// <summary>
    /// Two ways of splitting the array are covered. SetAllRoomCount cuts 14 entries into 6, 4 and
    /// 4: 1 to 6 sum to 21, 7 to 10 to 34, 11 to 14 to 50.
    /// </summary>
    [Fact]
    public void Room_counts_sum_the_fixed_split_or_the_tier_list_entries_the_array_covers()
    {
        var (h, screen) = Open();
        using var _h = h;
        var p = screen.controllPanelView;
        screen.SetAllRoomCount(Enumerable.Range(1, 14).ToArray());
        Assert.Equal(("(21)", "(34)", "(50)"), (p.BRoomCnt.Value, p.IRoomCnt.Value, p.ERoomCnt.Value));
        // SetRoomCount follows the tier lists of 3, 2 and 1 bets. Four entries give 1+2+3 = 6 for
        // Beginner, only the 4 at index 3 for Expert, and 0 for Master, whose index 5 lies beyond
        // the array; a short array must not throw.
        int[] shortCounts = [1, 2, 3, 4];
        screen.SetRoomCount(FindRoomScene.Grade.Beginner, shortCounts);
        screen.SetRoomCount(FindRoomScene.Grade.Expert, shortCounts);
        screen.SetRoomCount(FindRoomScene.Grade.Master, shortCounts);
        Assert.Equal(("(6)", "(4)", "(0)"), (p.BRoomCnt.Value, p.IRoomCnt.Value, p.ERoomCnt.Value));
    }

    /// <summary>
    /// The 500 table asks for 10 x 500 = 5,000 coins, the 1000 table for 20 x 1000 = 20,000. One
    /// coin less brings a notice, while 4,999 leads to the question popup with the no-coin text.
    /// </summary>
    [Theory]
    [InlineData(500, 5_000, "join")]
    [InlineData(1000, 20_000, "join")]
    [InlineData(1000, 19_999, "ROOM_NOT_ENOUGH_COIN")]
    [InlineData(1000, 4_999, "store")]
    public void Playing_a_card_joins_only_with_twenty_bets_or_ten_at_the_500_table(long bet, long coins, string outcome)
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, null, Table(31, bet, seated: ["Ann"]));
        // The coins change only after the list is shown, so the opening tier and search are the
        // same in each row and just the play check sees the new amount.
        h.Player.InHandMoney = coins;
        new HeadlessDriver(h.World).Click(screen.tableScrollView.tableObjects[0].playButton.GameObject);
        switch (outcome)
        {
            case "join":
                Assert.Equal((31, "127.0.0.1"), (ServerManager.Instance.CurrentRoomKey, ServerManager.Instance.gameServerIP));
                Assert.True(h.Showing("LoadingPopup"));
                break;
            case "store":
                Assert.Equal(StringDataManager.GetString("NOTIFICATION", "ROOM_NO_COIN"), h.Text("QuestionPopup"));
                break;
            default:
                Assert.True(h.Showing("NotificationPopup"));
                // A refused join must leave the current room key untouched, or later code would
                // take the player to be at table 31.
                Assert.NotEqual(31, ServerManager.Instance.CurrentRoomKey);
                break;
        }
        // The button sound belongs to the click and is expected whether or not the join goes
        // through.
        Assert.Contains("Play_now_btn", h.Sounds());
    }

    /// <summary>
    /// The three tables cover full and private, private with a free seat, and open with a free
    /// seat. A full table shows neither control even when it is private.
    /// </summary>
    [Fact]
    public void A_full_table_has_neither_lock_nor_play_and_a_private_one_with_a_free_seat_shows_the_lock()
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, null, Table(1, 5000, vip: true, seated: ["A", "B", "C", "D"]), Table(2, 5000, vip: true, seated: ["E"]), Table(3, 5000, seated: ["F"]));
        var c = screen.tableScrollView.tableObjects;
        Assert.Equal([(false, false), (true, false), (false, true)],
            c.Take(3).Select(x => (x.roomLockImg.GameObject.ActiveSelf, x.playButton.GameObject.ActiveSelf)));
    }

    /// <summary>
    /// A player in seat four takes the first free seat and the others stay put, so -1, 8, -1, 9
    /// becomes 9, 8, -1, -1 with seat three still free. Only -1 means free: in the last row -2
    /// keeps its place and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, 8, -1, 9 }, new[] { 9, 8, -1, -1 })]
    [InlineData(new[] { -1, -1, -1, 9 }, new[] { 9, -1, -1, -1 })]
    [InlineData(new[] { 5, -1, 7, 9 }, new[] { 5, 9, 7, -1 })]
    [InlineData(new[] { 5, 6, 7, -1 }, new[] { 5, 6, 7, -1 })]
    [InlineData(new[] { -2, 5, 6, 7 }, new[] { -2, 5, 6, 7 })]
    public void Seat_compaction_moves_only_the_fourth_seat_into_the_first_free_one(int[] seats, int[] expected)
    {
        var o = new DataObject();
        // Name and level are derived from the seat value, so 9 carries N9 and 109, and a free seat
        // N-1 and 99. The checks below can then tell whether they moved together with the user id.
        for (int i = 0; i < 4; i++) o.PutInt("UserSeat" + (i + 1), seats[i]).PutUtfString("NicknameSeat" + (i + 1), "N" + seats[i]).PutInt("LevelSeat" + (i + 1), seats[i] + 100);
        var info = FindRoom.TableInfo.From(o);
        var t = new FindRoomTableData().AssignTableValue(info);
        Assert.Equal(expected, t.seat);
        Assert.Equal(expected.Select(s => "N" + s), t.nickname);
        Assert.Equal(expected.Select(s => s + 100), t.level);
        Assert.Same(info, t.tableInfo);
    }

    /// <summary>
    /// Takes one strip through the three kinds of push in turn; each step builds on the cards the
    /// previous one left.
    /// </summary>
    [Fact]
    public void Room_changes_refresh_a_card_insert_a_matching_new_table_before_the_create_card_and_remove_a_gone_one()
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, null, Table(1, 5000, seated: ["Ann"]), Table(2, 5000, seated: ["Bo"]));
        var carousel = screen.tableScrollView;
        void Push(int key, DataObject? info)
        {
            var o = new DataObject().PutBool("IsRoomDeleted", info == null).PutInt("RoomKey", key);
            if (info != null) o.PutDataObject("RoomInfo", info);
            h.Master!.Reply("RoomInfoChanged", o);
            // The condition holds at once, so this runs just one frame and does not prove that the
            // push has arrived. Callers therefore wait for the visible effect themselves.
            h.Master.FrameUntil(h.World, () => true, "the push");
            h.Run(0.3, 0.1);
        }
        static DataObject Changed(DataObject t) { t.PutBool("IsRoomPlaying", true); return t; }

        Push(2, Changed(Table(2, 5000, seated: ["Bo", "Cy"])));
        h.Master!.FrameUntil(h.World, () => carousel.tableObjects[1].txtPlayer[1].Value == "Cy", "the refreshed card");
        Assert.True(carousel.tableObjects[1].isRoomPlaying);

        Push(7, Table(7, 10_000, seated: ["Dee"])); // another bet: not for this search
        // Table 8 is pushed after the 10,000 table, so once it shows up as the fourth card, table
        // 7 has already been passed over.
        Push(8, Table(8, 5000, seated: ["Eve"]));
        h.Master.FrameUntil(h.World, () => carousel.tableObjects.Count == 4, "the inserted card");
        Assert.Equal([1, 2, 8, -1], carousel.tableObjects.Select(c => c.roomKey));
        Assert.Equal("Eve", carousel.tableObjects[2].txtPlayer[0].Value);
        Assert.Equal([1, 2, 8], carousel.tableDataList.Select(d => d.roomKey));

        Push(1, null);
        h.Master.FrameUntil(h.World, () => carousel.tableObjects.Count == 3, "the removed card");
        // The gap is filled from the end: table 8, the last one, moves onto the first card and the
        // create card stays behind the tables. The strip order therefore changes on a removal.
        Assert.Equal([8, 2, -1], carousel.tableObjects.Select(c => c.roomKey));
        Assert.Equal("Eve", carousel.tableObjects[0].txtPlayer[0].Value);
        Assert.True(carousel.tableObjects[2].isEmptyRoom);
        // The number counts tables only, without the create card.
        Assert.Equal(2, carousel.tableNumber);
    }

    /// <summary>
    /// Of twelve tables ten have cards and 11 and 12 wait for the next page. Removing 3 puts table
    /// 10 on its card, and the tenth card then takes 11. Removing 10 needs just the second step.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 10, 4, 5, 6, 7, 8, 9, 11 })] // a card in the middle takes the last card's table
    [InlineData(10, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 11 })] // the last card itself
    public void A_removed_table_while_a_page_waits_leaves_every_table_on_one_card_and_the_next_page_whole(int removed, int[] keys)
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, null, Enumerable.Range(1, 12).Select(k => Table(k, 5000, seated: ["P" + k])).ToArray());
        var carousel = screen.tableScrollView;
        h.Master!.Reply("RoomInfoChanged", new DataObject().PutBool("IsRoomDeleted", true).PutInt("RoomKey", removed));
        h.Master.FrameUntil(h.World, () => carousel.tableDataList.Count == 11, "the removal");
        h.Run(0.3, 0.1);
        Assert.Equal(keys, carousel.tableObjects.Select(c => c.roomKey));
        Assert.Equal("P11", carousel.tableObjects[9].txtPlayer[0].Value);
        // Scrolling to the end loads the rest. Only 12 is left, since 11 has already moved up; a
        // page start that ignored the removal would repeat or skip a table.
        carousel._mScrollRect.HorizontalNormalizedPosition = 1;
        h.World.Frame(0.02);
        h.Run(1.2, 0.1);
        Assert.Equal(keys.Append(12).Append(-1), carousel.tableObjects.Select(c => c.roomKey));
    }

    /// <summary>
    /// Eleven is the smallest number that needs a second page. The create card is held back until
    /// the last table is shown.
    /// </summary>
    [Fact]
    public void More_than_ten_tables_page_in_when_the_strip_is_scrolled_to_its_end()
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, null, Enumerable.Range(1, 11).Select(k => Table(k, 5000, seated: ["P" + k])).ToArray());
        var carousel = screen.tableScrollView;
        Assert.Equal(10, carousel.tableObjects.Count);
        Assert.DoesNotContain(carousel.tableObjects, c => c.isEmptyRoom);
        carousel._mScrollRect.HorizontalNormalizedPosition = 1;
        h.World.Frame(0.02);
        Assert.True(screen.LoadingCircle.ActiveSelf);
        h.Run(1.2, 0.1);
        // Eleven tables and the create card.
        Assert.Equal(12, carousel.tableObjects.Count);
        Assert.True(carousel.tableObjects[^1].isEmptyRoom);
        Assert.False(screen.LoadingCircle.ActiveSelf);
    }

    /// <summary>
    /// The first card starts in the middle, and cards beside it are drawn at less than 0.6 of full
    /// size.
    /// </summary>
    [Fact]
    public void Dragging_the_strip_snaps_the_card_under_the_marker_into_the_middle_at_full_size()
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, null, Enumerable.Range(1, 4).Select(k => Table(k, 5000, seated: ["P" + k])).ToArray());
        var carousel = screen.tableScrollView;
        var cards = carousel.tableObjects;
        var middle = carousel.MaskTransform.Rect.WorldBounds().Center;
        Assert.Equal(middle.X, cards[0].RectTransform.WorldBounds().Center.X, 1);
        Assert.True(cards[1].RectTransform.LocalScale.X < 0.6f, "a card beside the centre is smaller");

        // A pull of 0.8 of the card distance stops short of the second card, so the strip has to
        // travel the rest by itself during the second that follows.
        new HeadlessDriver(h.World).Drag(middle, middle - new System.Numerics.Vector2(carousel.distances * 0.8f, 0), steps: 6);
        h.Run(1, 0.1);
        Assert.Same(cards[1], carousel.CenteredObject);
        Assert.Equal(middle.X, cards[1].RectTransform.WorldBounds().Center.X, 0);
        Assert.Equal(1f, cards[1].RectTransform.LocalScale.X, 2);
        // The centred card wears the outline of its tier, Expert for 5000, and the card that left
        // the centre must go back to the basic one.
        Assert.Equal((cards[1].expertOutlineRes, cards[0].basicOutlineRes), (cards[1].cardImage.Sprite, cards[0].cardImage.Sprite));
    }

    /// <summary>
    /// One press handles one layer: the first closes the popup and keeps the scene, and only the
    /// second leaves it. Leaving must send ExitFindRoom exactly once.
    /// </summary>
    [Fact]
    public void The_back_key_hides_a_popup_first_then_returns_to_the_main_menu_and_leaving_tells_the_master()
    {
        var (h, screen) = Open();
        using var _h = h;
        ReplyTables(h, screen, null);
        var driver = new HeadlessDriver(h.World);
        driver.Click("SettingsButton");
        Assert.True(h.Showing("SettingsPopup"));
        driver.Press(Key.Escape);
        Assert.False(h.Showing("SettingsPopup"));
        Assert.False(screen.IsDestroyed);
        driver.Press(Key.Escape);
        Assert.True(screen.IsDestroyed);
        Assert.Single(h.Master!.Commands(), c => c == "ExitFindRoom");
    }

    /// <summary>
    /// Here the player leaves while the first search is still unanswered; the master must be told
    /// in that state too.
    /// </summary>
    [Fact]
    public void Leaving_at_once_tells_the_master_to_stop()
    {
        var (h, screen) = Open();
        using var _h = h;
        h.Master!.Received();
        new HeadlessDriver(h.World).Click("BackButton");
        Assert.True(screen.IsDestroyed);
        Assert.Single(h.Master.Commands(), c => c == "ExitFindRoom");
    }
}

/*
 * Checks the main menu scene: its opening requests and their retry, the choice of the play now
 * preset, the play now button, the back key, the news page and what guests may open. Most tests
 * load the scene on a ForLobby host and let AnswerChain stand in for the master's replies, which
 * sets the tiers and ends the chain by direct calls. Time passes through Run and Frame on the
 * host's clock, so the waits are simulated. The preset, the news switch and the stored preferences
 * are static, so a test that depends on one sets it before the step that reads it.
 */
using Vorna.Engine.Input;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.lobby;

public class MainMenuTests
{
    /// <summary>
    /// Pairs of bet and least coins. Beginner and expert tiers are numbered in one run, so 0 is
    /// 500, 1 is 1000, 2 is 5000 and 3 is 10000; the recommended and preset numbers in these tests
    /// are such positions.
    /// </summary>
    static readonly (long, long)[] Beginner = [(500, 1000), (1000, 5000)];
    static readonly (long, long)[] Expert = [(5000, 20000), (10000, 50000)];

    /// <summary>The tier chain answered as the dispatcher answers it.</summary>
    static void AnswerChain(MainMenuScene menu, int recommended = 1)
    {
        // The tiers must be in place before setVip, the last step of the chain; afterwards
        // getRoomParams is true and the tier request is no longer repeated.
        LobbySteps.GiveTiers(recommended, Beginner, Expert);
        menu.setVip();
    }

    [Fact]
    public void Starting_asks_for_the_tiers_and_the_jackpot_and_shows_the_loading_indicator()
    {
        using var h = TestHost.ForLobby();
        h.Player.InHandMoney = 123456;
        // Taken before the load, so that the test holds the very object the menu has to destroy
        // when it starts.
        var lastTable = GameServerResponse.Instance;
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        Assert.True(lastTable.IsDestroyed);

        var sent = h.Master!.Received();
        Assert.Equal(["getHotTime", "GetAllRoomParams", "GetJackpot"], sent.Select(r => r.Command));
        Assert.Equal(123456L, sent[1].Parameters.GetLong("Coins"));
        // 123456 would fit an int, so the type is checked apart from the value: coins must go out
        // as a long.
        Assert.Equal(DataType.Long, sent[1].Parameters.GetDataType("Coins"));
        Assert.True(menu._loading.ActiveSelf);
        Assert.False(menu.PlayNowGirlImage.Enabled);
        Assert.Same(menu, MainMenuScene.Instance);
        Assert.False(GlobalVariables.isTournament);
    }

    [Fact]
    public void The_tier_request_goes_out_again_every_ten_seconds_until_the_chain_answers()
    {
        using var h = TestHost.ForLobby();
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        h.Master!.Received();

        // With the 0.02 seconds of the load, 9.8 more stay short of the ten-second mark and the
        // next 0.4 pass it. Another 10 seconds reach about 20.2, enough for exactly one more
        // request.
        h.Run(9.8, 0.1);
        Assert.Empty(h.Master.Commands());
        h.Run(0.4, 0.1);
        Assert.Equal(["GetAllRoomParams"], h.Master.Commands());
        h.Run(10, 0.1);
        Assert.Equal(["GetAllRoomParams"], h.Master.Commands());

        menu.getRoomList();
        AnswerChain(menu);
        // Asking for the list and answering the chain send this request once between them, and no
        // further tier request.
        Assert.Equal(["FindRoomBetInfoList"], h.Master.Commands());
        Assert.True(menu.getRoomParams);
        Assert.False(menu._loading.ActiveSelf);
        Assert.True(menu.PlayNowGirlImage.Enabled);
        // Thirty seconds would hold three retries if the timer were still running.
        h.Run(30, 0.1);
        Assert.Empty(h.Master.Commands());
    }

    [Fact]
    public void The_play_now_stake_is_blank_until_the_tiers_arrive_then_shows_the_recommended_bet()
    {
        using var h = TestHost.ForLobby();
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        h.Run(1, 0.1);
        Assert.Equal("", menu.playNowMoneyText.Value);
        AnswerChain(menu, recommended: 1);
        // Position 1 is the tier with bet 1000, shown in short form as 1K.
        Assert.Equal("1K", menu.playNowMoneyText.Value);
    }

    [Fact]
    public void Without_a_master_link_nothing_is_asked_and_nothing_retried()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        // 25 seconds cover the start and the moments of two retries. The log is searched because a
        // host without a master has no list of received requests to read.
        h.Run(25, 0.1);
        Assert.DoesNotContain(h.LogLines, l => l.Contains("GetAllRoomParams") || l.Contains("GetJackpot"));
        Assert.False(menu._loading.ActiveSelf);
        Assert.True(menu.PlayNowGirlImage.Enabled);
    }

    [Theory]
    [InlineData(-1, 1_000_000, 1)] // nothing chosen: the recommended tier
    [InlineData(9, 1_000_000, 1)] // no longer listed: the recommended tier
    [InlineData(3, 50_000, 3)] // coins exactly the tier's least coins: kept
    [InlineData(3, 49_999, 1)] // one coin less: the recommended tier
    public void The_preset_falls_back_to_the_recommended_tier(int presetId, long coins, int expected)
    {
        using var h = TestHost.ForLobby();
        h.Player.InHandMoney = coins;
        // Only the id is preset; it has to be in place before AnswerChain, when it is weighed
        // against the tiers and the player's coins.
        GlobalVariables.selectedPlayNowData.id = presetId;
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);

        AnswerChain(menu, recommended: 1);

        var p = GlobalVariables.selectedPlayNowData;
        var tier = RoomTypeManager.Data![expected];
        // Bet, text and type are compared as well as the id, since a kept preset must also be
        // filled from its tier and not just keep its number.
        Assert.Equal((expected, tier.BaseBet, tier.BetText, tier.type), (p.id, p.BaseBet, p.BetText, p.type));
        Assert.Equal(tier.BetText, menu.playNowMoneyText.Value);
    }

    [Fact]
    public void Play_now_with_exactly_the_minimum_sends_the_preset_and_one_coin_less_asks_about_the_store()
    {
        using var h = TestHost.ForLobby();
        h.Player.InHandMoney = VornaUtilities.MINIMUM_BET;
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        // Position 0 is the tier with bet 500, the amount expected in the request below.
        AnswerChain(menu, recommended: 0);
        // The speed is the player's own choice and not part of the tiers; Fast is what makes
        // FastRoom true in the request.
        GlobalVariables.selectedPlayNowData.speed = SpeedMode.Fast;
        h.Master!.Received();

        menu.GoToPlayScene();

        var sent = Assert.Single(h.Master.Received());
        Assert.Equal("PlayNow", sent.Command);
        Assert.Equal((500L, true, true), (sent.Parameters.GetLong("BaseBet"), sent.Parameters.GetBool("HasMission"), sent.Parameters.GetBool("FastRoom")));
        Assert.True(h.Showing("LoadingPopup"));
        Assert.Equal("Entering...", h.Text("LoadingPopup"));
        Assert.True(GlobalVariables.isPlayNow);
        Assert.Contains("Play_now_btn", h.Sounds());

        h.Popups.HideAllPopups();
        // One coin under the minimum is the first amount refused, so together with the first half
        // this pins the limit as inclusive.
        h.Player.InHandMoney = VornaUtilities.MINIMUM_BET - 1;
        menu.GoToPlayScene();
        Assert.Empty(h.Master.Received());
        Assert.True(h.Showing("QuestionPopup"));
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "ROOM_NO_COIN"), h.Text("QuestionPopup"));

        ((QuestionPopup)h.Popups.GetPopup("QuestionPopup")!).Yes_Click();
        // Answering yes changes the scene, and that destroys the menu.
        Assert.Equal("StoreScene", SceneManager.CurrentSceneName);
        Assert.True(menu.IsDestroyed);
    }

    [Fact]
    public void Play_now_before_the_tiers_arrive_sends_the_empty_preset()
    {
        using var h = TestHost.ForLobby();
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        h.Master!.Received();
        menu.GoToPlayScene();
        var sent = Assert.Single(h.Master.Received());
        // Until the tiers arrive the preset's bet is -1, and it is sent as it stands: the button
        // does not wait for the chain.
        Assert.Equal((-1L, true, false), (sent.Parameters.GetLong("BaseBet"), sent.Parameters.GetBool("HasMission"), sent.Parameters.GetBool("FastRoom")));
    }

    [Fact]
    public void Play_now_with_the_master_link_down_restarts_it_and_sends_nothing()
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        menu.GoToPlayScene();
        Assert.True(h.Showing("LoadingPopup"));
        // The player has 1,000,000 coins, so the press gets past the coin check, and the missing
        // link is met with the loading popup instead of a question.
        Assert.False(h.Showing("QuestionPopup"));
        Assert.DoesNotContain(h.LogLines, l => l.Contains("PlayNow"));
    }

    [Fact]
    public void The_back_key_hides_popups_then_closes_the_editor_then_asks_to_exit()
    {
        using var h = TestHost.ForLobby();
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        menu.OnEditButtonClick();
        h.Popups.ShowPopup("SettingsPopup");
        // Press and release go into separate frames, so that the next call counts as a new key
        // press and not as a key still held.
        void Back() { h.World.Frame(0.02, [InputEvent.Press(Key.Escape)]); h.World.Frame(0.02, [InputEvent.Release(Key.Escape)]); }

        Back();
        Assert.False(h.Showing("SettingsPopup"));
        Assert.True(menu.editPlayNowPanel.GameObject.ActiveSelf);
        // One press removes one layer: the popup went first and left the editor open, and the exit
        // question comes once neither is left.
        Back();
        Assert.False(menu.editPlayNowPanel.GameObject.ActiveSelf);
        Assert.True(menu.PlayNowGirlImage.GameObject.ActiveSelf);
        Assert.False(h.Showing("ExitPopup"));
        Back();
        Assert.True(h.Showing("ExitPopup"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)] // yesterday's code
    [InlineData(1, false)] // today's code
    public void The_forced_news_page_opens_unless_dismissed_today(int storedOffset, bool opens)
    {
        using var h = TestHost.ForLobby();
        h.World.Clock.StartUtc = new DateTime(2026, 5, 14, 12, 0, 0, DateTimeKind.Utc);
        var local = h.World.Clock.UtcNow.ToLocalTime();
        // A day is stored as month times 100 plus day, so month 5, day 14 gives 514 and the day
        // before 513. The code is built from local time on the host's clock, which is fixed before
        // the scene loads.
        int today = local.Month * 100 + local.Day;
        int yesterday = local.AddDays(-1).Month * 100 + local.AddDays(-1).Day;
        PlayerPrefs.SetInt(PreferenceKeys.WEBVIEWSHOW, storedOffset switch { 1 => today, -1 => yesterday, _ => 0 });
        // ForLobby sets this to 0 to keep the news page out of other tests, so it is switched on
        // after the host is made.
        MainMenuScene.forceShowNews = 1;

        h.Load<MainMenuScene>(MainMenuScene.SceneName);

        Assert.Equal(opens, h.Showing("WebViewPopup"));
        // When the page opens, an outdated code has been reset to 0; today's code is left alone
        // and keeps the page closed.
        Assert.Equal(opens ? 0 : today, PlayerPrefs.GetInt(PreferenceKeys.WEBVIEWSHOW, 0));
    }

    [Fact]
    public void Guests_get_the_sign_in_offer_instead_of_members_only_features()
    {
        using var h = TestHost.ForLobby();
        h.Player.LoginType = "Guest";
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        menu.DailySpin_Click();
        Assert.True(h.Showing("NeedSignInPanel"));
        Assert.False(h.Showing("SpinPopup"));
        h.Player.LoginType = "Email";
        // The same menu now opens the spin, so the login type is read at the click and not
        // remembered from the start.
        menu.DailySpin_Click();
        Assert.True(h.Showing("SpinPopup"));
    }

    [Fact]
    public void Leaving_for_an_unbuilt_screen_keeps_the_player_on_the_main_menu()
    {
        using var h = TestHost.ForLobby();
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        // With the scene unregistered the change cannot happen, so the menu has to survive the
        // attempt and the failure is logged.
        h.World.Scenes.Unregister("TournamentScene");
        menu.GoToTournamentScene();
        Assert.False(menu.IsDestroyed);
        Assert.Contains(h.LogLines, l => l.Contains("'TournamentScene' is not registered"));

        // Still listening: the screen was not left.
        h.Player.LoginType = "Guest";
        // Raises the user data event by hand. The sign-up panel appears only if the menu is still
        // subscribed, and with no subscriber left the call would throw.
        ServerManager.Instance.OnGetUserData!();
        Assert.True(menu.guestSignupPanel.ActiveSelf);
    }
}

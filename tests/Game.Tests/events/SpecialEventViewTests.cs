/*
 * Follows the special event record from the server reply to the main menu's buttons, badges and
 * countdowns. A test opens the menu with a JSON reply, then passes further records to
 * OnGetSpecialEventData or moves time with Run, and reads what the view shows. The controller
 * keeps the record and also hands it to the top bar through the static SetTopMenu delegate,
 * whether or not the menu is open. Each test makes its own host, but SetTopMenu, the web view
 * fields and the card face name are static and outlive it.
 */
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.events;

public class SpecialEventViewTests
{
    /// <summary>
    /// Parses JSON the way a reply is read, so a key left out of the text reaches the controller as
    /// a missing part of the record.
    /// </summary>
    static SpecialEventData Record(string json) => JsonReply.Read<SpecialEventData>(json, "test")!;

    /// <summary>
    /// Uses the state in the hierarchy, so an object also counts as hidden when only its parent is
    /// switched off.
    /// </summary>
    static bool Shown(Vorna.Engine.Objects.GameObject o) => o.ActiveInHierarchy;

    [Fact]
    public async Task Opening_the_main_menu_asks_for_the_record_and_hands_it_to_the_top_bar_and_the_view()
    {
        await using var k = await TestHost.ForEvents();
        SpecialEventData? topBar = null;
        // The delegate is set before the menu opens, because opening is what sends the request and
        // delivers the record.
        SpecialEventController.SetTopMenu = d => topBar = d;

        var view = await k.OpenMainMenu("""{"DailySpin":{"hasFreeSpin":false,"hasEvent":true},"TotalGift":4}""");

        var sent = k.TakeRequests().Single();
        Assert.Equal(("GetSpecialEventNumbers", "token-9", "other"), ((string)sent["Action"]!, (string)sent["Token"]!, (string)sent["LoginOs"]!));
        Assert.Same(k.Events.specialEventData, topBar);
        Assert.Equal(4, topBar!.TotalGift);
        Assert.True(Shown(view.dailySpinCountBG));
        // An event without a free spin shows "E" on the daily spin badge. A later test covers the
        // free spin, which shows "N".
        Assert.Equal("E", view.dailySpinCountText.Value);
    }

    [Fact]
    public async Task A_reply_while_the_main_menu_is_closed_updates_only_the_record_and_the_top_bar()
    {
        await using var k = await TestHost.ForEvents();
        await k.OpenMainMenu("{}");
        k.LoadScene("RoomListScene");
        int topBarCalls = 0;
        // The counter is installed after the menu has opened and closed, so it counts just the
        // reply that arrives on the room list. The view reference is null by then, and the reply
        // must be handled without it.
        SpecialEventController.SetTopMenu = _ => topBarCalls++;

        await k.Reply("""{"TotalNewMessage":7}""", k.Events.GetSpecialEventData, () => topBarCalls > 0, "the record");

        Assert.Equal((7, 1), (k.Events.specialEventData.TotalNewMessage, topBarCalls));
        Assert.Null(k.Events.view);
    }

    [Fact]
    public async Task A_failed_request_keeps_the_record()
    {
        await using var k = await TestHost.ForEvents();
        var view = await k.OpenMainMenu("""{"TotalGift":2}""");
        var before = k.Events.specialEventData;
        // The stub answers with an error body. The test waits for the notice popup before
        // comparing, since an earlier look would pass simply because the reply had not been
        // handled yet. The record must still be the very same object.
        k.Stub.ReplyRaw(StubWebServer.ErrorBody("E123", "no"));
        k.Events.GetSpecialEventData();
        await k.Until(() => k.Showing("NotificationStorePopup"), "the error notice");
        Assert.Same(before, k.Events.specialEventData);
    }

    /// <summary>
    /// The offer starts at three seconds: after 2.05 s the clock reads one, and after 3.05 s the
    /// button is gone. The extra 0.05 s puts the read just past a whole second.
    /// </summary>
    [Fact]
    public async Task The_bankrupt_offer_counts_down_and_goes_away_and_a_guest_keeps_the_template()
    {
        await using var k = await TestHost.ForEvents();
        k.Manager.PlayerData.InHandMoney = 100;
        var view = await k.OpenMainMenu("""{"Bankrupt":true,"BankruptOfferTimeleft":3}""");
        Assert.True(Shown(view.limitedOfferButtonRoot));
        Assert.Equal("00:00:03", view.limitedOfferTimeText.Value);
        k.Run(2.05, 0.1);
        Assert.Equal("00:00:01", view.limitedOfferTimeText.Value);
        k.Run(1, 0.1);
        Assert.False(Shown(view.limitedOfferButtonRoot));

        // The button is switched on by hand and the player made a guest. A record with Bankrupt
        // false would hide it for other players, so staying visible shows that a guest's button is
        // left untouched.
        view.limitedOfferButtonRoot.SetActive(true);
        k.Manager.PlayerData.LoginType = "Guest";
        k.Events.OnGetSpecialEventData(Record("""{"Bankrupt":false}"""));
        Assert.True(Shown(view.limitedOfferButtonRoot));
    }

    /// <summary>
    /// A balance of exactly 5000 keeps the offer and 5001 removes it, so the comparison is strictly
    /// greater. In both cases the record's free spin flag is cleared and its badge hidden.
    /// </summary>
    [Theory]
    [InlineData(5001, false)]
    [InlineData(5000, true)]
    public async Task A_spin_result_above_the_minimum_bet_hides_the_bankrupt_offer(long balance, bool stays)
    {
        await using var k = await TestHost.ForEvents();
        k.Manager.PlayerData.InHandMoney = 0;
        var view = await k.OpenMainMenu("""{"Bankrupt":true,"BankruptOfferTimeleft":300,"DailySpin":{"hasFreeSpin":true}}""");
        k.Events.SetSpinData(false, balance);
        Assert.Equal(stays, Shown(view.limitedOfferButtonRoot));
        Assert.False(k.Events.specialEventData.DailySpin!.hasFreeSpin);
        Assert.False(Shown(view.dailySpinCountBG));
    }

    /// <summary>
    /// With the room list as the current scene, the new balance has to reach that scene's profile
    /// text, since there is no menu view to update.
    /// </summary>
    [Fact]
    public async Task A_spin_result_on_the_room_list_goes_to_the_room_list()
    {
        await using var k = await TestHost.ForEvents();
        k.LoadScene("RoomListScene");
        k.Events.SetSpinData(false, 1234);
        var list = (RoomListScene)SceneManager.CurrentScene!;
        Assert.Equal("1,234", list.PlayerProfile.InHandMoney!.Value);
    }

    /// <summary>
    /// A full day, 86,400 seconds, is written in days; one second less switches to a clock of
    /// 23:59:59.
    /// </summary>
    [Theory]
    [InlineData(86400, "1 Days left")]
    [InlineData(86399, "23:59:59")]
    public async Task The_special_event_countdown_writes_days_or_a_clock(long seconds, string text)
    {
        await using var k = await TestHost.ForEvents();
        var view = await k.OpenMainMenu("{\"special_event\":{\"has\":\"Y\",\"name\":\"Cup\",\"path\":\"http://e/1\",\"leftSec\":" + seconds + "}}");
        Assert.True(Shown(view.superball));
        Assert.Equal((text, "Cup"), (view.superballText.Value, view.nameText.Value));

        // Clicking the event hands its path to the web view through static fields, so both the
        // type and the address are checked along with the popup.
        k.Click(view.GameObject, "Superball");
        Assert.Equal((WebviewType.URL, "http://e/1"), (WebViewPopup._curWebviewType, WebViewPopup._webURL));
        Assert.True(k.Showing("WebViewPopup"));
    }

    [Fact]
    public async Task A_special_event_at_zero_hides_and_a_repeated_record_keeps_one_countdown()
    {
        await using var k = await TestHost.ForEvents();
        const string json = """{"special_event":{"has":"Y","leftSec":10},"slot_left_top":{"has":"Y","leftSec":10,"displayTime":"Y"}}""";
        var view = await k.OpenMainMenu(json);
        // The same record arrives twice. After 2.05 s both clocks must read 8; if the second
        // record had added another countdown, they would lose two each second and read 6.
        k.Events.OnGetSpecialEventData(Record(json));
        k.Run(2.05, 0.1);
        Assert.Equal(("00:00:08", "00:00:08"), (view.superballText.Value, view.specialEventTimeTextLT.Value));

        // Zero seconds hides the event even though its flag is "Y", and the left top slot is
        // hidden because the new record leaves it out.
        k.Events.OnGetSpecialEventData(Record("""{"special_event":{"has":"Y","leftSec":0}}"""));
        Assert.False(Shown(view.superball));
        Assert.False(Shown(view.SpecialEventLT));
    }

    /// <summary>
    /// The left bottom slots are matched by position: entry 0 with "N" hides the first slot and
    /// entry 1 fills the second. A displayTime of "N" hides only the clock, while the slot itself
    /// stays.
    /// </summary>
    [Fact]
    public async Task Slots_without_a_clock_hide_it_and_the_e_wallet_slot_keeps_its_animation()
    {
        await using var k = await TestHost.ForEvents();
        var view = await k.OpenMainMenu("""
            {"slot_left_top":{"has":"Y","name":"Top","leftSec":50,"displayTime":"N"},
             "slot_left_bottom":[{"has":"N"},{"has":"Y","name":"Wallet","icon":"local_gcash","leftSec":90000,"displayTime":"Y"}]}
            """);
        // Drops the request sent by opening the menu, so the empty check at the end covers only
        // what the slot's icon might send.
        k.TakeRequests();
        Assert.True(Shown(view.SpecialEventLT));
        Assert.False(Shown(view.specialEventTimeTextLT.GameObject));
        Assert.False(Shown(view.SpecialEventLB[0]));
        Assert.True(Shown(view.SpecialEventLB[1]));
        Assert.Equal(("Wallet", "1 Days left"), (view.specialEventNameLB[1].Value, view.specialEventTimeTextLB[1].Value));

        var anim = view.specialEventIconsLB[1].GameObject.GetComponent<gcashAnimate>()!;
        var seen = new HashSet<object?>();
        // Ten looks, 0.1 s apart, collect the distinct sprites. The count equals the number of
        // frames only if the whole animation plays within a second and no other picture gets in; a
        // still icon would give one.
        for (int i = 0; i < 10; i++) { k.Run(0.1, 0.1); seen.Add(view.specialEventIconsLB[1].Sprite); }
        Assert.Equal(anim.frames.Length, seen.Count);
        Assert.Empty(k.TakeRequests());
    }

    /// <summary>
    /// The picture follows the event's path, not the slot's position. The second row swaps the two
    /// paths and changes the language value, and the pictures swap with them.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/notice/2?lang=0", GameSprites.JackpotEvent, "http://127.0.0.1:1/news?lang=0", "Images/Menu/News")]
    [InlineData("http://127.0.0.1:1/news?lang=1", "Images/Menu/News", "http://127.0.0.1:1/notice/2?lang=1", GameSprites.JackpotEvent)]
    public async Task A_slot_shows_the_picture_of_its_own_event_in_either_place(string first, string firstPicture, string second, string secondPicture)
    {
        await using var k = await TestHost.ForEvents();
        var view = await k.OpenMainMenu($$"""
            {"slot_left_top":{"has":"Y","name":"Top","path":"http://127.0.0.1:1/notice/3?lang=0","leftSec":50},
             "slot_left_bottom":[{"has":"Y","name":"A","path":"{{first}}","leftSec":50},{"has":"Y","name":"B","path":"{{second}}","leftSec":50}]}
            """);
        k.Run(1, 0.1);
        Assert.Same(GameSprites.Get(firstPicture), view.specialEventIconsLB[0].Sprite);
        Assert.Same(GameSprites.Get(secondPicture), view.specialEventIconsLB[1].Sprite);
        Assert.Same(GameSprites.Get(GameSprites.TournamentEvent), view.specialEventIconLT.Sprite);
    }

    /// <summary>
    /// Several keys share one icon: 240, 241 and 999 all use index 5 but give different face names.
    /// A key with no name of its own, such as 999, uses the number itself as the name.
    /// </summary>
    [Theory]
    [InlineData(240, 5, "Colour")]
    [InlineData(0, 0, "Standard")]
    [InlineData(238, 3, "Myth")]
    [InlineData(241, 5, "Max")]
    [InlineData(999, 5, "999")]
    public async Task The_card_pack_key_picks_the_icon_and_the_card_faces(int key, int icon, string faces)
    {
        await using var k = await TestHost.ForEvents();
        var view = await k.OpenMainMenu("{}");
        k.Events.SetCardPackIcon(key);
        Assert.Same(view.cardPackIconList[icon], view.cardPackIcon.Sprite);
        Assert.Equal(faces, GlobalVariables.cardImageName);
        // The face name is static, so it is set back to "Standard" to keep the last key from
        // affecting later tests.
        GlobalVariables.cardImageName = "Standard";
    }

    [Fact]
    public async Task Vip_grades_show_benefits_or_the_medal_and_the_payback_box_counts_down()
    {
        await using var k = await TestHost.ForEvents();
        // Grade 0 means no VIP level: the label offers the benefits, the medal is hidden and the
        // non-VIP image is shown.
        var view = await k.OpenMainMenu("""{"vip":{"info":{"grade":0}}}""");
        Assert.Equal(StringDataManager.GetString("LABELS", "MENU_VIP_BENEFITS"), view.vipGrade.Value);
        Assert.False(Shown(view.profileVipGrade.GameObject));
        Assert.True(Shown(view.nonVipImage));

        k.Events.OnGetSpecialEventData(Record("""{"vip":{"info":{"grade":30,"title":"Gold"},"payBack":{"canTake":0,"leftSec":2}}}"""));
        // Medals follow the same rule as league icons, grade / 10 - 1, so grade 30 uses index 2.
        Assert.Same(SpriteResourceManager.Instance!.vipMedalList[2], view.profileVipGrade.Sprite);
        Assert.Equal("Gold", view.vipGrade.Value);
        Assert.True(Shown(view.openInBox));
        Assert.Equal("00:00:02", view.openInTimeText.Value);
        // When the two seconds run out, the box changes from the countdown to the open-now state
        // without another reply from the server.
        k.Run(2.05, 0.1);
        Assert.False(Shown(view.openInBox));
        Assert.True(Shown(view.openNowBox));
    }

    /// <summary>
    /// The label joins a translated caption and the clock on two lines, and at zero the whole text
    /// is replaced by the ended caption. User grade 20 gives icon index 1.
    /// </summary>
    [Fact]
    public async Task The_league_button_counts_the_season_down_to_its_end()
    {
        await using var k = await TestHost.ForEvents();
        var view = await k.OpenMainMenu("""{"season":{"status":"LSTS0010","leftSec":2,"userGrade":20}}""");
        Assert.Equal(StringDataManager.GetString("LEAGUE", "ENDS IN") + "\n00:00:02", view.leagueLeftTime.Value);
        Assert.True(Shown(view.buttonRoot));
        Assert.Same(SpriteResourceManager.Instance!.leagueIconList[1], view.leagueIcon.Sprite);
        k.Run(2.05, 0.1);
        Assert.Equal(StringDataManager.GetString("LEAGUE", "HAS ENDED."), view.leagueLeftTime.Value);
    }

    /// <summary>
    /// Each flag drives its own object: "Y" shows it and "N" hides it. The balance of 1234 is
    /// shortened to 1.23K, with "Full" put in front because isFull is "Y".
    /// </summary>
    [Fact]
    public async Task Free_coins_zodi_and_tv_follow_their_switches_and_a_missing_tv_record_is_only_logged()
    {
        await using var k = await TestHost.ForEvents();
        var view = await k.OpenMainMenu("""
            {"Freecoin":{"isAvailable":"Y","leftSec":1},"zodi":{"aevent":"Y","canReset":"N","isFull":"Y","balance":1234},
             "media":{"mediaOnOff":"Y","liveOnOff":"N","newFlag":"Y","eventFlag":"N"}}
            """);
        Assert.Equal((true, true, "00:00:01"), (Shown(view.newFreeCoinIcon), Shown(view.freeCoinTimeBG), view.leftTimeText.Value));
        Assert.Equal((true, false, "Full 1.23K"), (Shown(view.zodiEvent), Shown(view.zodiReset), view.zodiCoinText.Value));
        Assert.Equal((true, false, true, false), (Shown(view.TVButtonRoot), Shown(view.live), Shown(view.newIcon), Shown(view.TVeventIcon)));
        // The free coin clock disappears once its single second has passed.
        k.Run(1.05, 0.1);
        Assert.False(Shown(view.freeCoinTimeBG));

        // This record has no media part. Unlike the left top slot, which a missing part hides, the
        // TV button keeps its last state and a line naming SetTVButton is logged.
        k.Events.OnGetSpecialEventData(Record("""{"DailySpin":{"hasFreeSpin":true}}"""));
        Assert.Equal("N", view.dailySpinCountText.Value);
        Assert.True(Shown(view.TVButtonRoot));
        Assert.Contains(k.LogLines, l => l.Contains("SetTVButton"));

        k.Click(view.GameObject, "FreeCoin");
        Assert.True(k.Showing("FreeCoinsPopup"));
    }
}

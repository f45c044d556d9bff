/*
 * Checks the VIP lounge popup and the welcome-back bonus from the server reply to the shown text.
 * Reply builds the lounge's JSON and Open passes it through GetVipLounge.OnResponse, so parsing,
 * opening the popup and filling its header and tabs all run as one path. The tests then switch
 * tabs, by method or by click, and read the panels. The popup manager, player data, active
 * language, event controller and MainMenuScene.Instance are shared, so a test that replaces one
 * must keep the others usable.
 */
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.events;

public sealed class VipLoungeTests : IDisposable
{
    readonly TestHost _k = TestHost.ForCompetition();

    /// <summary>
    /// Registers a bare create-room popup holding only its component, enough for tests that never
    /// look inside it. The room test registers the full template under the same key before it
    /// clicks.
    /// </summary>
    public VipLoungeTests() =>
        _k.World.Resources.RegisterTemplate("Popups/CreateRoomPopup", (w, p) =>
        {
            var o = new Vorna.Engine.Objects.GameObject("CreateRoomPopup", w, p);
            o.AddComponent<CreateRoomPopup>();
            return o;
        });

    public void Dispose()
    {
        // The welcome-back test puts its own menu into this static field. Clearing it keeps later
        // tests from reaching an object whose world has been disposed.
        MainMenuScene.Instance = null;
        _k.Dispose();
    }

    /// <summary>
    /// Builds eight grades, 10 to 80, whose values are multiples of their position, so a wrong row
    /// shows up as a wrong number: grade 30 has 15% on purchases, 6% on free coins and a 300,000
    /// welcome bonus. Rooms are 0 for grade 10, room20 for grade 20 and 1 from grade 30 up. The
    /// user's titles stay "Gold" and "Platinum" whatever grade is passed.
    /// </summary>
    static string Reply(int grade, long point, long max, int canTake, float leftSec, int room20)
    {
        var grades = new System.Text.Json.Nodes.JsonArray();
        for (int i = 1; i <= 8; i++)
            grades.Add(new System.Text.Json.Nodes.JsonObject
            {
                ["grade"] = i * 10, ["title"] = "g" + i, ["expBonus"] = i, ["privateRoom"] = i == 2 ? room20 : i >= 3 ? 1 : 0,
                ["wellcomeBackBonus"] = i * 100000, ["buyCoinAddBonus"] = i * 5, ["freeCoinAddBonus"] = i * 2,
                ["maxVipPayBack"] = i * 1000000L, ["monthlyPurchaseAmount"] = i * 1500L,
            });
        return new System.Text.Json.Nodes.JsonObject
        {
            ["user"] = new System.Text.Json.Nodes.JsonObject
            {
                ["vip"] = new System.Text.Json.Nodes.JsonObject { ["grade"] = grade, ["title"] = "Gold", ["nextGradeTitle"] = "Platinum", ["max"] = max, ["point"] = point },
                ["recommendProduct"] = new System.Text.Json.Nodes.JsonObject { ["productCode"] = "vip_pack", ["productKey"] = 42, ["productName"] = "VIP pack" },
                ["payBack"] = new System.Text.Json.Nodes.JsonObject { ["canTake"] = canTake, ["max"] = 20000, ["balance"] = 12500, ["leftSec"] = leftSec },
            },
            ["vipGradeInfo"] = grades,
        }.ToJsonString();
    }

    /// <summary>
    /// Uses the response handler instead of showing the popup directly, so the lounge has its data
    /// before anything is read. The short run lets the work of the first frames finish. It may be
    /// called again in the same test to reopen the lounge with another reply.
    /// </summary>
    VIPLounge Open(int grade, long point = 1500, long max = 2000, int canTake = 0, float leftSec = 0, int room20 = 1)
    {
        new GetVipLounge().OnResponse(Reply(grade, point, max, canTake, leftSec, room20));
        var lounge = (VIPLounge)_k.Popups.GetPopup("VIPLounge", false)!;
        _k.Run(0.05);
        return lounge;
    }

    [Fact]
    public void TheReplyOpensTheLoungeWithTheGradeTableAndTheHeader()
    {
        var lounge = Open(30);
        Assert.True(lounge.IsShow);
        Assert.Equal("PAYBACK", lounge.paybackText.Value);
        // Index 1 is the second grade: its title "g2" is shown in capitals, its 3,000 monthly
        // purchase as "3K" and its 2,000,000 payback as "2M".
        Assert.Equal("G2", lounge.vipGradeTxts[1].Value);
        Assert.Equal("3K", lounge.monthlyPaymentTxts[1].Value);
        Assert.Equal("2M", lounge.monthlyPaybackTxts[1].Value);
        Assert.Equal(["N", "Y", "Y"], lounge.vipRoomTxts.Take(3).Select(t => t.Value));
        var head = lounge.gradeInfo;
        // 1,500 of 2,000 points fill the bar to 0.75 and leave 500 to go.
        Assert.Equal(0.75f, head.progressBar.Value, 3);
        Assert.Equal("500 more points to Platinum", head.infoText.Value);
        Assert.Equal("Gold Grade", head.gradeText.Value);
        Assert.False(head.nonVipBanner.GameObject.ActiveSelf);
        // Medals are indexed by grade / 10 - 1, so grade 30 uses entry 2 and the next grade entry
        // 3.
        Assert.Same(SpriteResourceManager.Instance!.vipMedalList[2], head.curMedal.Sprite);
        Assert.Same(SpriteResourceManager.Instance!.vipMedalList[3], head.nextMedal.Sprite);
    }

    /// <summary>
    /// The reply carries English titles in all three cases, so the translated names come from the
    /// client. "Platinum" is the same word in the Indonesian row and therefore proves nothing
    /// there; "Emas" and the tab title do.
    /// </summary>
    [Theory]
    [InlineData(Languages.EN, "Gold", "Platinum", "PAYBACK")]
    [InlineData(Languages.ID, "Emas", "Platinum", "PENGEMBALIAN")]
    [InlineData(Languages.CN, "黄金", "铂金", "返利")]
    public void Grade_names_and_the_payback_tab_are_in_the_players_language(Languages language, string grade, string next, string payback)
    {
        // The language is static and outlives the test, so the old value is put back even when an
        // assertion fails.
        var previous = StringDataManager.ActiveLanguages;
        StringDataManager.ActiveLanguages = language;
        try
        {
            var lounge = Open(30);
            Assert.StartsWith(grade + " ", lounge.gradeInfo.gradeText.Value);
            Assert.EndsWith(next, lounge.gradeInfo.infoText.Value);
            Assert.Equal(payback, lounge.paybackText.Value);
        }
        finally { StringDataManager.ActiveLanguages = previous; }
    }

    /// <summary>
    /// Grade 0 matches no row of the grade table. The benefit texts therefore carry no percentages
    /// or amounts, the medal is hidden, and the payback tab offers only the non-VIP button.
    /// </summary>
    [Fact]
    public void ANonVipSeesTheBannerPlainBenefitsAndNoRoomButton()
    {
        var lounge = Open(0, point: 0, max: 1000);
        var head = lounge.gradeInfo;
        Assert.True(head.nonVipBanner.GameObject.ActiveSelf);
        Assert.Equal("", head.gradeText.Value);
        Assert.Equal("1,000 more points to Platinum", head.infoText.Value);

        lounge.OnClickTab(VIPLounge.VIPTabType.VIP_Bonus);
        Assert.Equal("more coins", lounge.vipBonus.purchaseBonusValue.Value);
        Assert.Equal("Coin bonus", lounge.vipBonus.welcombackBonusValue.Value);
        Assert.False(lounge.vipBonus.expmedal.GameObject.ActiveSelf);

        // Clicking a tab shows its panel and hides the one shown before.
        _k.Click(lounge.GameObject, "Panel/RoomTab");
        Assert.True(lounge.vipRoom.GameObject.ActiveSelf);
        Assert.False(lounge.vipBonus.GameObject.ActiveSelf);
        Assert.False(lounge.vipRoom.createVipRoomButton.ActiveSelf);
        Assert.Equal("Reach VIP Gold to open private tables.", lounge.vipRoom.vipRoomInfo.Value);

        _k.Click(lounge.GameObject, "Panel/PaybackTab");
        var pb = lounge.vipPayback;
        Assert.True(pb.nonVipButton.ActiveSelf);
        Assert.False(pb.openNowButton.ActiveSelf || pb.openInButton.ActiveSelf || pb.paybackButton.ActiveSelf);
    }

    /// <summary>
    /// Grade 80 is the last of the eight medals, so there is no entry for a next one. The closing
    /// text replaces the points text even though the reply still says 1,500 of 2,000.
    /// </summary>
    [Fact]
    public void TheHighestGradeHasNoNextMedal()
    {
        var lounge = Open(80);
        Assert.False(lounge.gradeInfo.nextMedal.GameObject.ActiveSelf);
        Assert.Equal("You have reached the highest VIP grade!", lounge.gradeInfo.infoText.Value);
    }

    /// <summary>
    /// The button and the text follow different conditions: grade 20 has privateRoom 1 in the reply
    /// and gets the button, while the text is still the one a grade 0 player reads.
    /// </summary>
    [Fact]
    public void GradeTwentyMayCreateARoomYetReadsTheNonVipRoomText()
    {
        var lounge = Open(20);
        lounge.OnClickTab(VIPLounge.VIPTabType.VIP_Room);
        Assert.True(lounge.vipRoom.createVipRoomButton.ActiveSelf);
        Assert.Equal("Reach VIP Gold to open private tables.", lounge.vipRoom.vipRoomInfo.Value);
        // The click needs a popup with its real controls, since the slider is read afterwards. The
        // bare template from the constructor has none.
        _k.World.Resources.RegisterTemplate("Popups/CreateRoomPopup", (w, parent) => CreateRoomPopup.BuildTemplate(w, parent, "CreateRoomPopup", "vip"));
        _k.Click(lounge.GameObject, "Panel/Panels/VIPRoom/CreateVipRoomButton");
        var create = (CreateRoomPopup)_k.Popups.GetPopup("CreateRoomPopup", false)!;
        Assert.True(create.IsShow);
        Assert.Equal(0, create.privateRoomSlider.Value);   // the private-table setting
    }

    [Fact]
    public void BenefitsAndGradeTabsOfAVip()
    {
        var lounge = Open(30);
        lounge.OnClickTab(VIPLounge.VIPTabType.VIP_Bonus);
        var b = lounge.vipBonus;
        Assert.Equal("+15% more coins", b.purchaseBonusValue.Value);
        Assert.Equal("+6% more coins", b.freeCoinsBonusValue.Value);
        Assert.Equal("+3% more experience", b.expBonusValue.Value);
        Assert.Equal("300K Coins", b.welcombackBonusValue.Value);
        Assert.Same(SpriteResourceManager.Instance!.vipMedalList[2], b.expmedal.Sprite);

        lounge.OnClickTab(VIPLounge.VIPTabType.VIP_Grade);
        var g = lounge.vipGrade;
        // The player's own row, index 2 for grade 30, gets the active colour and is the one with
        // its slider shown; the row before it keeps a normal colour and no slider.
        Assert.Equal(g.activeColor, g.backImageList[2].Color);
        Assert.Equal(g.normalColor2, g.backImageList[1].Color);
        Assert.True(g.sliderList[2].GameObject.ActiveSelf);
        Assert.False(g.sliderList[1].GameObject.ActiveSelf);
        Assert.Equal("100K\nMAX", g.welcomeTextList[0].Value);
        Assert.Equal("3M\nMAX", g.paybackTextList[2].Value);
        Assert.Equal("N", g.roomTextList[0].Value);
    }

    /// <summary>
    /// canTake 1 offers opening now, a positive leftSec offers the waiting button, and with both at
    /// zero neither appears. The general payback button stays visible in all three cases. The bar
    /// is 12,500 / 20,000 = 0.625.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false, false)]
    [InlineData(0, 30.5f, false, true)]
    [InlineData(1, 0f, true, false)]
    public void PaybackButtonsFollowTheBoxState(int canTake, float leftSec, bool openNow, bool openIn)
    {
        var lounge = Open(30, canTake: canTake, leftSec: leftSec);
        lounge.OnClickTab(VIPLounge.VIPTabType.VIP_Payback);
        var pb = lounge.vipPayback;
        Assert.Equal((openNow, openIn), (pb.openNowButton.ActiveSelf, pb.openInButton.ActiveSelf));
        Assert.True(pb.paybackButton.ActiveSelf);
        Assert.Equal("12,500", pb.balanceValue.Value);
        Assert.Equal("/20,000", pb.maxValue.Value);
        Assert.Equal("MAX\n20K", pb.maxText.Value);
        Assert.Equal("GOLD", pb.grade.Value);
        Assert.Equal(0.625f, pb.vipBar.Value, 3);
    }

    [Fact]
    public void APayoutShowsTheCoinsAndEmptiesTheBox()
    {
        var lounge = Open(30, canTake: 1);
        lounge.OnClickTab(VIPLounge.VIPTabType.VIP_Payback);
        // Switched on by hand so that the later check proves the payout turns the tab's tip off.
        lounge.openNowTabTip.SetActive(true);
        var pb = lounge.vipPayback;
        // The payout reply carries the paid amount in payBackBalance. The 12,500 goes to the
        // result popup, while the box itself drops to a balance and bar of 0.
        pb.OnReceivePayback(new() { payBack = new() { canTake = 0, max = 20000, payBackBalance = 12500, leftSec = 0 } });
        Assert.True(pb.paybackResultPopup.GameObject.ActiveSelf);
        Assert.Equal("12,500 Coins", pb.paybackResultPopup.coinsText.Value);
        Assert.False(pb.openNowButton.ActiveSelf || pb.openInButton.ActiveSelf);
        Assert.False(pb.boxAnimationPlaying);
        Assert.Equal(0, pb.vipBar.Value);
        Assert.Equal("0", pb.balanceValue.Value);
        Assert.Equal(0, lounge.vipData!.user!.payBack!.leftSec);
        Assert.False(lounge.openNowTabTip.ActiveSelf);
        _k.Click(lounge.GameObject, "Panel/Panels/VIPPayback/PaybackResultPopup/YesButton");
        Assert.False(pb.paybackResultPopup.GameObject.ActiveSelf);
    }

    [Fact]
    public void BecomingAVipFromTheStoreOnlyClosesTheLoungeAndClosingRefreshesTheEventState()
    {
        var lounge = Open(0);
        // The lounge acts on the current scene name. Already being in the store, it has nowhere to
        // lead the player and only closes.
        SceneManager.CurrentSceneName = "StoreScene";
        lounge.OnBuyBecomeOurVip();
        Assert.False(lounge.IsShow);

        var events = new CountingEvents { specialEventData = SpecialEventController.Instance.specialEventData };
        SpecialEventController.UseForTests(events);
        lounge = Open(30);
        // Taken after the lounge has opened, so that only a refetch caused by the close button
        // counts.
        int before = events.Refetches;
        _k.Click(lounge.GameObject, "Panel/CloseButton");
        Assert.False(lounge.IsShow);
        Assert.Equal(before + 1, events.Refetches);
    }

    [Fact]
    public void WelcomeBackShowsLoadingUntilTheAmountAndCreditsTheServersBalance()
    {
        // The popup takes its grade title from the event data when it is shown, so this has to be
        // set first.
        SpecialEventController.Instance.specialEventData.vip = new() { info = new() { title = "Gold" } };
        // A minimal main menu with a profile, so the test can see the new balance reach the menu's
        // coin display.
        var menu = new Vorna.Engine.Objects.GameObject("MainMenuScene", _k.World, null);
        MainMenuScene.Instance = menu.AddComponent<MainMenuScene>();
        MainMenuScene.Instance.PlayerProfile = ProfileObject.BuildTemplate(_k.World, menu).GetComponent<ProfileObject>()!;
        var popup = _k.Show<WelcomeBackBonus>("WelcomeBackBonus");
        Assert.True(popup.loading.ActiveSelf);
        Assert.Equal("VIP GOLD GRADE", popup.gradeText.Value);
        Assert.Equal("Welcome back, Me", popup.welcomeText.Value);
        popup.SetData(1_500_000);
        Assert.False(popup.loading.ActiveSelf);
        Assert.Equal("1.50M", popup.rewardText.Value);
        // The balance is the reply's "to" value, 1,501,000, which ends up both in the player data
        // and in the profile text.
        popup.OnGetReward(new() { inHandMoney = new() { from = 1000, to = 1_501_000 } });
        Assert.Equal(1_501_000, ServerManager.Instance.PlayerData.InHandMoney);
        Assert.Equal("1,501,000", MainMenuScene.Instance.PlayerProfile.InHandMoney!.Value);
        Assert.False(popup.IsShow);
    }

    /// <summary>An event controller that counts the record refetches instead of sending them.</summary>
    sealed class CountingEvents : SpecialEventController
    {
        public int Refetches;

        public override void GetSpecialEventData() => Refetches++;
    }
}

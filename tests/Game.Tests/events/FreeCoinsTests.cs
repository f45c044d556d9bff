/*
 * Drives the free-coins popup, the bankrupt help and the rewarded-video popup against a stub web
 * server, checking the requests sent, the texts shown and the player's balance. Open queues an
 * offers reply, shows the popup and waits until the data has arrived; later replies are queued
 * before the click or tick that asks for them. Video tests put a sandbox or a scripted service in
 * the static TapjoyVideoPopup.VideoService and set a new sandbox in a finally block, because the
 * static outlives the test. Exact request checks rely on the log having been emptied first.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Tests.net;
using Vorna.Game.Events;
using Vorna.Game.Framework;
namespace Vorna.Game.Tests.events;

/// <summary>A rewarded-video service whose callbacks the test sends.</summary>
internal sealed class FakeVideoService : IRewardedVideoService
{
    /// <summary>
    /// Null until the popup calls Initialize; tests then use it to play the part of the video
    /// service.
    /// </summary>
    public IRewardedVideoListener? Listener;
    /// <summary>
    /// Calls in the order they came in; tests compare the whole list, so an extra, missing or
    /// reordered call fails.
    /// </summary>
    public List<string> Calls = new();
    public bool IsInitialized { get; set; }
    /// <summary>
    /// Only stores the listener and never calls back, so loading waits until the test itself sends
    /// OnInitializationComplete. The game id is not recorded.
    /// </summary>
    public void Initialize(string gameId, bool testMode, IRewardedVideoListener listener) { Listener = listener; Calls.Add("init:" + testMode); }
    public void Load(string placement) => Calls.Add("load:" + placement);
    public void Show(string placement) => Calls.Add("show:" + placement);
}

public class FreeCoinsTests
{
    /// <summary>
    /// The base reply: viewCount 0 gives "LEFT 0", leftHelpCount 2 gives "LEFT 2", and 30000 + 3000
    /// + 0 gives the 33,000 of bankrupt help. Tests vary it with string.Replace on exact text, so a
    /// change of spacing or key order here would make those replacements silently do nothing.
    /// </summary>
    const string Info = """
        {"unityAd":{"viewCount":0,"maxReward":1500,"display":true,"leftSec":0},
         "fbDailyMission":{"max":5,"invite":5,"rewardInfo":{"total":10,"each":2000}},
         "bankruptHelper":{"status":true,"leftSec":0,"recoveryCoin":{"leftHelpCount":2,"amount":30000,"vipBonusRate":"10%","vipBonus":3000,"leagueBonus":0,"leagueBonusRate":"0%"}},
         "referralCodeReward":50000}
        """;

    /// <summary>
    /// Empties the log after the main menu has loaded, so that it then holds only what the popup
    /// itself sent. The caller takes over the returned host and must dispose it.
    /// </summary>
    static async Task<(TestHost, FreeCoinsPopup)> Open(string info = Info)
    {
        var k = await TestHost.ForEvents();
        await k.OpenMainMenu("{}");
        k.TakeRequests();
        FreeCoinsPopup popup = null!;
        // The start action assigns popup before the wait condition reads it; the condition would
        // fail on null if it ran first.
        await k.Reply(info, () => popup = (FreeCoinsPopup)k.Popups.ShowPopup("FreeCoinsPopup")!, () => popup.freeCoinData != null, "the offers");
        return (k, popup);
    }

    [Theory]
    [InlineData(Languages.EN, "LEFT 0", "LEFT 2")]
    [InlineData(Languages.ID, "SISA 0", "SISA 2")]
    [InlineData(Languages.CN, "剩余 0", "剩余 2")]
    public async Task What_is_left_of_each_offer_is_told_in_the_players_language(Languages language, string video, string help)
    {
        var (k, popup) = await Open();
        // Using declarations are disposed in reverse order, so the host below goes first, while
        // this world scope is still entered.
        using var inWorld = k.Enter();
        await using var _ = k;
        var previous = StringDataManager.ActiveLanguages;
        StringDataManager.ActiveLanguages = language;
        try
        {
            // The labels were already written when the popup opened, so the same data is applied
            // again under the new language.
            popup.OnGetFreeCoinInfo(popup.freeCoinData!);
            Assert.Equal((video, help), (popup.videoLeft.Value, popup.bankruptLeft.Value));
        }
        finally { StringDataManager.ActiveLanguages = previous; }
    }

    [Fact]
    public async Task The_offers_show_their_rewards_and_a_used_up_video_tells_the_limit()
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        await using var _ = k;
        // Single also proves that opening the popup sent exactly one request.
        var sent = k.TakeRequests().Single();
        Assert.Equal(("GetFreeCoinInfo", "other"), ((string)sent["Action"]!, (string)sent["LoginOs"]!));
        Assert.Equal(string.Format(StringDataManager.GetString("POPUPS", "FREECOINS_VIDEOINFO")!, "1.50K"), popup.videoContentText.Value);
        Assert.Equal(("LEFT 0", true), (popup.videoLeft.Value, popup.videoButton.Interactable));
        Assert.Equal(("50,000", false, 0.5f), (popup.inviteTotalRewardText.Value, popup.inviteButton.Interactable, popup.inviteButtonImage.Color.A));
        // The VIP tag is hidden here although the reply carries a bonus; the bankrupt help test
        // sets vipGrade to 20 and finds it shown after a reload.
        Assert.Equal(("33,000", "LEFT 2", false, false), (popup.bankruptRewardText.Value, popup.bankruptLeft.Value, popup.bankruptVipTag.ActiveSelf, popup.leagueVipTag.ActiveSelf));

        // With viewCount 0 the button still takes clicks, but it answers with a fading message and
        // opens no video popup.
        k.Click(popup.GameObject, "Panel/Video/VideoButton");
        Assert.True(k.Showing("FadeMessagePopup"));
        Assert.False(k.Showing("TapjoyVideoPopup"));
    }

    [Fact]
    public async Task A_bankrupt_countdown_of_two_seconds_reloads_the_offers_two_ticks_later()
    {
        // The pattern starts at "status", so only the bankrupt countdown becomes 2 seconds; the
        // leftSec of unityAd follows "display" and stays 0.
        var (k, popup) = await Open(Info.Replace("\"status\":true,\"leftSec\":0", "\"status\":false,\"leftSec\":2"));
        using var inWorld = k.Enter();
        await using var _ = k;
        k.TakeRequests();
        Assert.Equal("00:00:02", popup.bankruptLeft.Value);
        k.Run(1.05, 0.1);
        Assert.Equal("00:00:01", popup.bankruptLeft.Value);
        // Queued before the second tick, because the reload is sent as soon as the countdown runs
        // out.
        k.Stub.Reply(Info);
        k.Run(1, 0.1);
        await k.Until(() => k.Stub.Requests.Count > 0, "the reload");
        Assert.Equal(["GetFreeCoinInfo"], k.TakeActions());
    }

    [Fact]
    public async Task The_bankrupt_help_shows_what_it_paid_and_reloads()
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        await using var _ = k;
        // Set after the popup opened, so the VIP tag checked at the end can only come from the
        // reload.
        k.Manager.PlayerData.vipGrade = 20;
        k.TakeRequests();
        // Replies are tied to their action here, so the help and the reload each get their own
        // whichever asks first.
        k.Stub.ReplyTo("GetBankruptRecoveryCoin", """{"PlayerID":1,"InHandMoney":40000,"BaseHelp":30000,"VipBonus":3000,"LeagueBonus":0,"TotalAmount":33000}""");
        k.Stub.ReplyTo("GetFreeCoinInfo", Info);
        k.Click(popup.GameObject, "Panel/Bankrupt/BankruptButton");
        // The condition counts requests without removing them; taking them earlier would keep the
        // count below 2.
        await k.Until(() => k.Showing("GetFreeCoinPopup") && k.Stub.Requests.Count >= 2, "the help and the reload");
        // The reload's reply is applied once its request has ended.
        await k.Settle();
        var paid = (GetFreeCoinPopup)k.Popups.GetPopup("GetFreeCoinPopup")!;
        // The 10% is 3,000 of 30,000, worked out from the amounts because this reply holds no
        // rate.
        Assert.Equal(("33,000", "Bankrupt Helper Coin: 30,000\nVIP Bonus: 3,000(10%)"), (paid.coin.Value, paid.recovery.Value));
        Assert.Equal(["GetBankruptRecoveryCoin", "GetFreeCoinInfo"], k.TakeActions());
        // Both handlers must be gone after the reply, or a later one would still reach them.
        Assert.Null(k.Manager.OnGetBankruptRecoveryCoin);
        Assert.Null(k.Manager.OnGetBankruptRecoveryCoinFail);
        Assert.True(popup.bankruptVipTag.ActiveSelf);
    }

    /// <summary>
    /// 1000 of 3000 is cut to seven significant digits, 33.33333, and a base of 0 yields "0"
    /// instead of the result of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3000, 30000, "10")]
    [InlineData(1000, 3000, "33.33333")]
    [InlineData(5, 0, "0")]
    public void The_bonus_share_uses_the_general_number_form(long bonus, long baseHelp, string percent) =>
        Assert.Equal(percent, GetFreeCoinPopup.Percent(bonus, baseHelp));

    [Fact]
    public async Task A_guest_is_sent_to_sign_in_instead_of_the_video()
    {
        // Three views left take the click past the used-up message, so the guest check is what
        // decides.
        var (k, popup) = await Open(Info.Replace("\"viewCount\":0", "\"viewCount\":3"));
        using var inWorld = k.Enter();
        await using var _ = k;
        k.Manager.PlayerData.LoginType = "Guest";
        k.Click(popup.GameObject, "Panel/Video/VideoButton");
        Assert.True(k.Showing("NeedSignInPanel"));
        Assert.False(k.Showing("FreeCoinsPopup"));
    }

    [Fact]
    public async Task A_watched_sandbox_video_is_reported_and_its_coins_credited()
    {
        var (k, popup) = await Open(Info.Replace("\"viewCount\":0", "\"viewCount\":3"));
        using var inWorld = k.Enter();
        await using var _ = k;
        TapjoyVideoPopup.VideoService = new SandboxRewardedVideo();
        try
        {
            // 1000 plus the reward of 2500 would be 3500, so the 4200 expected below can only have
            // come from the server's reply.
            k.Manager.PlayerData.InHandMoney = 1000;
            k.TakeRequests();
            k.Stub.Reply("""{"reward":2500}""");
            k.Click(popup.GameObject, "Panel/Video/VideoButton");
            var video = (TapjoyVideoPopup)k.Popups.GetPopup("TapjoyVideoPopup")!;
            Assert.True(k.Showing("TapjoyVideoPopup"));
            await k.Until(() => video._money == 2500, "the video reward");
            // Two replies wait in order: this one for the report of the watched video, the next
            // for a refresh of the offers.
            k.Stub.Reply("""{"viewCnt":2,"success":true,"InHandMoney":4200}""");
            k.Stub.Reply(Info);
            await k.Until(() => video._receiveText.GameObject.ActiveSelf, "the watched video");
            Assert.Equal(4200, k.Manager.PlayerData.InHandMoney); // the server's balance, not the client's own sum
            Assert.False(video._LoadingImage.ActiveSelf);
            Assert.Contains("FinishWatchVideo", k.TakeActions());
        }
        finally { TapjoyVideoPopup.VideoService = new SandboxRewardedVideo(); }
    }

    /// <summary>The video popup opened on a scripted video service, the player holding <paramref name="coins"/>.</summary>
    static (FakeVideoService Fake, TapjoyVideoPopup Video) ShowVideo(TestHost k, long coins, long pays)
    {
        // The fake must be in place before the popup opens, because opening calls Initialize and
        // so fills Listener. The caller has to put the sandbox service back afterwards.
        World.Enter(k.World);
        var fake = new FakeVideoService();
        TapjoyVideoPopup.VideoService = fake;
        k.Manager.PlayerData.InHandMoney = coins;
        return (fake, (TapjoyVideoPopup)k.Popups.ShowVideoPopup(pays)!);
    }

    /// <summary>
    /// In all three cases the popup closes, the balance stays 10 and the loading popup is gone;
    /// only the notice differs, and for an unreadable reply none is checked.
    /// </summary>
    [Theory]
    [InlineData("refused", "NotificationPopup")] // "success" false: the day's videos are used up
    [InlineData("error", "NotificationStorePopup")] // the server's refusal, in its words
    [InlineData("unreadable", null)]
    public async Task A_watched_video_the_server_does_not_reward_closes_the_popup_explains_and_credits_nothing(string answer, string? notice)
    {
        await using var k = await TestHost.ForEvents();
        try
        {
            var (fake, video) = ShowVideo(k, coins: 10, pays: 700);
            k.TakeRequests();
            if (answer == "refused") k.Stub.Reply("""{"viewCnt":5,"success":false,"InHandMoney":10}""");
            else if (answer == "error") k.Stub.ReplyRaw(StubWebServer.ErrorBody("E711", "no more videos", "no more videos", "no more videos"));
            else k.Stub.Reply("not json");
            fake.Listener!.OnShowComplete("rewardedVideo", SandboxRewardedVideo.Completed);
            await k.Until(() => !k.Showing("TapjoyVideoPopup"), "the popup closed");
            Assert.Equal(["FinishWatchVideo"], k.TakeActions());
            Assert.Equal(10, k.Manager.PlayerData.InHandMoney);
            Assert.False(video._receiveText.GameObject.ActiveSelf);
            if (notice != null) Assert.True(k.Showing(notice));
            if (answer == "refused") Assert.Equal(StringDataManager.GetString("STORE", "STORE_REACH_LIMIT"), ((NotificationPopup)k.Popups.GetPopup("NotificationPopup")!).NotificationText.Value);
            Assert.False(k.Showing("LoadingTransactionPopup"));
        }
        finally { TapjoyVideoPopup.VideoService = new SandboxRewardedVideo(); }
    }

    [Fact]
    public async Task A_video_not_watched_to_the_end_credits_nothing_and_failures_retry_while_open()
    {
        await using var k = await TestHost.ForEvents();
        try
        {
            var (fake, video) = ShowVideo(k, coins: 10, pays: 700);
            Assert.Equal(700, video._money);
            Assert.Equal(["init:False"], fake.Calls);
            // Initialization triggers the first load, the failure triggers a second, and the
            // loaded video is shown at once, which makes four calls with the init.
            fake.Listener!.OnInitializationComplete();
            fake.Listener.OnAdFailedToLoad("rewardedVideo", "NETWORK", "down");
            fake.Listener.OnAdLoaded("rewardedVideo");
            Assert.Equal(["init:False", "load:rewardedVideo", "load:rewardedVideo", "show:rewardedVideo"], fake.Calls);
            fake.Listener.OnShowComplete("rewardedVideo", 2);
            Assert.True(k.Showing("NotificationPopup"));
            Assert.Equal(10, k.Manager.PlayerData.InHandMoney);

            // Once the popup is closed a failed load must not retry, so the count stays at 4.
            video.OnCloseClick();
            fake.Listener.OnAdFailedToLoad("rewardedVideo", "NETWORK", "down");
            Assert.Equal(4, fake.Calls.Count);
            Assert.False(k.Showing("TapjoyVideoPopup"));
        }
        finally { TapjoyVideoPopup.VideoService = new SandboxRewardedVideo(); }
    }

    [Fact]
    public async Task A_watched_video_on_the_room_list_refreshes_its_video_counter()
    {
        await using var k = await TestHost.ForEvents();
        k.LoadScene("RoomListScene");
        var video = (TapjoyVideoPopup)k.Popups.ShowVideoPopup(100)!;
        await k.Until(() => true, "the room list");
        // Drops what loading the room list sent, so a GetFreeCoinInfo found below comes after
        // SetVideoEnd.
        k.TakeRequests();
        video.SetVideoEnd();
        await k.Until(() => k.Stub.Requests.Any(r => (string?)r["Action"] == "GetFreeCoinInfo"), "the video counter request");
    }
}

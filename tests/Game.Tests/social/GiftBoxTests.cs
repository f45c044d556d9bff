/*
 * Tests the gift box popup, from loading its list to accepting gifts one at a time or all at once.
 * A test opens the popup, feeds it a JSON box through OnListMyGift, clicks a row and then invokes
 * OnAcceptGift or OnAcceptGiftFailed as the server would. Those answers name no gift, so the popup
 * keeps one acceptance on the wire and gives each answer to the row that is waiting for it.
 * Special gifts open a reward chest, and achievement gifts can be shared through Facebook dialogs,
 * which are scripted here.
 */
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.social;

/// <summary>Facebook dialogs that answer as the test says.</summary>
internal sealed class ScriptedFacebookDialogs : IFacebookDialogs
{
    public readonly List<string> Shared = new();
    public readonly List<(string Message, List<string> To, string Title)> Requests = new();
    /// <summary>
    /// The answer given to both kinds of dialog. It defaults to a finished post; null leaves the
    /// dialog unanswered, so done is not called.
    /// </summary>
    public FacebookDialogResult? Next = new(null, "{\"postId\":\"1\"}");

    public void ShareLink(string link, Action<FacebookDialogResult> done)
    {
        // The call is recorded before the answer, because done runs inside this same call and may
        // lead to further work.
        Shared.Add(link);
        if (Next != null) done(Next);
    }

    public void AppRequest(string message, IReadOnlyList<string> to, string title, Action<FacebookDialogResult> done)
    {
        // Copies the recipients, so a caller that changes its list later does not alter the
        // record.
        Requests.Add((message, to.ToList(), title));
        if (Next != null) done(Next);
    }
}

public sealed class GiftBoxTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Builds one gift as the server sends it. Sender 0 makes it a system gift, and the extra
    /// values go into the nested ExtraMessage, whose type picks the notice and whose id is an
    /// achievement, a place or a reward box depending on that type.
    /// </summary>
    static string Gift(long id, int sender, int type, long value, int extraType = 0, long extraId = 0, string extraMsg = "") =>
        $"{{\"GiftID\":{id},\"SenderID\":{sender},\"GiftType\":{type},\"Value\":{value},\"Gender\":0,\"SendTime\":\"2024-06-01\",\"Nickname\":\"Ana\",\"ExtraMessage\":{{\"ID\":{extraId},\"Type\":{extraType},\"Message\":\"{extraMsg}\"}}}}";

    /// <summary>
    /// Total always matches the gifts passed in; the test for a wrong total writes its own JSON.
    /// </summary>
    static string Box(params string[] gifts) =>
        $"{{\"Total\":{gifts.Length},\"Data\":[{string.Join(",", gifts)}],\"BoxMessage\":{{\"id\":\"Hadiahmu\",\"eng\":\"Your gifts\"}}}}";

    /// <summary>
    /// Opens the popup, checks that it asked for the list, and answers. Rows exist after this, so
    /// call it before Row.
    /// </summary>
    GiftBoxPopup Loaded(string json)
    {
        var p = _kit.Open<GiftBoxPopup>("GiftBoxPopup");
        Assert.Contains("ListMyGift", _kit.Requests.Actions);
        _kit.Manager.OnListMyGift!.Invoke(json);
        _kit.Frame();
        return p;
    }

    /// <summary>
    /// Finds a row by position. A gift accepted singly is hidden but stays in the grid, so the
    /// indexes of the others do not shift.
    /// </summary>
    GiftBoxItem Row(GiftBoxPopup p, int i) => p.Grid!.Children.ElementAt(i).GetComponent<GiftBoxItem>()!;

    [Fact]
    public void An_empty_box_has_no_rows_no_scrollbar_and_the_server_description()
    {
        var p = Loaded(Box());
        Assert.Empty(p.Grid!.Children);
        Assert.False(p.ScrollBar!.ActiveSelf);
        Assert.Equal("Your gifts", p.DescriptionText!.Value);
        // It says so, and receiving all has nothing to take.
        Assert.True(p.emptyText!.ActiveSelf);
        Assert.False(p.receiveAllButton!.Interactable);
    }

    [Fact]
    public void A_box_with_gifts_hides_the_empty_line_and_offers_receive_all()
    {
        var p = Loaded(Box(Gift(1, 5, 0, 100)));
        Assert.False(p.emptyText!.ActiveSelf);
        Assert.True(p.receiveAllButton!.Interactable);
    }

    [Fact]
    public void A_count_larger_than_the_list_builds_only_the_gifts_that_are_there()
    {
        // Claims three gifts but carries one, so rows must follow the data and not the total. The
        // box description is absent too and must not stop the loading.
        var p = Loaded("{\"Total\":3,\"Data\":[" + Gift(1, 5, 0, 100) + "]}");
        Assert.Single(p.GiftIDs);
    }

    [Fact]
    public void Accepting_one_of_five_gifts_hides_the_row_lowers_the_badge_and_the_scrollbar()
    {
        (int Count, long Coins)? decreased = null;
        // The callback is static and receives the number of gifts taken and the new coin balance.
        // It is set before the acceptance that fires it.
        GiftBoxPopup.OnGiftDecreased = (n, c) => decreased = (n, c);
        // Five gifts need the scrollbar and four do not, so accepting a single one crosses that
        // border.
        var p = Loaded(Box(Gift(1, 5, 0, 1500, extraMsg: "for you"), Gift(2, 5, 0, 1), Gift(3, 5, 0, 1), Gift(4, 5, 0, 1), Gift(5, 5, 0, 1)));
        Assert.True(p.ScrollBar!.ActiveSelf);
        var row = Row(p, 0);
        Assert.Equal("1,500", row.Money!.Value);
        Assert.Equal("for you", row.Message!.Value);
        _kit.Click(row.GameObject.FindDeep("ReceiveButton")!);
        Assert.Contains("AcceptGift [1]", _kit.Requests.Actions);
        // The answer holds the whole new balance, which replaces the old one; the gift's 1,500 is
        // not added on top.
        _kit.Manager.OnAcceptGift!.Invoke("{\"InHandMoney\":9000}");
        Assert.Equal((1, 9000L), decreased);
        Assert.Equal(9000, _kit.Manager.PlayerData.InHandMoney);
        Assert.False(row.GameObject.ActiveSelf);
        Assert.Equal(4, p.GiftIDs.Count);
        Assert.False(p.ScrollBar.ActiveSelf);
    }

    /// <summary>
    /// Success and failure must both free the way for the next row. A failed gift keeps its row,
    /// with the spinner stopped, so it can be tried again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_answer_completes_the_row_that_asked_and_the_next_row_is_asked_after_it(bool firstSucceeds)
    {
        var p = Loaded(Box(Gift(1, 5, 0, 100), Gift(2, 5, 0, 200), Gift(3, 5, 0, 300)));
        var (first, second) = (Row(p, 0), Row(p, 1));
        _kit.Click(first.GameObject.FindDeep("ReceiveButton")!);
        _kit.Click(second.GameObject.FindDeep("ReceiveButton")!);
        // One acceptance on the wire at a time: the second waits for the first one's answer.
        Assert.Equal(["AcceptGift [1]"], _kit.Requests.Actions.Where(a => a.StartsWith("AcceptGift", StringComparison.Ordinal)));
        if (firstSucceeds) _kit.Manager.OnAcceptGift!.Invoke("{\"InHandMoney\":100}");
        else _kit.Manager.OnAcceptGiftFailed!.Invoke();
        Assert.Equal(!firstSucceeds, first.GameObject.ActiveSelf);
        Assert.False(first.LoadingCircle!.ActiveSelf);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.True(second.LoadingCircle!.ActiveSelf);
        Assert.Equal(["AcceptGift [1]", "AcceptGift [2]"], _kit.Requests.Actions.Where(a => a.StartsWith("AcceptGift", StringComparison.Ordinal)));
        // This answer belongs to the second row. Of three gifts one is left if the first succeeded
        // and two if it failed, and the queue is empty either way.
        _kit.Manager.OnAcceptGift!.Invoke("{\"InHandMoney\":300}");
        Assert.False(second.GameObject.ActiveSelf);
        Assert.True(Row(p, 2).GameObject.ActiveSelf);
        Assert.Equal(firstSucceeds ? 1 : 2, p.GiftIDs.Count);
        Assert.Equal(0, p.Acceptance.Waiting);
    }

    [Fact]
    public void A_mysterious_box_plays_the_bronze_chest_with_its_coins()
    {
        // Gift type 11 is the mysterious box, and its value is the number of coins named on the
        // chest.
        var p = Loaded(Box(Gift(8, 5, 11, 5000)));
        var row = Row(p, 0);
        Assert.True(row.MysteriousBox!.ActiveSelf);
        Assert.Equal("Mysterious Box", row.Property!.Value);
        row.Receive_Click();
        _kit.Manager.OnAcceptGift!.Invoke("{\"InHandMoney\":1}");
        var chest = p.giftRewardBox!;
        Assert.True(chest.GameObject.ActiveSelf);
        Assert.Equal((HotTimeRewardBox.Bronze, "Mysterious Box Reward", VornaUtilities.ConvertDisplayNumber(5000) + " " + StringDataManager.GetString("STORE", "STORE_COINS")),
            (chest.ani, chest.rewardType.Value, chest.itemName.Value));
    }

    [Fact]
    public void A_system_hot_time_gift_shows_its_box_and_opens_the_silver_chest()
    {
        // Type 12 with extra type 71 is the hot time gift: the extra id 4 becomes the reward box
        // id, and the value 20 is paid in diamonds.
        var p = Loaded(Box(Gift(9, 0, 12, 20, extraType: 71, extraId: 4)));
        var row = Row(p, 0);
        Assert.Equal(GiftBoxItem.HotTimeMessage, row.Message!.Value);
        Assert.True(row.HotTimeBoxIcon!.GameObject.ActiveSelf);
        Assert.Equal(4, row.rewardBoxID);
        row.Receive_Click();
        _kit.Manager.OnAcceptGift!.Invoke("{\"InHandMoney\":1}");
        var chest = p.hotTimeRewardBox!;
        Assert.True(chest.GameObject.ActiveSelf);
        Assert.Equal((HotTimeRewardBox.Silver, "Hot Time Event Reward", "20 " + StringDataManager.GetString("TOR", "TOR_DIAMOND")),
            (chest.ani, chest.rewardType.Value, chest.itemName.Value));
    }

    /// <summary>
    /// Kinds 2 and 3 replace the server's message with the client's own text, and kind 3 puts the
    /// id in as the place. Kind 99 has no such text, so the server's message is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Your VIP login reward")]
    [InlineData(3, 5, "Tournament reward: place 5")]
    [InlineData(99, 0, "server notice")]
    public void System_notices_show_the_operator_icon_and_their_text(int kind, long id, string message)
    {
        var row = Row(Loaded(Box(Gift(1, 0, 0, 10, extraType: kind, extraId: id, extraMsg: "server notice"))), 0);
        Assert.Equal(message, row.Message!.Value);
        Assert.True(row.gmImage!.ActiveSelf);
        Assert.False(row.MaskImg!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Receive_all_accepts_every_gift_and_clears_the_list()
    {
        (int Count, long Coins)? decreased = null;
        GiftBoxPopup.OnGiftDecreased = (n, c) => decreased = (n, c);
        var p = Loaded(Box(Gift(1, 5, 0, 1), Gift(2, 5, 4, 3)));
        p.ReceiveAll_Click();
        // Both ids travel in one request, so a single answer settles the whole box and reports two
        // gifts with one balance.
        Assert.Contains("AcceptGift [1,2]", _kit.Requests.Actions);
        _kit.Manager.OnAcceptGift!.Invoke("{\"InHandMoney\":77}");
        _kit.Frame();
        Assert.Equal((2, 77L), decreased);
        Assert.Empty(p.GiftIDs);
        Assert.Empty(p.Grid!.Children);
    }

    [Fact]
    public void The_share_link_encodes_each_value_in_order()
    {
        _kit.Manager.webBaseUrl = "www.vorna.example";
        // The name holds an ampersand and a space; left unencoded, the ampersand would end the
        // nickname parameter early.
        _kit.Manager.PlayerData.Nickname = "A&B C";
        var row = Row(Loaded(Box(Gift(1, 0, 0, 10, extraType: 0, extraId: 3))), 0);
        Assert.Equal(3, row.achievementID);
        // The reward in the link is read from the row's label, not from the gift's value of 10, so
        // the comma must be encoded as well. The random part is passed in as 42 to keep the link
        // predictable.
        row.Money!.Value = "1,000";
        Assert.Equal("https://www.vorna.example/zuvan_fbshare.php?achid=3&nickName=A%26B%20C&reward=1%2C000&lang=0&rand=42", row.ShareLink(42));
    }

    /// <summary>
    /// A post id in the reply is the proof of sharing. Without one the dialog counts as dismissed
    /// and nothing is claimed or said; an error shows a notice instead.
    /// </summary>
    [Theory]
    [InlineData(null, "{\"postId\":\"1\"}", 1, null)]
    [InlineData(null, "{\"cancelled\":false}", 0, null)]
    [InlineData("boom", null, 0, "Feed Write Fail!")]
    public void A_share_result_claims_the_bonus_only_when_posted(string? error, string? raw, int claims, string? notice)
    {
        var dialogs = new ScriptedFacebookDialogs { Next = new FacebookDialogResult(error, raw) };
        SocialFacebook.Dialogs = dialogs;
        var row = Row(Loaded(Box(Gift(1, 0, 0, 10, extraType: 0, extraId: 3))), 0);
        row.SendFeed();
        Assert.Single(dialogs.Shared);
        Assert.Equal(claims, _kit.Requests.Shares.Count);
        Assert.Equal(notice, _kit.NoticeText);
        if (claims == 0) return;
        // The answer to the claim does two things: it accepts the gift itself and announces the
        // bonus, with 1500 shortened to 1.50K.
        _kit.Requests.Shares[0].Done!("{\"BonusCoin\":1500}");
        Assert.Contains("AcceptGift [1]", _kit.Requests.Actions);
        Assert.Equal("Thanks for sharing! Bonus: 1.50K", _kit.FadeText);
    }
}

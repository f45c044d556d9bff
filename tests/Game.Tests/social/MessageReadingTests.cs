/*
 * Tests the popup that shows one message, and what its buttons do: follow a coupon, block the
 * sender, delete or reply. Read opens the popup for message 12, checks the request and hands it
 * the given JSON. Later answers are also given by hand through the callbacks on _kit.Manager.
 * Pages the popup opens end up in a recording browser, whose list the tests compare.
 */
using Vorna.Game.Framework;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.social;

public sealed class MessageReadingTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    /// <summary>
    /// Looked up through World.Current at each access, so it reads the browser of the world that is
    /// current at that moment and not one captured earlier.
    /// </summary>
    static IReadOnlyList<string> _opened => ((Vorna.Engine.Platform.RecordingBrowser)Vorna.Engine.Objects.World.Current.Browser).Opened;

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The id given to Show has to agree with the InboxID in the JSON, and with the 12 that the
    /// delete test expects in its request.
    /// </summary>
    InboxPopup Read(string json)
    {
        var p = (InboxPopup)PopupManager.Instance.ShowPopup("InboxPopup")!;
        p.Show(12);
        Assert.Contains("ReadMessage 12", _kit.Requests.Actions);
        _kit.Manager.OnReadMessage!.Invoke(json);
        _kit.Frame();
        return p;
    }

    /// <summary>
    /// The numbers are picked for the text they produce on the sender card: 2500 in hand reads
    /// "2.50K" and 0 experience reads "Lv.1".
    /// </summary>
    const string FromPlayer = "{\"InboxID\":12,\"SenderID\":77,\"Message\":\"hi there\",\"Nickname\":\"Lola\",\"PersonalMessage\":\"gg\",\"InHandMoney\":2500,\"PlayerEXP\":0,\"IsBlocked\":false,\"LeagueGrade\":0}";

    [Fact]
    public void A_coupon_message_shows_the_code_and_opens_its_page_when_tapped()
    {
        // The address ends in "c=" because the popup appends the message text, here ABC123, to
        // form the page it opens.
        var p = Read("{\"InboxID\":12,\"SenderID\":0,\"Message\":\"ABC123\",\"IsCTCoupon\":true,\"CTCouponURL\":\"https://coupon.example/use?c=\"}");
        Assert.Equal("Your coupon code: ABC123\nTap here to use it.", p.Message!.Value);
        Assert.True(p.GMProfile!.ActiveSelf);
        Assert.False(p.ReplyButton!.ActiveSelf);
        Assert.True(p.DeleteButton!.ActiveSelf);
        _kit.Click(p.Message.GameObject.Parent!);
        Assert.Equal(["https://coupon.example/use?c=ABC123"], _opened);
    }

    /// <summary>
    /// The first case is no coupon at all; the second is one, but its address is a script and not a
    /// web page.
    /// </summary>
    [Theory]
    [InlineData("{\"InboxID\":12,\"SenderID\":77,\"Message\":\"hi\",\"IsCTCoupon\":false}")]
    [InlineData("{\"InboxID\":12,\"SenderID\":0,\"Message\":\"X\",\"IsCTCoupon\":true,\"CTCouponURL\":\"javascript:alert(1)//\"}")]
    public void Tapping_an_ordinary_message_or_a_coupon_without_a_web_address_opens_nothing(string json)
    {
        var p = Read(json);
        p.OnMessageClick();
        Assert.Empty(_opened);
    }

    [Fact]
    public void A_player_message_shows_the_sender_card_and_block_swaps_the_buttons_only_on_success()
    {
        var p = Read(FromPlayer);
        Assert.True(p.NormalProfile!.ActiveSelf);
        Assert.Equal("Lola", p.NicknameText!.Value);
        Assert.Equal("2.50K", p.CoinText!.Value);
        Assert.Equal("Lv.1", p.LevelText!.Value);
        _kit.Click(p.BlockButton!);
        Assert.Contains("BlockPlayer 77", _kit.Requests.Actions);
        // The refusal comes first, on the same popup, to show that the block button stays and can
        // be pressed again; only the accepted second try swaps it for the unblock button.
        _kit.Manager.OnBlockPlayer!.Invoke("{\"IsSucess\":false}");
        Assert.True(p.BlockButton!.ActiveSelf);
        _kit.Click(p.BlockButton);
        _kit.Manager.OnBlockPlayer!.Invoke("{\"IsSucess\":true}");
        Assert.Equal("Lola is blocked.", _kit.FadeText);
        Assert.False(p.BlockButton.ActiveSelf);
        Assert.True(p.UnblockButton!.ActiveSelf);
    }

    [Fact]
    public void Deleting_from_the_reading_popup_removes_the_row_even_when_refused()
    {
        var inbox = _kit.Open<MessagePopup>("MessagePopup");
        // The list gets row 12 before the message is opened, so that the delete can be followed in
        // both popups.
        _kit.Manager.OnLoadAllMessages!.Invoke("{\"Total\":1,\"Data\":[{\"InboxID\":12,\"SenderID\":77,\"Message\":\"hi\",\"IsRead\":1}]}");
        var p = Read(FromPlayer);
        _kit.Click(p.DeleteButton!);
        Assert.Contains("DeleteMessages [12]", _kit.Requests.Actions);
        _kit.Manager.OnDeleteMessages!.Invoke("{\"IsSucess\":false}");
        Assert.False(p.IsShow);
        Assert.Empty(inbox.m_messageItem);
        // The player sees no text about the refusal, although the popup has closed and the row is
        // gone.
        Assert.Null(_kit.FadeText);
    }

    [Fact]
    public void Reply_fills_the_receiver_of_a_freshly_emptied_form()
    {
        var p = Read(FromPlayer);
        _kit.Click(p.ReplyButton!);
        var compose = (ComposeMessagePopup)PopupManager.Instance.GetPopup("ComposeMessagePopup", false)!;
        Assert.True(compose.IsShow);
        // The receiver comes from the Nickname in the JSON, not from the SenderID.
        Assert.Equal("Lola", compose.receiver);
        Assert.Equal("", compose.content);
    }
}

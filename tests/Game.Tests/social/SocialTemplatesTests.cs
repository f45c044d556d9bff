/*
 * Checks that the social popups and the coin gift screen can be created by name alone on a host
 * from TestHost.ForSocial, which catches a missing or broken template.
 */
using Vorna.Game.Framework;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.social;

public sealed class SocialTemplatesTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData("MessagePopup"), InlineData("InboxPopup"), InlineData("ComposeMessagePopup"), InlineData("BlacklistPopup")]
    [InlineData("GiftBoxPopup"), InlineData("TransferCoinsPopup"), InlineData("ReferralPopup"), InlineData("RedeemCodePopup")]
    [InlineData("ContactUsPopup"), InlineData("CouponPopup"), InlineData("NeedFacebookSignInPopup"), InlineData("FaceBookInvitePopup")]
    [InlineData("NewFaceBookInvitePopup"), InlineData("SendMysteriousBoxPopup"), InlineData("FriendRequestPopup"), InlineData("GetFriendRequestPopup")]
    public void Every_social_popup_is_built_from_its_template_and_shows(string name)
    {
        var popup = PopupManager.Instance.ShowPopup(name);
        Assert.NotNull(popup);
        // Running a frame makes errors in the popup's first update or layout fail the test too.
        _kit.Frame();
        // An instance's name may carry a "(Clone)" suffix, so "InboxPopup(Clone)" is compared as
        // "InboxPopup".
        Assert.Equal(name, popup!.GameObject.Name.Replace("(Clone)", ""));
    }

    [Fact]
    public void The_coin_gift_screen_loads_by_name()
    {
        SceneManager.LoadScene(GiftCoinScene.SceneName);
        _kit.Frame();
        Assert.IsType<GiftCoinScene>(SceneManager.CurrentScene);
    }
}

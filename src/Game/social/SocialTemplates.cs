/*
 * Ties the template path of each social popup, screen and list row to the method that builds its
 * objects, and two scene names to their scene builders. GameBootstrap.Register calls Register
 * during start-up, before the first scene, while the given world is current. Templates go into the
 * world's resources and scenes into its scene registry. Paths and names come from constants on the
 * screen classes, so a renamed constant changes the registration with it.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Social;

/// <summary>Registers the social screens, popups and list rows with a world (main thread, once per world).</summary>
public static class SocialTemplates
{
    public static void Register(World world)
    {
        var res = world.Resources;
        // Both friend rows come from one builder. Its extra sendCoin argument doesn't fit the
        // two-argument template delegate, so a lambda fixes it for each path.
        res.RegisterTemplate(FriendStatus.TemplatePath, (w, parent) => FriendStatus.BuildTemplate(w, parent, sendCoin: false));
        res.RegisterTemplate(FriendStatus.SendCoinTemplatePath, (w, parent) => FriendStatus.BuildTemplate(w, parent, sendCoin: true));
        res.RegisterTemplate(FriendRequestPopup.TemplatePath, FriendRequestPopup.BuildTemplate);
        res.RegisterTemplate(GetFriendRequestPopup.TemplatePath, GetFriendRequestPopup.BuildNoticeTemplate);
        res.RegisterTemplate(MessagePopup.TemplatePath, MessagePopup.BuildTemplate);
        res.RegisterTemplate(MessageItem.TemplatePath, MessageItem.BuildTemplate);
        res.RegisterTemplate(InboxPopup.TemplatePath, InboxPopup.BuildTemplate);
        res.RegisterTemplate(ComposeMessagePopup.TemplatePath, ComposeMessagePopup.BuildTemplate);
        res.RegisterTemplate(BlacklistPopup.TemplatePath, BlacklistPopup.BuildTemplate);
        res.RegisterTemplate(BlacklistItem.TemplatePath, BlacklistItem.BuildTemplate);
        // Registered under "Popups/TransferCoinsPopup", the popup's name behind the shared prefix;
        // SocialPopupOpeners asks for the popup by that name alone.
        res.RegisterTemplate(TransferCoinsPopup.TemplatePath, TransferCoinsPopup.BuildTemplate);
        res.RegisterTemplate(GiftCondition.TemplatePath, GiftCondition.BuildTemplate);
        res.RegisterTemplate(GiftCoinList.TemplatePath, GiftCoinList.BuildTemplate);
        // Path and builder come from different classes here: GiftCoinHistory owns the row's path,
        // GiftHistory builds the row.
        res.RegisterTemplate(GiftCoinHistory.RowTemplate, GiftHistory.BuildTemplate);
        res.RegisterTemplate(GiftBoxPopup.TemplatePath, GiftBoxPopup.BuildTemplate);
        res.RegisterTemplate(GiftBoxItem.TemplatePath, GiftBoxItem.BuildTemplate);
        res.RegisterTemplate(ReferralPopup.TemplatePath, ReferralPopup.BuildTemplate);
        res.RegisterTemplate(RedeemCodePopup.TemplatePath, RedeemCodePopup.BuildTemplate);
        res.RegisterTemplate(ContactUsPopup.TemplatePath, ContactUsPopup.BuildTemplate);
        res.RegisterTemplate(CouponPopup.TemplatePath, CouponPopup.BuildTemplate);
        // The two chat bubbles also share a builder, and the path alone decides whether the user's
        // or the agent's side is built.
        res.RegisterTemplate(ChattingView.UserBubblePath, (w, parent) => ChattingView.BuildBubble(w, parent, user: true));
        res.RegisterTemplate(ChattingView.AgentBubblePath, (w, parent) => ChattingView.BuildBubble(w, parent, user: false));
        res.RegisterTemplate(ChattingView.TimeLinePath, ChattingView.BuildTimeLine);
        res.RegisterTemplate(ChattingView.TemplatePath, ChattingView.BuildTemplate);
        res.RegisterTemplate(NeedFacebookSignInPopup.TemplatePath, NeedFacebookSignInPopup.BuildTemplate);
        // The same pattern with newStyle: swapping the two flags would still compile but give each
        // path the other's look.
        res.RegisterTemplate(FBFriendItem.TemplatePath, (w, parent) => FBFriendItem.BuildTemplate(w, parent, newStyle: false));
        res.RegisterTemplate(FBFriendItem.NewTemplatePath, (w, parent) => FBFriendItem.BuildTemplate(w, parent, newStyle: true));
        res.RegisterTemplate(FacebookInvitePopup.TemplatePath, FacebookInvitePopup.BuildTemplate);
        res.RegisterTemplate(NewFaceBookInvitePopup.TemplatePath, NewFaceBookInvitePopup.BuildTemplate);
        res.RegisterTemplate(SendMysteriousBoxPopup.TemplatePath, SendMysteriousBoxPopup.BuildTemplate);
        res.RegisterTemplate(FBFriendStatus.TemplatePath, FBFriendStatus.BuildTemplate);
        // The braces make the lambda return nothing, so it fits a registration that expects no
        // result whatever BuildScene returns.
        world.Scenes.Register(FriendsScene.SceneName, w => { FriendsScene.BuildScene(w); });
        world.Scenes.Register(GiftCoinScene.SceneName, w => { GiftCoinScene.BuildScene(w); });
    }
}

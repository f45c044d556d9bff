/*
 * Takes both invitation popups through the whole route: sign in to the sandbox, load the profile,
 * open the popup, invite, and look for the record in the server's store. The popups share the
 * FacebookInviteList base, so one test body serves both, apart from the ticking that the newer one
 * needs.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>Invitations to Facebook friends through the desktop sandbox and the local servers.</summary>
public sealed class FacebookInviteRoadTests
{
    [Theory]
    [InlineData("FaceBookInvitePopup")]
    [InlineData("NewFaceBookInvitePopup")]
    public async Task The_sandbox_offers_friends_to_invite_and_an_invitation_is_recorded_once(string popupName)
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        var sandbox = (DesktopFacebookService)FacebookManager.Service;
        var facebook = FacebookManager.instance;
        sandbox.LogInWithReadPermissions([], _ => { });
        facebook.LoadMyFacebookData(false);
        await k.RunUntil(() => facebook.IsLoadedUserInfo && facebook.myFacebookInfo.invitable_friends.data.Count > 0, "the sandbox's profile");

        var popup = (FacebookInviteList)k.Popups.ShowPopup(popupName)!;
        await k.RunUntil(() => popup.Rows.Count == sandbox.InvitableFriends.Count, "a row for every invitable friend");
        await k.RunLive(0.5);
        if (popup is NewFaceBookInvitePopup fresh)
        {
            // The new popup starts with nobody ticked; the player ticks everyone.
            fresh.selectAllToggle!.SetIsOnWithoutNotify(true);
            // SetIsOnWithoutNotify moves the toggle without raising its event, so the handler has
            // to be called by hand to pass the tick on to the rows.
            fresh.OnSelectAllCheck();
        }
        var invite = popup.GameObject.FindDeep("InviteButton")!;
        k.Click(invite);
        await k.RunUntil(() => k.Store.Gifts.FacebookSends(k.Me, "invite").Count == sandbox.InvitableFriends.Count, "the invitation's record");
        // Pressed again, there is nobody left to invite and nothing more is recorded.
        k.Click(invite);
        await k.RunLive(0.5);
        // Both sides are sorted because the order of recording doesn't matter. Comparing whole
        // sequences also catches a friend recorded twice by the second press.
        Assert.Equal(sandbox.InvitableFriends.Select(f => f.id).Order(), k.Store.Gifts.FacebookSends(k.Me, "invite").Order());
        Assert.Empty(popup.Rows);
        Assert.All(sandbox.InvitableFriends, f => Assert.True(SaveDataManager.Instance.InviteSaveDic.ContainsKey(f.name)));
    }
}

using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>The real friends screen on a test host for the request-routing tests, and what its Facebook tab shows.</summary>
internal static class FriendsScreenSteps
{
    extension(TestHost host)
    {
        /// <summary>
        /// Opens the friends screen as the current scene. The screen's own start-up requests go to a recorder,
        /// so they take none of the stub's queued replies.
        /// </summary>
        public FriendsScene OpenFriendsScreen() => host.Use(() =>
        {
            SocialRequests.Current = new RecordingSocialRequests();
            SceneManager.LoadScene(FriendsScene.SceneName);
            host.Frame(0.02);
            SocialRequests.Reset();
            return (FriendsScene)SceneManager.CurrentScene!;
        });

        /// <summary>Gives the signed-in player a loaded Facebook friend list with these ids.</summary>
        public void KnowFacebookFriends(params string[] ids) => host.Use(() =>
        {
            var facebook = FacebookManager.instance;
            facebook.IsLoadedUserInfo = true;
            facebook.myFacebookInfo.friends.data = ids.Select(id => new FacebookFriendData { id = id, name = id }).ToList();
        });
    }

    /// <summary>The Facebook friend rows marked as already invited, by id.</summary>
    public static List<string> InvitedRows(FriendsScene screen) =>
        screen.friendsWindow.FriendListGrid!.Children.Where(c => !c.IsDestroyed)
            .Select(c => c.GetComponent<FBFriendStatus>())
            .Where(r => r?.data != null && r.InviteImage is { ActiveSelf: true })
            .Select(r => r!.data!.id).ToList();
}

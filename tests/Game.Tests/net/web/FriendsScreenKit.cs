using Vorna.Engine.Objects;
using Vorna.Game.Tests.social;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.net.web;

/// <summary>The real friends screen for the request-routing tests, and what its Facebook tab shows.</summary>
internal static class FriendsScreenKit
{
    /// <summary>
    /// Opens the friends screen as the current scene. The screen's own start-up requests go to a recorder,
    /// so they take none of the stub's queued replies.
    /// </summary>
    public static FriendsScene Open(World world)
    {
        World.Enter(world);
        SocialRequests.Current = new RecordingSocialRequests();
        SocialTemplates.Register(world);
        world.Scenes.Register(FriendsScene.SceneName, w => { FriendsScene.BuildScene(w); });
        SceneManager.LoadScene(FriendsScene.SceneName);
        world.Frame(0.02);
        SocialRequests.Reset();
        return (FriendsScene)SceneManager.CurrentScene!;
    }

    /// <summary>Gives the signed-in player a loaded Facebook friend list with these ids.</summary>
    public static void KnowFacebookFriends(params string[] ids)
    {
        var facebook = FacebookManager.instance;
        facebook.IsLoadedUserInfo = true;
        facebook.myFacebookInfo.friends.data = ids.Select(id => new FacebookFriendData { id = id, name = id }).ToList();
    }

    /// <summary>The Facebook friend rows marked as already invited, by id.</summary>
    public static List<string> InvitedRows(FriendsScene screen) =>
        screen.friendsWindow.FriendListGrid!.Children.Where(c => !c.IsDestroyed)
            .Select(c => c.GetComponent<FBFriendStatus>())
            .Where(r => r?.data != null && r.InviteImage is { ActiveSelf: true })
            .Select(r => r!.data!.id).ToList();
}

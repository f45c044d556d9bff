using Vorna.App.Tests.EndToEnd;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// A bot player's friend request, accepted from its notice as a player accepts it: the server records the two as
/// friends and the friends screen lists the bot, in each language.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class FriendsJourneyTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("ID")]
    [InlineData("CN")]
    public async Task A_bot_players_request_accepted_from_its_notice_makes_them_friends_and_the_list_shows_it(string language)
    {
        // The bots act only when the journey asks them to.
        await using var j = WindowJourney.Start("friends", language, o => o.Game.SocialBots.ActivityInterval = TimeSpan.Zero);
        j.EnterLobby();
        int me = ServerManager.Instance.PlayerID;
        var game = j.Servers.Game!;
        int bot = game.BotPlayerIds[0];
        var nick = j.Servers.Store.Accounts.Find(bot)!.Nickname;
        game.Server.Post(() => game.RequestFriend(null, bot, me));

        j.Until("the request's notice", () => PopupManager.Instance.GetPopup("GetFriendRequestPopup", false) is { IsShow: true });
        j.Frames(30);
        j.Shot("request");
        var notice = PopupManager.Instance.GetPopup("GetFriendRequestPopup", false)!.GameObject;
        j.Click(E2EClient.Descendant(notice, "AcceptButton"));
        j.Expect(j.Within(15, () => j.Servers.Store.Friends.AreFriends(me, bot)), "the server has not recorded the two as friends after Accept");
        j.Frames(30);
        j.Shot("accepted");

        j.Click("MainMenuScene/TopMenu/Buttons/FriendsButton");
        j.Expect(j.Within(20, () => j.World.Roots.Where(r => r.ActiveSelf)
            .SelectMany(r => r.GetComponentsInChildren<Text>()).Any(t => t.Value == nick)), $"the friend list does not show {nick}");
        j.Frames(30);
        j.Shot("friend-list");
        j.AssertClean();
    }
}

/*
 * Checks the sender names in the inbox against real answers from the local servers. Both messages
 * go straight into the server's store, the popup then loads them by itself, and the test polls
 * until they show.
 */
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>The inbox as the local servers fill it.</summary>
public sealed class InboxRoadTests
{
    [Fact]
    public async Task Each_row_names_its_sender_and_a_system_message_names_the_game_team()
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        int friend = k.OtherPlayer("Penpal", friend: true);
        k.Store.Inbox.SendMessage(0, k.Me, "Welcome to the tables");
        k.Store.Inbox.SendMessage(friend, k.Me, "Fancy a game?");
        var inbox = (MessagePopup)k.Popups.ShowPopup("MessagePopup")!;
        await k.RunUntil(() => inbox.m_messageItem.Count == 2 && !inbox.LoadingCircle!.ActiveSelf, "the two messages");
        // Rows are keyed by message text, so the check does not depend on their order; two equal
        // texts would make ToDictionary throw.
        var rows = inbox.m_messageItem.ToDictionary(r => r.Message!.Value, r => r.GMName!);
        Assert.Equal("Penpal", rows["Fancy a game?"].Value);
        Assert.Equal("Game team", rows["Welcome to the tables"].Value);
        Assert.All(rows.Values, name => Assert.True(name.GameObject.ActiveInHierarchy));
    }
}

using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Lobby;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.journeys;

/// <summary>A message from one player to another, each in his own game: the receiver's lobby tells it at once.</summary>
public sealed class InboxJourneyTests
{
    static TopMenuView TopBar(TestHost p) => p.Use(() => p.World.FindFirst<TopMenuView>()!);

    [Fact]
    public async Task A_writes_to_B_and_B_sees_the_inbox_badge_on_the_main_menu_without_leaving_it_and_the_row_names_A()
    {
        await using var k = await TwoPlayers.StartAsync("Alder", "Birch");
        var (a, b) = (k.A, k.B);
        var bar = TopBar(b);
        await k.RunLive(0.3);
        Assert.False(bar.messageCountBG!.ActiveSelf, "B's inbox badge showed before any message");

        // A writes from the inbox on the top bar of his main menu.
        await a.ClickUncovered(TopBar(a).GameObject.FindDeep("MessageButton")!);
        var inbox = (MessagePopup)a.ShowingPopup("MessagePopup")!;
        await a.ClickUncovered(inbox.GameObject.FindDeep("ComposeButton")!);
        var compose = (ComposeMessagePopup)a.ShowingPopup("ComposeMessagePopup")!;
        a.Use(() => { compose.receiver = "Birch"; compose.content = "Table at eight?"; });
        await a.ClickUncovered(compose.GameObject.FindDeep("SendButton")!);
        await k.RunUntil(() => k.Store.Inbox.Messages(b.Id).Any(m => m.SenderId == a.Id), "A's message on the server");

        // B has not left the main menu: the badge appears on its own.
        await k.RunUntil(() => bar.messageCountBG!.ActiveInHierarchy, "B's inbox badge");
        Assert.Equal("1", bar.messageCountText!.Value);
        Assert.Equal("MainMenuScene", b.World.Scenes.ActiveScene);

        await b.ClickUncovered(bar.GameObject.FindDeep("MessageButton")!);
        var binbox = (MessagePopup)b.ShowingPopup("MessagePopup")!;
        await k.RunUntil(() => binbox.m_messageItem.Count == 1 && !binbox.LoadingCircle!.ActiveSelf, "B's inbox");
        var row = binbox.m_messageItem.Single();
        Assert.Equal("Table at eight?", row.Message!.Value);
        Assert.Equal("Alder", row.GMName!.Value);
        Assert.True(row.GMName.GameObject.ActiveInHierarchy);
    }
}

/*
 * Checks the web actions the manager offers directly, as opposed to request objects: which event
 * or callback a success reaches, and what a failure does to the popups besides raising
 * OnServerError. Start collects the reports from that event in a list. The stub's replies are
 * queued in advance and used in order, so a test settles each call before making the next.
 */
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>The manager's own web actions: their success events and what each failure adds to the error event.</summary>
public class ManagerActionTests
{
    static async Task<(TestHost, StubWebServer, List<ErrorReport>)> Start()
    {
        var h = TestHost.Client();
        var stub = h.UseStub();
        var errors = new List<ErrorReport>();
        // The event carries the raw JSON, which is parsed here so that tests can compare the code
        // and messages.
        h.Manager.OnServerError += json => errors.Add(ErrorReport.Read(json)!);
        return (h, stub, errors);
    }

    [Fact]
    public async Task Nickname_and_message_changes_raise_their_events_and_a_failed_change_drops_the_transaction_overlay()
    {
        var (h, stub, errors) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        int nick = 0, message = 0;
        h.Manager.OnProfileNickEdit += _ => nick++;
        h.Manager.OnProfilePerEdit += _ => message++;
        stub.Reply("{}");
        stub.Reply("{}");
        // This third reply goes to the second nickname change, so the counters must both stay at
        // one.
        stub.ReplyRaw(StubWebServer.ErrorBody("E410", "taken"));

        h.Manager.ChangeNickname("Ayu");
        await h.Settle();
        h.Manager.ChangePersonalMessage("hi");
        await h.Settle();
        // The overlay is opened by hand, as a screen would do around a change; its absence at the
        // end shows that the failure closed it.
        h.Popups.ShowPopup("LoadingTransactionPopup");
        h.Manager.ChangeNickname("Ayu");
        await h.Settle();

        Assert.Equal((1, 1), (nick, message));
        Assert.Equal("E410", Assert.Single(errors).ErrorCode);
        Assert.Equal(["taken"], errors[0].ErrorMessage);
        Assert.Empty(h.ShowingPopups());
    }

    [Fact]
    public async Task The_nickname_fee_is_handed_to_the_callback_and_its_error_also_shows_the_store_notice()
    {
        var (h, stub, errors) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        var fees = new List<JsonObject>();
        stub.Reply("{\"fee_type\":\"dia\",\"fee_amount\":\"20\"}");
        stub.ReplyRaw(StubWebServer.ErrorBody("E420", "later"));

        h.Manager.GetAmountFeeForChangeNickname(fees.Add);
        // This is checked before any frame runs, so the call itself must open the overlay. After
        // the error only the store notice may remain.
        Assert.Equal(["LoadingTransactionPopup"], h.ShowingPopups());
        await h.Settle();
        h.Manager.GetAmountFeeForChangeNickname(fees.Add);
        await h.Settle();

        Assert.Equal("dia", (string)Assert.Single(fees)["fee_type"]!);
        Assert.Equal("E420", Assert.Single(errors).ErrorCode);
        Assert.Equal(["NotificationStorePopup"], h.ShowingPopups());
        Assert.Equal("later", h.Popup("NotificationStorePopup").Text);
        // Unlike an ordinary request object, the fee request must leave no entry in the net log.
        Assert.DoesNotContain("GetAmountFeeForChangeNickname", h.Manager.GetNetLog());
    }

    [Fact]
    public async Task The_manager_special_event_fetch_reaches_its_event_only_in_the_main_menu()
    {
        var (h, stub, errors) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        var replies = new List<string>();
        h.Manager.OnGetSpecialEventNumbers += replies.Add;
        stub.Reply("{\"TotalGift\":1}");
        stub.Reply("{\"TotalGift\":2}");

        // No main menu exists yet, so this reply is dropped without raising the event, and the
        // drop does not count as an error.
        h.Manager.RequestSpecialEventNumbers();
        await h.Settle();
        // A bare object with this name and a Scene component is enough for the manager to find the
        // main menu, so only the second reply is passed on.
        var menu = new GameObject("MainMenuScene", h.World, null);
        menu.AddComponent<Scene>();
        h.Manager.RequestSpecialEventNumbers();
        await h.Settle();

        Assert.Equal(["{\"TotalGift\":2}"], replies);
        Assert.Empty(errors);
    }
}

/*
 * Sends small recording requests through the manager to a stub web server and checks which
 * callback runs, which popups open and what is logged. A test queues the stub's replies first,
 * sends a Probe, then advances the host until a callback arrives or the exchange has settled.
 * Where no callback is expected, the evidence is empty recording lists together with the popups
 * and the log. The host's world has to be entered in the test's own flow, which is why the tests
 * that use Start call Enter after awaiting it.
 */
using Vorna.Engine.Objects;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>The gateway's outcome table for request objects: transport failure, error codes with their popups, skipError, unreadable replies, cancelling.</summary>
public class GatewayBranchTests
{
    /// <summary>
    /// Records what the gateway calls back with, so that a test can tell an answer, an error and
    /// silence apart. The token in the body is there for the test that searches the log for
    /// secrets.
    /// </summary>
    sealed class Probe : ProtocolBase
    {
        public readonly List<string> Responses = new();
        public readonly List<string> Errors = new();

        public Probe(string action = "Probe", bool skip = false)
        {
            SendObject = new JsonObject { ["Action"] = action, ["Token"] = "secret-token-123" };
            skipError = skip;
        }

        public override void OnResponse(string json) => Responses.Add(json);
        public override void OnError(string json) => Errors.Add(json);
    }

    /// <summary>
    /// Being async, this method cannot leave a world entered for its caller, since flow-local
    /// changes made here are undone on return. The caller enters it instead.
    /// </summary>
    static async Task<(TestHost, StubWebServer)> Start()
    {
        var h = TestHost.Client();
        var stub = h.UseStub();
        return (h, stub);
    }

    /// <summary>
    /// A null text means the server's message is not shown. An open coupon popup turns the notices
    /// for E901 and E777 into a FadeMessagePopup, while E502 opens the same dialog either way.
    /// </summary>
    [Theory]
    [InlineData("E210", false, "NeedDiamondPopup", null)]
    [InlineData("E321", false, "NeedSignInPanel", null)]
    [InlineData("E502", false, "NeedDiamondPopup", "msg-en")]
    [InlineData("E502", true, "NeedDiamondPopup", "msg-en")]
    [InlineData("E901", false, "NotificationPopup", "msg-en")]
    [InlineData("E901", true, "FadeMessagePopup", "msg-en")]
    [InlineData("E777", false, "NotificationStorePopup", "msg-en")]
    [InlineData("E777", true, "FadeMessagePopup", "msg-en")]
    public async Task An_error_reply_opens_the_popup_of_its_code_then_calls_OnError(string code, bool couponOpen, string popup, string? shownText)
    {
        var (h, stub) = await Start();
        // Disposal runs in reverse order of these declarations: the stub goes first, then the
        // host, and the world is left last.
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        if (couponOpen) h.Popups.ShowPopup("CouponPopup");
        stub.ReplyRaw(StubWebServer.ErrorBody(code, "msg-en", "msg-id", "msg-cn"));
        var probe = new Probe();

        h.Manager.SendProtocol(probe);
        await h.RunUntil(() => probe.Errors.Count > 0, "OnError");

        Assert.Equal(["msg-en"], probe.Errors);
        Assert.Empty(probe.Responses);
        // The coupon popup must stay open beside the new one. Both lists are sorted before
        // comparing, so the order of opening does not matter.
        var expected = couponOpen ? new[] { "CouponPopup", popup } : [popup];
        Assert.Equal(expected.Order(), h.ShowingPopups().Order());
        // The need-diamond dialog is read through its own text field, where the template text
        // counts as no server message.
        var text = popup == "NeedDiamondPopup"
            ? ServerMessageOf(h.Popups.GetPopup<NeedDiamondPopup>(popup)!)
            : h.Popup(popup).Text;
        Assert.Equal(shownText, text);
        Assert.Contains(h.LogLines, l => l.Contains("Error " + code + " msg-en"));
    }

    /// <summary>The server's message on the need-diamond dialog, or null while it shows its own template text.</summary>
    static string? ServerMessageOf(NeedDiamondPopup p) =>
        p.notificationText.Value == StringDataManager.GetString("POPUPS", "NEED_DIAMOND_DESC") ? null : p.notificationText.Value;

    [Fact]
    public async Task The_error_text_follows_the_active_language()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        // The language is set before sending, because the reply's text is chosen from its three
        // translations when the error is handled. The callback and the popup must agree on the
        // choice.
        StringDataManager.ActiveLanguages = Languages.ID;
        stub.ReplyRaw(StubWebServer.ErrorBody("E777", "msg-en", "msg-id", "msg-cn"));
        var probe = new Probe();

        h.Manager.SendProtocol(probe);
        await h.RunUntil(() => probe.Errors.Count > 0, "OnError");

        Assert.Equal(["msg-id"], probe.Errors);
        Assert.Equal("msg-id", h.Popup("NotificationStorePopup").Text);
    }

    [Fact]
    public async Task With_skipError_an_error_reply_shows_nothing_and_calls_nothing()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        stub.ReplyRaw(StubWebServer.ErrorBody("E777", "msg-en"));
        var probe = new Probe(skip: true);

        h.Manager.SendProtocol(probe);
        // No callback will come to wait for, so the host is run until the exchange is over;
        // checking earlier would pass without proving anything.
        await h.Settle();

        Assert.Empty(probe.Errors);
        Assert.Empty(probe.Responses);
        Assert.Empty(h.ShowingPopups());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_transport_failure_shows_the_no_connection_notice_unless_skipped_and_calls_nothing(bool skip)
    {
        await using var h = TestHost.Client();
        // Nothing listens at this address, so the request fails before any reply exists. That is
        // why even OnError stays silent: it is for errors the server reports.
        h.Manager.gameDataServerUrl = StubWebServer.ClosedAddress("/GameData.php");
        var probe = new Probe(skip: skip);

        h.Manager.SendProtocol(probe);
        await h.Settle();

        Assert.Empty(probe.Errors);
        Assert.Empty(probe.Responses);
        if (skip) Assert.Empty(h.ShowingPopups());
        else
        {
            Assert.Equal(["NotificationStorePopup"], h.ShowingPopups());
            Assert.Equal(StringDataManager.GetString("NOTIFICATION", "NOT_CONNECTED_INTERNET"), h.Popup("NotificationStorePopup").Text);
        }
    }

    /// <summary>
    /// The bodies fail at different steps. The last two contain the word ErrorCode but give no
    /// usable report: one is not JSON, and the other has a number as its code and a bare string as
    /// its message.
    /// </summary>
    [Theory]
    [InlineData("bm90IGEgY2lwaGVyIHRleHQ=")]
    [InlineData("this is not base64 at all")]
    [InlineData("xxErrorCodexx")]
    [InlineData("{\"ErrorCode\": 5, \"ErrorMessage\": \"x\"}")]
    public async Task A_reply_that_cannot_be_read_ends_the_request_with_a_log_line_and_no_callback(string body)
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        stub.ReplyRaw(body);
        var probe = new Probe();
        // Start-up has already written log lines, so only those added after this count are
        // searched.
        int before = h.LogLines.Count;

        h.Manager.SendProtocol(probe);
        await h.Settle();

        Assert.Empty(probe.Errors);
        Assert.Empty(probe.Responses);
        Assert.Empty(h.ShowingPopups());
        // Any one of the three words will do, since the wording depends on the step at which the
        // body failed.
        Assert.Contains(h.LogLines.Skip(before), l => l.Contains("decrypt") || l.Contains("could not be read") || l.Contains("ErrorReport"));
    }

    [Fact]
    public async Task A_good_reply_is_decrypted_for_OnResponse_and_the_address_defaults_to_game_data()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        stub.Reply("{\"ok\":1}");
        var probe = new Probe();

        h.Manager.SendProtocol(probe);
        await h.RunUntil(() => probe.Responses.Count > 0, "OnResponse");

        Assert.Equal(["{\"ok\":1}"], probe.Responses);
        // The probe never sets its url; the gateway fills in the game data address when it sends.
        Assert.Equal(stub.BaseUrl + "/GameData.php", probe.url);
        Assert.True(stub.Requests.TryDequeue(out var sent));
        // Action has to stay the first key of the body the server receives.
        Assert.Equal("Action", sent!.First().Key);
        Assert.StartsWith("Probe(", h.Manager.GetNetLog());
    }

    [Fact]
    public async Task Stopped_and_discarded_requests_get_no_callback()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        stub.Reply("{}");
        // One reply is queued for each of the two cancelled requests, so their silence cannot come
        // from a lack of answers.
        stub.Reply("{}");
        var stopped = new Probe();
        var discarded = new Probe();

        h.Manager.SendProtocol(stopped);
        h.Manager.StopSendProtocol();
        h.Manager.SendProtocol(discarded);
        ServerManager.RemoveInstance();
        // A sentinel sent after both is answered; by then the two had their chance to be answered too.
        stub.ReplyTo("Sentinel", "{\"sentinel\":1}");
        var sentinel = new Probe("Sentinel");
        // The manager is fetched again after RemoveInstance, and its address has to be set again
        // before the sentinel can reach the stub.
        h.Manager.gameDataServerUrl = stub.BaseUrl + "/GameData.php";
        h.Manager.SendProtocol(sentinel);
        await h.RunUntil(() => sentinel.Responses.Count > 0, "the sentinel's reply");

        Assert.Equal(["{\"sentinel\":1}"], sentinel.Responses);
        Assert.Empty(stopped.Responses);
        Assert.Empty(discarded.Responses);
        Assert.True(ServerManager.nowLauncher);
    }

    [Fact]
    public async Task No_log_line_holds_the_token_or_the_key()
    {
        var (h, stub) = await Start();
        using var inWorld = h.Enter();
        await using var _ = h;
        using var __ = stub;
        // The token travels in the request and comes back in the reply, and the second exchange
        // ends in an error, so both the success and the error path write their log lines before
        // the search.
        stub.Reply("{\"Token\":\"secret-token-123\"}");
        stub.ReplyRaw(StubWebServer.ErrorBody("E777", "m"));
        var a = new Probe();
        var b = new Probe();
        h.Manager.SendProtocol(a);
        await h.RunUntil(() => a.Responses.Count > 0, "reply");
        h.Manager.SendProtocol(b);
        await h.RunUntil(() => b.Errors.Count > 0, "error");

        LogAssert.NoSecrets(h, "secret-token-123");
    }
}

/*
 * Exercises the diamond label on its own, without a popup around it: Label builds it under the
 * host's world, and the tests compare its text with the numbers it passes to its callback. The two
 * can differ, since the text may fall back to zero while no balance has been reported. Replies,
 * errors and holds are set on the stub before the label sends its request, and holding a reply
 * lets a test control time and overlap.
 */
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Store;

namespace Vorna.Game.Tests.store;

/// <summary>The diamond label's own balance request: formatting, errors, the 5 s fallback and one request at a time.</summary>
public class DiamondDisplayTests
{
    /// <summary>
    /// Counts collects each number the label hands to getDiaCount, so a test can see both the
    /// values and how often it was called.
    /// </summary>
    static (DiamondDisplay Label, Text Text, GameObject Button, List<long> Counts) Label(TestHost kit)
    {
        var o = UiBuilder.Create(kit.World, null, "Diamonds").Label("").Object;
        var button = new GameObject("BuyDiamond", kit.World, o);
        var label = o.AddComponent<DiamondDisplay>();
        label.buyDiamondButton = button;
        // Starts the button hidden, so finding it active later proves that the label switched it
        // on.
        button.SetActive(false);
        var counts = new List<long>();
        label.getDiaCount = counts.Add;
        return (label, o.GetComponent<Text>()!, button, counts);
    }

    static string Balance(long n) => new JsonObject { ["totDia"] = n, ["InHandMoney"] = 0 }.ToJsonString();

    [Theory]
    [InlineData(12345L, "12,345")]
    [InlineData(0L, "0")]
    [InlineData(2_147_483_648L, "2,147,483,648")] // past 32 bits
    [InlineData(9_000_000_000_000L, "9,000,000,000,000")]
    public async Task A_balance_is_shown_with_separators_and_passed_on(long balance, string shown)
    {
        await using var kit = await TestHost.ForStore();
        var (label, text, button, counts) = Label(kit);
        kit.Stub.ReplyTo("getDiaAmount", Balance(balance));

        label.UpdateValue();
        await kit.Answered("getDiaAmount");

        Assert.Equal(shown, text.Value);
        // Exactly one report is expected, with the raw number and not the formatted text.
        Assert.Equal([balance], counts);
        Assert.True(button.ActiveSelf);
        // Fixes the fields of the request and their order; an extra field would fail here.
        Assert.Equal(["Action", "Token"], kit.Stub.Sent("getDiaAmount").Single().Select(p => p.Key));
    }

    [Fact]
    public async Task An_error_reply_shows_zero_and_reports_zero()
    {
        await using var kit = await TestHost.ForStore();
        var (label, text, _, counts) = Label(kit);
        kit.Stub.ErrorOnce("getDiaAmount", "E777");
        label.UpdateValue();
        await kit.Answered("getDiaAmount");
        Assert.Equal("0", text.Value);
        // An error counts as an answer, so zero goes to the callback too, unlike the timeout,
        // which changes only the text.
        Assert.Equal([0L], counts);
    }

    [Fact]
    public async Task A_slow_reply_shows_zero_after_five_seconds_then_the_number()
    {
        await using var kit = await TestHost.ForStore();
        var (label, text, _, counts) = Label(kit);
        kit.Stub.Hold("getDiaAmount");
        kit.Stub.ReplyTo("getDiaAmount", Balance(77));
        label.diamondValue = "Loading";

        label.OnRequestDiamonds();
        // 4.9 seconds stays just under the 5-second limit, and the further 0.2 brings the total to
        // 5.1, just past it.
        kit.Run(4.9);
        Assert.Equal("Loading", text.Value);
        kit.Run(0.2);
        Assert.Equal("0", text.Value);
        Assert.Empty(counts);

        // The request is still alive after the fallback, so a late reply replaces the zero and is
        // reported once.
        kit.Stub.Release("getDiaAmount");
        await kit.Answered("getDiaAmount");
        Assert.Equal("77", text.Value);
        Assert.Equal([77L], counts);
    }

    [Fact]
    public async Task A_second_request_drops_the_first_one_s_reply()
    {
        await using var kit = await TestHost.ForStore();
        var (label, text, _, counts) = Label(kit);
        kit.Stub.Hold("getDiaAmount");
        kit.Stub.Always("getDiaAmount", Balance(5));

        label.UpdateValue();
        // The stub records a request before it holds it, so the count rises although no answer has
        // gone out. Both requests are then waiting on the same hold.
        await kit.RunUntil(() => kit.Stub.Sent("getDiaAmount").Length == 1, "first request");
        kit.Stub.ReplyTo("getDiaAmount", Balance(1));
        label.UpdateValue();
        await kit.RunUntil(() => kit.Stub.Sent("getDiaAmount").Length == 2, "second request");
        kit.Stub.Release("getDiaAmount");
        await kit.Settle();

        Assert.Single(counts);
        // The stub picks a body only after the hold ends, so either number may arrive; what
        // matters is that text and callback agree on a single one.
        Assert.Equal(text.Value, counts[0].ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

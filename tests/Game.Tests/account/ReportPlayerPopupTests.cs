/*
 * Drives the report popup against a stub server: the reasons arrive as a list, each becomes a
 * button, and a press sends the report. The press closes the popups and starts the cooldown before
 * the server has answered; the reply then either confirms the report or undoes the cooldown.
 * GlobalVariables.reportedPlayer keeps the reported player IDs under each reason, and the next
 * opening reads it to dim reasons already used. Open queues the replies, shows the popup for
 * player 55 and empties the request log, so the tests see only their own reports.
 */
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Tests.net;
namespace Vorna.Game.Tests.account;

/// <summary>The report popup: reasons from the server, the report itself, the cooldown and the run-long memory.</summary>
public class ReportPlayerPopupTests
{
    const string Types = "{\"R1\":\"Bad photo\",\"R2\":\"Rude intro\",\"R3\":\"Cheating\"}";

    static async Task<ReportPlayerPopup> Open(TestHost k, string types = Types)
    {
        // The show-by-name step and the opener each ask for the list.
        k.Stub.Reply(types);
        // One queued reply too few would leave the second request without its list.
        k.Stub.Reply(types);
        var p = (ReportPlayerPopup)k.Popups.ShowReportPlayerPopup(55, "Budi")!;
        await k.SettleChains();
        k.Sent();
        return p;
    }

    /// <summary>
    /// The labels come in child order, which follows the order of the reasons in the reply, so a
    /// position also picks a reason: child 2 is R3.
    /// </summary>
    static string[] Labels(ReportPlayerPopup p) =>
        p.reportButtonPanel.Children.Select(c => c.GetComponent<ReportPlayer>()!.buttonText.Value).ToArray();

    [Fact]
    public async Task A_reason_sends_the_report_closes_every_popup_thanks_and_starts_the_cooldown()
    {
        await using var k = await TestHost.ForAccount();
        // A second popup is open beforehand so that the check for no showing popups covers more
        // than the report popup itself.
        k.Popups.ShowPopup("SignOutPopup");
        var p = await Open(k);
        Assert.Equal(["Bad photo", "Rude intro", "Cheating"], Labels(p));
        Assert.Contains("Budi", p.DescriptionText.Value);
        Assert.Equal(["R1", "R2", "R3"], GlobalVariables.reportedPlayer.Select(r => r.reportType));

        k.Stub.Reply("{}");
        // The clock is read before and after the press because the exact moment of the press is
        // unknown. A tick is 100 nanoseconds, so 600,000,000 ticks put the end of the cooldown 60
        // seconds ahead.
        long before = k.World.Clock.UtcNow.Ticks;
        k.Click(p.reportButtonPanel.Children[2], "");
        long after = k.World.Clock.UtcNow.Ticks;
        // Nothing has been awaited since the press, so the closing and the timer do not depend on
        // the reply. Only the thanks message and the remembered ID wait for it.
        Assert.Empty(k.ShowingPopups());
        long timer = long.Parse(PlayerPrefs.GetString(PreferenceKeys.ReportTimer, "0"));
        Assert.InRange(timer, before + 600_000_000, after + 600_000_000);
        await k.SettleChains();
        Assert.Equal(["FadeMessagePopup"], k.ShowingPopups());
        Assert.False(k.Popups.IsShowPopups("SignOutPopup"));
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "REPORT_THANKS"), k.Popup("FadeMessagePopup").Text);
        var sent = k.Sent().Single();
        Assert.Equal(("ReportUser", 55, "R3"), ((string)sent["Action"]!, (int)sent["TargetID"]!, (string)sent["ReportType"]!));
        Assert.Equal([55], GlobalVariables.reportedPlayer.Single(r => r.reportType == "R3").playerIDs);
    }

    [Fact]
    public async Task A_confirmed_reason_is_dimmed_at_the_next_opening_and_cannot_be_sent_again()
    {
        await using var k = await TestHost.ForAccount();
        var p = await Open(k);
        k.Stub.Reply("{}");
        k.Click(p.reportButtonPanel.Children[0], "");
        await k.SettleChains();
        k.Sent();

        Assert.Equal([55], GlobalVariables.reportedPlayer.Single(r => r.reportType == "R1").playerIDs);
        p = await Open(k);
        var first = p.reportButtonPanel.Children[0].GetComponent<ReportPlayer>()!;
        var second = p.reportButtonPanel.Children[1].GetComponent<ReportPlayer>()!;
        // Only the reason already sent for player 55 is dimmed. Pressing it sends nothing and
        // leaves the popup open, while R2 keeps its full colour and can still be sent.
        Assert.Equal(GameTheme.Disabled.R, first.buttonBg.Color.R);
        Assert.Equal(1f, second.buttonBg.Color.R);
        k.Click(first.GameObject, "");
        await k.SettleChains();
        Assert.Empty(k.Sent());
        Assert.True(p.IsShow);

        k.Stub.Reply("{}");
        k.Click(second.GameObject, "");
        await k.SettleChains();
        Assert.Equal("R2", (string)k.Sent().Single()["ReportType"]!);
    }

    /// <summary>
    /// The second reply lists R2 alone. Buttons left over from the first opening would show up as
    /// extra labels.
    /// </summary>
    [Fact]
    public async Task The_buttons_follow_each_reply_so_a_type_no_longer_listed_disappears()
    {
        await using var k = await TestHost.ForAccount();
        await Open(k);
        var p = await Open(k, "{\"R2\":\"Rude intro\"}");
        Assert.Equal(["Rude intro"], Labels(p));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("unreachable")]
    public async Task A_report_the_server_did_not_take_says_so_and_leaves_no_cooldown(string road)
    {
        await using var k = await TestHost.ForAccount();
        var p = await Open(k);
        if (road == "refused") k.Stub.ReplyRaw(StubWebServer.ErrorBody("E210", "no", "no", "no"));
        else k.Manager.gameDataServerUrl = StubWebServer.ClosedAddress("/GameData.php");
        k.Click(p.reportButtonPanel.Children[1], "");
        await k.SettleChains();

        Assert.Equal(["FadeMessagePopup"], k.ShowingPopups());
        Assert.Equal("The report could not be sent. Please try again.", k.Popup("FadeMessagePopup").Text);
        // The press had already set the timer, so a failure has to remove it again. The player ID
        // is not remembered either, which leaves the reason free for another try.
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.ReportTimer));
        Assert.Empty(GlobalVariables.reportedPlayer.Single(r => r.reportType == "R2").playerIDs);
    }
}

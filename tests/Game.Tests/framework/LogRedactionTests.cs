/*
 * Checks that LogRedaction hides passwords, tokens, receipts and signatures in log lines while
 * leaving ordinary lines alone. Most tests hand a line straight to Redact and inspect the string
 * it returns. The last one installs the filter into the shared Log and reads what a sink receives,
 * so it has to put the previous filter back.
 */
using Vorna.Engine.Logging;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public class LogRedactionTests
{
    /// <summary>
    /// The rows vary the quoting as well as the key: plain JSON, JSON escaped inside a JSON string,
    /// and key=value or key: value text. The mask must be present too, so a line that merely lost
    /// its value would not pass.
    /// </summary>
    [Theory]
    [InlineData("Send {\"Action\":\"GetUserData\",\"Token\":\"a1b2c3d4e5\",\"UserID\":77}", "a1b2c3d4e5")]
    [InlineData("Login {\"Action\":\"Login\",\"LoginID\":\"me@x.org\",\"LoginPassword\":\"hunter2!\"}", "hunter2!")]
    [InlineData("{\"Password\": \"p@ss word\"}", "p@ss word")]
    [InlineData("{\"Receipt\":\"MIIT8wYJKoZIhvcNAQcCoIIT5DCCE+ACAQExCzAJ\",\"Price\":0.99}", "MIIT8wYJKoZIhvcNAQcCoIIT5DCCE+ACAQExCzAJ")]
    [InlineData("{\"PurchaseToken\":\"opaque-token.AO-J1Oz\",\"orderId\":\"GPA.1\"}", "opaque-token.AO-J1Oz")]
    [InlineData("{\"purchaseToken\":\"lower.case.token\"}", "lower.case.token")]
    [InlineData("{\"GuestToken\":\"g-123\",\"FacebookClientToken\":\"EAAB999\"}", "EAAB999")]
    [InlineData("{\"Data\":{\"originalJson\":\"{\\\"orderId\\\":\\\"GPA.9\\\",\\\"purchaseToken\\\":\\\"xyz\\\"}\",\"signature\":\"c2lnbmVk\"}}", "xyz")]
    [InlineData("{\"Data\":{\"originalJson\":\"{}\",\"signature\":\"c2lnbmVk\"}}", "c2lnbmVk")]
    [InlineData("login user=77 password=s3cret&zone=ZuvanMasterExtension", "s3cret")]
    [InlineData("Token=abc.def.ghi; retry", "abc.def.ghi")]
    [InlineData("master login: token: 9f8e7d", "9f8e7d")]
    [InlineData("Receipt = \"base64 data==\" stored", "base64 data==")]
    [InlineData("prefs VornaSaveData=tok-555", "tok-555")]
    [InlineData("escaped {\\\"Token\\\":\\\"inner-secret\\\"}", "inner-secret")]
    public void SecretsAreMasked(string line, string secret)
    {
        var redacted = LogRedaction.Redact(line);
        Assert.DoesNotContain(secret, redacted);
        Assert.Contains(LogRedaction.Mask, redacted);
    }

    /// <summary>
    /// Guards against masking too much: user IDs, coin counts, resource paths and extension names
    /// must come through character for character.
    /// </summary>
    [Theory]
    [InlineData("{\"Action\":\"GetUserData\",\"UserID\":77,\"Coins\":5000}")]
    [InlineData("Resource not found: text 'JSON Data/PreData/DecorationData'")]
    [InlineData("KeepAlive sent to ZuvanMasterExtension")]
    public void OrdinaryLinesAreUnchanged(string line) => Assert.Equal(line, LogRedaction.Redact(line));

    [Fact]
    public void RedactionKeepsTheShapeOfJson()
    {
        var redacted = LogRedaction.Redact("{\"Token\":\"abc\",\"UserID\":7,\"Password\":12345}");
        // A masked number becomes a quoted string, so the line is still valid JSON, and the
        // unmasked UserID keeps its number form.
        Assert.Equal("{\"Token\":\"***\",\"UserID\":7,\"Password\":\"***\"}", redacted);
    }

    [Fact]
    public void InstalledFilterCleansEveryLogLine()
    {
        // Log.Filter is static, so a filter left installed would change the log lines of later
        // tests.
        var previous = Log.Filter;
        var lines = new List<string>();
        try
        {
            LogRedaction.Install();
            using var sink = Log.AddSink((_, line) => lines.Add(line));
            Log.Info("reply {\"Token\":\"zzz-top\"}");
            Log.Error("purchase failed purchaseToken=ptok-1");
        }
        finally { Log.Filter = previous; }
        // One line is logged as Info and one as Error, so a count of two shows that both levels
        // pass through the filter before reaching the sink.
        Assert.Equal(2, lines.Count(l => l.Contains(LogRedaction.Mask)));
        Assert.DoesNotContain(lines, l => l.Contains("zzz-top") || l.Contains("ptok-1"));
    }
}

/*
 * Reads the client's captured log to see what a server reply leaves there with VerboseLog off and
 * on, using a registered guest and a local server. A second theory loads a temporary settings file
 * to see where that flag comes from.
 */
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.net;

/// <summary>What the client's log keeps of the servers' replies: the action and its outcome, the body only when asked for.</summary>
public class NetLogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_reply_body_is_logged_only_with_the_verbose_setting_and_its_secrets_masked(bool verbose)
    {
        await using var h = await TestHost.ClientWithServer();
        await h.RegisterGuest();
        // The settings object is replaced whole, so the key shared with the server and the
        // addresses must be carried over.
        ClientSettings.Current = new ClientSettings { PayloadKey = ClientSettings.Current.PayloadKey, VersionCheckUrls = ClientSettings.Current.VersionCheckUrls, VerboseLog = verbose };
        // Lines logged during registration are skipped from here on.
        var before = h.LogLines.Count;
        h.Manager.SendProtocol(new GetJackpotInfo());
        // Accepts either form of the line, so a wrong form fails in the assertions below instead
        // of timing out.
        await h.RunUntil(() => h.LogLines.Skip(before).Any(l => l.Contains("getJackpotInfo answered") || l.Contains("getJackpotInfo reply:")), "the jackpot reply");
        var lines = h.LogLines.Skip(before).ToList();
        Assert.Equal(verbose, lines.Any(l => l.Contains("getJackpotInfo reply: {")));
        Assert.Equal(!verbose, lines.Any(l => System.Text.RegularExpressions.Regex.IsMatch(l, @"getJackpotInfo answered \(\d+ characters\)")));
        // The token must be hidden in both modes, while the nick appears only in verbose mode.
        NetLog.Reply("test", "{\"Token\":\"abc-secret\",\"nick\":\"Ann\"}");
        Assert.DoesNotContain(h.LogLines, l => l.Contains("abc-secret"));
        Assert.Equal(verbose, h.LogLines.Any(l => l.Contains("\"nick\":\"Ann\"")));
    }

    [Theory]
    [InlineData("{\"VerboseLog\":true}", null, true)]
    [InlineData("{}", "1", true)]
    [InlineData("{}", null, false)]
    [InlineData("{\"VerboseLog\":false}", null, false)]
    public void The_verbose_setting_comes_from_the_settings_file_or_the_environment(string file, string? env, bool verbose)
    {
        var path = Path.Combine(Path.GetTempPath(), "vorna-settings-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, file);
        try
        {
            // The environment is passed in as a lookup function, so the process's own variables
            // are left alone.
            var settings = ClientSettings.Load(path, name => name == "VORNA_VERBOSE_LOG" ? env : null);
            Assert.Equal(verbose, settings.VerboseLog);
            // Switching to a local server must keep the flag.
            Assert.Equal(verbose, settings.WithLocalServer("http://127.0.0.1:5/auth.php", "").VerboseLog);
        }
        finally { File.Delete(path); }
    }
}

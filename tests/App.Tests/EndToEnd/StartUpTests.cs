/*
 * Checks that the guest login survives a restart, by launching the client twice in sequence on one
 * data directory and comparing the player ids.
 */
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.App.Tests.EndToEnd;

public class StartUpTests
{
    [Fact]
    public async Task A_first_start_registers_a_guest_and_a_second_start_logs_in_with_the_stored_token()
    {
        // Shared by both launches, since the stored token and language have to be found again by
        // the second.
        var data = Directory.CreateTempSubdirectory("vorna-e2e").FullName;
        int playerId;
        string token;
        // The block disposes the first client before the second starts, as both use the same
        // process-wide managers.
        await using (var first = E2EClient.Launch(data))
        {
            first.WaitFor("the language choice", () => first.Has("LanguageScene/OkButton"));
            first.Click("LanguageScene/List/EN");
            first.Click("LanguageScene/OkButton");
            first.WaitFor("the web login and the master login", () => ServerManager.Instance.PlayerID > 0 && ServerManager.Instance.IsMasterConnected);
            playerId = ServerManager.Instance.PlayerID;
            token = PlayerPrefs.GetString(PreferenceKeys.VornaSaveData);
            Assert.False(string.IsNullOrEmpty(token));
            Assert.Equal(999, PlayerPrefs.GetInt(PreferenceKeys.LanguageSelect));
        }
        await using (var second = E2EClient.Launch(data))
        {
            second.WaitFor("the master login with the stored token", () => ServerManager.Instance.PlayerID > 0 && ServerManager.Instance.IsMasterConnected);
            Assert.Equal(playerId, ServerManager.Instance.PlayerID);
            // The saved language choice spares the second start the language screen.
            Assert.False(second.Has("LanguageScene"));
        }
    }
}

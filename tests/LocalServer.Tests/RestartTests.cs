/*
 * Checks what survives when a server stops: the records in a data folder, and a store that the
 * caller opened and passed in.
 */
namespace Vorna.LocalServer.Tests;

public class RestartTests
{
    [Fact]
    public async Task A_restarted_server_on_the_same_data_folder_keeps_accounts_and_coins()
    {
        var folder = Directory.CreateTempSubdirectory("vorna-server-").FullName;
        try
        {
            int id;
            string token;
            // The block disposes the first server before the second opens the same folder, so what
            // the second reads has outlived its writer.
            await using (var first = await TestServer.StartAsync(TestServer.Options(folder)))
            {
                (id, token) = await first.RegisterGuestAsync();
                (await first.PostAsync("/auth.php", Requests.RegisterEmail("restart1", "secret1"))).Ok();
                // The coins are changed straight in the store, so the later profile must show
                // 100,000 - 2,500 = 97,500.
                first.Store.Coins.ChangeCoins(id, -2500);
            }
            await using var second = await TestServer.StartAsync(TestServer.Options(folder));
            var login = (await second.PostAsync("/auth.php", Requests.LoginToken(token))).Ok();
            Assert.Equal(id, (int)login["PlayerID"]!);
            var profile = (await second.PostAsync("/GameData.php", Requests.WithToken("GetUserData", token))).Ok();
            Assert.Equal(97_500L, (long)profile["InHandMoney"]!);
            (await second.PostAsync("/auth.php", Requests.LoginEmail("restart1", "secret1"))).Ok();
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public async Task A_store_passed_in_is_shared_and_outlives_the_server()
    {
        // The test owns this store and disposes it. Stopping the host must leave it open, which
        // registering a guest after the stop proves.
        using var store = PlayerStore.OpenInMemory();
        var host = new LocalServerHost();
        await host.StartAsync(TestServer.Options(), store);
        Assert.Same(store, host.Store);
        await host.StopAsync();
        Assert.False(host.IsRunning);
        Assert.NotNull(store.Accounts.RegisterGuest(0, 1));   // still open
        await host.StopAsync();                      // a second stop does nothing
    }
}

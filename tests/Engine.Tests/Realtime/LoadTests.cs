/*
 * Drives one live server with 200 clients at once and checks that no request or answer is lost,
 * reordered or delivered to the wrong client. The test moves all clients in step through
 * connecting, logging in and sending, and pumps them together until each phase is complete. The
 * answers are then compared client by client.
 */
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

public class LoadTests
{
    [Fact]
    public void Two_hundred_clients_with_a_hundred_requests_each_lose_nothing()
    {
        const int clients = 200, requests = 100;
        using var server = new TestServer();
        var probes = Enumerable.Range(0, clients).Select(_ => new ClientProbe()).ToArray();
        try
        {
            foreach (var p in probes) p.Client.Connect("127.0.0.1", server.Port, "Z");
            var all = probes.Select(p => p.Client).ToArray();
            Wait.Pumping(() => probes.All(p => p.Client.IsConnected), "every connection", all);
            for (int i = 0; i < clients; i++) probes[i].Client.Login("user" + i, TestServer.Password);
            Wait.Pumping(() => probes.All(p => p.Client.IsLoggedIn), "every login", all);

            // The rounds interleave the clients: each sends its request n before any sends n + 1,
            // so 20,000 requests are sent without waiting for an answer.
            for (int n = 0; n < requests; n++)
                foreach (var p in probes)
                    p.Client.SendZoneRequest("Echo", new DataObject().PutInt("n", n).PutLong("id", p.Client.UserId));
            Wait.Pumping(() => probes.All(p => p.Responses.Count >= requests), "every answer", all);

            foreach (var p in probes)
            {
                // Comparing the whole sequence 0 to 99 catches a lost, repeated or reordered
                // answer; the id check below catches one meant for another client.
                Assert.Equal(Enumerable.Range(0, requests), p.Responses.Select(r => r.GetInt("n")));
                Assert.All(p.Responses, r => Assert.Equal(p.Client.UserId, r.GetLong("id")));
                Assert.DoesNotContain(p.Events, e => e.StartsWith("lost:", StringComparison.Ordinal));
            }
        }
        finally
        {
            foreach (var p in probes) p.Dispose();
        }
        Wait.Until(() => server.Disconnects.Count == clients, "every disconnect to be reported");
    }
}

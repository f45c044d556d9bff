/*
 * Drives sign-up and sign-in over HTTP against a running test server and checks both the replies
 * and what the account store then holds. The tests start a server of their own, post request
 * bodies built by Requests, and open a reply with Ok() where success is expected or read its
 * ErrorCode where a refusal is. Registration comes first wherever a valid token is needed, because
 * the token in the /auth.php reply is what later requests carry to /GameData.php. The last test
 * listens to the log instead, to see that credentials stay out of it.
 */
using System.Text.Json.Nodes;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer.Tests;

public class AuthTests
{
    [Fact]
    public async Task A_guest_registers_and_then_logs_in_with_its_token()
    {
        await using var server = await TestServer.StartAsync();

        var registered = (await server.PostAsync("/auth.php", Requests.RegisterGuest())).Ok();
        var id = (int)registered["PlayerID"]!;
        var token = (string)registered["Token"]!;
        // A lower bound only: a longer token passes, a shorter one fails.
        Assert.True(token.Length >= 32);
        Assert.Equal(0, (int)registered["Gender"]!);
        Assert.Equal("", (string)registered["countryCode"]!);

        // Signing in with a token hands the same token back, unlike the e-mail sign-in below,
        // which issues a new one.
        var login = (await server.PostAsync("/auth.php", Requests.LoginToken(token))).Ok();
        Assert.Equal(id, (int)login["PlayerID"]!);
        Assert.Equal(token, (string)login["Token"]!);

        var profile = (await server.PostAsync("/GameData.php", Requests.WithToken("GetUserData", token))).Ok();
        Assert.Equal(id, (int)profile["PlayerID"]!);
        Assert.Equal("Guest", (string)profile["LoginType"]!);
        // The nickname is derived from the id, so player 7 would be called "Guest7".
        Assert.Equal("Guest" + id, (string)profile["Nickname"]!);
        Assert.Equal(100_000L, (long)profile["InHandMoney"]!);
    }

    [Fact]
    public async Task Two_guests_get_different_ids_and_tokens()
    {
        await using var server = await TestServer.StartAsync();
        var a = await server.RegisterGuestAsync();
        var b = await server.RegisterGuestAsync();
        Assert.NotEqual(a.PlayerId, b.PlayerId);
        Assert.NotEqual(a.Token, b.Token);
        // Both tokens are genuine, so the refusal of b's token under a's id shows that a token
        // counts only together with its own player.
        Assert.True(server.Store.Accounts.CheckToken(a.PlayerId, a.Token));
        Assert.False(server.Store.Accounts.CheckToken(a.PlayerId, b.Token));
    }

    [Fact]
    public async Task An_email_account_registers_logs_in_and_refuses_a_wrong_password()
    {
        await using var server = await TestServer.StartAsync();

        var registered = (await server.PostAsync("/auth.php", Requests.RegisterEmail("dewi2025", "secret1"))).Ok();
        var id = (int)registered["PlayerID"]!;
        Assert.Equal(1, (int)registered["Gender"]!);

        // Registered in lower case and signed in with capitals: reaching the same player id shows
        // that the login id is matched without regard to case.
        var login = (await server.PostAsync("/auth.php", Requests.LoginEmail("DEWI2025", "secret1"))).Ok();
        Assert.Equal(id, (int)login["PlayerID"]!);
        Assert.NotEqual((string)registered["Token"]!, (string)login["Token"]!);   // each sign-in gets a token of its own
        Assert.True(server.Store.Accounts.CheckToken(id, (string)login["Token"]!));

        var profile = (await server.PostAsync("/GameData.php", Requests.WithToken("GetUserData", (string)login["Token"]!))).Ok();
        Assert.Equal("Email", (string)profile["LoginType"]!);
        // The profile shows the id as it was registered, not "DEWI2025" as typed at the sign-in.
        Assert.Equal("dewi2025", (string)profile["LoginID"]!);
        Assert.Equal(150_000L, (long)profile["InHandMoney"]!);   // starting coins plus the sign-up bonus

        // A wrong password and an unknown id must give the same code, so the reply does not tell
        // which of the two was wrong.
        Assert.Equal("E201", (await server.PostAsync("/auth.php", Requests.LoginEmail("dewi2025", "secret2"))).ErrorCode);
        Assert.Equal("E201", (await server.PostAsync("/auth.php", Requests.LoginEmail("nobody99", "secret1"))).ErrorCode);
        // The taken-name check ignores case too, and a different password does not make the name
        // available.
        Assert.Equal("E202", (await server.PostAsync("/auth.php", Requests.RegisterEmail("Dewi2025", "other12"))).ErrorCode);
    }

    /// <summary>
    /// Ids and passwords must have 6 to 12 characters. The length cases sit one step outside, at 5
    /// and 13, with the other values valid, so a single rule is broken in each row.
    /// </summary>
    [Theory]
    [InlineData("abcde", "secret1", "a@b.c")]          // id too short
    [InlineData("abcdefghijklm", "secret1", "a@b.c")]  // id too long
    [InlineData("abcdef", "12345", "a@b.c")]           // password too short
    [InlineData("abcdef", "1234567890123", "a@b.c")]   // password too long
    [InlineData("abcdef", "secret1", " ")]             // no e-mail
    public async Task An_email_registration_outside_the_rules_is_refused(string id, string password, string email)
    {
        await using var server = await TestServer.StartAsync();
        Assert.Equal("E203", (await server.PostAsync("/auth.php", Requests.RegisterEmail(id, password, email))).ErrorCode);
        // A refusal must also leave no account behind: signing in at the store with the same
        // values finds nobody.
        Assert.Null(server.Store.Accounts.LoginWithEmail(id, password));
    }

    /// <summary>
    /// The other side of the same limits: 6 and 12 characters, for id and password alike, must
    /// pass. Ok() is the whole check here.
    /// </summary>
    [Fact]
    public async Task The_lengths_at_the_limits_are_accepted()
    {
        await using var server = await TestServer.StartAsync();
        (await server.PostAsync("/auth.php", Requests.RegisterEmail("abcdef", "123456"))).Ok();
        (await server.PostAsync("/auth.php", Requests.RegisterEmail("abcdefghijkl", "123456789012"))).Ok();
    }

    [Fact]
    public async Task A_wrong_token_is_refused_everywhere_it_is_read()
    {
        await using var server = await TestServer.StartAsync();
        // Puts an account in the store first, so the refusals below come from a token that matches
        // nobody and not from having no players.
        await server.RegisterGuestAsync();
        Assert.Equal("E301", (await server.PostAsync("/auth.php", Requests.LoginToken("not-a-token"))).ErrorCode);
        // An empty token is still text under the right key, so it counts as an unknown token
        // (E301) and not as a malformed request (E006).
        Assert.Equal("E301", (await server.PostAsync("/auth.php", Requests.LoginToken(""))).ErrorCode);
        foreach (var action in new[] { "GetUserData", "GetMyLeagueInfo", "GetSpecialEventNumbers" })
            Assert.Equal("E301", (await server.PostAsync("/GameData.php", Requests.WithToken(action, "not-a-token"))).ErrorCode);
    }

    [Fact]
    public async Task Tokens_and_passwords_never_reach_the_log()
    {
        var lines = new List<string>();
        // The sink is added before the server starts, so start-up lines are collected too, and it
        // is disposed after the server, since using declarations unwind in reverse order. The lock
        // is needed because lines may be written by server threads while the test reads the list.
        using var sink = Log.AddSink((_, line) => { lock (lines) lines.Add(line); });
        await using var server = await TestServer.StartAsync();

        var reg = (await server.PostAsync("/auth.php", Requests.RegisterEmail("logcheck1", "hunter22"))).Ok();
        await server.PostAsync("/auth.php", Requests.LoginEmail("logcheck1", "hunter22"));
        // The refused sign-in matters as much as the good one: a failure message is an easy place
        // for the typed password to slip into.
        await server.PostAsync("/auth.php", Requests.LoginEmail("logcheck1", "wrongpw9"));
        var token = (string)reg["Token"]!;

        string[] mine;
        // Works on a copy taken under the lock, because a line arriving during the searches would
        // otherwise change the list while it is being enumerated.
        lock (lines) mine = lines.ToArray();
        // This positive check gives the next one its worth: without proof that these requests are
        // logged at all, an empty log would also contain no secrets.
        Assert.Contains(mine, l => l.Contains("/auth.php") && l.Contains("LoginUserWithEmail"));
        Assert.DoesNotContain(mine, l => l.Contains(token) || l.Contains("hunter22") || l.Contains("wrongpw9"));
    }
}

using System.Text.Json.Nodes;
using Vorna.Game.Protocol;

namespace Vorna.Game.Account;

/// <summary>
/// The desktop stand-in for the Facebook service: a sandbox that behaves like the service's test mode,
/// with one test user, a small friend list and a few friends who do not play yet (invitable, carried by the
/// profile reply). Login succeeds at once; graph queries answer "/me" and "/me/friends" from the sandbox data
/// and fail for anything else.
/// </summary>
public sealed class DesktopFacebookService : IFacebookService
{
    public sealed record SandboxFriend(string id, string name, string gender);

    public string UserId { get; init; } = "100000000000001";
    public string FirstName { get; init; } = "Sandbox";
    public string LastName { get; init; } = "Tester";
    public string Gender { get; init; } = "female";
    public string Email { get; init; } = "sandbox.tester@example.test";
    public string BusinessToken { get; init; } = "sandbox-business-100000000000001";
    public IReadOnlyList<SandboxFriend> Friends { get; init; } =
    [
        new("100000000000002", "Ayu Lestari", "female"),
        new("100000000000003", "Budi Santoso", "male"),
        new("100000000000004", "Chen Wei", "male"),
    ];
    /// <summary>Friends who do not play yet; the invitation popups offer them.</summary>
    public IReadOnlyList<SandboxFriend> InvitableFriends { get; init; } =
    [
        new("200000000000001", "Dewi Anggraini", "female"),
        new("200000000000002", "Eko Prasetyo", "male"),
        new("200000000000003", "Fang Li", "female"),
        new("200000000000004", "Gita Rahma", "female"),
        new("200000000000005", "Hadi Wijaya", "male"),
    ];

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }
    /// <summary>The key the sandbox signs its access tokens with (shared with the local server; random unless set).</summary>
    public byte[] TokenKey { get; init; } = System.Security.Cryptography.RandomNumberGenerator.GetBytes(32);
    public string AccessToken => IsLoggedIn ? SandboxFacebookToken.Issue(TokenKey, UserId) : "";
    public List<string> AppEvents { get; } = new();

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string?> onResult)
    {
        IsLoggedIn = true;
        onResult(null);
    }

    public void LogOut() => IsLoggedIn = false;

    public void GraphGet(string query, Action<string?, string?> onResult)
    {
        if (!IsLoggedIn) { onResult("sandbox: no user is logged in", null); return; }
        var path = query.Split('?')[0];
        if (path == "/me")
        {
            var me = new JsonObject
            {
                ["id"] = UserId, ["first_name"] = FirstName, ["last_name"] = LastName,
                ["gender"] = Gender, ["token_for_business"] = BusinessToken, ["email"] = Email,
                ["invitable_friends"] = new JsonObject { ["data"] = Page(InvitableFriends) },
            };
            onResult(null, me.ToJsonString());
            return;
        }
        if (path == "/me/friends")
        {
            var page = new JsonObject { ["data"] = Page(Friends), ["summary"] = new JsonObject { ["total_count"] = Friends.Count } };
            onResult(null, page.ToJsonString());
            return;
        }
        onResult("sandbox: unknown graph path " + path, null);
    }

    static JsonArray Page(IReadOnlyList<SandboxFriend> friends) => new(friends.Select(f => (JsonNode?)new JsonObject
    {
        ["id"] = f.id, ["name"] = f.name, ["gender"] = f.gender,
        ["picture"] = new JsonObject { ["data"] = new JsonObject { ["is_silhouette"] = true, ["url"] = "" } },
    }).ToArray());

    public void LogAppEvent(string eventName) => AppEvents.Add(eventName);
}

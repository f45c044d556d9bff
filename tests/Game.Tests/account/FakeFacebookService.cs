using Vorna.Game.Account;
namespace Vorna.Game.Tests.account;

/// <summary>A scripted Facebook service: each graph path answers from a queue, logins answer as told.</summary>
internal sealed class FakeFacebookService : IFacebookService
{
    public bool IsInitialized { get; set; } = true;
    public bool IsLoggedIn { get; set; }
    public string AccessToken => IsLoggedIn ? "fake-access" : "";
    public List<IReadOnlyList<string>> LoginPermissions { get; } = new();
    public List<string> Queries { get; } = new();
    public int LogOuts;

    /// <summary>The login answer: an error text, or null with <see cref="LoginSucceeds"/> telling success from cancel.</summary>
    public string? LoginError;
    public bool LoginSucceeds = true;
    public Queue<(string? Error, string? Json)> Replies { get; } = new();

    public void Init(Action onInitComplete) { if (IsInitialized) onInitComplete(); }
    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string?> onResult)
    {
        LoginPermissions.Add(permissions);
        IsLoggedIn = LoginError == null && LoginSucceeds;
        onResult(LoginError);
    }

    public void LogOut() { LogOuts++; IsLoggedIn = false; }

    public void GraphGet(string query, Action<string?, string?> onResult)
    {
        Queries.Add(query);
        var (error, json) = Replies.Count > 0 ? Replies.Dequeue() : ("no reply scripted", null);
        onResult(error, json);
    }

    public void LogAppEvent(string eventName) { }
}

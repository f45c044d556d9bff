using Vorna.Game.Store;
namespace Vorna.Game.Tests.store;

/// <summary>A web view that records what it was asked to load and run, and lets the test play the page's side.</summary>
internal sealed class FakeWebView : IWebView
{
    public static readonly List<FakeWebView> Made = new();

    public event Action<IWebView, string>? MessageReceived;
    public event Action<IWebView, bool, string?, string>? LoadComplete;
    public Func<IWebView, bool>? ShouldClose { get; set; }
    public string Url { get; private set; } = "";
    public bool Visible { get; set; }
    public bool ShowSpinner { get; set; }
    public bool ShowTodayToggle { get; set; }
    public string TodayToggleText { get; set; } = "";
    public string? Html;
    /// <summary>The body of the last page load by form post; null after a plain load.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Form;
    public (int, int, int, int) Margins;
    public bool Destroyed;
    public readonly List<string> Scripts = new();
    public readonly List<string> Schemes = new();

    public FakeWebView() => Made.Add(this);

    public void AddUrlScheme(string scheme) => Schemes.Add(scheme);
    public void SetMargins(int left, int top, int right, int bottom) => Margins = (left, top, right, bottom);
    public void Load(string url) { Url = url; Form = null; }
    public void Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields) { Url = url; Form = fields; }
    public void LoadHTMLString(string html, string baseUrl) => Html = html;
    public void EvaluateJavaScript(string script) => Scripts.Add(script);
    public void CleanCache() { }
    public void Destroy() => Destroyed = true;

    public void Send(string message) => MessageReceived?.Invoke(this, message);
    public void Loaded(string url, bool success = true) => LoadComplete?.Invoke(this, success, success ? null : "failed", url);
    public bool AskToClose() => ShouldClose?.Invoke(this) ?? false;
}

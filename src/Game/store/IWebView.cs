using Vorna.Engine.Objects;

namespace Vorna.Game.Store;

/// <summary>
/// The platform web view: loads an address or HTML text, shows and hides, evaluates script in the page,
/// and passes page-to-app addresses of the registered scheme back as messages (the text after "scheme://").
/// Events come on the main thread.
/// </summary>
public interface IWebView
{
    event Action<IWebView, string>? MessageReceived;
    /// <summary>Raised when a page finished loading: success, the error text, the loaded address.</summary>
    event Action<IWebView, bool, string?, string>? LoadComplete;
    /// <summary>Asked when the page wants to close; true when it was closed.</summary>
    Func<IWebView, bool>? ShouldClose { get; set; }

    string Url { get; }
    bool Visible { get; set; }
    bool ShowSpinner { get; set; }
    bool ShowTodayToggle { get; set; }
    string TodayToggleText { get; set; }

    /// <summary>The page-to-app scheme whose addresses become messages.</summary>
    void AddUrlScheme(string scheme);
    /// <summary>Frames the view by pixel margins (all zero: the whole screen).</summary>
    void SetMargins(int left, int top, int right, int bottom);
    void Load(string url);
    /// <summary>Loads the page a form post of <paramref name="fields"/> to <paramref name="url"/> answers, as a submitted form would.</summary>
    void Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields);
    void LoadHTMLString(string html, string baseUrl);
    void EvaluateJavaScript(string script);
    void CleanCache();
    /// <summary>Removes the view.</summary>
    void Destroy();
}

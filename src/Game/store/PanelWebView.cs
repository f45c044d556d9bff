using System.Collections;
using System.Net;
using System.Numerics;
using System.Text.RegularExpressions;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>
/// The desktop's web view, without a browser engine: it fetches the page, shows its address and title in
/// a panel, and offers the page's links of the page-to-app scheme as buttons that deliver their message.
/// Scripts are never run; the last one asked for is kept so the page's test side can read it.
/// </summary>
public sealed partial class PanelWebView : Behaviour, IWebView
{
    public event Action<IWebView, string>? MessageReceived;
    public event Action<IWebView, bool, string?, string>? LoadComplete;
    public Func<IWebView, bool>? ShouldClose { get; set; }

    public string Url { get; private set; } = "";
    public string Title { get; private set; } = "";
    public string? LastScript { get; private set; }
    public bool ShowSpinner { get; set; }
    public string TodayToggleText { get; set; } = "";
    readonly List<string> _schemes = new();
    Text _address = null!, _title = null!;
    GameObject _links = null!, _today = null!;

    CanvasGroup _group = null!;

    /// <summary>Shown or hidden by its group, so a hidden view still loads its page.</summary>
    public bool Visible
    {
        get => _group.Alpha > 0;
        set
        {
            _group.Alpha = value ? 1 : 0;
            _group.BlocksRaycasts = value;
            _group.Interactable = value;
        }
    }
    public bool ShowTodayToggle { get => _today.ActiveSelf; set => _today.SetActive(value); }

    public void AddUrlScheme(string scheme)
    {
        if (!_schemes.Contains(scheme)) _schemes.Add(scheme);
    }

    public void SetMargins(int left, int top, int right, int bottom) => Rect.Stretch(left, top, right, bottom);

    public void Load(string url) => Open(url, null);

    public void Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields) => Open(url, fields);

    void Open(string url, IReadOnlyList<KeyValuePair<string, string>>? form)
    {
        Url = url;
        // The query can carry the player's data: the label shows the address without it.
        _address.Value = WithoutQuery(url);
        StopAllRoutines();
        StartRoutine(Fetch(url, form));
    }

    /// <summary>Follows the address the HTML text sends the visitor to (a refresh or its first link).</summary>
    public void LoadHTMLString(string html, string baseUrl)
    {
        var target = Regex.Match(html, "url=([^\"'>]+)", RegexOptions.IgnoreCase);
        if (!target.Success) target = Regex.Match(html, "href=\"([^\"]+)\"", RegexOptions.IgnoreCase);
        if (target.Success) Load(WebUtility.HtmlDecode(target.Groups[1].Value.Trim()));
        else Show("", TitleOf(html), html, null);
    }

    /// <summary>The address up to its query or fragment.</summary>
    public static string WithoutQuery(string url)
    {
        int cut = url.IndexOfAny(['?', '#']);
        return cut < 0 ? url : url[..cut];
    }

    public void EvaluateJavaScript(string script) => LastScript = script;

    public void CleanCache() { }

    public void Destroy() => GameObject.Destroy();

    IEnumerator Fetch(string url, IReadOnlyList<KeyValuePair<string, string>>? form)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
        {
            Show(url, "", "", "not a web address");
            yield break;
        }
        var request = form == null ? Vorna.Engine.Net.WebRequest.Get(uri.AbsoluteUri) : Vorna.Engine.Net.WebRequest.PostForm(uri.AbsoluteUri, form);
        yield return request.Send(World);
        if (request.Error != null)
        {
            Show(url, "", "", request.Error);
            yield break;
        }
        Show(url, TitleOf(request.Text), request.Text, null);
    }

    static string TitleOf(string html)
    {
        var m = Regex.Match(html, "<title>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline);
        return m.Success ? WebUtility.HtmlDecode(m.Groups[1].Value.Trim()) : "";
    }

    void Show(string url, string title, string html, string? error)
    {
        Title = title;
        _title.Value = error == null ? title : error;
        for (int i = _links.Children.Count - 1; i >= 0; i--) _links.Children[i].Destroy();
        foreach (Match link in Regex.Matches(html, "<a[^>]*href=\"([^\"]+)\"[^>]*>(.*?)</a>", RegexOptions.IgnoreCase | RegexOptions.Singleline))
        {
            var href = WebUtility.HtmlDecode(link.Groups[1].Value);
            var scheme = _schemes.FirstOrDefault(s => href.StartsWith(s + "://", StringComparison.OrdinalIgnoreCase));
            if (scheme == null) continue;
            var message = href[(scheme.Length + 3)..];
            var label = WebUtility.HtmlDecode(Regex.Replace(link.Groups[2].Value, "<[^>]+>", "")).Trim();
            AddLink(label.Length > 0 ? label : message, message);
        }
        LoadComplete?.Invoke(this, error == null, error, url);
    }

    void AddLink(string label, string message)
    {
        var b = UiBuilder.On(_links, GameTheme.Instance).Child("Link").Size(360, 56).LayoutSize(360, 56).Button(label, () => MessageReceived?.Invoke(this, message)).Verbatim();
        var text = b.Object.Find("Text")?.GetComponent<Text>();
        if (text != null) text.RichText = false;
    }

    void OnClose() => ShouldClose?.Invoke(this);

    /// <summary>A hidden web-view panel over <paramref name="parent"/>.</summary>
    public static IWebView Create(GameObject parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(parent.World, parent, "WebView", t).Stretch().Panel(t.Panel);
        var view = root.Object.AddComponent<PanelWebView>();
        root.Add(out view._group);
        root.Child("Address").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 16).Height(36).Label("", t.FontSizeSmall, TextAnchor.MiddleCenter, GameTheme.Ink).Keep(out view._address);
        view._address.RichText = false;
        root.Child("Title").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 56).Height(50).Label("", t.FontSizeLarge, TextAnchor.MiddleCenter, GameTheme.Ink, bold: true).Verbatim().Keep(out view._title);
        view._title.RichText = false;
        var links = root.Child("Links").Stretch(40, 120, 40, 90);
        links.Vertical(10, default, TextAnchor.UpperCenter, controlWidth: false);
        view._links = links.Object;
        root.Child("TodayToggle").Anchor(0, 1).Pivot(0, 1).Pos(24, -20).Size(300, 50).Image(GameTheme.Shade(0.15f), 10).Keep(out view._today)
            .Child("Text").Stretch().Label("", t.FontSizeSmall, color: GameTheme.Ink);
        view._today.SetActive(false);
        var close = root.Child("CloseButton").Anchor(1, 0).Pivot(1, 0).Pos(-12, 12).Size(52, 52).Button("X", view.OnClose, t.SecondaryButton);
        close.Get<Button>().PlaysClickSound = false;
        view.Visible = false;
        return view;
    }
}

using System.Collections;
using System.Net;
using System.Text.RegularExpressions;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>
/// The desktop's web view, without a browser engine: it fetches the page and shows it on an opaque panel in the
/// game's look: its title, then its headings, paragraphs, list items and pictures in page order, in a scroll
/// view. Links of the page-to-app scheme become buttons that deliver their message; links to other pages of the
/// same site become buttons that open them here. No address is ever shown. Scripts are never run; the last one
/// asked for is kept so the page's test side can read it.
/// </summary>
public sealed partial class PanelWebView : Behaviour, IWebView
{
    /// <summary>The size of a link's button.</summary>
    public const float LinkWidth = 460, LinkHeight = 56;

    public event Action<IWebView, string>? MessageReceived;
    public event Action<IWebView, bool, string?, string>? LoadComplete;
    public Func<IWebView, bool>? ShouldClose { get; set; }

    public string Url { get; private set; } = "";
    public string Title { get; private set; } = "";
    public string? LastScript { get; private set; }
    public bool ShowSpinner { get; set; }
    public string TodayToggleText { get; set; } = "";
    /// <summary>The blocks of the page on show, in page order.</summary>
    public IReadOnlyList<WebPageBlock> Blocks { get; private set; } = [];
    readonly List<string> _schemes = new();
    Text _title = null!;
    GameObject _content = null!, _today = null!, _close = null!;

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

    /// <summary>Frames the view; framed, it carries its own close button (full screen, its host has one).</summary>
    public void SetMargins(int left, int top, int right, int bottom)
    {
        Rect.Stretch(left, top, right, bottom);
        _close.SetActive(left > 0 || top > 0 || right > 0 || bottom > 0);
    }

    public void Load(string url) => Open(url, null);

    public void Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields) => Open(url, fields);

    void Open(string url, IReadOnlyList<KeyValuePair<string, string>>? form)
    {
        Url = url;
        StopAllRoutines();
        StartRoutine(Fetch(url, form));
    }

    /// <summary>Follows the address the HTML text sends the visitor to (a refresh or its first link).</summary>
    public void LoadHTMLString(string html, string baseUrl)
    {
        var target = Regex.Match(html, "url=([^\"'>]+)", RegexOptions.IgnoreCase);
        if (!target.Success) target = Regex.Match(html, "href=\"([^\"]+)\"", RegexOptions.IgnoreCase);
        if (target.Success) Load(WebUtility.HtmlDecode(target.Groups[1].Value.Trim()));
        else Show("", html, null);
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
        if (!IsWebAddress(url, out var uri))
        {
            Show(url, "", "not a web address");
            yield break;
        }
        var request = form == null ? Vorna.Engine.Net.WebRequest.Get(uri.AbsoluteUri) : Vorna.Engine.Net.WebRequest.PostForm(uri.AbsoluteUri, form);
        yield return request.Send(World);
        if (request.Error != null)
        {
            Show(url, "", request.Error);
            yield break;
        }
        Show(url, request.Text, null);
    }

    static bool IsWebAddress(string url, out Uri uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    void Show(string url, string html, string? error)
    {
        Title = WebPageReader.Title(html);
        // A page that could not be loaded says so in the player's words; the transport's reason goes to the log.
        if (error != null) Debug.Log("Web page not loaded: " + error);
        _title.Value = error == null ? Title : StringDataManager.GetString("POPUPS", "WEBVIEW_NO_NEWS") ?? "";
        for (int i = _content.Children.Count - 1; i >= 0; i--) _content.Children[i].Destroy();
        Blocks = error == null ? WebPageReader.Blocks(html) : [];
        Uri.TryCreate(url, UriKind.Absolute, out var page);
        // The title is shown above the page, so a first heading that repeats it is not shown twice.
        foreach (var block in Blocks.SkipWhile((b, i) => i == 0 && b.Type == WebPageBlock.Kind.Heading && b.Text == Title)) AddBlock(block, page);
        LoadComplete?.Invoke(this, error == null, error, url);
    }

    void AddBlock(WebPageBlock block, Uri? page)
    {
        var t = GameTheme.Instance;
        var content = UiBuilder.On(_content, t);
        switch (block.Type)
        {
            case WebPageBlock.Kind.Heading:
                content.Child("Heading").Label(block.Text, t.FontSizeLarge, TextAnchor.UpperLeft, GameTheme.Gold, bold: true).Verbatim();
                break;
            case WebPageBlock.Kind.Paragraph:
            case WebPageBlock.Kind.Item:
                content.Child(block.Type == WebPageBlock.Kind.Item ? "Item" : "Paragraph")
                    .Label((block.Type == WebPageBlock.Kind.Item ? "• " : "") + block.Text, t.FontSizeNormal, TextAnchor.UpperLeft, GameTheme.Cream).Verbatim();
                break;
            case WebPageBlock.Kind.Picture:
                if (page != null && Uri.TryCreate(page, block.Href, out var src) && IsWebAddress(src.AbsoluteUri, out _))
                {
                    var holder = content.Child("Picture").LayoutSize(-1, 0);
                    holder.Child("Image").Anchor(0, 0).Pivot(0, 0).Size(0, 0).Image(Color.White, raycastTarget: false);
                    StartRoutine(FetchPicture(src.AbsoluteUri, holder.Object));
                }
                break;
            case WebPageBlock.Kind.Link:
                AddLink(block, page);
                break;
        }
    }

    void AddLink(WebPageBlock link, Uri? page)
    {
        var scheme = _schemes.FirstOrDefault(s => link.Href.StartsWith(s + "://", StringComparison.OrdinalIgnoreCase));
        Action open;
        if (scheme != null)
        {
            var message = link.Href[(scheme.Length + 3)..];
            open = () => MessageReceived?.Invoke(this, message);
        }
        // Another page of the same site opens here; other sites are not followed.
        else if (page != null && Uri.TryCreate(page, link.Href, out var target) && IsWebAddress(target.AbsoluteUri, out _) && target.Authority == page.Authority)
        {
            var address = target.AbsoluteUri;
            open = () => Load(address);
        }
        else return;
        var t = GameTheme.Instance;
        var row = UiBuilder.On(_content, t).Child("Link").LayoutSize(-1, LinkHeight);
        var b = row.Child("Button").Anchor(0, 0).Pivot(0, 0).Size(LinkWidth, LinkHeight).Button(link.Text.Length > 0 ? link.Text : link.Href, open, t.SecondaryButton).Verbatim();
        var text = b.Object.Find("Text")?.GetComponent<Text>();
        if (text != null) text.RichText = false;
    }

    IEnumerator FetchPicture(string url, GameObject holder)
    {
        var request = Vorna.Engine.Net.WebRequest.Get(url);
        yield return request.Send(World);
        if (holder.IsDestroyed || !request.Succeeded || request.Bytes.Length == 0) yield break;
        var sprite = GameServices.Get<IPictureCodec>().Decode("WebPicture", request.Bytes);
        if (sprite == null) yield break;
        float width = Math.Min(sprite.Width, Math.Max(1, _content.Rect.Size.X - 40));
        float height = sprite.Height * width / sprite.Width;
        holder.GetComponent<LayoutElement>()!.PreferredHeight = height;
        var image = holder.Find("Image")!;
        image.Rect.Size = new System.Numerics.Vector2(width, height);
        image.GetComponent<Image>()!.Sprite = sprite;
    }

    void OnClose() => ShouldClose?.Invoke(this);

    /// <summary>A hidden web-view panel over <paramref name="parent"/>.</summary>
    public static IWebView Create(GameObject parent)
    {
        var t = GameTheme.Instance;
        // Opaque, so nothing of the screen below shows through the page.
        var root = UiBuilder.Create(parent.World, parent, "WebView", t).Stretch().Image(GameTheme.PanelDark.WithAlpha(1));
        var view = root.Object.AddComponent<PanelWebView>();
        root.Add(out view._group);
        root.Child("Title").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 16).Height(56).Label("", t.FontSizeTitle, TextAnchor.MiddleCenter, GameTheme.Gold, bold: true).Verbatim().Keep(out view._title);
        view._title.RichText = false;
        var body = root.Child("Body").Stretch(48, 84, 48, 80).ScrollView(out var content);
        content.Vertical(16, new Padding(8, 8, 8, 8), TextAnchor.UpperLeft, controlWidth: true, controlHeight: true).Fit();
        view._content = content.Object;
        _ = body;
        root.Child("TodayToggle").Anchor(0, 1).Pivot(0, 1).Pos(24, -16).Size(300, 50).Image(GameTheme.Shade(0.15f), 10).Keep(out view._today)
            .Child("Text").Stretch().Label("", t.FontSizeSmall, color: GameTheme.Cream);
        view._today.SetActive(false);
        var close = root.Child("CloseButton").Anchor(1, 0).Pivot(1, 0).Pos(-12, 12).Size(56, 56).Button("X", view.OnClose, t.SecondaryButton);
        close.Get<Button>().PlaysClickSound = false;
        view._close = close.Object;
        view._close.SetActive(false);
        view.Visible = false;
        return view;
    }
}

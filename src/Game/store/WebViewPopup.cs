/*
 * Shows one web page at a time in a full-screen popup. The static openers store the page's type
 * and address in the per-game state and show the popup by name; Show then makes the web view and
 * starts loading. A payment page first waits for an offer token, while other types load at once.
 * When loading ends the view is revealed, and commands from the page arrive in OnReceivedMessage.
 * Hide undoes what SetWeb set up.
 */
using System.Collections;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// A page of the game's web servers over the whole screen: news, payment pages (opened with an offer
/// token fetched first) and other addresses. The page talks back through page-to-app addresses whose
/// path is a command; payment pages receive the player's data through a script call once loaded.
/// </summary>
public sealed partial class WebViewPopup : Popup
{
    public const string PopupName = ScreenNames.WebViewPopup;

    public static WebviewType _curWebviewType { get => GameContext.State<PerGame>()._curWebviewType; set => GameContext.State<PerGame>()._curWebviewType = value; }
    public static string _webURL { get => GameContext.State<PerGame>()._webURL; set => GameContext.State<PerGame>()._webURL = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public WebviewType _curWebviewType;
        public string _webURL = "";
    }

    public IWebView? _webView;
    public Action<string>? OnGetInAppToken;
    public string offerToken = "";
    public string buyStr = "";
    public Text BtnText = null!, noNEWS = null!;

    /// <summary>The news in the player's language.</summary>
    public static void OpenNewsPopup() => Open(WebviewType.NEWS, InLanguage(ServerManager.Instance.newsUrl));

    /// <summary><paramref name="url"/> with the active language as its "lang" query, unless it names one already or is empty.</summary>
    public static string InLanguage(string url)
    {
        // "p?a=1" gets "&lang=" and the language, while "p" gets "?lang=" and the language.
        if (url.Length == 0 || url.Contains("lang=", StringComparison.Ordinal)) return url;
        return url + (url.Contains('?') ? "&" : "?") + "lang=" + StringDataManager.ActiveLanguages;
    }

    public static void OpenPaymentPopup() => Open(WebviewType.PAYMENT, ServerManager.Instance.WebPageUrl("/store/3rdparty/payments.anchor.php"));

    public static void OpenURL(string url) => Open(WebviewType.URL, url);

    /// <summary>
    /// ShowPopup takes just a name, so type and address travel through the static state and must be
    /// set before the call, since SetWeb reads them.
    /// </summary>
    static void Open(WebviewType type, string url)
    {
        _curWebviewType = type;
        _webURL = url;
        PopupManager.Instance.ShowPopup(WebViewPopup.PopupName);
    }

    public override void Show()
    {
        base.Show();
        SetWeb();
    }

    void SetWeb()
    {
        BtnText.Value = StringDataManager.GetString("POPUPS", "WEBVIEW_TODAY_VIEW_BTN") ?? "";
        noNEWS.Value = StringDataManager.GetString("POPUPS", "WEBVIEW_NO_NEWS") ?? "";
        noNEWS.GameObject.SetActive(false);
        // An existing view is reused. Without a "Page" object the popup's own object holds the
        // view.
        _webView ??= WebViewSettings.Create(GameObject.Find("Page") ?? GameObject);
        _webView.AddUrlScheme(WebViewSettings.Scheme);
        _webView.MessageReceived += OnReceivedMessage;
        _webView.LoadComplete += OnLoadComplete;
        _webView.ShouldClose = OnWebViewShouldClose;
        _webView.SetMargins(0, 0, 0, 0);
        if (_curWebviewType == WebviewType.PAYMENT)
        {
            // Removing before adding keeps a single subscription, so one token cannot start the
            // load twice.
            OnGetInAppToken -= CallOfferHtml;
            OnGetInAppToken += CallOfferHtml;
            // The request runs on ServerManager rather than on this popup, so its answer can come
            // after closing. Hide removes the handler and CallOfferHtml checks IsShow for that
            // case.
            ServerManager.Instance.StartRoutine(getInAppToken());
        }
        else StartRoutine(LoadURL());
    }

    /// <summary>
    /// The handlers are detached before the view is destroyed, and the field is set to null so that
    /// the next Show creates a new one. The null check lets Hide run again without a view.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        OnGetInAppToken -= CallOfferHtml;
        if (_webView == null) return;
        _webView.MessageReceived -= OnReceivedMessage;
        _webView.LoadComplete -= OnLoadComplete;
        _webView.ShouldClose = null;
        _webView.Visible = false;
        _webView.Destroy();
        _webView = null;
    }

    public void OnClose() => Hide();

    /// <summary>Fetches the offer token for a payment page from the external payment server.</summary>
    public IEnumerator getInAppToken()
    {
        var fields = WebPlayerInfo.Fields(WebPlayerInfo.TimeText(WebPlayerInfo.LocalNow(World)));
        // Each field is escaped by itself and the separator too, so "a b" and "c" become
        // "a%20b%7C%7Cc".
        var query = string.Join(Uri.EscapeDataString("||"), fields.Select(Uri.EscapeDataString));
        Vorna.Engine.Net.WebRequest request;
        // Just the creation stands in the try block, because C# does not allow a yield return
        // inside a try that has a catch.
        try { request = Vorna.Engine.Net.WebRequest.Get(ServerManager.Instance._3rdPartyPaymentUrl + query); }
        catch (ArgumentException)
        {
            Debug.Log("No usable payment server address");
            yield break;
        }
        yield return request.Send(World);
        if (request.Error != null)
        {
            Debug.Log("Offer token request failed: " + request.Error);
            yield break;
        }
        OnGetInAppToken?.Invoke(request.Text);
    }

    /// <summary>
    /// Takes the token once, then unsubscribes. The token is kept in offerToken because the page
    /// needs it only later, when OnLoadComplete builds the script call.
    /// </summary>
    public void CallOfferHtml(string result)
    {
        OnGetInAppToken -= CallOfferHtml;
        offerToken = result;
        if (IsShow) StartRoutine(LoadURL());
    }

    /// <summary>Loads the app's redirect page towards <see cref="_webURL"/>.</summary>
    public IEnumerator LoadURL()
    {
        // A blank address loads nothing and shows the no-news notice instead.
        if (string.IsNullOrWhiteSpace(_webURL))
        {
            noNEWS.GameObject.SetActive(true);
            yield break;
        }
        var template = World.Resources.LoadText("url.html") ?? "";
        // The address is put into markup, so it is encoded first: "a&b" becomes "a&amp;b".
        var html = template.Replace("{URL}", System.Net.WebUtility.HtmlEncode(_webURL));
        // Hide clears _webView, so a load that gets here after closing stops.
        if (_webView == null) yield break;
        _webView.ShowSpinner = true;
        _webView.CleanCache();
        _webView.LoadHTMLString(html, "");
    }

    /// <summary>
    /// The view becomes visible only on success; a failed load leaves its visibility unchanged and
    /// turns on the notice.
    /// </summary>
    public void OnLoadComplete(IWebView webView, bool success, string? errorMessage, string url)
    {
        OnGetInAppToken -= CallOfferHtml;
        if (!success)
        {
            // Nothing to show: say so on the bar rather than leave a blank page.
            webView.ShowSpinner = false;
            noNEWS.GameObject.SetActive(true);
            return;
        }
        webView.ShowSpinner = false;
        webView.Visible = true;
        var marker = WebViewSettings.PartnerMarker;
        // The length check is needed because Contains is true for an empty string, so an empty
        // marker would otherwise match every address.
        if (url.Contains("payments.html", StringComparison.Ordinal) || (marker.Length > 0 && url.Contains(marker, StringComparison.Ordinal)))
        {
            var time = WebPlayerInfo.TimeText(WebPlayerInfo.LocalNow(World));
            webView.EvaluateJavaScript(WebPlayerInfo.ScriptCall(WebPlayerInfo.ScriptArgument(time, offerToken)));
        }
    }

    /// <summary>A page command; any recognised one closes the popup.</summary>
    public void OnReceivedMessage(IWebView webView, string message)
    {
        // Whatever follows "?" is ignored, so "store?x=1" runs "store". An unknown command returns
        // early and leaves the popup open; "close" does nothing in Run but return true, which
        // leads to Hide.
        var command = message.Split('?')[0];
        if (command == "dontshowtoday") WebPlayerInfo.DontShowToday(_webURL, WebPlayerInfo.LocalNow(World));
        else if (!WebPageCommands.Run(command, OnBuyClick)) return;
        Hide();
    }

    public void OnBuyClick(string str)
    {
        // The command is kept in a field because BuyPurchase, the callback handed to the guest
        // rule, takes no arguments.
        buyStr = str;
        SoundManager.Instance.PlayButtonSound();
        PurchaseGuestRule.Apply(BuyPurchase);
    }

    public void BuyPurchase() => WebPageCommands.BuyPurchase(buyStr);

    public void OnDontShow()
    {
        SoundManager.Instance.PlayButtonSound();
        var today = WebPlayerInfo.LocalNow(World);
        // The day is stored as one number, month times 100 plus day: 5 March gives 305 and 31
        // December gives 1231.
        PlayerPrefs.SetInt(PreferenceKeys.WEBVIEWSHOW, today.Month * 100 + today.Day);
        PlayerPrefs.Save();
        Hide();
    }

    public bool OnWebViewShouldClose(IWebView webView)
    {
        // A request from a view other than the current one is refused and closes nothing.
        if (webView != _webView) return false;
        Hide();
        return true;
    }
}

using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// A web page framed by margins, with the player's data in its address and the login token in the request's
/// body; the carrier row of the pay-method
/// list opens the carrier's payment page in it. Pages talk back with the same commands as the full-screen
/// web view.
/// </summary>
public sealed partial class NewWebViewPopup : Popup
{
    public const string PopupName = ScreenNames.NewWebViewPopup;
    public const int MarginX = 250, MarginY = 100;

    public string Url = "";
    public IWebView? webView;
    public string offerToken = "";
    public string buyStr = "";

    public override void Show() => base.Show();

    public override void Hide()
    {
        if (webView != null)
        {
            webView.MessageReceived -= OnMessage;
            webView.LoadComplete -= OnLoad;
            webView.Destroy();
            webView = null;
        }
        base.Hide();
    }

    public void OnClose(string msg) => Hide();

    /// <summary>Opens <paramref name="url"/> with the player query. Main thread.</summary>
    public void LoadURL(string url, bool showTodayToggle, bool isThirdParty)
    {
        Url = url;
        if (webView != null) Hide();
        if (!IsShow) base.Show();
        webView = WebViewSettings.Create(GameObject);
        webView.AddUrlScheme(WebViewSettings.Scheme);
        webView.MessageReceived += OnMessage;
        webView.LoadComplete += OnLoad;
        webView.ShouldClose = v => { Hide(); return true; };
        webView.TodayToggleText = StringDataManager.GetString("POPUPS", "WEBVIEW_TODAY_VIEW_BTN") ?? "";
        webView.SetMargins(MarginX, MarginY, MarginX, MarginY);
        webView.Visible = true;
        webView.ShowTodayToggle = showTodayToggle;
        // The login token goes in the request's body: addresses are logged and passed on.
        webView.Post(Url.Replace(" ", "%20") + GetPlayerInfo(isThirdParty), [new(LoginTokenField, ServerManager.StoredToken)]);
    }

    /// <summary>The form field of the page request's body that carries the stored login token.</summary>
    public const string LoginTokenField = "atoken";

    void OnMessage(IWebView view, string message) => OnJavaScript(message);

    void OnLoad(IWebView view, bool success, string? error, string url)
    {
        if (success) OnLoaded(url);
        else OnError(error ?? "");
    }

    /// <summary>The player query, after "&amp;" for an address that has one already, else after "?"; it never holds the login token.</summary>
    public string GetPlayerInfo(bool isThirdParty)
    {
        var f = WebPlayerInfo.Fields(WebPlayerInfo.TimeText(WebPlayerInfo.LocalNow(World)));
        var player = ServerManager.Instance.PlayerData;
        (string Key, string Value)[] query =
        [
            ("lang=", f[0]), ("&LoginID=", f[1]), ("&userLevel=", f[2]), ("&Nickname=", f[3]), ("&PlayerID=", f[4]),
            ("&InHandMoney=", f[5]), ("&TotalFriend=", f[6]), ("&did=", f[7]), ("&loginOS=", f[8]), ("&date=", f[9]),
            ("&sBuilder=", f[10]), ("&LoginType=", player.LoginType), ("&token=", FacebookManager.TokenForBusiness),
            ("&offerToken=", offerToken),
            ("&r=", Random.Shared.Next(0, 99999).ToString("00000", CultureInfo.InvariantCulture)),
        ];
        return (isThirdParty ? "&" : "?") + string.Concat(query.Select(q => q.Key + Uri.EscapeDataString(q.Value)));
    }

    /// <summary>A page that finished loading; the payment partner's pages get the player's data.</summary>
    public void OnLoaded(string msg)
    {
        var marker = WebViewSettings.PartnerMarker;
        if (marker.Length == 0 || !msg.Contains(marker, StringComparison.Ordinal) || webView == null) return;
        var time = WebPlayerInfo.TimeText(WebPlayerInfo.LocalNow(World));
        webView.EvaluateJavaScript(WebPlayerInfo.ScriptCall(WebPlayerInfo.ScriptArgument(time, "")));
    }

    public void OnError(string msg) { }

    /// <summary>A page command: "dontshowtoday" is recorded and the page stays; other known commands close it.</summary>
    public void OnJavaScript(string msg)
    {
        var command = msg.Split('?')[0];
        if (command == "dontshowtoday")
        {
            WebPlayerInfo.DontShowToday(Url, WebPlayerInfo.LocalNow(World));
            return;
        }
        if (WebPageCommands.Run(command, OnBuyClick)) Hide();
    }

    public void OnBuyClick(string str)
    {
        buyStr = str;
        SoundManager.Instance.PlayButtonSound();
        PurchaseGuestRule.Apply(BuyPurchase);
    }

    public void BuyPurchase() => WebPageCommands.BuyPurchase(buyStr);

    /// <summary>Hides the panel that holds the main menu's pay-method list.</summary>
    public void OnThirdPartyListClose() => MainMenuScene.Instance?.thirdPartyListView?.GameObject.Parent?.SetActive(false);

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, NewWebViewPopup.PopupName);
        root.Add<NewWebViewPopup>();
        return root.Object;
    }
}

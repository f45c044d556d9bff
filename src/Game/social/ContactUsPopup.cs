/*
 * Asks the server for the contact details each time the dialog is shown and opens the chosen one
 * outside the game. Show sends GetCSInfo with OnGetCSInfo as its callback; the reply is kept in
 * infoData and its texts go to the button labels. The click handlers read infoData when pressed,
 * so before a reply they play the sound and open nothing. BuildTemplate creates the objects and
 * ties the buttons to those handlers.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>The customer-service contacts the server sends: web site and Facebook page open in the browser, the address in the mail app. Main thread.</summary>
public sealed class ContactUsPopup : Popup
{
    public const string PopupName = "ContactUsPopup";
    public const string TemplatePath = "Popups/" + PopupName;

    public Text? title, info, webText, fbText, mailText;
    /// <summary>
    /// Null until the first reply, and its csInfo may be null after it, which is why the click
    /// handlers read it with null checks.
    /// </summary>
    public GetCSInfoData? infoData;

    public override void Show()
    {
        base.Show();
        SocialRequests.Current.SendProtocol(new GetCSInfo(OnGetCSInfo));
        if (title != null) title.Value = StringDataManager.GetString("POPUPS", "CONTACT US") ?? "";
        if (info != null) info.Value = StringDataManager.GetString("POPUPS", "CONTACT US INFO") ?? "";
    }

    public void OnGetCSInfo(GetCSInfoData data)
    {
        infoData = data;
        // A reply without csInfo gives blank labels instead of an exception.
        var cs = data.csInfo ?? new();
        // The label shows Website_ST while the click opens Website, so the two can differ; the
        // Facebook pair works the same way.
        if (webText != null) webText.Value = cs.Website_ST ?? "";
        if (fbText != null) fbText.Value = cs.Facebook_ST ?? "";
        if (mailText != null) mailText.Value = cs.Email ?? "";
    }

    public void OnWebSiteClick()
    {
        SoundManager.Instance.PlayButtonSound();
        OpenWeb(infoData?.csInfo?.Website);
    }

    public void OnFBClick()
    {
        SoundManager.Instance.PlayButtonSound();
        OpenWeb(infoData?.csInfo?.Facebook);
    }

    public void OnMailClick()
    {
        SoundManager.Instance.PlayButtonSound();
        var email = infoData?.csInfo?.Email;
        // Without this return, a click before the reply would open a mail link with no recipient.
        if (string.IsNullOrEmpty(email)) return;
        World.Current.Browser.Open(MailLink(email, "", ""));
    }

    /// <summary>The mail link with an escaped subject and body, blanks written as %20.</summary>
    internal static string MailLink(string email, string subject, string body)
    {
        // An & in the text becomes %26, so it stays part of the subject or body and does not begin
        // another link field.
        static string Escape(string s) => Uri.EscapeDataString(s).Replace("+", "%20");
        // The address comes from the server: only the address itself, never extra link parts.
        return "mailto:" + Uri.EscapeDataString(email).Replace("%40", "@") + "?subject=" + Escape(subject) + "&body=" + Escape(body);
    }

    // Server-sent addresses are opened only when they are web addresses.
    static void OpenWeb(string? address)
    {
        // TryCreate must succeed before uri is read. A bare host name has no scheme, so it fails
        // here and is logged; null or empty text is dropped silently.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            World.Current.Browser.Open(uri.AbsoluteUri);
        else if (!string.IsNullOrEmpty(address)) Debug.LogWarning("Contact address not opened: not a web address");
    }

    public void OnClose()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, ContactUsPopup.PopupName);
        root.Add<ContactUsPopup>(out var p);
        var card = DialogLayout.Card(root, 760, 480);
        DialogLayout.Title(card, "").Keep(out Text title); p.title = title;
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        card.Child("Info").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 90).SizeDelta(-80, 60).Label("", t.FontSizeSmall, color: GameTheme.Cream).Keep(out Text info); p.info = info;
        Text Row(string name, float y, Action click)
        {
            var b = card.Child(name).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, y).SizeDelta(-120, 70).Button("", click, t.SecondaryButton);
            // The handlers play the click sound themselves, so the button's own sound is turned
            // off.
            b.Get<Button>().PlaysClickSound = false;
            return DialogLayout.LabelOf(b);
        }
        // Rows are 70 high and start 86 apart, leaving gaps of 16; the last ends at 342 + 70 = 412
        // of the card's 480.
        p.webText = Row("WebButton", 170, p.OnWebSiteClick);
        p.fbText = Row("FacebookButton", 256, p.OnFBClick);
        p.mailText = Row("MailButton", 342, p.OnMailClick);
        return root.Object;
    }
}

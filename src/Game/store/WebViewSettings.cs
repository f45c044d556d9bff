using Vorna.Engine.Objects;

namespace Vorna.Game.Store;

/// <summary>The settings the web views share with the web servers.</summary>
public static class WebViewSettings
{
    /// <summary>The page-to-app scheme.</summary>
    public static string Scheme { get; set; } = "vornaapp";
    /// <summary>The payment partner's address marker; empty matches no address.</summary>
    public static string PartnerMarker { get; set; } = "";
    /// <summary>The fixed text of the player tag, agreed with the web servers.</summary>
    public static string TagSecret { get; set; } = "";
    /// <summary>Makes the web view for a popup; the desktop's shows the page's address and title in a panel.</summary>
    public static Func<GameObject, IWebView> Create { get; set; } = PanelWebView.Create;
}

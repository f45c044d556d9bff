using Vorna.Game.Framework;
using Vorna.Engine.Objects;

namespace Vorna.Game.Store;

/// <summary>The settings the web views share with the web servers.</summary>
public static class WebViewSettings
{
    /// <summary>The page-to-app scheme.</summary>
    public static string Scheme { get => GameContext.State<PerGame>().Scheme; set => GameContext.State<PerGame>().Scheme = value; }
    /// <summary>The payment partner's address marker; empty matches no address.</summary>
    public static string PartnerMarker { get => GameContext.State<PerGame>().PartnerMarker; set => GameContext.State<PerGame>().PartnerMarker = value; }
    /// <summary>The fixed text of the player tag, agreed with the web servers.</summary>
    public static string TagSecret { get => GameContext.State<PerGame>().TagSecret; set => GameContext.State<PerGame>().TagSecret = value; }
    /// <summary>Makes the web view for a popup; the desktop's shows the page's address and title in a panel.</summary>
    public static Func<GameObject, IWebView> Create { get => GameContext.State<PerGame>().Create; set => GameContext.State<PerGame>().Create = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public string Scheme = "vornaapp";
        public string PartnerMarker = "";
        public string TagSecret = "";
        public Func<GameObject, IWebView> Create = PanelWebView.Create;
    }
}

using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>
/// Keeps the install-referrer text the platform delivered until the main menu has reported it.
/// Kept across scene loads. Main thread.
/// </summary>
public sealed class ReferrerReceiver : Behaviour
{
    public static ReferrerReceiver? Instance { get => GameContext.State<PerGame>().Instance; set => GameContext.State<PerGame>().Instance = value; }

    /// <summary>The platform delivery; set before the receiver is created.</summary>
    public static IInstallReferrer Source { get => GameContext.State<PerGame>().Source; set => GameContext.State<PerGame>().Source = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public ReferrerReceiver? Instance;
        public IInstallReferrer Source = new DesktopInstallReferrer();
    }

    public string referrer = "";

    protected override void Awake()
    {
        Instance = this;
        GameObject.KeepAcrossLoads = true;
        Source.Delivered += OnReceived;
    }

    protected override void OnDestroy()
    {
        Source.Delivered -= OnReceived;
        if (Instance == this) Instance = null;
    }

    public void OnReceived(string str) => referrer = str ?? "";

    /// <summary>
    /// Hands a non-empty referrer to <paramref name="report"/> (the main menu sends it to the server)
    /// and empties it, so that it goes out once per run; an empty one sends nothing.
    /// </summary>
    public void ReportOnce(Action<string> report)
    {
        if (string.IsNullOrEmpty(referrer)) return;
        var text = referrer;
        referrer = "";
        report(text);
    }
}

using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>
/// Measures the game server's silence while the table screen exists: counts the budget down in every fixed step,
/// drives the table's connection indicator and, at 0, brings the restart popup. Each game login and each "TestTick"
/// refill the budget. Main thread.
/// </summary>
internal sealed class HeartbeatWatchdog(ServerManager manager)
{
    readonly Lazy<ITableConnection> _table = new(GameServices.Get<ITableConnection>);

    /// <summary>Seconds of silence left before the restart popup.</summary>
    public float Budget = ServerManager.HeartbeatBudget;

    /// <summary>The game server was heard from: the whole budget again.</summary>
    public void Refill() => Budget = ServerManager.HeartbeatBudget;

    /// <summary>One fixed step of <paramref name="step"/> seconds; idle outside the table and once the budget is spent.</summary>
    public void Run(float step)
    {
        var table = _table.Value;
        if (!table.IsOpen || Budget <= 0) return;
        Budget -= step;
        bool quiet = table.IsBankrupt || table.IsLeaving;
        if (Budget < ServerManager.UnstableBudget) { if (!quiet) table.ShowLinkQuality(LinkQuality.Unstable); }
        else if (Budget <= ServerManager.WeakBudget) { if (!quiet) table.ShowLinkQuality(LinkQuality.Weak); }
        if (Budget <= 0 && !table.IsLeaving)
        {
            Budget = 0;
            manager.ShowRestartPopup();
        }
    }
}

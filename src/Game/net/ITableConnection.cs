using Vorna.Engine.Realtime;

namespace Vorna.Game.Net;

/// <summary>How the game link is doing, as the table's connection indicator shows it.</summary>
public enum LinkQuality { Normal = 0, Weak = 1, Unstable = 2 }

/// <summary>What the server links need from the table screen and its dispatcher; the table implements it. Main thread.</summary>
public interface ITableConnection
{
    /// <summary>True while the table screen exists.</summary>
    bool IsOpen { get; }

    /// <summary>The player has gone bankrupt at this table (the indicator stays as it is).</summary>
    bool IsBankrupt { get; }

    /// <summary>The player is leaving the table (no restart popup from the watchdog).</summary>
    bool IsLeaving { get; }

    /// <summary>Shows <paramref name="quality"/> in the table's connection indicator; only called while <see cref="IsOpen"/>.</summary>
    void ShowLinkQuality(LinkQuality quality);

    /// <summary>A hand's arrange countdown began: <paramref name="remaining"/> seconds are left of <paramref name="maxTime"/>.</summary>
    void GameStart(double remaining, int maxTime);

    /// <summary>A new game connection logged in: its replies go to the table's dispatcher, which forgets what an earlier connection left behind.</summary>
    void GameLoggedIn(RealtimeClient client);
}

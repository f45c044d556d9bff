namespace Vorna.Game.Framework;

/// <summary>The players reported in this run under one report type.</summary>
public sealed class ReportedPlayer
{
    public ReportedPlayer(string reportType) => this.reportType = reportType;

    public string reportType;
    public List<int> playerIDs = new();
}

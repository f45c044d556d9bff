/*
 * Shows the label and fills its three texts in one call, wording taken from the active language.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The tournament label: round, table bet and coins per point.</summary>
public sealed class TournamentInfo : Behaviour
{
    public Text roundText = null!, baseBetText = null!, coinText = null!;

    public void SetTournamentInfo(int roundCount, long baseBet, long coinUnit)
    {
        GameObject.SetActive(true);
        var round = RoomScene.Text("ROUND");
        // For CN the text is a format that takes the round; otherwise the number is appended, so
        // "ROUND" and 3 give "ROUND 3".
        roundText.Value = StringDataManager.ActiveLanguages == Languages.CN ? SafeFormat(round, roundCount) : round + " " + roundCount;
        baseBetText.Value = string.Format(StringDataManager.GetString("LABELS", "TOURNAMENT_TABLE_BET") ?? "{0} TABLE", VornaUtilities.ConvertDisplayNumber(baseBet));
        coinText.Value = VornaUtilities.ConvertDisplayNumber(coinUnit);
    }

    static string SafeFormat(string format, int value)
    {
        // A malformed placeholder such as "{1}" throws here, and the round is then appended to the
        // raw text.
        try { return string.Format(format, value); }
        catch (FormatException) { return format + " " + value; }
    }
}

using System.Globalization;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>What the bankrupt help paid: the total and its base, VIP and league parts.</summary>
public sealed partial class GetFreeCoinPopup : Popup
{
    public const string PopupName = "GetFreeCoinPopup";

    public Text coin = null!, recovery = null!;

    public void SetData(FreeCoinsPopup.BankruptRecoveryCoinData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        coin.Value = VornaUtilities.ConvertDisplayNumberForComma(data.TotalAmount);
        var text = "Bankrupt Helper Coin: " + VornaUtilities.ConvertDisplayNumberForComma(data.BaseHelp);
        if (data.VipBonus > 0) text += "\nVIP Bonus: " + Line(data.VipBonus, data.BaseHelp);
        if (data.LeagueBonus > 0) text += "\nLeague Bonus: " + Line(data.LeagueBonus, data.BaseHelp);
        recovery.Value = text;
    }

    static string Line(long bonus, long baseHelp) => VornaUtilities.ConvertDisplayNumberForComma(bonus) + "(" + Percent(bonus, baseHelp) + "%)";

    /// <summary>The bonus as a percentage of the base help in single precision, general number form of seven digits; 0 for a base of 0.</summary>
    public static string Percent(long bonus, long baseHelp) =>
        baseHelp == 0 ? "0" : ((float)bonus * 100 / baseHelp).ToString("G7", CultureInfo.InvariantCulture);

    public void OnClose() => Hide();
}

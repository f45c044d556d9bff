using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The tournament pot: its label, its amount and one coin flight per seat. Main thread.</summary>
public sealed class PotCoinView : Behaviour
{
    public Text potText = null!;
    public Text potCoinText = null!;
    public PotCoinAnimation?[] potCoinAniArr = new PotCoinAnimation?[4];
    public long potCoins;

    /// <summary>Shows the view with the pot amount in its short form.</summary>
    public void SetPotCoinText(long coin)
    {
        GameObject.SetActive(true);
        potCoins = coin;
        potCoinText.Value = VornaUtilities.ConvertDisplayNumber(coin);
        potText.Value = StringDataManager.GetString("INROOM", "POT") ?? "";
    }
}

using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>The panel inside the payback tab that tells how many coins the box paid out.</summary>
public sealed class PaybackResultPopup : Behaviour
{
    public Text coinsText = null!;

    public void Show(string coins)
    {
        GameObject.SetActive(true);
        coinsText.Value = coins + " Coins";
    }

    public void YesClick()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    public void Hide() => GameObject.SetActive(false);
}

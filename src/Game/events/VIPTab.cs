/*
 * Passes a click to the lounge together with this tab's type, leaving the choice of page to the
 * lounge. The label colour follows the toggle's state separately, through OnValueChanged.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>One tab button of the VIP lounge.</summary>
public sealed class VIPTab : Behaviour
{
    public VIPLounge.VIPTabType type;
    public VIPLounge vipLounge = null!;
    public Toggle toggle = null!;
    public Text tabName = null!;
    public Color selectTextColor = GameTheme.Gold;

    public void OnClick()
    {
        SoundManager.Instance.PlayButtonSound();
        vipLounge.OnClickTab(type);
    }

    public void OnValueChanged() => tabName.Color = toggle.IsOn ? selectTextColor : Color.White;
}

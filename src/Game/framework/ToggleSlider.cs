using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Lights the "on" or the "off" label of an on/off slider to match its value.</summary>
public sealed class ToggleSlider : Behaviour
{
    public Slider? toggler;
    public Text? on, off;

    protected override void Start()
    {
        if (toggler != null) toggler.ValueChanged += _ => ToggleOnOff();
        ToggleOnOff();
    }

    public void ToggleOnOff()
    {
        if (toggler == null || on == null || off == null) return;
        bool above = toggler.Value > 0;
        off.Color = above ? GameTheme.Highlight : GameTheme.Disabled;
        on.Color = above ? GameTheme.Disabled : GameTheme.Highlight;
    }
}

using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// Fills the text on its object from the string table each time the object is shown, so fixed
/// template texts (titles, button labels) follow a language change made while the popups lived on.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    /// <summary>Gives the text in the active language (a string-table look-up).</summary>
    public Func<string?>? Source { get; set; }

    protected override void OnEnable()
    {
        var text = GetComponent<Text>();
        if (text != null && Source != null) text.Value = Source() ?? "";
    }
}

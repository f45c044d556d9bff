using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>A language label whose toggle operation is kept for layouts that bind it; it changes nothing.</summary>
public sealed class ToggleLanguage : Behaviour
{
    public Text? languageTxt;
    public void ToggleLanguages() { }
}

using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>A value carried on a toggle (the spin popup writes its day values here).</summary>
public sealed class ToggleValue : Behaviour
{
    public int _value = -1;
    public Toggle? toggle;
    public Text? uiText;
}

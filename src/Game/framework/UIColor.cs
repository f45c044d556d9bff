using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>A colour together with the hex text it was made from.</summary>
public sealed class UIColor
{
    public UIColor(string colorHexCode)
    {
        hex = colorHexCode;
        color = ColorManager.parseHexToColor(colorHexCode);
    }

    public Color color;
    public string hex;
}

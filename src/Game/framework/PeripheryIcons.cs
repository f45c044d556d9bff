using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>Small icons the framework's popups paint in code.</summary>
internal static class PeripheryIcons
{
    /// <summary>A close cross in a gold ring.</summary>
    public static Sprite Close()
    {
        var s = new Sketch(56, 56).Rect(0, 0, 56, 56, GameTheme.Gold, 28).Rect(4, 4, 48, 48, new Color(0.55f, 0.1f, 0.1f), 24);
        s.Polygon(Color.White, new(16, 20), new(20, 16), new(40, 36), new(36, 40));
        s.Polygon(Color.White, new(36, 16), new(40, 20), new(20, 40), new(16, 36));
        return s.ToSprite("Icons/Close");
    }

    /// <summary>A loudspeaker with one sound wave.</summary>
    public static Sprite Speaker()
    {
        var s = new Sketch(56, 56).Rect(0, 0, 56, 56, GameTheme.Gold, 28).Rect(4, 4, 48, 48, GameTheme.Felt, 24);
        s.Rect(14, 22, 8, 12, Color.White).Polygon(Color.White, new(22, 22), new(32, 13), new(32, 43), new(22, 34));
        s.Rect(37, 20, 3, 16, Color.White, 1.5f);
        return s.ToSprite("Icons/Speaker");
    }

    /// <summary>A small gold triangle pointing right (the picked entry of a list).</summary>
    public static Sprite Pointer()
    {
        var s = new Sketch(20, 24);
        s.Polygon(GameTheme.Gold, new Vector2(0, 0), new Vector2(20, 12), new Vector2(0, 24));
        return s.ToSprite("Icons/Pointer");
    }
}

/*
 * Compares the text's width with the last one seen each frame and resizes its own rectangle only
 * when that changed.
 */
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Widens its background when the text beside it grows past a maximum width, every frame.</summary>
public sealed class TextBGStretch : Behaviour
{
    public enum stretchDirection { Left = 0, Center = 1, Right = 2 }

    public RectTransform? text;
    public Vector2 maxSize = new(200, 30);
    public Vector2 startSize = new(230, 40);
    RectTransform? rectTransform;
    float oldZ;

    protected override void Start()
    {
        rectTransform = Rect;
        // The size in the layout replaces the field's preset, so short texts return to it.
        startSize = Rect.Size;
    }

    protected override void Update()
    {
        if (text == null || rectTransform == null) return;
        float width = text.Size.X;
        if (width == oldZ) return;
        oldZ = width;
        // With the preset maximum, width 210 gives 340, while 200 restores the starting size.
        rectTransform.Size = width > maxSize.X ? new Vector2(width + 130, startSize.Y) : startSize;
    }
}

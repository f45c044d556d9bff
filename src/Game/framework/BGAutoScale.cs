/*
 * Resizes a background image to fit a text's width. Start caches both rectangles, and Update
 * writes a new width only when the text's has changed.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Keeps the parent's background 15 units wider than its own text, every frame.</summary>
public sealed class BGAutoScale : Behaviour
{
    public Text? text;
    public Image? background;
    RectTransform? rectTransform, backgroundRectTransform;
    float size;
    public float minSize = 15;

    protected override void Start()
    {
        // References set beforehand win over the lookup; if either is still missing, Update does
        // nothing.
        text ??= GetComponent<Text>();
        background ??= GameObject.Parent?.GetComponent<Image>();
        rectTransform = text?.Rect;
        backgroundRectTransform = background?.Rect;
    }

    protected override void Update()
    {
        if (rectTransform == null || backgroundRectTransform == null || text == null) return;
        float width = rectTransform.Size.X;
        // Widths up to minSize leave the background alone; a text 100 wide makes it 115, with its
        // height kept.
        if (width == size || width <= minSize) return;
        size = width;
        backgroundRectTransform.Size = backgroundRectTransform.Size with { X = width + 15 };
    }
}

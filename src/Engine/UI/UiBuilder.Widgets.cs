using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

public sealed partial class UiBuilder
{
    /// <summary>A plain-colour image on this object.</summary>
    public UiBuilder Image(Color color, float cornerRadius = 0, bool raycastTarget = true) =>
        Add<Image>(i => { i.Color = color; i.CornerRadius = cornerRadius; i.RaycastTarget = raycastTarget; });

    /// <summary>A sprite image on this object (sliced when the sprite has borders and <paramref name="type"/> is left simple).</summary>
    public UiBuilder Image(Sprite sprite, ImageType? type = null, Color? tint = null, bool raycastTarget = true) =>
        Add<Image>(i =>
        {
            i.Sprite = sprite; i.Color = tint ?? Color.White; i.RaycastTarget = raycastTarget;
            i.Type = type ?? (sprite.Border != default ? ImageType.Sliced : ImageType.Simple);
        });

    /// <summary>An image in a panel style (the theme's panel by default).</summary>
    public UiBuilder Panel(PanelStyle? style = null) => Styled(style ?? Theme.Panel);

    UiBuilder Styled(PanelStyle s) => s.Sprite != null ? Image(s.Sprite, tint: s.Color) : Image(s.Color, s.CornerRadius);

    /// <summary>A text on this object (plain unless <paramref name="richText"/>; not hit by the pointer).</summary>
    public UiBuilder Label(string text, float? fontSize = null, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false, bool richText = false) =>
        Add<Text>(t =>
        {
            t.Value = text; t.FontSize = fontSize ?? Theme.FontSizeNormal; t.Alignment = alignment;
            t.Color = color ?? Theme.TextColor; t.Bold = bold; t.RichText = richText;
        });

    /// <summary>Marks this object's label (or its button's label) as not from the string tables: a name or the server's words (<see cref="Text.Translatable"/>).</summary>
    public UiBuilder Verbatim()
    {
        (Object.GetComponent<Text>() ?? Object.Find("Text")?.GetComponent<Text>() ?? throw new InvalidOperationException($"{Object.Path} has no label")).Translatable = false;
        return this;
    }

    /// <summary>Marks this object's label as words a player wrote (<see cref="Text.PlayersWords"/>): no string table or language holds them.</summary>
    public UiBuilder PlayersWords()
    {
        Verbatim();
        Object.GetComponent<Text>()!.PlayersWords = true;
        return this;
    }

    /// <summary>A button on this object: a face image, the click handler, and a "Text" child with the label when one is given.</summary>
    public UiBuilder Button(string? label, Action? onClick, ButtonStyle? style = null)
    {
        var s = style ?? Theme.Button;
        Styled(s.Face);
        Add<Button>(b => { b.Colors = s.Colors ?? ColorBlock.Default; if (onClick != null) b.Clicked += onClick; });
        if (label != null) Child("Text").Stretch().Label(label, s.FontSize, TextAnchor.MiddleCenter, s.TextColor, s.Bold);
        return this;
    }

    /// <summary>A toggle on this object: a box, a "Checkmark" child shown while on, and an optional group.</summary>
    public UiBuilder Toggle(bool isOn, ToggleGroup? group = null, Action<bool>? onChanged = null, PanelStyle? box = null)
    {
        Styled(box ?? Theme.Field.Background);
        Child("Checkmark").Stretch(4, 4, 4, 4).Image(Theme.Accent, raycastTarget: false).Keep(out Image check);
        return Add<Toggle>(t =>
        {
            t.Graphic = check;
            t.Group = group;
            t.SetIsOnWithoutNotify(isOn);
            if (onChanged != null) t.ValueChanged += onChanged;
        });
    }

    /// <summary>A horizontal slider on this object: a track, a "Fill" child and a "Handle" child.</summary>
    public UiBuilder Slider(float min, float max, float value, bool wholeNumbers = false, Action<float>? onChanged = null)
    {
        Styled(Theme.Field.Background);
        Child("Fill").Image(Theme.Accent, raycastTarget: false).Keep(out Objects.GameObject fill);
        var h = R.Size.Y;
        Child("Handle").Size(h, h).Image(Theme.Button.Face.Color, h / 2, raycastTarget: false).Keep(out Objects.GameObject handle);
        return Add<Slider>(s =>
        {
            s.FillRect = fill; s.HandleRect = handle;
            s.MinValue = min; s.MaxValue = max; s.WholeNumbers = wholeNumbers;
            s.SetValueWithoutNotify(value);
            handle.Rect.SizeDelta = new Vector2(h, 0); // as tall as the track, which its anchors already span
            if (onChanged != null) s.ValueChanged += onChanged;
        });
    }

    /// <summary>An input field on this object: background, a clipping mask, "Placeholder" and "Text" children.</summary>
    public UiBuilder InputField(string placeholder = "", ContentType contentType = ContentType.Standard, int characterLimit = 0, FieldStyle? style = null)
    {
        var s = style ?? Theme.Field;
        Styled(s.Background);
        Add<Mask>();
        Child("Placeholder").Stretch(10, 0, 10, 0).Label(placeholder, s.FontSize, TextAnchor.MiddleLeft, s.PlaceholderColor).Keep(out Text ph);
        Child("Text").Stretch(10, 0, 10, 0).Label("", s.FontSize, TextAnchor.MiddleLeft, s.TextColor).Keep(out Text text);
        ph.Wrap = false; text.Wrap = false;
        return Add<InputField>(f =>
        {
            f.TextComponent = text; f.Placeholder = ph;
            f.ContentType = contentType; f.CharacterLimit = characterLimit;
        });
    }

    /// <summary>
    /// A scroll view on this object: a "Viewport" child that clips, holding a "Content" child hung from
    /// the top (vertical lists) or the left (horizontal ones), handed out as <paramref name="content"/>.
    /// </summary>
    public UiBuilder ScrollView(out UiBuilder content, bool vertical = true, bool horizontal = false, MovementType movement = MovementType.Elastic)
    {
        var viewport = Child("Viewport").Stretch().Image(Color.Clear).Add<Mask>();
        content = viewport.Child("Content");
        var c = content.Object.Rect;
        if (vertical && !horizontal) { c.AnchorMin = Vector2.Zero; c.AnchorMax = new Vector2(1, 0); c.Pivot = new Vector2(0.5f, 0); c.SizeDelta = Vector2.Zero; }
        else if (horizontal && !vertical) { c.AnchorMin = Vector2.Zero; c.AnchorMax = new Vector2(0, 1); c.Pivot = new Vector2(0, 0.5f); c.SizeDelta = Vector2.Zero; }
        else { c.Anchor(Vector2.Zero); c.Pivot = Vector2.Zero; }
        c.AnchoredPosition = Vector2.Zero;
        var contentObject = content.Object;
        return Add<ScrollRect>(s =>
        {
            s.Viewport = viewport.Object; s.Content = contentObject;
            s.Vertical = vertical; s.Horizontal = horizontal; s.MovementType = movement;
        });
    }

    /// <summary>A drop-down on this object: a face, a "Label" caption child, and the options.</summary>
    public UiBuilder Dropdown(IEnumerable<string> options, int value = 0, Action<int>? onChanged = null)
    {
        var s = Theme.Field;
        Styled(s.Background);
        Child("Label").Stretch(10, 0, 10, 0).Label("", s.FontSize, TextAnchor.MiddleLeft, s.TextColor).Keep(out Text caption);
        return Add<Dropdown>(d =>
        {
            d.CaptionText = caption; d.FontSize = s.FontSize; d.ItemTextColor = s.TextColor; d.ListColor = s.Background.Color;
            d.AddOptions(options);
            d.SetValueWithoutNotify(value);
            if (onChanged != null) d.ValueChanged += onChanged;
        });
    }

    /// <summary>A vertical layout group on this object.</summary>
    public UiBuilder Vertical(float spacing = 0, Padding padding = default, TextAnchor alignment = TextAnchor.UpperLeft, bool controlWidth = true, bool controlHeight = false) =>
        Add<VerticalLayoutGroup>(g => { g.Spacing = spacing; g.Padding = padding; g.ChildAlignment = alignment; g.ChildControlWidth = controlWidth; g.ChildControlHeight = controlHeight; g.ChildForceExpandWidth = controlWidth; });

    /// <summary>A horizontal layout group on this object.</summary>
    public UiBuilder Horizontal(float spacing = 0, Padding padding = default, TextAnchor alignment = TextAnchor.UpperLeft, bool controlWidth = false, bool controlHeight = true) =>
        Add<HorizontalLayoutGroup>(g => { g.Spacing = spacing; g.Padding = padding; g.ChildAlignment = alignment; g.ChildControlWidth = controlWidth; g.ChildControlHeight = controlHeight; g.ChildForceExpandHeight = controlHeight; });

    /// <summary>A grid layout group on this object.</summary>
    public UiBuilder Grid(Vector2 cellSize, Vector2 spacing = default, GridConstraint constraint = GridConstraint.Flexible, int count = 2, Padding padding = default, TextAnchor alignment = TextAnchor.UpperLeft) =>
        Add<GridLayoutGroup>(g => { g.CellSize = cellSize; g.Spacing = spacing; g.Constraint = constraint; g.ConstraintCount = count; g.Padding = padding; g.ChildAlignment = alignment; });

    /// <summary>Sizes this object to its content (a scroll view's content, a label that grows).</summary>
    public UiBuilder Fit(FitMode horizontal = FitMode.Unconstrained, FitMode vertical = FitMode.PreferredSize) =>
        Add<ContentSizeFitter>(f => { f.HorizontalFit = horizontal; f.VerticalFit = vertical; });

    /// <summary>Sizes a layout group reads for this object (negative: from the content).</summary>
    public UiBuilder LayoutSize(float preferredWidth = -1, float preferredHeight = -1, float flexibleWidth = -1, float flexibleHeight = -1) =>
        Add<LayoutElement>(e => { e.PreferredWidth = preferredWidth; e.PreferredHeight = preferredHeight; e.FlexibleWidth = flexibleWidth; e.FlexibleHeight = flexibleHeight; });
}

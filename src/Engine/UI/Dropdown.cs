using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>
/// A drop-down list: a click opens a list of <see cref="Options"/> under the widget, drawn above
/// everything (sorting order <see cref="ListSortingOrder"/>) with a transparent blocker behind it that
/// closes it on a click elsewhere; choosing an entry sets <see cref="Value"/>, shows it in
/// <see cref="CaptionText"/> and closes the list. Long lists scroll. Main thread.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    readonly List<string> _options = new();
    int _value;
    GameObject? _list, _blocker;

    public IReadOnlyList<string> Options => _options;
    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }
    public float ItemHeight { get; set; } = 40;
    /// <summary>Entries shown at once; more scroll.</summary>
    public int MaxVisibleItems { get; set; } = 6;
    public float FontSize { get; set; } = 24;
    public Color ListColor { get; set; } = Color.White;
    public Color ItemTextColor { get; set; } = Color.Black;
    public Color SelectedItemColor { get; set; } = new(0.85f, 0.85f, 0.85f);
    public int ListSortingOrder { get; set; } = 30000;
    public bool IsExpanded => _list != null;
    /// <summary>The open list (null while closed), for tests and styling.</summary>
    public GameObject? ListObject => _list;

    /// <summary>Raised with the new index when the choice changes.</summary>
    public event Action<int>? ValueChanged;

    public int Value { get => _value; set => Set(value, true); }
    public void SetValueWithoutNotify(int v) => Set(v, false);

    public void AddOptions(IEnumerable<string> options) { _options.AddRange(options); RefreshShownValue(); }
    public void ClearOptions() { _options.Clear(); _value = 0; RefreshShownValue(); }

    void Set(int v, bool notify)
    {
        v = _options.Count == 0 ? 0 : Math.Clamp(v, 0, _options.Count - 1);
        bool changed = v != _value;
        _value = v;
        RefreshShownValue();
        if (changed && notify) ValueChanged?.Invoke(v);
    }

    /// <summary>Puts the chosen option's text into the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Value = _options.Count > 0 ? _options[_value] : "";
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractable()) return;
        _blocker = new GameObject("Blocker", World, null) { SortingOrder = ListSortingOrder - 1 };
        _blocker.Rect.Stretch();
        _blocker.AddComponent<Image>().Color = Color.Clear;
        _blocker.AddComponent<Button>().Clicked += Hide;
        _blocker.GetComponent<Button>()!.PlaysClickSound = false;

        int visible = Math.Clamp(_options.Count, 1, Math.Max(1, MaxVisibleItems));
        _list = new GameObject("Dropdown List", GameObject) { SortingOrder = ListSortingOrder };
        var r = _list.Rect;
        r.AnchorMin = new Vector2(0, 1); r.AnchorMax = new Vector2(1, 1); r.Pivot = new Vector2(0.5f, 0);
        r.SizeDelta = new Vector2(0, visible * ItemHeight); r.AnchoredPosition = Vector2.Zero;
        _list.AddComponent<Image>().Color = ListColor;
        _list.AddComponent<Mask>();
        var scroll = _list.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var content = new GameObject("Content", _list);
        content.Rect.AnchorMin = Vector2.Zero; content.Rect.AnchorMax = new Vector2(1, 0); content.Rect.Pivot = new Vector2(0.5f, 0);
        content.Rect.SizeDelta = new Vector2(0, _options.Count * ItemHeight); content.Rect.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        for (int i = 0; i < _options.Count; i++) AddItem(content, i);
        // Keep the chosen entry in view.
        if (_options.Count > visible) scroll.VerticalNormalizedPosition = 1 - Math.Clamp(_value / (float)(_options.Count - visible), 0, 1);
    }

    void AddItem(GameObject content, int index)
    {
        var item = new GameObject($"Item {index}: {_options[index]}", content);
        item.Rect.AnchorMin = Vector2.Zero; item.Rect.AnchorMax = new Vector2(1, 0); item.Rect.Pivot = Vector2.Zero;
        item.Rect.SizeDelta = new Vector2(0, ItemHeight); item.Rect.AnchoredPosition = new Vector2(0, index * ItemHeight);
        item.AddComponent<Image>().Color = index == _value ? SelectedItemColor : ListColor;
        item.AddComponent<Button>().Clicked += () => { Value = index; Hide(); };
        var label = new GameObject("Label", item);
        label.Rect.Stretch(10, 0, 10, 0);
        var t = label.AddComponent<Text>();
        t.Value = _options[index]; t.FontSize = FontSize; t.Color = ItemTextColor;
        t.Alignment = TextAnchor.MiddleLeft; t.Wrap = false;
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        _list?.Destroy(); _list = null;
        _blocker?.Destroy(); _blocker = null;
    }

    protected override void OnDisable() { base.OnDisable(); Hide(); }
}

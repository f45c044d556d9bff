using System.Numerics;
using System.Text;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

public enum ContentType { Standard, IntegerNumber, DecimalNumber, EmailAddress, Password }

/// <summary>
/// A one-line text input: a press gives it keyboard focus (through <see cref="InputSystem.SetFocus"/>),
/// typed characters (any Unicode, Chinese included) are inserted at the caret or over the selection
/// when the content type accepts them and the character limit allows, arrows, Home and End move the
/// caret (with Shift they select), Backspace and Delete erase, Ctrl+A/C/X/V select all, copy, cut and
/// paste through <see cref="World.Clipboard"/>, Enter submits, Tab moves to the next field. Losing
/// focus ends the edit. The text is shown literally (mark-up off) in <see cref="TextComponent"/>,
/// masked for passwords; <see cref="Placeholder"/> shows while it is empty. A text wider than the
/// label scrolls sideways so that the caret stays inside it. Main thread.
/// </summary>
public sealed partial class InputField : Selectable, IKeyboardFocusable
{
    string _text = "";
    Text? _textComponent;
    Graphic? _placeholder;
    int _caret, _anchor;
    int _drawStart; // the first character of the text the label shows (long texts scroll)
    double _blinkStart;

    /// <summary>The text typed so far.</summary>
    public string Text { get => _text; set => SetText(value ?? "", true); }

    /// <summary>The label that shows the text; its mark-up is turned off.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; EnsureCaret(); UpdateDisplay(); }
    }

    /// <summary>Shown while the text is empty (usually a dimmed label).</summary>
    public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; UpdateDisplay(); } }

    /// <summary>The most characters the field takes (0: no limit). Counted in Unicode characters.</summary>
    public int CharacterLimit { get; set; }
    public ContentType ContentType { get; set; }
    /// <summary>The field Tab moves to; without one, the next field in drawing order.</summary>
    public InputField? Next { get; set; }
    /// <summary>Whether Tab moves focus on (turn off when the screen handles Tab itself).</summary>
    public bool TabToNext { get; set; } = true;
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    public Color SelectionColor { get; set; } = new(0.65f, 0.8f, 1f, 0.75f);
    /// <summary>Seconds of a caret blink cycle (on for half of it).</summary>
    public float CaretBlinkRate { get; set; } = 1.06f;

    /// <summary>Raised whenever the text changes (typing, erasing, pasting, or from code).</summary>
    public event Action<string>? ValueChanged;
    /// <summary>Raised when Enter is pressed in the field, before the edit ends.</summary>
    public event Action<string>? Submitted;
    /// <summary>Raised when the field loses keyboard focus.</summary>
    public event Action<string>? EndEdit;
    /// <summary>Raised when the field gains keyboard focus.</summary>
    public event Action? FocusGained;

    public bool IsFocused => HasWorld && World.Input.Focused == this;
    bool HasWorld => !IsDestroyed;

    /// <summary>Whether any input field of the world has keyboard focus (the back key ignores Backspace while one has).</summary>
    public static bool IsAnyFocused(World world) => world.Input.Focused is InputField;

    /// <summary>Where the caret is, as an index into <see cref="Text"/>.</summary>
    public int CaretPosition { get => _caret; set { _caret = _anchor = ClampIndex(value); RestartBlink(); UpdateDisplay(); } }
    public int SelectionStart => Math.Min(_caret, _anchor);
    public int SelectionEnd => Math.Max(_caret, _anchor);
    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>Selects a range of the text; the caret ends at <paramref name="end"/>.</summary>
    public void Select(int start, int end) { _anchor = ClampIndex(start); _caret = ClampIndex(end); RestartBlink(); UpdateDisplay(); }
    public void SelectAll() => Select(0, _text.Length);

    /// <summary>Gives the field keyboard focus, as a press on it would.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        World.Input.SetFocus(this);
    }

    /// <summary>Takes keyboard focus away from the field (ending the edit) when it has it.</summary>
    public void DeactivateInputField() { if (IsFocused) World.Input.SetFocus(null); }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    void SetText(string value, bool notify)
    {
        value = Clean(value);
        if (CharacterLimit > 0 && RuneCount(value) > CharacterLimit) value = TakeRunes(value, CharacterLimit);
        bool changed = value != _text;
        _text = value;
        _caret = ClampIndex(_caret); _anchor = ClampIndex(_anchor);
        UpdateDisplay();
        if (changed && notify) ValueChanged?.Invoke(_text);
    }

    /// <summary>One line only: line breaks and other control characters are dropped.</summary>
    static string Clean(string s)
    {
        if (!s.Any(char.IsControl)) return s;
        var sb = new StringBuilder(s.Length);
        foreach (var ch in s) if (!char.IsControl(ch)) sb.Append(ch);
        return sb.ToString();
    }

    int ClampIndex(int i)
    {
        i = Math.Clamp(i, 0, _text.Length);
        if (i > 0 && i < _text.Length && char.IsLowSurrogate(_text[i]) && char.IsHighSurrogate(_text[i - 1])) i--;
        return i;
    }

    internal static int RuneCount(string s) { int n = 0; foreach (var _ in s.EnumerateRunes()) n++; return n; }

    static string TakeRunes(string s, int count)
    {
        var sb = new StringBuilder();
        foreach (var r in s.EnumerateRunes()) { if (count-- <= 0) break; sb.Append(r.ToString()); }
        return sb.ToString();
    }

    /// <summary>What the label shows: the text, or one '*' per character for passwords.</summary>
    internal string Display(string s) => ContentType == ContentType.Password ? new string('*', RuneCount(s)) : s;

    void UpdateDisplay()
    {
        if (_textComponent != null)
        {
            _textComponent.RichText = false;
            _textComponent.Value = Display(Visible());
        }
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0;
    }

    /// <summary>The stretch of the text that fits the label, moved along so that the caret is in it.</summary>
    string Visible()
    {
        var t = _textComponent!;
        float width = t.Rect.LocalRect.Width;
        if (!HasWorld || width <= 0 || Width(0, _text.Length) <= width) { _drawStart = 0; return _text; }
        _drawStart = ClampIndex(Math.Min(_drawStart, _caret));
        while (_drawStart < _caret && Width(_drawStart, _caret) > width) _drawStart = Step(_drawStart, 1);
        while (_drawStart > 0 && Width(Step(_drawStart, -1), _text.Length) <= width) _drawStart = Step(_drawStart, -1);
        int end = _caret;
        while (end < _text.Length && Width(_drawStart, Step(end, 1)) <= width) end = Step(end, 1);
        return _text[_drawStart..end];
    }

    float Width(int start, int end) =>
        World.TextMeasurer.Measure(Display(_text[start..end]), _textComponent!.ResolvedFontSize, _textComponent.Bold).X;

    void RestartBlink() { if (HasWorld) _blinkStart = World.Clock.UnscaledTime; }

    internal bool CaretVisible => IsFocused && CaretBlinkRate > 0
        ? (World.Clock.UnscaledTime - _blinkStart) % CaretBlinkRate < CaretBlinkRate / 2
        : IsFocused;

    void EnsureCaret()
    {
        if (_textComponent == null || _textComponent.GameObject.GetComponentInChildren<InputCaret>(true) != null) return;
        var o = new GameObject("Caret", _textComponent.GameObject);
        o.Rect.Stretch();
        o.AddComponent<InputCaret>().Field = this;
    }

    public void OnFocusGained()
    {
        _caret = _anchor = _text.Length;
        RestartBlink();
        UpdateDisplay();
        FocusGained?.Invoke();
    }

    public void OnFocusLost()
    {
        _anchor = _caret;
        EndEdit?.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        World.Input.SetFocus(this);
        if (_textComponent != null) CaretPosition = IndexAt(e.Position);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) World.Input.SetFocus(null);
    }

    /// <summary>The caret index nearest a canvas point.</summary>
    int IndexAt(Vector2 canvasPoint)
    {
        var t = _textComponent!;
        float x = t.Rect.WorldToLocal(canvasPoint).X;
        int best = 0; float bestDist = float.MaxValue;
        int end = _drawStart + t.Value.Length; // password masks keep one character per character
        for (int i = _drawStart; i <= Math.Min(end, _text.Length); i++)
        {
            if (i > 0 && i < _text.Length && char.IsLowSurrogate(_text[i])) continue;
            float d = MathF.Abs(CaretX(i) - x);
            if (d < bestDist) { bestDist = d; best = i; }
        }
        return best;
    }

    /// <summary>The x of a caret index in the label's local space.</summary>
    internal float CaretX(int index)
    {
        var t = _textComponent!;
        var r = t.Rect.LocalRect;
        var fs = t.ResolvedFontSize;
        float lineWidth = World.TextMeasurer.Measure(t.Value, fs, t.Bold).X;
        float left = r.X + (r.Width - lineWidth) * ((int)t.Alignment % 3) * 0.5f;
        index = Math.Max(_drawStart, ClampIndex(index));
        return Math.Min(r.X + r.Width, left + World.TextMeasurer.Measure(Display(_text[Math.Min(_drawStart, index)..index]), fs, t.Bold).X);
    }
}

/*
 * Turns keys and typed characters into edits of the field's text. OnKey handles shortcuts,
 * deletion and movement, while OnChar and Paste both go through Insert, which filters what may
 * enter. Insert and Erase change the text through SetText, and Move changes just the caret and
 * anchor. The caret and anchor are UTF-16 indices into the text, and equal values mean no
 * selection.
 */
using System.Text;
using Vorna.Engine.Input;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

public sealed partial class InputField
{
    const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~";

    public void OnKey(Key key, bool shift, bool control)
    {
        if (!IsInteractable()) return;
        if (control)
        {
            // Keys not listed here fall through to the second switch, so Control+Left still moves
            // the caret.
            switch (key)
            {
                case Key.A: SelectAll(); return;
                case Key.C: Copy(); return;
                // Cut erases only after a successful copy, so in a password field it leaves the
                // text alone.
                case Key.X: if (Copy()) Erase(SelectionStart, SelectionEnd); return;
                case Key.V: Paste(); return;
            }
        }
        switch (key)
        {
            case Key.Backspace:
                if (SelectionStart != SelectionEnd) Erase(SelectionStart, SelectionEnd);
                else if (_caret > 0) Erase(Step(_caret, -1), _caret);
                break;
            case Key.Delete:
                if (SelectionStart != SelectionEnd) Erase(SelectionStart, SelectionEnd);
                else if (_caret < _text.Length) Erase(_caret, Step(_caret, 1));
                break;
            // Without Shift, an arrow key collapses a selection to its near edge instead of
            // stepping from the caret.
            case Key.Left: Move(SelectionStart != SelectionEnd && !shift ? SelectionStart : Step(_caret, -1), shift); break;
            case Key.Right: Move(SelectionStart != SelectionEnd && !shift ? SelectionEnd : Step(_caret, 1), shift); break;
            case Key.Home: Move(0, shift); break;
            case Key.End: Move(_text.Length, shift); break;
            case Key.Enter:
                // Handlers run before the field is deactivated.
                Submitted?.Invoke(_text);
                DeactivateInputField();
                break;
            case Key.Escape: DeactivateInputField(); break;
            case Key.Tab: if (TabToNext) FocusNext(shift); break;
        }
    }

    public void OnChar(int codepoint)
    {
        if (!IsInteractable()) return;
        // Shortcuts arrive as keys; a character typed with Control held is not text.
        if (World.Input.GetKey(Key.LeftControl) || World.Input.GetKey(Key.RightControl)) return;
        // Surrogate halves and out-of-range values are dropped here, as the Rune constructor would
        // throw on them.
        if (!Rune.IsValid(codepoint)) return;
        Insert(new Rune(codepoint).ToString());
    }

    /// <summary>Inserts text at the caret (over the selection), keeping only what the content type and limit accept.</summary>
    public void Insert(string input)
    {
        var after = _text[SelectionEnd..];
        var sb = new StringBuilder(_text, 0, SelectionStart, _text.Length + input.Length);
        // The limit counts runes, not chars, so an emoji stored as a surrogate pair counts once.
        // With limit 5 and two runes on each side, one more fits.
        int afterCount = RuneCount(after), count = RuneCount(sb.ToString());
        foreach (var rune in input.EnumerateRunes())
        {
            // Line breaks and tabs are control characters too, so pasted lines are joined.
            if (Rune.IsControl(rune)) continue;
            if (CharacterLimit > 0 && count + afterCount >= CharacterLimit) break;
            // A refused character is skipped and the rest still tried: pasting "1a-2" into an
            // empty integer field gives "12".
            if (!Accepts(sb.ToString(), after, rune)) continue;
            sb.Append(rune.ToString());
            count++;
        }
        int caret = sb.Length;
        sb.Append(after);
        // The caret is set before SetText to match the new text, then clamped afterwards against
        // the text as it stands.
        _caret = _anchor = caret;
        SetText(sb.ToString(), true);
        _caret = _anchor = ClampIndex(caret);
        RestartBlink();
        UpdateDisplay();
    }

    /// <summary>Whether a character may go between <paramref name="before"/> and <paramref name="after"/>.</summary>
    bool Accepts(string before, string after, Rune r)
    {
        int c = r.Value;
        bool digit = c is >= '0' and <= '9';
        switch (ContentType)
        {
            case ContentType.IntegerNumber:
                // Refusing digits in front of a minus keeps the sign first. A selected minus is in
                // neither part, so it can be typed over.
                return digit ? !after.StartsWith('-') : c == '-' && before.Length == 0 && !after.Contains('-');
            case ContentType.DecimalNumber:
                if (digit) return !after.StartsWith('-');
                if (c == '-') return before.Length == 0 && !after.Contains('-');
                return c == '.' && !before.Contains('.') && !after.Contains('.') && !after.StartsWith('-');
            case ContentType.EmailAddress:
                if (c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') || digit) return true;
                if (c == '@') return !before.Contains('@') && !after.Contains('@');
                if (c == '.') return !before.EndsWith('.') && !after.StartsWith('.');
                // The range check comes before the cast, which keeps just the low 16 bits: U+10021
                // would otherwise pass as '!'.
                return c < 128 && EmailSymbols.Contains((char)c);
            default:
                return true;
        }
    }

    void Erase(int start, int end)
    {
        if (start >= end) return;
        // The caret moves to the start of the gap first, so it cannot point past the shortened
        // text.
        _caret = _anchor = start;
        SetText(_text.Remove(start, end - start), true);
        RestartBlink();
    }

    void Move(int to, bool extend)
    {
        _caret = ClampIndex(to);
        if (!extend) _anchor = _caret;
        RestartBlink();
        UpdateDisplay();
    }

    int Step(int from, int dir)
    {
        int i = Math.Clamp(from + dir, 0, _text.Length);
        // Never stops inside a surrogate pair: when 'a' is followed by an emoji, stepping right
        // from 1 gives 3, and left from 3 gives 1.
        if (i > 0 && i < _text.Length && char.IsLowSurrogate(_text[i]) && char.IsHighSurrogate(_text[i - 1])) i += dir < 0 ? -1 : 1;
        return i;
    }

    /// <summary>Copies the selection; a password field never gives its text away.</summary>
    bool Copy()
    {
        if (ContentType == ContentType.Password || SelectionStart == SelectionEnd) return false;
        World.Clipboard.SetText(SelectedText);
        return true;
    }

    void Paste() => Insert(World.Clipboard.GetText() ?? "");

    void FocusNext(bool backwards)
    {
        var target = backwards ? null : Next;
        if (target == null)
        {
            var fields = DrawOrder.Collect(World).SelectMany(o => o.GetComponents<InputField>()).Where(f => f.IsInteractable()).ToList();
            int i = fields.IndexOf(this);
            if (fields.Count < 2 || i < 0) return;
            // Going back adds Count - 1 because the remainder of a negative number is negative:
            // from index 0 of 3 it gives 2, the last field.
            target = fields[(i + (backwards ? fields.Count - 1 : 1)) % fields.Count];
        }
        target.ActivateInputField();
    }
}

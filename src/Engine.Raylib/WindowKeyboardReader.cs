using Vorna.Engine.Input;

namespace Vorna.Engine.Raylib;

/// <summary>
/// What the window holds of the keyboard between two reads: the characters typed and the keys pressed,
/// each queue in its own order (raw key codes as the window numbers them), and the keys' state now.
/// </summary>
public interface IWindowKeys
{
    /// <summary>The next character typed since the last read, or 0 when there is none.</summary>
    int NextChar();
    /// <summary>The next key pressed since the last read, or 0 when there is none.</summary>
    int NextKey();
    bool IsDown(int key);
    /// <summary>Whether a held key repeated since the last read.</summary>
    bool Repeated(int key);
}

/// <summary>
/// Turns one read of the window's keyboard into events in the order they happened. The window keeps keys
/// and characters in two queues, so a read that holds both (a slow frame, a busy machine) does not say
/// whether "a", Backspace, "b" came in that order. The characters are put back beside the keys that typed
/// them: a letter key types its own letter (in either case; with Control held it types nothing, and a
/// Control key seen up by then is released before the next letter that did type); another printing key
/// types whatever comes next; characters no later key can have typed (an input method's text, a held key's
/// repeats) go with the key before them, or before the next key that prints nothing. A key pressed and
/// released within one read gives both its press and, after the read's characters, its release.
/// </summary>
public sealed class WindowKeyboardReader
{
    readonly IWindowKeys _window;
    readonly IReadOnlyDictionary<int, Key> _keys;
    readonly HashSet<int> _down = new();
    readonly List<int> _chars = new();
    readonly List<int> _pressed = new();

    /// <param name="keys">the game's keys by the window's raw codes; other keys are read only to place characters</param>
    public WindowKeyboardReader(IWindowKeys window, IReadOnlyDictionary<int, Key> keys)
    {
        _window = window;
        _keys = keys;
    }

    /// <summary>Whether a raw key types a character (the window's printable keys: space to grave accent, the keypad).</summary>
    public static bool Prints(int raw) => raw is >= 32 and <= 96 or >= 320 and <= 334 or 336;

    /// <summary>Appends the events of one read to <paramref name="events"/>; gives how many characters the read held.</summary>
    public int Read(List<InputEvent> events)
    {
        _chars.Clear();
        _pressed.Clear();
        for (int c = _window.NextChar(); c != 0; c = _window.NextChar()) _chars.Add(c);
        for (int k = _window.NextKey(); k != 0; k = _window.NextKey()) _pressed.Add(k);
        int next = 0, printingLeft = _pressed.Count(Prints);
        void Surplus() { while (_chars.Count - next > printingLeft) events.Add(InputEvent.Typed(_chars[next++])); }
        foreach (var raw in _pressed)
        {
            bool prints = Prints(raw);
            if (prints) printingLeft--;
            else Surplus();
            bool typed = prints && next < _chars.Count && Types(raw, _chars[next]);
            if (typed) ReleaseControlIfUp(events);
            if (_keys.TryGetValue(raw, out var key))
            {
                events.Add(InputEvent.Press(key));
                _down.Add(raw);
            }
            if (typed) { events.Add(InputEvent.Typed(_chars[next++])); Surplus(); }
        }
        while (next < _chars.Count) events.Add(InputEvent.Typed(_chars[next++]));
        foreach (var raw in _down.ToArray())
        {
            var key = _keys[raw];
            if (Repeats(key) && _window.Repeated(raw)) events.Add(InputEvent.Press(key));
            if (!_window.IsDown(raw)) { events.Add(InputEvent.Release(key)); _down.Remove(raw); }
        }
        return _chars.Count;
    }

    // A letter key types its letter; another printing key types the next character unless Control is held.
    bool Types(int raw, int codepoint) => raw is >= 'A' and <= 'Z'
        ? codepoint < 0x10000 && char.ToUpperInvariant((char)codepoint) == raw
        : !_down.Any(d => IsControl(d) && _window.IsDown(d));

    void ReleaseControlIfUp(List<InputEvent> events)
    {
        foreach (var raw in _down.Where(d => IsControl(d) && !_window.IsDown(d)).ToArray())
        {
            events.Add(InputEvent.Release(_keys[raw]));
            _down.Remove(raw);
        }
    }

    bool IsControl(int raw) => _keys.TryGetValue(raw, out var k) && k is Key.LeftControl or Key.RightControl;

    static bool Repeats(Key k) => k is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;
}

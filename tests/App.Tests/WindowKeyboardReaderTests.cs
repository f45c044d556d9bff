using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Raylib;
using Vorna.Engine.UI;

namespace Vorna.App.Tests;

/// <summary>
/// Typing while the game is busy: everything a person did during one long frame reaches the window's two
/// queues (keys, characters; sixteen places each) and is read at once. The reader must give it back in
/// the order it happened, so the focused field ends as it would have with fast frames.
/// </summary>
public class WindowKeyboardReaderTests
{
    const int Backspace = 259, Enter = 257, Control = 341, Space = 32;

    /// <summary>The window's queues after a slow frame, as raylib keeps them.</summary>
    public sealed class SlowFrameWindow : IWindowKeys
    {
        readonly Queue<int> _chars = new(), _keys = new();
        readonly HashSet<int> _held = new();

        public SlowFrameWindow Down(int key) { if (_keys.Count < 16) _keys.Enqueue(key); _held.Add(key); return this; }
        public SlowFrameWindow Up(int key) { _held.Remove(key); return this; }
        public SlowFrameWindow Tap(int key) => Down(key).Up(key);

        /// <summary>Types on the keyboard: each key, then the character it typed (as the window reports them).</summary>
        public SlowFrameWindow Type(string text)
        {
            foreach (var ch in text)
            {
                int key = char.IsLetter(ch) ? char.ToUpperInvariant(ch) : ch;
                Down(key);
                if (!_held.Contains(Control)) Char(ch);
                Up(key);
            }
            return this;
        }

        /// <summary>Keys an input method takes for its composition: they type nothing yet.</summary>
        public SlowFrameWindow Compose(string letters) { foreach (var ch in letters) Tap(char.ToUpperInvariant(ch)); return this; }

        /// <summary>Text an input method hands over, with no key of its own.</summary>
        public SlowFrameWindow Char(int c) { if (_chars.Count < 16) _chars.Enqueue(c); return this; }
        public SlowFrameWindow Commit(string text) { foreach (var r in text.EnumerateRunes()) Char(r.Value); return this; }

        public int NextChar() => _chars.Count > 0 ? _chars.Dequeue() : 0;
        public int NextKey() => _keys.Count > 0 ? _keys.Dequeue() : 0;
        public bool IsDown(int key) => _held.Contains(key);
        public bool Repeated(int key) => false;
    }

    public static TheoryData<string, string, Func<SlowFrameWindow, SlowFrameWindow>, string, string?> Cases => new()
    {
        { "a correction and Return", "", w => w.Type("ab").Tap(Backspace).Type("c").Tap(Enter), "ac", "ac" },
        { "select all, then new text", "old", w => w.Down(Control).Tap('A').Up(Control).Type("x"), "x", null },
        { "cut all, then new text", "hello", w => w.Down(Control).Tap('A').Tap('X').Up(Control).Type("z"), "z", null },
        { "an input method's words, then Return", "", w => w.Compose("nihao").Commit("你好").Tap(Enter), "你好", "你好" },
        { "pinyin committed with Space, then more", "", w => w.Compose("ni").Down(Space).Commit("你").Up(Space).Type("a"), "你a", null },
        { "two corrections in a row", "", w => w.Type("abc").Tap(Backspace).Tap(Backspace).Type("xy"), "axy", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_was_typed_during_one_slow_frame_reaches_the_field_in_order(string what, string before, Func<SlowFrameWindow, SlowFrameWindow> typing, string after, string? submitted)
    {
        var world = new World();
        World.Enter(world);
        var root = new GameObject("Canvas", world, null);
        root.Rect.Stretch();
        UiBuilder.On(root).Child("Field").Anchor(0, 0).Pivot(0, 0).Size(400, 50).InputField().Keep(out InputField field);
        field.Text = before;
        field.CaretPosition = before.Length;
        field.ActivateInputField();
        string? sent = null;
        field.Submitted += t => sent = t;
        world.Frame(1.0 / 60);

        var window = typing(new SlowFrameWindow());
        var reader = new WindowKeyboardReader(window, RaylibBackend.KeyCodes);
        var events = new List<InputEvent>();
        reader.Read(events);
        world.Frame(0.4, events); // the slow frame: all of it arrives at once

        Assert.True((after, submitted) == (field.Text, sent), $"{what}: '{field.Text}' (submitted '{sent}')");
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_read_gives_its_press_then_its_release()
    {
        var reader = new WindowKeyboardReader(new SlowFrameWindow().Tap(Backspace), RaylibBackend.KeyCodes);
        var events = new List<InputEvent>();
        reader.Read(events);
        Assert.Equal([InputEvent.Press(Key.Backspace), InputEvent.Release(Key.Backspace)], events);
    }
}

/*
 * Checks that MyInputField calls its action after the field has taken focus, and that it refuses
 * an object without an input field.
 */
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public sealed class MyInputFieldTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPeriphery();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Tapping_the_field_selects_it_then_calls_the_action()
    {
        var b = UiBuilder.Create(_kit.World, null, "Search").Size(300, 50).InputField();
        var my = b.Object.AddComponent<MyInputField>();
        bool focusedWhenCalled = false;
        int calls = 0;
        // Focus is read inside the callback because reading it after the click could not show
        // which came first.
        my.onSelect = () => { calls++; focusedWhenCalled = my.Field!.IsFocused; };
        _kit.Frame();
        _kit.Click(b.Object);
        Assert.Equal(1, calls);
        Assert.True(focusedWhenCalled);
        // The exception must come from AddComponent itself, before any frame runs.
        Assert.Throws<InvalidOperationException>(() => UiBuilder.Create(_kit.World, null, "Bare").Object.AddComponent<MyInputField>());
    }
}

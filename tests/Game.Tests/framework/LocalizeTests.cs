/*
 * Checks that Localize replaces an input field's text from its category and key once the first
 * frame has run.
 */
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class LocalizeTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Lower-case names still find the text. An empty category or key leaves the typed text alone,
    /// while an unknown key blanks the field.
    /// </summary>
    [Theory]
    [InlineData("popups", "exit_btn", "Quit")]
    [InlineData("POPUPS", "", "typed")]
    [InlineData("", "EXIT_BTN", "typed")]
    [InlineData("POPUPS", "NO_SUCH_KEY", "")]
    public void The_field_gets_the_localised_text_when_it_starts(string category, string key, string shown)
    {
        var field = UiBuilder.Create(_kit.World, null, "Field").Size(300, 50).InputField().Get<InputField>();
        field.Text = "typed";
        field.GameObject.AddComponent<Localize>().Apply(category, key);
        _kit.Frame();
        Assert.Equal(shown, field.Text);
    }
}

file static class LocalizeSetup
{
    /// <summary>
    /// Must run before the first frame, when Localize reads both fields.
    /// </summary>
    public static void Apply(this Localize l, string category, string key) { l._category = category; l._key = key; }
}

/*
 * Drives an InputField as a player would, with presses, keys and typed text fed through the kit's
 * frames, and checks its text, caret, selection, focus, events and the label that displays it.
 * Most tests start from the Field helper, which returns a focused field with the caret at the end;
 * keys and typing reach a field only while it has focus. Events passed to one Frame take effect in
 * order, so a modifier covers just the events between its press and its release. Copy and paste
 * use the clipboard of the kit's world, which tests also fill or read directly.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no limit: the scrolling test types 49 characters into such a field and
    /// all of them are kept.
    /// </summary>
    static (UiKit Kit, InputField Field) Field(ContentType type = ContentType.Standard, int limit = 0, string text = "")
    {
        var kit = new UiKit();
        kit.Build("Name").Size(300, 50).InputField("Nickname", type, limit).Keep(out InputField f);
        f.Text = text;
        kit.Click(new Vector2(150, 25)); // focus, caret placed by the press
        // The press has put the caret near the middle of the field, so it is moved to give tests a
        // known start. Length counts UTF-16 units, which equals the character count for the plain
        // Latin texts passed in.
        f.CaretPosition = f.Text.Length;
        return (kit, f);
    }

    [Fact]
    public void A_press_focuses_the_field_and_typed_text_goes_in_at_the_caret()
    {
        var (kit, f) = Field(text: "ac");
        Assert.True(f.IsFocused);
        Assert.True(InputField.IsAnyFocused(kit.World));
        f.CaretPosition = 1;
        kit.Type("b");
        Assert.Equal("abc", f.Text);
        Assert.Equal(2, f.CaretPosition);
        Assert.Equal("abc", f.TextComponent!.Value);
    }

    [Fact]
    public void A_text_wider_than_the_field_scrolls_so_the_caret_stays_inside_it()
    {
        var (kit, f) = Field(ContentType.EmailAddress);
        var label = f.TextComponent!;
        float right = label.Rect.LocalRect.X + label.Rect.LocalRect.Width;
        // These 49 characters at 13.2 each need about 647, more than twice the field's width of
        // 300.
        var address = "a.very.long.address.for.a.player@mail.example.com";
        kit.Type(address);
        Assert.Equal(address, f.Text);
        // With the caret at the end, the label holds only a tail of the address; after Home it
        // holds only a head. The field's Text stays whole in both cases.
        Assert.EndsWith(label.Value, address);
        Assert.True(label.Value.Length < address.Length, "the label shows all of a text that does not fit");
        // The caret may stand exactly on the right edge, so 0.01 is allowed for float rounding.
        Assert.InRange(f.CaretX(f.CaretPosition), label.Rect.LocalRect.X, right + 0.01f);
        kit.Keys(Key.Home);
        Assert.StartsWith(label.Value, address);
        Assert.InRange(f.CaretX(f.CaretPosition), label.Rect.LocalRect.X, right + 0.01f);
        kit.Frame(InputEvent.Press(Key.End));
        // Erasing 46 of the 49 characters leaves a text that fits, and the label must then show it
        // from its start again instead of staying scrolled.
        kit.Keys(Enumerable.Repeat(Key.Backspace, address.Length - 3).ToArray());
        Assert.Equal("a.v", label.Value);
    }

    [Fact]
    public void Backspace_and_delete_erase_around_the_caret()
    {
        var (kit, f) = Field(text: "abcd");
        f.CaretPosition = 2;
        // From caret 2, Backspace takes the 'b' before it and moves the caret to 1; Delete then
        // takes the 'c' after it and leaves the caret there.
        kit.Keys(Key.Backspace);
        Assert.Equal("acd", f.Text);
        kit.Keys(Key.Delete);
        Assert.Equal("ad", f.Text);
        Assert.Equal(1, f.CaretPosition);
        f.CaretPosition = 0;
        // At position 0 there is nothing before the caret, so the text stays as it is.
        kit.Keys(Key.Backspace);
        Assert.Equal("ad", f.Text);
    }

    [Fact]
    public void Shift_arrows_select_and_typing_replaces_the_selection()
    {
        var (kit, f) = Field(text: "hello");
        // Two steps left from 5 select characters 3 to 5, "lo". The 'p' typed next replaces them
        // and the '!' follows it, giving "help!".
        kit.Frame(InputEvent.Press(Key.LeftShift), InputEvent.Press(Key.Left), InputEvent.Press(Key.Left), InputEvent.Release(Key.LeftShift));
        Assert.Equal("lo", f.SelectedText);
        kit.Type("p!");
        Assert.Equal("help!", f.Text);
        kit.Frame(InputEvent.Press(Key.LeftShift), InputEvent.Press(Key.Home), InputEvent.Release(Key.LeftShift));
        Assert.Equal("help!", f.SelectedText);
        kit.Keys(Key.Backspace);
        Assert.Equal("", f.Text);
    }

    [Fact]
    public void Copy_cut_and_paste_go_through_the_world_clipboard()
    {
        var (kit, f) = Field(text: "abc");
        // Both A and X arrive while Control is down: the first selects the whole text, the second
        // moves it to the clipboard.
        kit.Frame(InputEvent.Press(Key.LeftControl), InputEvent.Press(Key.A), InputEvent.Press(Key.X), InputEvent.Release(Key.LeftControl));
        Assert.Equal("abc", kit.World.Clipboard.GetText());
        Assert.Equal("", f.Text);
        kit.World.Clipboard.SetText("x\r\ny");
        kit.Frame(InputEvent.Press(Key.LeftControl), InputEvent.Press(Key.V), InputEvent.Typed('v'), InputEvent.Release(Key.LeftControl));
        Assert.Equal("xy", f.Text); // one line: breaks dropped; the 'v' typed with Control held is not text
    }

    [Fact]
    public void The_character_limit_holds_for_typing_pasting_and_code()
    {
        var (kit, f) = Field(limit: 4, text: "ab");
        kit.World.Clipboard.SetText("cdefg");
        // Two places are free, so the paste is cut to "cd" rather than refused as a whole.
        kit.Frame(InputEvent.Press(Key.LeftControl), InputEvent.Press(Key.V), InputEvent.Release(Key.LeftControl));
        Assert.Equal("abcd", f.Text);
        kit.Type("z");
        Assert.Equal("abcd", f.Text);
        // Assigning from code is cut to the limit as well, without an exception.
        f.Text = "123456";
        Assert.Equal("1234", f.Text);
    }

    [Fact]
    public void Chinese_text_is_typed_counted_and_erased_by_character()
    {
        var (kit, f) = Field(limit: 3);
        kit.Type("你好吗呀");
        Assert.Equal("你好吗", f.Text);
        kit.Keys(Key.Backspace);
        Assert.Equal("你好", f.Text);
        // A character outside the basic plane is one character, two UTF-16 units.
        kit.Type("𠀋");
        Assert.Equal("你好𠀋", f.Text);
        // Left must step over both units at once, from the end to 2; Delete then removes both,
        // leaving no half of a surrogate pair.
        kit.Keys(Key.Left);
        Assert.Equal(2, f.CaretPosition);
        kit.Keys(Key.Delete);
        Assert.Equal("你好", f.Text);
    }

    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a-3.4", "-1234")]
    [InlineData(ContentType.DecimalNumber, "-1.2.3x", "-1.23")]
    [InlineData(ContentType.EmailAddress, "a b@c@d..e你", "ab@cd.e")]
    [InlineData(ContentType.Standard, "a b<i>你", "a b<i>你")]
    public void Content_types_keep_only_what_they_accept(ContentType type, string typed, string expected)
    {
        var (kit, f) = Field(type);
        // In the integer case the minus is kept only in front, and 'a' and the point are dropped.
        // The decimal case keeps the first point only. The address loses its space, second '@',
        // repeated dot and the Chinese character.
        kit.Type(typed);
        Assert.Equal(expected, f.Text);
        // Clearing the text keeps the focus, so the paste needs no new press and meets the same
        // filter as typing did.
        f.Text = "";
        kit.World.Clipboard.SetText(typed);
        kit.Frame(InputEvent.Press(Key.LeftControl), InputEvent.Press(Key.V), InputEvent.Release(Key.LeftControl));
        Assert.Equal(expected, f.Text);
    }

    [Fact]
    public void A_password_is_shown_masked_and_never_copied()
    {
        var (kit, f) = Field(ContentType.Password);
        // A marker value: if Control+C copied the password or its mask, the final check would find
        // something else here.
        kit.World.Clipboard.SetText("before");
        kit.Type("s3cr3t");
        Assert.Equal("s3cr3t", f.Text);
        Assert.Equal("******", f.TextComponent!.Value);
        Assert.DoesNotContain(kit.Draw().Texts, t => t.Contains("s3cr3t"));
        kit.Frame(InputEvent.Press(Key.LeftControl), InputEvent.Press(Key.A), InputEvent.Press(Key.C), InputEvent.Release(Key.LeftControl));
        Assert.Equal("before", kit.World.Clipboard.GetText());
    }

    [Fact]
    public void Typed_mark_up_is_shown_literally()
    {
        var (kit, f) = Field();
        // With rich text off the tags would show literally anyway; turning it on makes the test
        // prove that the field itself keeps typed tags from being parsed.
        f.TextComponent!.RichText = true;
        kit.Type("<b>x</b>");
        Assert.Contains("<b>x</b>", kit.Draw().Texts);
    }

    [Fact]
    public void Enter_submits_then_ends_the_edit_and_a_press_elsewhere_ends_it_too()
    {
        var (kit, f) = Field(text: "hi");
        var log = new List<string>();
        f.Submitted += t => log.Add("submit " + t);
        f.EndEdit += t => log.Add("end " + t);
        kit.Keys(Key.Enter);
        Assert.Equal(["submit hi", "end hi"], log);
        Assert.False(InputField.IsAnyFocused(kit.World));
        // Focusing again logs nothing, and the press outside adds just an end: three entries in
        // all show that leaving the field does not submit.
        kit.Click(new Vector2(150, 25));
        kit.Click(new Vector2(900, 600));
        Assert.Equal("end hi", log[^1]);
        Assert.Equal(3, log.Count);
        Assert.False(f.IsFocused);
    }

    [Fact]
    public void The_placeholder_shows_only_while_empty()
    {
        var (kit, f) = Field();
        Assert.Contains("Nickname", kit.Draw().Texts);
        kit.Type("a");
        Assert.DoesNotContain("Nickname", kit.Draw().Texts);
    }

    [Fact]
    public void Tab_moves_focus_to_the_next_field_and_round()
    {
        var kit = new UiKit();
        kit.Build("Id").Size(300, 50).InputField().Keep(out InputField id);
        kit.Build("Password").Pos(0, 100).Size(300, 50).InputField(contentType: ContentType.Password).Keep(out InputField pw);
        kit.Click(new Vector2(10, 10));
        Assert.True(id.IsFocused);
        kit.Keys(Key.Tab);
        Assert.True(pw.IsFocused);
        kit.Type("x");
        Assert.Equal("x", pw.Text);
        // There is no third field, so Tab on the last one goes back to the first.
        kit.Keys(Key.Tab);
        Assert.True(id.IsFocused);
    }

    [Fact]
    public void A_field_that_is_not_interactable_takes_no_focus()
    {
        var kit = new UiKit();
        kit.Build("Name").Size(300, 50).InputField().Keep(out InputField f);
        f.Interactable = false;
        kit.Click(new Vector2(10, 10));
        kit.Type("a");
        Assert.False(f.IsFocused);
        Assert.Equal("", f.Text);
    }

    [Fact]
    public void A_press_places_the_caret_at_the_nearest_character_boundary()
    {
        // The label starts 10 in from the field's left; each Latin character is 13.2 wide at size 24.
        var (kit, f) = Field(text: "abcdef");
        // The press lands at x = 40.4. Boundary 2 is at 36.4 and boundary 3 at 49.6, so 2 is
        // nearer; the caret stood at 6 before.
        kit.Click(new Vector2(10 + 13.2f * 2 + 4, 25));
        Assert.Equal(2, f.CaretPosition);
    }
}

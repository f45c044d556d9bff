/*
 * Checks where the keyboard focus goes in popup forms, and that picture views and effects keep to
 * their own material and layer. The form tests share one pattern: open a popup on the account
 * host, run a frame, feed key events through World.Frame and read the input system's focused
 * element. ProfileImageTests needs no host and builds its views in a bare world, but it too runs a
 * frame before looking at the results.
 */
using Vorna.Engine.Input;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Tests.account;

namespace Vorna.Game.Tests.framework;

/// <summary>The forms of the account and social popups: the caret in the first field when they open, Tab through their own fields.</summary>
public class InputNavigatorTests
{
    /// <summary>
    /// The second value lists the form's fields in Tab order, and the first of them must have the
    /// caret on opening.
    /// </summary>
    [Theory]
    [InlineData("SignInPopup", "IDField,PasswordField")]
    [InlineData("SignUpPopup", "IDField,PasswordField,EmailField")]
    [InlineData("NicknamePopup", "NicknameField")]
    [InlineData("PersonalMessagePopup", "PMField")]
    [InlineData("ComposeMessagePopup", "Receiver,Content")]
    [InlineData("CouponPopup", "InputField")]
    public async Task A_form_opens_with_the_caret_in_its_first_field_and_Tab_goes_round_its_own_fields(string popup, string order)
    {
        await using var k = await TestHost.ForAccount();
        k.Manager.PlayerData = new UserProfileData { PlayerID = 9, Nickname = "OldName1", LoginType = "Email" };
        // A field of a screen behind the form, which Tab must never reach.
        var behind = Vorna.Engine.UI.UiBuilder.Create(k.World, null, "Behind").Size(300, 50).InputField("").Get<InputField>();
        var form = k.Popups.ShowPopup(popup)!;
        // Focus is read only after a frame has run with the form open.
        k.World.Frame(0.02);

        var names = order.Split(',');
        Assert.Equal(names[0], Focused(k)?.Name);
        // The loop runs once per field, so the last Tab has to wrap: with three fields the
        // expected indexes are 1, 2 and 0. In a form with one field, Tab must leave the caret
        // where it is.
        for (int i = 1; i <= names.Length; i++)
        {
            k.World.Frame(0.02, [InputEvent.Press(Key.Tab)]);
            // The key is released in a frame of its own, so each Tab in the loop is a new press
            // and not a held key.
            k.World.Frame(0.02, [InputEvent.Release(Key.Tab)]);
            Assert.Equal(names[i % names.Length], Focused(k)?.Name);
        }
        Assert.False(behind.IsFocused);
        Assert.True(form.IsShow);

        // Shown again, the form starts at its first field again.
        form.Hide();
        k.Popups.ShowPopup(popup);
        k.World.Frame(0.02);
        Assert.Equal(names[0], Focused(k)?.Name);
    }

    /// <summary>
    /// Null when nothing, or something other than an input field, has the focus. The callers then
    /// compare a null name and fail with a readable message.
    /// </summary>
    static InputField? Focused(TestHost k) => k.World.Input.Focused as InputField;

    [Fact]
    public async Task A_field_that_names_its_next_field_keeps_it()
    {
        await using var k = await TestHost.ForAccount();
        var form = k.Popups.ShowPopup("SignUpPopup")!;
        var id = form.GameObject.Find("Panel/IDField")!.GetComponent<InputField>()!;
        var email = form.GameObject.Find("Panel/EmailField")!.GetComponent<InputField>()!;
        // The navigator is added before the first frame, with the email field as its target. Tab
        // must then skip PasswordField, which comes second in the form's usual order.
        id.GameObject.AddComponent<InputTabNavigator>().SetNext(email);
        k.World.Frame(0.02);
        Assert.True(id.IsFocused);
        k.World.Frame(0.02, [InputEvent.Press(Key.Tab)]);
        Assert.True(email.IsFocused);
    }
}

/// <summary>The picture views with a slot of their own, and the effects layer.</summary>
public class ProfileImageTests
{
    [Fact]
    public void Each_view_keeps_its_own_picture_and_an_effect_draws_between_its_screen_and_the_popups()
    {
        var world = new Vorna.Engine.Objects.World();
        Vorna.Engine.Objects.World.Enter(world);
        // Builds a view that shows its picture in the image on its own object. The photo is
        // assigned before the first frame runs.
        ProfileImage View(string name)
        {
            var b = UiBuilder.Create(world, null, name).Size(100, 100).Image(Vorna.Engine.Rendering.Color.White);
            b.Add<ProfileImage>(out var view);
            view.photo = b.Get<Image>();
            return view;
        }
        var a = View("A");
        var b = View("B");
        world.Frame(0.02);
        // With a shared material, setting a picture on A would show it on B as well. The checks
        // below follow one picture into A's material and image and make sure B has neither.
        Assert.NotSame(a.material, b.material);
        // A single pixel, which takes four bytes. Only the identity of the sprite matters here.
        var picture = new Vorna.Engine.Rendering.Sprite("p", 1, 1, new byte[4]);
        a.SetProfileImage(picture);
        Assert.Same(picture, a.material.mainTexture);
        Assert.Same(picture, a.photo.Sprite);
        Assert.Null(b.material.mainTexture);
        Assert.NotSame(picture, b.photo.Sprite);

        var effect = new Vorna.Engine.Objects.GameObject("Sparks", world, null);
        effect.AddComponent<SetEffectLayer>();
        world.Frame(0.02);
        Assert.Equal(SetEffectLayer.ParticleLayerOrder, effect.SortingOrder);
        // An order from 1 to 999 puts the effect above a screen at 0 and leaves 1000 and up free
        // for what must cover it.
        Assert.InRange(effect.SortingOrder!.Value, 1, 999);
    }
}

/*
 * Builds the sending popup's object tree in code and fills the fields that Show and Hide rely on:
 * image, chipAni and loadingText. The chip is drawn once, on first use, and shared by later
 * popups.
 */
using System.Numerics;
using Vorna.Engine.Animation;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class SendingPopup
{
    /// <summary>Builds the popup: a small panel with the sending text.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = (parent == null ? UiBuilder.Create(world, null, PopupName) : UiBuilder.On(parent).Child(PopupName)).Stretch();
        root.Add<SendingPopup>(out var popup);
        var panel = root.Child("Panel").At(440, 140, 400, 84).Image(GameTheme.Shade(0.8f), 16, raycastTarget: false);
        panel.Child("Chip").At(14, 22, 40, 40).Image(TableLook.Gold, 20, raycastTarget: false).Keep<Image>(out popup.image);
        // Turning about its centre: pivot in the middle, placed where the still chip sits.
        var at = new Vector2(34, 42);
        // The centre follows from the still chip: 14 + 40 / 2 = 34 and 22 + 40 / 2 = 42. If that
        // chip moves, this point must move too; ChipLoading3 also bobs around it.
        panel.Child("ChipAnim").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(at.X, at.Y).Size(40, 40).Image(Chip.Value, raycastTarget: false);
        const string c = "ChipAnim";
        // The clips find their target by the child's name, so it must match c. Show picks a number
        // from 1 to 4 and plays "ChipLoading" plus that number, so all four names must exist.
        popup.chipAni = panel.Object.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip("ChipLoading1").Looping().Rotation(c, (0, 0f), (1, 360f)))
            .AddClip(new AnimationClip("ChipLoading2").Looping().Scale(c, (0, new Vector2(1, 1)), (0.3f, new Vector2(0.08f, 1)), (0.6f, new Vector2(1, 1))))
            .AddClip(new AnimationClip("ChipLoading3").Looping().Position(c, (0, at), (0.25f, at - new Vector2(0, 12)), (0.5f, at)).Scale(c, (0, 1f), (0.45f, 1f), (0.5f, 0.9f)))
            .AddClip(new AnimationClip("ChipLoading4").Looping().Rotation(c, (0, 0f), (0.8f, -360f)).Scale(c, (0, 1f), (0.4f, 1.15f), (0.8f, 1f)));
        panel.Child("Text").At(64, 0, 326, 84).Label("", TableLook.Normal, bold: true).Keep<Text>(out popup.loadingText);
        return root.Object;
    }

    // A gold chip with white edge marks.
    static readonly Lazy<Sprite> Chip = new(() =>
    {
        var p = new Painter(40, 40).Circle(new Vector2(20, 20), 19, TableLook.Gold);
        // Four marks of 30 degrees, starting at 0, 90, 180 and 270. The inner disc is painted
        // afterwards so that it lies on top.
        for (int i = 0; i < 4; i++) p.Ring(new Vector2(20, 20), 16, 5, Color.White, i * 90, i * 90 + 30);
        return p.Circle(new Vector2(20, 20), 11, GameTheme.Gold).ToSprite("Images/InRoom/SendingChip");
    });
}

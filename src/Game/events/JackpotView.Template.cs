using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class JackpotView
{
    public const string TemplatePath = "Prefabs/JackpotView";
    const float WheelWidth = 17;

    /// <summary>The counter strip the lobby screens place in their top area: a gold plate, ten masked wheels and a help button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        // A fixed-size strip: anchored to a point first, so a size set here stays its size wherever the screen anchors it.
        var root = UiBuilder.Create(world, parent, "JackpotView", t).Anchor(0.5f, 0.5f).Size(300, 44).Image(GameTheme.FeltDark, 22);
        root.Add<JackpotView>(out var view);
        root.Child("Label").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(90, 40)
            .Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true)
            .Localize("POPUPS", "JACKPOT_TITLE");
        var window = root.Child("Wheels").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(104, 0).Size(WheelWidth * Digits, 22)
            .Image(GameTheme.Shade(0.35f), 4).Add<Mask>();
        var column = string.Join("\n", Enumerable.Range(0, 20).Select(i => (i % 10).ToString()));
        for (int i = 0; i < Digits; i++)
        {
            // Wheel 0 is the units digit at the right end.
            var wheel = window.Child("Num" + i).Anchor(0, 0).Pivot(0, 0).Pos(WheelWidth * (Digits - 1 - i), 0).Size(WheelWidth, 20 * view.height)
                .Label(column, 18, TextAnchor.UpperCenter, GameTheme.Gold, bold: true);
            var text = wheel.Get<Text>();
            text.Wrap = false;
            text.LineSpacing = view.height / 18f;
            view.nums.Add(text);
        }
        var help = root.Child("HelpButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-6, 0).Size(34, 34).Button("?", view.OnClickHelp, t.SecondaryButton);
        help.Get<Button>().PlaysClickSound = false;
        return root.Object;
    }
}

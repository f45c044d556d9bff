/*
 * Builds the splash screen's object tree in code and hands its slider and two texts to the Splash
 * component, whose Start resets them and whose Update advances the bar and percentage.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class Splash
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "Splash", t).Active(false)
            .Image(GameSprites.Get("Images/UI/Felt"), raycastTarget: false);
        root.Child("Logo").Anchor(0.5f, 0.38f).Size(900, 120)
            .Label(GameInfo.ProductName, 96, color: GameTheme.Gold, bold: true).Verbatim();
        var bar = root.Child("LoadingProgressBar").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -150).Size(760, 22)
            .Slider(0, 1, 0);
        // Player input must not move the bar, because Splash.Update reads the percentage back from
        // its value.
        bar.Get<Slider>().Interactable = false;
        root.Child("LoadingPercentageText").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -186).Size(200, 36)
            .Label("0%", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out Text percentage);
        root.Child("TipText").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -70).Size(1000, 64)
            .Label("", t.FontSizeSmall, color: t.MutedTextColor).Keep(out Text tip);
        root.Add<Splash>(s => { s._loadingProgressBar = bar.Get<Slider>(); s._loadingPercentageText = percentage; s._tipText = tip; });
        // Activated only after the three references are assigned, since Splash.Start writes to
        // them without null checks.
        root.Active(true);
        return root.Object;
    }
}

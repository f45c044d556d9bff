/*
 * Makes the object trees that ResultTemplates.Register hands to the resource store as template
 * builders. The Build methods create a root through UiBuilder, add the component that drives it,
 * store the parts it needs in that component's fields and return the root. The popup, the banner
 * and the pot view come back inactive, so whoever shows them has to switch the root on. Building
 * the win popup also loads the firework template, which therefore has to be registered by then.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Palette = Vorna.Game.Framework.GameSprites.Palette;

namespace Vorna.Game.Table;

/// <summary>Builds the tournament win popup, the next-round banner, the pot view and one firework.</summary>
internal static class ResultEffectTemplates
{
    public static GameObject BuildFirework(World world, GameObject? parent)
    {
        var b = UiBuilder.Create(world, parent, "Firework", ResultTemplates.Theme);
        b.Object.Rect.Anchor(new(0.5f, 0.5f));
        b.Size(180, 180).Add<Firework>();
        Color[] colours = [Palette.GoldLight, GameTheme.LossText, GameTheme.Diamond, Palette.Cream];
        for (int i = 0; i < 12; i++)
        {
            // One spark every 30 degrees closes the circle after twelve. Spark 0 sits at (80, 0)
            // and spark 3 at about (0, 80); with half a spark added the ring reaches 86 from the
            // centre, inside the 90 the box allows.
            float angle = i * MathF.PI / 6;
            // The four colours go round the ring three times, and opposite sparks, six apart,
            // differ because they are two places apart in the list.
            b.Child("Spark" + i).Pos(80 * MathF.Cos(angle), 80 * MathF.Sin(angle)).Size(12, 12)
                .Image(colours[i % colours.Length], 6, raycastTarget: false);
        }
        return b.Object;
    }

    public static GameObject BuildWinPopup(World world, GameObject? parent)
    {
        var root = UiBuilder.Create(world, parent, TournamentWinPopup.PopupName, ResultTemplates.Theme);
        root.Add<TournamentWinPopup>(out var p);
        // The shade has its own inactive flag, so switching on the root alone does not show it.
        p.bg = root.Child("BG").Stretch().Image(GameTheme.Shade(0.6f)).Active(false).Object;
        var window = root.Child("Window").Size(720, 440).Picture("Images/UI/Panel", Palette.PanelFill, raycastTarget: true);
        p.TitleText = Label(window.Child("TitleText").Anchor(0.5f, 0).Pos(0, 60).Size(640, 60), 44, Palette.GoldLight, true);
        // The captions and amounts stand in two columns: 280 wide around -150 and 150, they leave
        // 20 free in the middle and end 290 from the centre, within the window's 360.
        p.TotalCoinText = Label(window.Child("TotalCoinText").Anchor(0.5f, 0).Pos(-150, 160).Size(280, 40), 26, Palette.Cream);
        p.totalCoin = Label(window.Child("TotalCoin").Anchor(0.5f, 0).Pos(-150, 210).Size(280, 50), 36, Palette.GoldLight, true);
        p.winPointText = Label(window.Child("WinPointText").Anchor(0.5f, 0).Pos(150, 160).Size(280, 40), 26, Palette.Cream);
        p.winPoint = Label(window.Child("WinPoint").Anchor(0.5f, 0).Pos(150, 210).Size(280, 50), 36, Palette.GoldLight, true);
        window.Child("CloseButton").Anchor(0.5f, 1).Pos(0, -60).Size(220, 64).Button(StringDataManager.GetString("INROOM", "OK") ?? "", p.OnClose);
        root.Child("Effect").Stretch().Add<ResultPopupEffect>(out var effect);
        // A null template is tolerated: ResultPopupEffect.Update then still plays the explosion
        // sounds but launches nothing.
        effect.defaultFireworks = world.Resources.LoadTemplate(ResultTemplates.FireworkTemplate);
        p.effect = effect;
        root.Object.SetActive(false);
        return root.Object;
    }

    public static GameObject BuildRoundBanner(World world, GameObject? parent)
    {
        var root = UiBuilder.Create(world, parent, "RoundCountAnimation", ResultTemplates.Theme);
        root.Add<RoundCountAnimation>(out var banner);
        var bg = root.Child("BG").Size(520, 150).Panel(new PanelStyle(Palette.PanelDark, CornerRadius: 24));
        banner.bg = bg.Get<Image>();
        banner.roundText = Label(bg.Child("RoundText").Anchor(0.5f, 0).Pos(0, 50).Size(480, 54), 44, Palette.GoldLight, true);
        // The coin ends at -60 and the amount's box starts at -50, so the two read as one line.
        bg.Child("Coin").Anchor(0.5f, 1).Pos(-80, -40).Size(40, 40).Picture("Images/Common/Coin", Palette.Gold);
        banner.betCoinText = Label(bg.Child("BetCoinText").Anchor(0.5f, 1).Pos(30, -40).Size(160, 44), 32, Palette.GoldLight, true);
        root.Object.SetActive(false);
        return root.Object;
    }

    public static GameObject BuildPotView(World world, GameObject? parent)
    {
        var root = UiBuilder.Create(world, parent, "PotCoinView", ResultTemplates.Theme);
        root.Add<PotCoinView>(out var view);
        // In the top bar's left corner, where a tournament table has no exit or change button: clear of the board and the rows.
        var box = root.Child("Pot").Anchor(0, 0).Pos(129, 31).Size(238, 42).Panel(new PanelStyle(Palette.PanelDark, CornerRadius: 10));
        view.potText = Label(box.Child("PotText").Anchor(0, 0.5f).Pos(50, 0).Size(92, 36), 18, Palette.Cream);
        view.potCoinText = Label(box.Child("PotCoinText").Anchor(1, 0.5f).Pos(-68, 0).Size(128, 36), 24, Palette.GoldLight, true);
        // The flights of all seats hold this one object as their end; as a child of the box it
        // moves along with it.
        var end = box.Child("CoinPoint").Size(4, 4).Object;
        // SeatAnchors is read with the same index, so it needs at least as many entries as
        // potCoinAniArr.
        for (int s = 0; s < view.potCoinAniArr.Length; s++)
        {
            var at = CardResultAni.SeatAnchors[s];
            var from = root.Child("PotFlight" + s).Anchor(0, 0).Pos(at.X, at.Y).Size(4, 4);
            from.Add<PotCoinAnimation>(out var flight);
            flight.endPostion = end;
            // The coins hang from the root and not from the flight's start marker. The underscore
            // parts seat from coin in names such as PotCoin2_0.
            flight.coins = ResultTemplates.Coins(root, "PotCoin" + s + "_");
            view.potCoinAniArr[s] = flight;
        }
        root.Object.SetActive(false);
        return root.Object;
    }

    static Text Label(UiBuilder b, float size, Color color, bool bold = false)
    {
        b.Label("", size, TextAnchor.MiddleCenter, color, bold);
        return b.Get<Text>();
    }
}

/*
 * Builds the pay-method overlay inside a selling screen and wires its parts into a
 * ThirdPartyListView. The overlay is returned hidden; the view's SetData fills in texts and rows
 * and shows it, and Close hides it again.
 */
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class ThirdPartyListView
{
    static Theme T => GameTheme.Instance;

    /// <summary>Places a hidden pay-method list over <paramref name="screen"/>: title, captions, a scrolled column of rows and a close button.</summary>
    internal static ThirdPartyListView Build(UiBuilder screen)
    {
        var root = screen.Child("ThirdPartyListView").Stretch().Image(T.Dimmer);
        root.Add<ThirdPartyListView>(out var view);
        // GetIcon searches this list by sprite name, so a logo missing here leaves its row without
        // an icon.
        view.iconList.AddRange(PayMethodLogos.All);
        var card = root.Child("Panel").Size(720, 620).Panel();
        StoreLayout.Label(card, "ProductName", 0, 20, 720, 50, T.FontSizeTitle, color: GameTheme.Gold, bold: true).Keep(out view.productName);
        StoreLayout.Label(card, "PaymentNoti", 40, 74, 640, 36, T.FontSizeNormal, color: GameTheme.Ink).Keep(out view.paymentNoti);
        var scroll = card.Child("Scroll").Stretch(40, 120, 40, 90).ScrollView(out var content);
        // The column's height follows its rows, so it can outgrow the scroll view.
        content.Vertical(10).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        view.scrollArea = content.Object;
        // Keep nothing but rows under this object: SetData destroys all its children before each
        // fill.
        view.itemRoot = content.Object;
        _ = scroll;
        card.Child("Noti").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -20).Height(60).Label("", T.FontSizeSmall, color: GameTheme.Ink).Keep(out view.noti);
        StoreLayout.Button(card, "CloseButton", "X", view.Close, 650, 14, 56, 56, T.SecondaryButton);
        root.Active(false);
        return view;
    }
}

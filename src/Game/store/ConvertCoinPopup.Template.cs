/*
 * Builds the coin converter as a hidden overlay on the store screen and returns its component. The
 * component goes on the root first, so that the labels, the slider and the buttons created after
 * it can be stored in its fields or call its methods. The two columns share the 760-wide panel: x
 * 40 to 360 for before, 400 to 720 for after.
 */
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class ConvertCoinPopup
{
    static Theme T => GameTheme.Instance;

    /// <summary>The converter panel over the store: before and after columns, the slider with minus and plus, convert and close.</summary>
    internal static ConvertCoinPopup Build(UiBuilder screen)
    {
        var root = screen.Child("ConvertCoinPopup").Stretch().Image(T.Dimmer);
        root.Add<ConvertCoinPopup>(out var p);
        var card = root.Child("Panel").Size(760, 470).Panel();
        StoreLayout.Label(card, "Title", 0, 20, 760, 52, T.FontSizeTitle, color: GameTheme.Gold, bold: true).Keep(out p.title);
        StoreLayout.Label(card, "BeforeText", 40, 90, 320, 36, bold: true).Keep(out p.beforeText);
        StoreLayout.Label(card, "AfterText", 400, 90, 320, 36, bold: true).Keep(out p.afterText);
        // Stores a component added to the label, where the neighbouring lines store the label's
        // text.
        StoreLayout.Label(card, "BeforeDia", 40, 130, 320, 40, T.FontSizeLarge).Add(out p.beforeDiaDisplay);
        StoreLayout.Label(card, "BeforeCoin", 40, 176, 320, 40, T.FontSizeLarge, color: GameTheme.Gold).Keep(out p.beforeCoinText);
        StoreLayout.Label(card, "AfterDia", 400, 130, 320, 40, T.FontSizeLarge).Keep(out p.afterDiaText);
        StoreLayout.Label(card, "AfterCoin", 400, 176, 320, 40, T.FontSizeLarge, color: GameTheme.Gold).Keep(out p.afterCoinText);
        StoreLayout.Button(card, "MinusButton", "-", p.OnMinusClick, 60, 240, 60, 56, T.SecondaryButton);
        // The callback drops the slider's value, so OnChangedValue, which takes no argument, has
        // to get it from controlBar.
        card.Child("ControlBar").Anchor(0, 0).Pivot(0, 0).Pos(140, 256).Size(480, 24).Slider(1, 1, 1, wholeNumbers: true, _ => p.OnChangedValue()).Keep(out p.controlBar);
        StoreLayout.Button(card, "PlusButton", "+", p.OnPlusClick, 640, 240, 60, 56, T.SecondaryButton);
        StoreLayout.Label(card, "ConsumeDia", 40, 310, 320, 40, T.FontSizeLarge, bold: true).Keep(out p.consumeDiaText);
        StoreLayout.Label(card, "RewardCoin", 400, 310, 320, 40, T.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out p.rewardCoinText);
        // 265 + 230 + 265 fills the panel's 760, which centres the button; its empty caption is
        // kept in convertText for the popup to fill.
        var convert = StoreLayout.Button(card, "ConvertButton", "", p.ConvertClick, 265, 380, 230, 64);
        p.convertText = StoreLayout.LabelOf(convert);
        StoreLayout.Button(card, "CloseButton", "X", p.OnCloseClick, 690, 14, 56, 56, T.SecondaryButton);
        root.Active(false);
        return p;
    }
}

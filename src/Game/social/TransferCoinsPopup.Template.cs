/*
 * Builds the coin-transfer dialog and connects it to its TransferCoinsPopup component.
 * BuildTemplate stores the created texts, slider and send button in the component's fields and
 * points the controls at its handlers. Captions start empty, and Show fills them and sets the
 * slider for the sender's balance.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class TransferCoinsPopup
{
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>The question and balance on top, the chosen amount in gold, the slider between minus and plus with its two ends, and the send button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, TransferCoinsPopup.PopupName);
        // Added before the children because the handlers and field assignments below all need p.
        root.Add<TransferCoinsPopup>(out var p);
        var card = DialogLayout.Card(root, 800, 500);
        DialogLayout.Title(card, "").Keep(out Text title); p.TitleText = title;
        DialogLayout.CloseButton(card, "CloseButton", p.CloseButtonClick);
        card.Child("DescriptionText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 96).SizeDelta(-80, 40).Label("", t.FontSizeNormal).Keep(out Text desc); p.DescriptionText = desc;
        card.Child("BalanceText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 140).SizeDelta(-80, 34).Label("", t.FontSizeSmall, color: GameTheme.Cream).Keep(out Text bal); p.BalanceText = bal;
        card.Child("SelectedValue").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 186).SizeDelta(-80, 56).Label("", t.FontSizeTitle, color: GameTheme.Gold, bold: true).Keep(out Text sel); p.SelectedValue = sel;
        // The slider holds an index into the 15 amounts, not coins, hence 0 to 14 in whole
        // numbers. Show lowers the top to the largest step that fits: a balance of 10000 allows
        // 3000, which is index 3, and the start value 1.5 rounds to index 2, 2000 coins.
        card.Child("AmountSlider").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 266).Size(480, 36).Slider(0, 14, 0, wholeNumbers: true, onChanged: _ => p.OnAmountSliderValueChange()).Keep(out Slider slider);
        p.AmountSlider = slider;
        // Centred on the slider's height: 256 + 28 and 266 + 18 both give 284.
        card.Child("MinusButton").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(-300, 256).Size(56, 56).Button("-", p.MinusButton_Click, t.SecondaryButton);
        card.Child("PlusButton").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(300, 256).Size(56, 56).Button("+", p.PlusButton_Click, t.SecondaryButton);
        // The end labels line up with the slider's edges, 240 either side of the middle.
        card.Child("MinText").Anchor(0.5f, 0).Pivot(0, 0).Pos(-240, 306).Size(160, 30).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text min); p.MinText = min;
        card.Child("MaxText").Anchor(0.5f, 0).Pivot(1, 0).Pos(240, 306).Size(160, 30).Label("", t.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Cream).Keep(out Text max); p.MaxText = max;
        var send = DialogLayout.Button(card, "SendButton", "", p.SendButton_Click);
        p.SendText = DialogLayout.LabelOf(send);
        // Kept so that Show can switch the button off when no step fits.
        p.SendButton = send.Get<Button>();
        return root.Object;
    }
}

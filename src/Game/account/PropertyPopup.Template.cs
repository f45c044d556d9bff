/*
 * Builds the property popup's object tree in code and stores the controls in the fields that the
 * rest of PropertyPopup writes to. Only layout and button wiring happen here; Show supplies the
 * texts, price and picture for a given property.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class PropertyPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, PropertyPopup.PopupName);
        // The component is added before the controls, because the buttons below are bound to
        // methods of this instance.
        root.Add<PropertyPopup>(out var p);
        p.DimBG = root.Get<Image>();
        var card = DialogLayout.Card(root, 900, 560);
        DialogLayout.CloseButton(card, "CloseButton", p.OnClick);
        p.thisImage = card.Child("Image").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(170, 200).Size(96, 96).Image(GameSprites.Get("Images/Property Icons/prop1"), raycastTarget: false).Get<Image>();
        p.txtName = AccountLayout.Label(card, "Name", 340, 30, 480, 44, T.FontSizeLarge, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        p.txtDesc = AccountLayout.Label(card, "Description", 340, 80, 500, 80, T.FontSizeSmall).Get<Text>();
        // Show loops over the length of txtSpec and uses the same index for txtVal, so both arrays
        // need the same size.
        p.txtSpec = new Text[5];
        p.txtVal = new Text[5];
        // Rows are 40 apart from 170 down: i = 2 makes "Spec3" and "Val3" at height 250.
        for (int i = 0; i < 5; i++)
        {
            p.txtSpec[i] = AccountLayout.Label(card, "Spec" + (i + 1), 340, 170 + i * 40, 220, 36, T.FontSizeSmall, TextAnchor.MiddleLeft, T.MutedTextColor).Get<Text>();
            p.txtVal[i] = AccountLayout.Label(card, "Val" + (i + 1), 570, 170 + i * 40, 280, 36, T.FontSizeSmall).Get<Text>();
        }
        var bonus = card.Child("Bonus").Anchor(0, 0).Pivot(0, 0).Pos(40, 300).Size(260, 70);
        // Caption and value share this parent, so one SetActive call shows or hides both.
        p.bonusObject = bonus.Object;
        p.txtGetBonus = AccountLayout.Label(bonus, "GetBonus", 0, 0, 260, 30, 18, TextAnchor.MiddleCenter, T.MutedTextColor).Get<Text>();
        p.txtBonus = AccountLayout.Label(bonus, "BonusValue", 0, 32, 260, 36, T.FontSizeNormal, TextAnchor.MiddleCenter, GameTheme.Gold).Get<Text>();
        card.Child("Diamond").Anchor(0, 0).Pivot(0, 0).Pos(70, 384).Size(32, 32).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false);
        p.txtPrice = AccountLayout.Label(card, "Price", 108, 380, 200, 40, T.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        p.BuyButton = AccountLayout.Button(card, "BuyButton", "\u2714", p.BuyProperty, 60, 460, 220, 64).Object;
        // The caption is left empty here and written by Show through GiftText.
        var gift = AccountLayout.Button(card, "GiftButton", "", p.GiftPropertyToFriends, 340, 460, 220, 64, T.SecondaryButton);
        p.GiftText = DialogLayout.LabelOf(gift);
        return root.Object;
    }
}

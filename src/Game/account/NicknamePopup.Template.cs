/*
 * Builds the object tree of the nickname popup and wires it to the NicknamePopup component. Show
 * and the fee reply later fill in the texts, the price and the choice of button, so the widgets
 * start empty or hidden.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class NicknamePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, NicknamePopup.PopupName);
        root.Add<NicknamePopup>(out var p).Add<InputNavigator>();
        var card = DialogLayout.Card(root, 760, 480);
        p.TitleText = DialogLayout.Title(card, "").Get<Text>();
        p.DescriptionText = AccountLayout.Label(card, "Description", 60, 90, 640, 60, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        p.NicknameField = AccountLayout.Field(card, "NicknameField", "", 190);
        // The label is found by its name, the field's name plus "Label"; renaming the field
        // without this string makes the lookup fail with a null reference.
        p.FieldLabel = card.Object.Find("NicknameFieldLabel")!.GetComponent<Text>()!;
        // Both events are needed: the first keeps the accepted copy that OK_Click sends, the
        // second writes that copy back into the field.
        p.NicknameField.ValueChanged += p.OnEditNickChange;
        p.NicknameField.EndEdit += p.OnEditNickEnd;
        p.ErrorText = AccountLayout.Label(card, "ErrorText", 60, 230, 640, 40, T.FontSizeSmall, TextAnchor.MiddleCenter, GameTheme.Loss).Get<Text>();
        card.Child("Price").Anchor(0, 0).Pivot(0, 0).Pos(280, 280).Size(200, 50).Child("Icon", b => b.Anchor(0, 0.5f).Pivot(0, 0.5f).Size(44, 44).Image(GameSprites.Get("Images/Common/Coin")).Keep(out p.icon))
            .Child("Amount", b => b.Anchor(0, 0).Pivot(0, 0).Pos(54, 0).Size(146, 50).Label("", T.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out p.ChangeNickPriceText));
        p.coinSprite = GameSprites.Get("Images/Common/Coin");
        p.diamondSprite = GameSprites.Get("Images/Common/Diamond");
        // Stays hidden until UpdateChangeNicknamePrice knows the currency.
        p.icon.Enabled = false;
        var free = AccountLayout.Button(card, "FreeNicknameButton", "", p.OK_Click, 265, 360, 230, 68);
        p.FreeNicknameButton = free.Object;
        p.FreeButtonText = DialogLayout.LabelOf(free);
        // Has the same place, size and handler as the free button, so only one of the two should
        // be active at a time.
        var paid = AccountLayout.Button(card, "PaidNicknameButton", "", p.OK_Click, 265, 360, 230, 68);
        p.PaidNicknameButton = paid.Object;
        p.PaidButtonText = DialogLayout.LabelOf(paid);
        paid.Active(false);
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        return root.Object;
    }
}

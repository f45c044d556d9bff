/*
 * Builds the VIP card, 680 by 460, with a medal and a gold grade line that SetData fills in. OK
 * and the cross both hide the popup, but only OK plays the button sound, through OKLounge.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class VIPLevelUpPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, VIPLevelUpPopup.PopupName);
        root.Add<VIPLevelUpPopup>(out var popup);
        var card = DialogLayout.Card(root, 680, 460);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "VIP_LEVELUP_TITLE")).Keep(out popup.titleText);
        // This sprite only stands until SetData replaces it with the grade's medal, which keeps
        // its proportions inside the 120 by 120 box.
        card.Child("Medal").Anchor(0.5f, 0).Pos(0, 170).Size(120, 120).Image(GameSprites.Get("Images/UI/White"), raycastTarget: false).Keep(out popup.medalImage);
        popup.medalImage.PreserveAspect = true;
        card.Child("Info").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 246).Height(48)
            .Label("", GameTheme.Instance.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out popup.infoText);
        DialogLayout.Button(card, "OKButton", () => StringDataManager.GetString("POPUPS", "RESTRICT_OK"), popup.OKLounge);
        DialogLayout.CloseButton(card, "CloseButton", popup.Close);
        return root.Object;
    }
}

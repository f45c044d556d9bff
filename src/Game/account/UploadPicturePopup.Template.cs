/*
 * Builds the object tree of the profile picture popup and stores its parts in the fields that the
 * popup's other methods fill and switch. Beside the preview, the card holds three stages: the
 * choose-or-use panels, the crop view and the file browser. Of these only the take-or-choose panel
 * starts active, and the button handlers move between them. Most labels are created empty because
 * Show writes their texts.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class UploadPicturePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, UploadPicturePopup.PopupName);
        root.Add<UploadPicturePopup>(out var p);
        p.Backdrop = root.Get<Image>();
        var card = DialogLayout.Card(root, 900, 640);
        p.TitleText = DialogLayout.Title(card, "").Get<Text>();
        DialogLayout.CloseButton(card, "CloseButton", p.Hide);
        var preview = card.Child("Preview").Anchor(0, 0).Pivot(0, 0).Pos(60, 110).Size(200, 200).Image(GameSprites.Get(GameSprites.DefaultProfileName(0)), raycastTarget: false);
        preview.Add<ProfileImage>(out p._image);
        // ProfileImage and the preview share one Image. Show writes the player's photo through
        // this reference, so it must be set before the popup is shown.
        p._image.photo = preview.Get<Image>();

        var choose = card.Child("ChooseOrUsePhotoRoot").Anchor(0, 0).Pivot(0, 0).Pos(300, 90).Size(560, 420);
        p._chooseOrUsePhotoRoot = choose.Object;
        var take = choose.Child("TakeOrChoosePhotoPanel").Stretch();
        p._takeOrChoosePhotoPanel = take.Object;
        p.TakeDescription = AccountLayout.Label(take, "TakeDescription", 0, 20, 560, 80, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        // Labels that carry the same text are gathered in lists, which Show fills in a loop.
        // ChooseTexts gets both the gallery button and the select-again button.
        p.TakeTexts.Add(DialogLayout.LabelOf(AccountLayout.Button(take, "CameraButton", "", p.GetImageFromCamera, 40, 140, 220, 64, T.SecondaryButton)));
        p.ChooseTexts.Add(DialogLayout.LabelOf(AccountLayout.Button(take, "GalleryButton", "", p.GetImageFromGallery, 300, 140, 220, 64)));
        var use = choose.Child("UsePhotoPanel").Stretch();
        p._usePhotoPanel = use.Object;
        p.UseDescription = AccountLayout.Label(use, "UseDescription", 0, 20, 560, 80, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        p.UseText = DialogLayout.LabelOf(AccountLayout.Button(use, "UseButton", "", p.UsePicture_Click, 300, 140, 220, 64));
        p.ChooseTexts.Add(DialogLayout.LabelOf(AccountLayout.Button(use, "SelectAgainButton", "", p.SelectAgain_Click, 40, 140, 220, 64, T.SecondaryButton)));
        use.Active(false);
        var second = choose.Child("ChoosePhotoPanel").Stretch();
        p._choosePhotoPanel = second.Object;
        p.ChooseDescription = AccountLayout.Label(second, "ChooseDescription", 0, 20, 560, 80, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
        second.Active(false);

        // The crop view covers the card.
        var crop = card.Child("CropPhotoRoot").Stretch().Image(GameSprites.Palette.PanelDark, 12);
        p._cropPhotoRootRectTransform = crop.Object;
        // The starting size equals MAX_CROP_IMAGE_SIZE. InitCrop shrinks it to the scaled picture:
        // 1450 by 512 gives a ratio of 0.5 and an area of 725 by 256.
        var area = crop.Child("CropSourceImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(725, 512).Image(Color.White, raycastTarget: false);
        p._cropSourceImageRectTransform = area.Object;
        p._cropSourceImage = area.Get<Image>();
        // Anchor and pivot are both centred, so the handle's AnchoredPosition is its offset from
        // the middle of the area. OnCrop relies on that when it works out the pixel block; another
        // anchor would shift the cut.
        var handle = area.Child("CropHandle").Anchor(0.5f, 0.5f).Pivot(0.5f, 0.5f).Size(384, 384).Image(GameTheme.Glow(0.15f));
        handle.Add<CropHandle>();
        p._cropHandleRectTransform = handle.Object;
        // Takes no raycasts, so the pointer reaches the handle that it covers.
        p._cropImage = handle.Child("CropImage").Stretch().Image(Color.Clear, raycastTarget: false).Get<Image>();
        // The negative insets let the gold edge reach 3 units past the handle on each side.
        handle.Child("Edge").Stretch(-3, -3, -3, -3).Image(GameSprites.Palette.Gold, 4, false).Order(-1);
        AccountLayout.Button(crop, "CropButton", "\u2714", p.OnCrop, 640, 556, 200, 64);
        p.CancelText = DialogLayout.LabelOf(AccountLayout.Button(crop, "CancelButton", "", p.OnCancel, 60, 556, 200, 64, T.SecondaryButton));
        crop.Active(false);

        var browser = card.Child("FileBrowserPanel").Stretch(20, 80, 20, 20).Image(GameSprites.Palette.PanelDark, 12);
        p._fileBrowserPanel = browser.Object;
        p._fileBrowser = FileBrowser.Build(browser, world);
        // OnChoiceCancel does not use its argument, so an empty text will do. It closes the
        // browser and brings the choice panels back through InitCrop(null).
        AccountLayout.Button(browser, "BrowserCancelButton", "X", () => p.OnChoiceCancel(""), 800, 6, 50, 44, T.SecondaryButton);
        browser.Active(false);
        return root.Object;
    }
}

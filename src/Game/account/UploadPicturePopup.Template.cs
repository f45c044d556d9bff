using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;

namespace Vorna.Game;

public sealed partial class UploadPicturePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, "UploadPicturePopup");
        root.Add<UploadPicturePopup>(out var p);
        p.Backdrop = root.Get<Image>();
        var card = DialogLayout.Card(root, 900, 640);
        p.TitleText = DialogLayout.Title(card, "").Get<Text>();
        DialogLayout.CloseButton(card, "CloseButton", p.Hide);
        p._image = card.Child("Preview").Anchor(0, 0).Pivot(0, 0).Pos(60, 110).Size(200, 200).Image(GameSprites.Get(GameSprites.DefaultProfileName(0)), raycastTarget: false).Get<Image>();

        var choose = card.Child("ChooseOrUsePhotoRoot").Anchor(0, 0).Pivot(0, 0).Pos(300, 90).Size(560, 420);
        p._chooseOrUsePhotoRoot = choose.Object;
        var take = choose.Child("TakeOrChoosePhotoPanel").Stretch();
        p._takeOrChoosePhotoPanel = take.Object;
        p.TakeDescription = AccountLayout.Label(take, "TakeDescription", 0, 20, 560, 80, T.FontSizeSmall, TextAnchor.MiddleCenter).Get<Text>();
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
        var area = crop.Child("CropSourceImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(725, 512).Image(Color.White, raycastTarget: false);
        p._cropSourceImageRectTransform = area.Object;
        p._cropSourceImage = area.Get<Image>();
        var handle = area.Child("CropHandle").Anchor(0.5f, 0.5f).Pivot(0.5f, 0.5f).Size(384, 384).Image(new Color(1, 1, 1, 0.15f));
        handle.Add<CropHandle>();
        p._cropHandleRectTransform = handle.Object;
        p._cropImage = handle.Child("CropImage").Stretch().Image(new Color(0, 0, 0, 0), raycastTarget: false).Get<Image>();
        handle.Child("Edge").Stretch(-3, -3, -3, -3).Image(GameSprites.Palette.Gold, 4, false).Order(-1);
        AccountLayout.Button(crop, "CropButton", "\u2714", p.OnCrop, 640, 556, 200, 64);
        p.CancelText = DialogLayout.LabelOf(AccountLayout.Button(crop, "CancelButton", "", p.OnCancel, 60, 556, 200, 64, T.SecondaryButton));
        crop.Active(false);

        var browser = card.Child("FileBrowserPanel").Stretch(20, 80, 20, 20).Image(GameSprites.Palette.PanelDark, 12);
        p._fileBrowserPanel = browser.Object;
        p._fileBrowser = FileBrowserTemplate.Build(browser, world);
        AccountLayout.Button(browser, "BrowserCancelButton", "X", () => p.OnChoiceCancel(""), 800, 6, 50, 44, T.SecondaryButton);
        browser.Active(false);
        return root.Object;
    }
}

/// <summary>The file browser inside the upload popup, with its entry, breadcrumb and separator templates.</summary>
internal static class FileBrowserTemplate
{
    public static FileBrowser Build(UiBuilder panel, World world)
    {
        var T = GameTheme.Instance;
        var host = panel.Child("FileBrowser").Stretch();
        var b = host.Object.AddComponent<FileBrowser>();
        var clip = host.Child("PathClip").Anchor(0, 0).Pivot(0, 0).Pos(10, 6).Size(770, 44).Image(Color.Clear).Add<Mask>();
        b._pathClippingRectTransform = clip.Object;
        b._pathRoot = clip.Child("PathRoot").Anchor(0, 0).Pivot(0, 0).Size(770, 44).Object;
        var drive = clip.Child("Drives").Anchor(0, 0).Pivot(0, 0).Size(90, 44).Button("\u25A4", () => b.path = "", T.SecondaryButton);
        drive.Get<Button>().PlaysClickSound = false;
        b._pathFolderDriver = drive.Object;
        var scroll = host.Child("List").Anchor(0, 0).Pivot(0, 0).Pos(10, 60).Size(820, 400).ScrollView(out var content);
        b._fileRoot = content.Object;
        b._emptyFolderMessage = AccountLayout.Label(host, "EmptyFolderMessage", 10, 200, 820, 40, T.FontSizeNormal, TextAnchor.MiddleCenter, T.MutedTextColor).Object;
        b._emptyFolderMessage.GetComponent<Text>()!.Value = "\u2205";
        b._emptyFolderMessage.SetActive(false);
        b.PathItemTemplate = new Template("Prefabs/PathItem", BuildPathItem);
        b.SeparatorTemplate = new Template("Prefabs/PathSeparator", (w, p) =>
            UiBuilder.Create(w, p, "Separator", T).Anchor(0, 0).Pivot(0, 0).Size(20, 44).Label(">", T.FontSizeSmall).Object);
        b.FileItemTemplate = new Template("Prefabs/FileItem", BuildFileItem);
        return b;
    }

    static GameObject BuildPathItem(World w, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var o = UiBuilder.Create(w, parent, "PathItem", T).Anchor(0, 0).Pivot(0, 0).Size(150, 44).Image(GameSprites.Get("Images/UI/ButtonGray"));
        var item = o.Object.AddComponent<PathItem>();
        o.Add<Button>(x => { x.PlaysClickSound = false; x.Clicked += item.OnClick; });
        item._text = o.Child("Text").Stretch(6, 0, 6, 0).Label("", 16, color: Color.White).Get<Text>();
        item._maxNameLength = 12;
        return o.Object;
    }

    static GameObject BuildFileItem(World w, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var o = UiBuilder.Create(w, parent, "FileItem", T).Anchor(0, 0).Pivot(0, 0).Size(150, 150).Image(GameSprites.Palette.PanelFill, 10);
        var item = o.Object.AddComponent<FileItem>();
        o.Add<Button>(x => { x.PlaysClickSound = false; x.Clicked += item.OnClick; });
        item._image = o.Child("Thumbnail").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 8).Size(100, 100).Image(Color.White, raycastTarget: false).Get<Image>();
        item._image.PreserveAspect = true;
        item._folederIcon = o.Child("FolderIcon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(80, 70).Label("\u25A3", 60, color: GameTheme.Gold).Object;
        item._driveIcon = o.Child("DriveIcon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(80, 70).Label("\u25A4", 60, color: GameTheme.Gold).Object;
        item._text = o.Child("Name").Anchor(0, 0).Pivot(0, 0).Pos(4, 112).Size(142, 34).Label("", 16).Get<Text>();
        item._maxNameLength = 14;
        return o.Object;
    }
}

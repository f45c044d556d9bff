/*
 * Builds the picture browser's objects in code and hands the component its references and
 * templates. Build adds the FileBrowser component first, then fills its fields as each object is
 * made. BuildPathItem and BuildFileItem are passed to templates, which the browser's Take method
 * instantiates when a pool is empty. Sizes set here are read or repeated by the browser's layout
 * code, so the two must change together.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

// The file browser inside the upload popup, with its entry, breadcrumb and separator templates.
public sealed partial class FileBrowser
{
    internal static FileBrowser Build(UiBuilder panel, World world)
    {
        var T = GameTheme.Instance;
        var host = panel.Child("FileBrowser").Stretch();
        var b = host.Object.AddComponent<FileBrowser>();
        // LayOutPath compares the breadcrumb's length with this clip's width of 770 to decide
        // whether to shift it left.
        var clip = host.Child("PathClip").Anchor(0, 0).Pivot(0, 0).Pos(10, 6).Size(770, 44).Image(Color.Clear).Add<Mask>();
        b._pathClippingRectTransform = clip.Object;
        b._pathRoot = clip.Child("PathRoot").Anchor(0, 0).Pivot(0, 0).Size(770, 44).Object;
        // Starts under the clip, but each rebuild takes it out and BuildPath puts it back as the
        // first breadcrumb entry, where its width of 90 counts in the layout.
        var drive = clip.Child("Drives").Anchor(0, 0).Pivot(0, 0).Size(90, 44).Button("\u25A4", () => b.path = "", T.SecondaryButton);
        drive.Get<Button>().PlaysClickSound = false;
        b._pathFolderDriver = drive.Object;
        var scroll = host.Child("List").Anchor(0, 0).Pivot(0, 0).Pos(10, 60).Size(820, 400).ScrollView(out var content);
        b._fileRoot = content.Object;
        b._emptyFolderMessage = AccountLayout.Label(host, "EmptyFolderMessage", 10, 200, 820, 40, T.FontSizeNormal, TextAnchor.MiddleCenter, T.MutedTextColor).Object;
        b._emptyFolderMessage.GetComponent<Text>()!.Value = "\u2205";
        b._emptyFolderMessage.SetActive(false);
        b.PathItemTemplate = new Template("Prefabs/PathItem", BuildPathItem);
        // A separator carries no PathItem, which is how Clear tells it from a folder button when
        // it sorts the breadcrumb into pools.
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
        // The size must match EntryWidth and EntryHeight, which Append uses for its grid step; a
        // tile more than 10 larger would run into its neighbour.
        var o = UiBuilder.Create(w, parent, "FileItem", T).Anchor(0, 0).Pivot(0, 0).Size(150, 150).Image(GameSprites.Palette.PanelFill, 10);
        var item = o.Object.AddComponent<FileItem>();
        o.Add<Button>(x => { x.PlaysClickSound = false; x.Clicked += item.OnClick; });
        item._image = o.Child("Thumbnail").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 8).Size(100, 100).Image(Color.White, raycastTarget: false).Get<Image>();
        item._image.PreserveAspect = true;
        // Both icons lie over the thumbnail's area; FileItem.Set shows the one that fits the
        // entry's type, and neither for a picture.
        item._folederIcon = o.Child("FolderIcon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(80, 70).Label("\u25A3", 60, color: GameTheme.Gold).Object;
        item._driveIcon = o.Child("DriveIcon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(80, 70).Label("\u25A4", 60, color: GameTheme.Gold).Object;
        item._text = o.Child("Name").Anchor(0, 0).Pivot(0, 0).Pos(4, 112).Size(142, 34).Label("", 16).Get<Text>();
        // ShownName cuts at this length and then adds the dots, so a 20-character name shows as 14
        // characters plus "...", 17 in all.
        item._maxNameLength = 14;
        return o.Object;
    }
}

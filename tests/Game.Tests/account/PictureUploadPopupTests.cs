/*
 * Covers the way from choosing a picture to uploading it: FileBrowser lists folders and images, a
 * pick opens the crop view, cropping makes a 100 by 100 preview, and using that preview sends it
 * to the server. Several tests call InitCrop with a generated sprite to skip the browser. The
 * browser tests work on a temporary directory, set browser.path and run frames until the entries
 * exist, then delete the directory in a finally block. The size and name rules are checked
 * directly through the static methods CropBlock, ShownName and IsImage.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Rendering;
using Vorna.Game.Account;

namespace Vorna.Game.Tests.account;

/// <summary>The picture upload popup and the file browser it picks pictures with.</summary>
public class PictureUploadPopupTests
{
    /// <summary>
    /// Makes an opaque sprite whose pixels tell their place: the first byte is the shade, the
    /// second the column and the third the row, both wrapping at 256. In a 512 wide picture, pixel
    /// 513 gets column 1 and row 1.
    /// </summary>
    static Sprite Picture(int w, int h, byte shade = 200)
    {
        var px = new byte[w * h * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = shade; px[i + 1] = (byte)(i / 4 % w); px[i + 2] = (byte)(i / 4 / w); px[i + 3] = 255; }
        return new Sprite("pic", w, h, px);
    }

    /// <summary>
    /// The scale is the smallest of 1, 725 / width and 512 / height, so small pictures are not
    /// enlarged. For 2000 by 1000 that is 725 / 2000 = 0.3625, giving 725 by 362.5, which is cut to
    /// 362. For 300 by 1024 the height decides: 0.5 gives 150 by 512. The square frame takes the
    /// shorter shown side.
    /// </summary>
    [Theory]
    [InlineData(512, 384, 1f, 512, 384, 384)]
    [InlineData(2000, 1000, 0.3625f, 725, 362, 362)]
    [InlineData(300, 1024, 0.5f, 150, 512, 150)]
    public async Task The_crop_view_shows_the_picture_at_most_725_by_512_with_a_square_frame(int w, int h, float ratio, float aw, float ah, float frame)
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<UploadPicturePopup>("UploadPicturePopup");
        Assert.True(p.InitCrop(Picture(w, h)));
        Assert.Equal(ratio, p._ratioX, 4);
        Assert.Equal(new Vector2(aw, ah), p._cropSourceImageRectTransform.Rect.Size);
        Assert.Equal(new Vector2(frame, frame), p._cropHandleRectTransform.Rect.Size);
        Assert.True(p._cropPhotoRootRectTransform.ActiveSelf);
    }

    /// <summary>
    /// A centred frame starts at (512 - 400) / 2 = 56. Moved by -100 it would start at -44, so the
    /// start becomes 0 and the size stays 400. Moved by +100 it starts at 156 and only 512 - 156 =
    /// 356 remains. The call negates cy, so a row with cy 100 passes -100 and lands at y 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 56, 56, 400, 400)]     // centred
    [InlineData(-100, 0, 0, 56, 400, 400)]   // past the left edge: cut from the edge
    [InlineData(0, 100, 56, 0, 400, 400)]    // past the bottom edge (y up): cut from the edge
    [InlineData(100, 0, 156, 56, 356, 400)]  // past the right edge: cut short
    [InlineData(0, -100, 56, 156, 400, 356)] // past the top edge: cut short
    public void The_cut_block_stays_inside_the_picture(float cx, float cy, int x, int y, int bw, int bh)
    {
        // A 512 by 512 picture at scale 1 with a 400 frame.
        var block = UploadPicturePopup.CropBlock(512, 512, 1, new Vector2(512, 512), new Vector2(400, 400), new Vector2(cx, -cy));
        Assert.Equal((x, y, bw, bh), block);
    }

    [Fact]
    public async Task Cropping_previews_a_100_by_100_picture_and_using_it_uploads_it()
    {
        await using var k = await TestHost.ForAccount();
        var current = Picture(100, 100, 10);
        // The photo is set before the popup opens, because the popup shows the player's current
        // photo from the start.
        k.Manager.PlayerPhoto = current;
        k.Manager.PlayerID = 31;
        var p = k.Show<UploadPicturePopup>("UploadPicturePopup");
        Assert.Same(current, p._image.photo.Sprite);
        Assert.True(p._takeOrChoosePhotoPanel.ActiveSelf);

        p.InitCrop(Picture(512, 384));
        k.Click(p._cropPhotoRootRectTransform, "CropButton");
        // The preview is 100 by 100 whatever the frame measured; here the frame was 384 by 384.
        Assert.Equal((100, 100), (p._image.photo.Sprite!.Width, p._image.photo.Sprite.Height));
        Assert.True(p._usePhotoPanel.ActiveSelf);
        Assert.False(p._takeOrChoosePhotoPanel.ActiveSelf);
        // The source picture is let go once it has been cropped; only the preview remains.
        Assert.Null(p._selectedImage);

        k.Stub.Reply("{}");
        string? changed = null;
        // The handler is added before the click so that it catches the server's answer, whose text
        // it receives.
        k.Manager.OnChangeProfilePicture += json => changed = json;
        k.Click(p, "Panel/ChooseOrUsePhotoRoot/UsePhotoPanel/UseButton");
        // The popup closes at the click, while the upload is still to be settled below.
        Assert.False(p.IsShow);
        await k.SettleChains();
        Assert.Equal("{}", changed);
        // The player's photo becomes the very texture that was previewed, not a copy or a newly
        // loaded picture.
        Assert.Same(p._image.material.mainTexture, k.Manager.PlayerPhoto);
        // The upload is a form part named ProfilePicture whose file name is the player's ID, 31
        // here, and the picture goes out as PNG.
        Assert.Contains(k.Stub.RawBodies, b => b.Contains("name=ProfilePicture; filename=31") && b.Contains("PNG"));
    }

    [Fact]
    public async Task Choosing_again_returns_to_the_buttons_without_uploading()
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<UploadPicturePopup>("UploadPicturePopup");
        p.InitCrop(Picture(200, 200));
        p.OnCrop();
        k.Click(p, "Panel/ChooseOrUsePhotoRoot/UsePhotoPanel/SelectAgainButton");
        Assert.True(p._takeOrChoosePhotoPanel.ActiveSelf);
        Assert.False(p._usePhotoPanel.ActiveSelf);
        await k.SettleChains();
        Assert.Empty(k.Sent());
    }

    [Fact]
    public async Task Without_a_picture_the_crop_view_stays_closed_and_the_choice_returns()
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<UploadPicturePopup>("UploadPicturePopup");
        k.Click(p, "Panel/ChooseOrUsePhotoRoot/TakeOrChoosePhotoPanel/GalleryButton");
        // Opening the gallery hides the choice buttons, so InitCrop has to bring them back when it
        // gets no picture; otherwise the popup would be left without its choices.
        Assert.False(p._chooseOrUsePhotoRoot.ActiveSelf);
        Assert.True(p._fileBrowserPanel.ActiveSelf);
        Assert.False(p.InitCrop(null));
        Assert.True(p._chooseOrUsePhotoRoot.ActiveSelf);
        Assert.False(p._cropPhotoRootRectTransform.ActiveSelf);
    }

    /// <summary>
    /// A limit of 0 means no shortening. A longer name keeps its first max characters and gains
    /// "...", so "Screenshots2024" with 10 becomes "Screenshot...", 13 characters in all. A
    /// trailing separator is dropped before the last part is taken, which turns a bare drive into
    /// "C:", and an empty path stays empty.
    /// </summary>
    [Theory]
    [InlineData("Screenshots2024", 10, "Screenshot...")]
    [InlineData("C:\\Users\\Screenshots2024", 0, "Screenshots2024")]
    [InlineData("C:\\", 0, "C:")]
    [InlineData("abcdefghijkl", 5, "abcde...")]
    [InlineData("", 5, "")]
    public void Entries_show_the_last_part_of_their_path(string path, int max, string expected) =>
        Assert.Equal(expected, FileItem.ShownName(path, max));

    /// <summary>
    /// Case does not matter, but .jpeg is not accepted even though .jpg is.
    /// </summary>
    [Theory]
    [InlineData(".png", true)]
    [InlineData(".JPG", true)]
    [InlineData(".jpeg", false)]
    [InlineData(".gif", false)]
    public void Only_png_and_jpg_count_as_pictures(string ext, bool image) => Assert.Equal(image, FileBrowser.IsImage(ext));

    [Fact]
    public async Task The_browser_lists_visible_folders_then_readable_pictures_and_a_pick_opens_the_crop_view()
    {
        await using var k = await TestHost.ForAccount();
        var dir = Directory.CreateTempSubdirectory("vorna-browser-");
        try
        {
            // The same valid PNG bytes go under several names, so the name alone decides which of
            // those files is listed. PHOTO.JPG shows that the content need not match the
            // extension, while broken.png has a fitting name but cannot be read and must be left
            // out.
            var png = new SkiaPictureCodec().EncodePng(Picture(40, 30));
            File.WriteAllBytes(Path.Combine(dir.FullName, "PHOTO.JPG"), png);
            File.WriteAllBytes(Path.Combine(dir.FullName, "photo.jpeg"), png);
            File.WriteAllBytes(Path.Combine(dir.FullName, "photo.gif"), png);
            File.WriteAllBytes(Path.Combine(dir.FullName, ".hidden.png"), png);
            File.WriteAllBytes(Path.Combine(dir.FullName, "broken.png"), [1, 2, 3]);
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Sub"));
            Directory.CreateDirectory(Path.Combine(dir.FullName, ".cache"));
            var empty = Directory.CreateDirectory(Path.Combine(dir.FullName, "Empty"));

            var p = k.Show<UploadPicturePopup>("UploadPicturePopup");
            p._fileBrowserPanel.SetActive(true);
            var browser = p._fileBrowser;
            browser.path = dir.FullName;
            // Setting the path does not have to fill the list at once; the frames give the browser
            // time to build its entries.
            for (int i = 0; i < 10; i++) k.World.Frame(0.02);
            var entries = browser._fileRoot.Children.Select(c => c.GetComponent<FileItem>()!).ToList();
            Assert.Equal([FileItem.FileType.Folder, FileItem.FileType.Folder, FileItem.FileType.Image], entries.Select(e => e.fileType));
            // The folder names are sorted before comparing, so the test fixes only that folders
            // come before images, not their order among themselves.
            Assert.Equal(["Empty", "Sub"], entries.Take(2).Select(e => Path.GetFileName(e.path)).Order());
            Assert.EndsWith("PHOTO.JPG", entries[2].path);
            Assert.False(browser._emptyFolderMessage.ActiveSelf);

            k.Click(entries[2].GameObject, "");
            Assert.False(p._fileBrowserPanel.ActiveSelf);
            Assert.True(p._cropPhotoRootRectTransform.ActiveSelf);
            // A width of 40 shows that the picture was really read from the file, as it was
            // written as 40 by 30.
            Assert.Equal(40, p._selectedImage!.Width);

            // Picking a file closed the panel, so it must be opened again before the empty folder
            // can be listed.
            p._fileBrowserPanel.SetActive(true);
            browser.path = empty.FullName;
            for (int i = 0; i < 5; i++) k.World.Frame(0.02);
            Assert.True(browser._emptyFolderMessage.ActiveSelf);
            // The path row also holds children without a PathItem, and these are skipped. The
            // remaining ones run from the root of the path to the folder itself.
            var crumbs = browser._pathRoot.Children.Select(c => c.GetComponent<PathItem>()).Where(c => c != null).ToList();
            Assert.Equal(empty.FullName, crumbs[^1]!.path);
            Assert.Equal(Path.GetPathRoot(empty.FullName), crumbs[0]!.path);
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public async Task Folders_past_the_first_rows_are_reached_by_scrolling_and_open_when_pressed()
    {
        await using var k = await TestHost.ForAccount();
        var dir = Directory.CreateTempSubdirectory("vorna-browser-");
        try
        {
            // There are more folders than fit into the list, so the last row starts outside the
            // viewport, which the check before scrolling confirms.
            for (int i = 0; i < 23; i++) Directory.CreateDirectory(Path.Combine(dir.FullName, "Folder" + i.ToString("00")));
            var p = k.Show<UploadPicturePopup>("UploadPicturePopup");
            k.Click(p, "Panel/ChooseOrUsePhotoRoot/TakeOrChoosePhotoPanel/GalleryButton");
            Assert.True(p._fileBrowserPanel.ActiveSelf);
            var browser = p._fileBrowser;
            browser.path = dir.FullName;
            for (int i = 0; i < 30; i++) k.World.Frame(0.02);
            var last = browser._fileRoot.Children.Last().GetComponent<FileItem>()!;
            Assert.Equal(23, browser._fileRoot.Children.Count);
            var viewport = browser._fileRoot.Parent!.Rect.WorldBounds();
            // A row counts as visible only when its whole height lies within the viewport; a
            // partly cut row does not.
            bool Visible() => last.GameObject.Rect.WorldBounds() is var b && b.Y >= viewport.Y && b.Y + b.Height <= viewport.Y + viewport.Height;
            Assert.False(Visible());

            for (int i = 0; i < 40 && !Visible(); i++)
            {
                // Each wheel step is followed by five frames so that the scrolling can take effect
                // before the position is read again. The loop ends as soon as the row is visible,
                // or after 40 steps, and then the assertion below fails.
                k.World.Frame(0.02, [InputEvent.Wheel(viewport.Center, new Vector2(0, -1))]);
                for (int f = 0; f < 5; f++) k.World.Frame(0.02);
            }
            Assert.True(Visible(), "the last row is scrolled into the list");
            var folder = last.path;
            k.Click(last.GameObject, "");
            Assert.Equal(folder, browser.path);
        }
        finally { dir.Delete(recursive: true); }
    }
}

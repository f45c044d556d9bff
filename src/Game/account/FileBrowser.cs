/*
 * Shows one folder at a time as a breadcrumb and a five-column grid, and reports the picture the
 * user clicks. Setting path or enabling the object calls Build, which clears the old view, lays
 * out the breadcrumb and then lists either the drives at once or the folder through the List
 * routine. A click on a drive or folder entry sets path again, while a click on a picture calls
 * Open, which raises OnImagePicked. Entries are pooled: Clear puts them in three queues and Take
 * hands them out again, instantiating a template when a queue is empty.
 */
using System.Collections;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>
/// An in-app browser of the file system for choosing a picture: a breadcrumb of the folder shown and a
/// list of its subfolders and PNG and JPEG pictures; with no folder set it lists the drives.
/// </summary>
public sealed partial class FileBrowser : Behaviour
{
    public const string FILE_PROTOCOL = "file://";
    const float EntryWidth = 150, EntryHeight = 150, Gap = 10;
    const int Columns = 5;

    string _path = "";
    public event Action<Sprite>? OnImagePicked;
    public GameObject _pathRoot = null!, _pathFolderDriver = null!, _pathClippingRectTransform = null!;
    public Template? PathItemTemplate, SeparatorTemplate, FileItemTemplate;
    public GameObject _fileRoot = null!, _emptyFolderMessage = null!;
    /// <summary>
    /// The three queues hold switched-off objects parented to the browser itself, ready for Take to
    /// reuse.
    /// </summary>
    public readonly Queue<PathItem> _folderPathBuffer = new();
    public readonly Queue<GameObject> _seperatorBuffer = new();
    public readonly Queue<FileItem> _fileItemBuffer = new();

    /// <summary>The folder shown; empty lists the drives. Setting it rebuilds the view.</summary>
    public string path
    {
        get => _path;
        // Setting the same folder again also rebuilds, which rereads it from disk; null is stored
        // as empty.
        set { _path = value ?? ""; Build(); }
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        Build();
    }

    public void Build()
    {
        // Must come first: it stops a List routine still running for the previous folder, which
        // would otherwise go on adding its entries to the new view.
        Clear();
        if (string.IsNullOrEmpty(_path))
        {
            BuildPath(null);
            foreach (var drive in DriveInfo.GetDrives()) Append(TakeFileItem(), e => e.Set(drive.Name, FileItem.FileType.Drive));
            _emptyFolderMessage.SetActive(_fileRoot.Children.Count == 0);
            return;
        }
        var folder = new DirectoryInfo(_path);
        BuildPath(folder);
        StartRoutine(List(folder));
    }

    /// <summary>Raises <see cref="OnImagePicked"/> with the picture.</summary>
    public void Open(Sprite texture) => OnImagePicked?.Invoke(texture);

    public void Open(string fullname) { }

    /// <summary>
    /// Expects the extension with its dot, as FileInfo.Extension gives it. Case is ignored, so
    /// ".PNG" passes; ".jpeg" does not.
    /// </summary>
    public static bool IsImage(string ext) => ext.ToLowerInvariant() is ".png" or ".jpg";

    void BuildPath(DirectoryInfo? folder)
    {
        if (PathItemTemplate == null) return;
        // Walks from the folder up to its root and inserts each piece at the front, so the result
        // reads root first. For C:\A\B the inserts are B, separator, A, separator, C:\, and the
        // drives button goes in front of them last. With a null folder just the drives button
        // remains.
        for (var d = folder; d != null; d = d.Parent)
        {
            var item = TakePathItem();
            if (item == null) break;
            item.path = d.FullName;
            item.GameObject.SetParent(_pathRoot, 0);
            if (d.Parent != null && TakeSeparator() is { } sep) sep.SetParent(_pathRoot, 0);
        }
        _pathFolderDriver.SetActive(true);
        _pathFolderDriver.SetParent(_pathRoot, 0);
        LayOutPath();
    }

    // The breadcrumb is laid out left to right; when it is wider than its window, its end stays in view.
    void LayOutPath()
    {
        float x = 0;
        foreach (var child in _pathRoot.Children)
        {
            child.Rect.AnchoredPosition = new Vector2(x, 0);
            x += child.Rect.Size.X + 4;
        }
        float visible = _pathClippingRectTransform.Rect.Size.X;
        // With the template widths (90 for drives, 150 per folder, 20 per separator) and a gap of
        // 4, C:\A\B takes 604 and stays at 0. C:\A\B\C takes 782, so in a window of 770 the row
        // moves to -12.
        _pathRoot.Rect.AnchoredPosition = new Vector2(x > visible ? visible - x : 0, 0);
    }

    /// <summary>
    /// Runs as a routine so that a large folder fills in over many frames. A folder that cannot be
    /// read leaves the arrays empty and ends with the empty message; if just the file listing
    /// fails, the subfolders already read are still shown.
    /// </summary>
    IEnumerator List(DirectoryInfo folder)
    {
        int count = 0;
        DirectoryInfo[] folders = [];
        FileInfo[] files = [];
        try
        {
            folders = folder.GetDirectories();
            files = folder.GetFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Debug.LogWarning("FileBrowser: the folder cannot be listed (" + e.GetType().Name + ")");
        }
        foreach (var d in folders)
        {
            if ((d.Attributes & FileAttributes.Hidden) != 0 || d.Name.StartsWith('.')) continue;
            Append(TakeFileItem(), e => e.Set(d.FullName, FileItem.FileType.Folder));
            count++;
            yield return null;
        }
        foreach (var f in files)
        {
            if ((f.Attributes & FileAttributes.Hidden) != 0 || f.Name.StartsWith('.') || !IsImage(f.Extension)) continue;
            var picture = LoadPicture(f.FullName);
            // Pauses after each load, even a failed one, so at most one picture is decoded per
            // frame. If the view is cleared during the pause, the picture is never added.
            yield return null;
            if (picture == null) continue;
            Append(TakeFileItem(), e => e.SetImage(f.FullName, picture));
            count++;
        }
        _emptyFolderMessage.SetActive(count == 0);
    }

    /// <summary>
    /// Gives null for a file that is too large or cannot be read, and List then skips it without
    /// counting it.
    /// </summary>
    static Sprite? LoadPicture(string fullName)
    {
        try
        {
            // Only a file the codec would read is loaded into memory.
            if (new FileInfo(fullName).Length > IPictureCodec.MaxFileBytes) return null;
            return GameServices.Get<IPictureCodec>().Decode(FILE_PROTOCOL + fullName, File.ReadAllBytes(fullName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    void Append(FileItem? item, Action<FileItem> fill)
    {
        if (item == null) return;
        // Read before the item is parented, so it is the new item's own index. Slot 7 falls in
        // column 2 and row 1, at (320, 160), and makes the list 320 tall.
        int slot = _fileRoot.Children.Count;
        item.GameObject.SetParent(_fileRoot);
        item.GameObject.Rect.LocalScale = Vector2.One;
        item.GameObject.Rect.AnchoredPosition = new Vector2(slot % Columns * (EntryWidth + Gap), slot / Columns * (EntryHeight + Gap));
        // The list is as tall as its rows, so its scroll view reaches the last one.
        SetListHeight((slot / Columns + 1) * (EntryHeight + Gap));
        fill(item);
    }

    void SetListHeight(float height) => _fileRoot.Rect.SizeDelta = new Vector2(_fileRoot.Rect.SizeDelta.X, height);

    void Clear()
    {
        StopAllRoutines();
        _pathFolderDriver.SetActive(false);
        // Moved out before the loop below; having no PathItem, the button would otherwise be
        // queued as a separator.
        _pathFolderDriver.SetParent(GameObject);
        // Loops over a copy because SetParent changes the child list during the walk.
        foreach (var child in _pathRoot.Children.ToArray())
        {
            child.SetActive(false);
            if (child.GetComponent<PathItem>() is { } p) _folderPathBuffer.Enqueue(p);
            else _seperatorBuffer.Enqueue(child);
            child.SetParent(GameObject);
        }
        _pathRoot.Rect.AnchoredPosition = Vector2.Zero;
        foreach (var child in _fileRoot.Children.ToArray())
        {
            child.SetActive(false);
            if (child.GetComponent<FileItem>() is { } f) _fileItemBuffer.Enqueue(f);
            child.SetParent(GameObject);
        }
        _fileRoot.Rect.AnchoredPosition = Vector2.Zero;
        SetListHeight(0);
        GC.Collect();
    }

    PathItem? TakePathItem() => Take(_folderPathBuffer, PathItemTemplate, o => o.GetComponent<PathItem>()!, p => p.GameObject);
    FileItem? TakeFileItem() => Take(_fileItemBuffer, FileItemTemplate, o => o.GetComponent<FileItem>()!, f => f.GameObject);
    GameObject? TakeSeparator() => Take(_seperatorBuffer, SeparatorTemplate, o => o, o => o);

    /// <summary>
    /// Reuses a pooled object if there is one, else instantiates the template, or gives null
    /// without one; callers then skip that entry. The browser reference is set just on new objects,
    /// as pooled ones keep theirs. New objects start under the browser, and the caller moves them
    /// into place.
    /// </summary>
    T? Take<T>(Queue<T> pool, Template? template, Func<GameObject, T> from, Func<T, GameObject> objectOf) where T : class
    {
        if (pool.Count > 0)
        {
            var reused = pool.Dequeue();
            objectOf(reused).SetActive(true);
            return reused;
        }
        if (template == null) return null;
        var o = World.Instantiate(template, GameObject);
        o.SetActive(true);
        var made = from(o);
        if (made is FileItem fi) fi._fileBrowser = this;
        if (made is PathItem pi) pi.SetFileBrowser(this);
        return made;
    }
}

using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>One entry of the file browser's list: a drive, a folder or a picture.</summary>
public sealed class FileItem : Behaviour
{
    public enum FileType { Drive = 0, Folder = 1, File = 2, Image = 3 }

    public FileBrowser? _fileBrowser;
    public Image _image = null!;
    public GameObject _driveIcon = null!, _folederIcon = null!;
    public Text? _text;
    public int _maxNameLength;
    public bool showName = true;
    string _path = "";
    FileType _fileType;
    Sprite? _texture;

    public string path => _path;
    public FileType fileType => _fileType;
    public Sprite? texture => _image.Sprite;

    public void Set(string path, FileType fileType)
    {
        _path = path ?? "";
        _fileType = fileType;
        _driveIcon.SetActive(fileType == FileType.Drive);
        _folederIcon.SetActive(fileType == FileType.Folder);
        _image.Color = GameTheme.Glow(0);
        if (showName && _text != null) _text.Value = ShownName(_path, _maxNameLength);
    }

    public void SetDrive(string drive) => Set(drive, FileType.Drive);
    public void SetFolder(string path) => Set(path, FileType.Folder);
    public void SetFile(string path) => Set(path, FileType.File);

    public void SetImage(string path, Sprite picture)
    {
        Set(path, FileType.Image);
        _texture = picture;
        _image.Sprite = picture;
        _image.Color = Color.White;
    }

    public void OnClick()
    {
        if (_fileBrowser == null) return;
        switch (_fileType)
        {
            case FileType.Drive or FileType.Folder: _fileBrowser.path = _path; break;
            case FileType.Image when _texture != null: _fileBrowser.Open(_texture); break;
        }
    }

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>
    /// The name shown for a path: the part after the last separator (a backslash, or the desktop's own);
    /// for a path ending in one (a drive root), the part before the first; cut to the maximum with "...".
    /// </summary>
    internal static string ShownName(string path, int maxNameLength)
    {
        if (string.IsNullOrEmpty(path)) return "";
        char[] separators = ['\\', Path.DirectorySeparatorChar];
        var name = path[(path.LastIndexOfAny(separators) + 1)..];
        if (name.Length == 0)
        {
            int first = path.IndexOfAny(separators);
            name = first > 0 ? path[..first] : path;
        }
        return maxNameLength > 0 && name.Length > maxNameLength ? name[..maxNameLength] + "..." : name;
    }
}

/*
 * Shows one folder of a path as a shortened label and, when clicked, sends the file browser to
 * that folder.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Account;

/// <summary>One folder of the file browser's breadcrumb.</summary>
public sealed class PathItem : Behaviour
{
    public FileBrowser? _fileBrowser;
    public Text? _text;
    public int _maxNameLength;
    string _path = "";

    public string path
    {
        get => _path;
        // The label is written only here, so _text and _maxNameLength have to be set before the
        // path.
        set
        {
            _path = value ?? "";
            if (_text != null) _text.Value = FileItem.ShownName(_path, _maxNameLength);
        }
    }

    public void SetFileBrowser(FileBrowser fileBroswer) => _fileBrowser = fileBroswer;

    public void OnClick()
    {
        if (_fileBrowser != null) _fileBrowser.path = _path;
    }
}

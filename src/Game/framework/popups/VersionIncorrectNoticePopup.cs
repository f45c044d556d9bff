using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The loading screen's update notice: a forced layout (update only) or an optional one (update or
/// skip). The loading screen sets <see cref="isforcedUpdate"/>, <see cref="URL"/> and <see cref="onSkip"/>, then shows it.
/// </summary>
public sealed partial class VersionIncorrectNoticePopup : Popup
{
    public const string PopupName = "VersionIncorrectNoticePopup";

    public Text text = null!;
    public GameObject _forecdUpdateRoot = null!;
    public GameObject _updateRoot = null!;
    public Action? onSkip;
    /// <summary>The download address from the version reply.</summary>
    public string URL = "";

    protected override void Awake() => text.Value = StringDataManager.GetString("POPUPS", "VERSION_UPDATE_DESC") ?? "";

    public bool isforcedUpdate
    {
        get => _forecdUpdateRoot.ActiveSelf;
        set
        {
            _forecdUpdateRoot.SetActive(value);
            _updateRoot.SetActive(!value);
        }
    }

    /// <summary>
    /// Opens the download address. The address comes from the server, so only web addresses are
    /// handed to the system; anything else (a file or program path) is logged and ignored.
    /// </summary>
    public void OnUpdate()
    {
        if (Uri.TryCreate(URL, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            World.Current.Browser.Open(uri.AbsoluteUri);
        else
            Debug.LogWarning("Update address is not a web address; not opened");
    }

    public void OnSkip()
    {
        Hide();
        onSkip?.Invoke();
    }
}

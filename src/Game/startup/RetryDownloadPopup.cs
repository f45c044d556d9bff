using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

/// <summary>A failed-download notice whose button restarts from the loading scene; nothing in the client opens it.</summary>
public partial class RetryDownloadPopup : Popup
{
    public const string PopupName = "RetryDownloadPopup";

    public Text contentText = null!;

    public override void Show()
    {
        base.Show();
        contentText.Value = StringDataManager.GetString("POPUPS", "RETRY_DOWNLOAD") ?? "";
    }

    public override void Hide() => base.Hide();

    public void RetryButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(LoadingScene.SceneName);
        Hide();
    }
}

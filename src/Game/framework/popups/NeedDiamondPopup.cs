using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The player lacks diamonds; the button leads to the store under the dimmed overlay.</summary>
public sealed partial class NeedDiamondPopup : Popup
{
    public const string PopupName = "NeedDiamondPopup";

    public Text notificationText = null!;

    public override void Show() => base.Show();

    public void SetMessage(string serverMessage) => notificationText.Value = serverMessage ?? "";

    public void OnClick()
    {
        var sound = SoundManager.Instance;
        sound.PlayButtonSound();
        sound.Stop(SoundManager.Channel.SFX);
        sound.Stop(SoundManager.Channel.SFX2);
        sound.Stop(SoundManager.Channel.SFX3);
        SceneManager.LoadScene(ScreenNames.StoreScene);
        // Covers the screen being left until the store screen takes it down when it starts.
        PopupManager.Instance.ShowLoadingTransactionPopup(true, 0);
        Hide();
    }
}

/*
 * Asks whether to quit, refreshing its texts at each showing and then either ending the app or
 * hiding itself. BuildTemplate must have filled the fields before Show runs, as Show writes to the
 * labels without null checks.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The quit question.</summary>
public sealed partial class ExitPopup : Popup
{
    public const string PopupName = "ExitPopup";

    public Image ExitButton = null!;
    public Image CancelButton = null!;
    public Text DescriptionText = null!;
    public Text ExitButtonText = null!;
    public Text CancelButtonText = null!;

    public override void Show()
    {
        base.Show();
        // Read again at each showing, so a changed language takes effect; a missing string leaves
        // the label empty.
        DescriptionText.Value = StringDataManager.GetString("POPUPS", "EXIT_DESC") ?? "";
        ExitButtonText.Value = StringDataManager.GetString("POPUPS", "EXIT_BTN") ?? "";
        CancelButtonText.Value = StringDataManager.GetString("POPUPS", "EXIT_CANCEL") ?? "";
    }

    /// <summary>The exit button: covers the screen while the app ends.</summary>
    public void QuitGame()
    {
        // Comes before Quit so the cover is already requested when the app starts to end.
        PopupManager.Instance.ShowLoadingTransactionPopup(false, 0);
        SoundManager.Instance.PlayButtonSound();
        World.Current.Quit();
    }

    /// <summary>The cancel button.</summary>
    public void OnClick()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }
}

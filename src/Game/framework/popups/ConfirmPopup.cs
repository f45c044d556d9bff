using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Asks before coins are sent; OK only closes the dialog and runs <see cref="callBack"/>.</summary>
public sealed partial class ConfirmPopup : Popup
{
    public const string PopupName = "ConfirmPopup";

    public Image ExitButton = null!;
    public Image CancelButton = null!;
    /// <summary>Runs on OK; kept until the next opener replaces it.</summary>
    public Action? callBack;
    public Text DescriptionText = null!;
    public Text ExitButtonText = null!;
    public Text CancelButtonText = null!;

    public void Init(Action? callback) => callBack = callback;

    public override void Show()
    {
        base.Show();
        DescriptionText.Value = "Confirm send Coin?";
        ExitButtonText.Value = StringDataManager.GetString("POPUPS", "RESTRICT_OK") ?? "";
        CancelButtonText.Value = StringDataManager.GetString("POPUPS", "RESTRICT_CANCEL") ?? "";
    }

    /// <summary>The OK button.</summary>
    public void SendCoin()
    {
        GameObject.SetActive(false);
        SoundManager.Instance.PlayButtonSound();
        callBack?.Invoke();
    }

    /// <summary>The cancel button.</summary>
    public void OnClick()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }
}

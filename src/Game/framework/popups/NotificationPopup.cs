using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The one-button notice. Its button closes every popup (after the finish handlers ran once)
/// unless it was opened to stand alone (<see cref="olnyMssBox"/>).
/// </summary>
public sealed partial class NotificationPopup : Popup
{
    public const string PopupName = "NotificationPopup";

    public delegate void OnFinished();

    /// <summary>Message-only mode: the button closes only this notice. Showing clears it.</summary>
    public bool olnyMssBox;
    public Text NotificationText = null!;
    public Text ButtonText = null!;
    public event OnFinished? onFinished;

    /// <summary>The dialog's own background (the dim backdrop); message-only callers may clear it after showing.</summary>
    public Image Background = null!;

    public override void Show()
    {
        base.Show();
        olnyMssBox = false;
        Background.Color = GameTheme.Dim;
    }

    /// <summary>The button.</summary>
    public void OnClick()
    {
        Hide();
        var finished = onFinished;
        onFinished = null;
        finished?.Invoke();
        if (!olnyMssBox) PopupManager.Instance.HideAllPopups("");
        else PopupManager.Instance.HidePopups(NotificationPopup.PopupName);
    }

    /// <summary>Replaces the finish handlers with <paramref name="finishCalled"/>.</summary>
    public void SetButton(OnFinished? finishCalled) => onFinished = finishCalled;
}

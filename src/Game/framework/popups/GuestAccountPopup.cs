namespace Vorna.Game.Framework;

/// <summary>Warns a guest before a purchase: continue as a guest, or sign up first.</summary>
public sealed partial class GuestAccountPopup : Popup
{
    public const string PopupName = "GuestAccountPopup";

    /// <summary>The caller's purchase step; kept until the next opener replaces it.</summary>
    public Action? continueAction;

    public override void Show() => base.Show();
    public override void Hide() => base.Hide();

    public void OnContinueClick()
    {
        SoundManager.Instance.PlayButtonSound();
        continueAction?.Invoke();
        Hide();
    }

    public void OnSignupClick()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(ScreenNames.NeedSignInPanel);
        Hide();
    }
}

/*
 * Offers two actions and a plain exit, optionally over another popup. SetButton hides that popup
 * and registers the handlers; each of the three clicks first goes through Reopen, which brings it
 * back, and finally hides this one. prevPopup must therefore be set before SetButton is called.
 */
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The tournament's low-balance choice: go to the store or enter anyway, each handler run once.</summary>
public sealed partial class TorBalancePopup : Popup
{
    public const string PopupName = "TorBalancePopup";

    public delegate void OnStore();
    public delegate void OnEnter();

    public Text NotificationText = null!;
    public Text _enterText = null!;
    public Text _storeText = null!;
    public Popup? prevPopup;
    public event OnStore? onStore;
    public event OnEnter? onEnter;

    public override void Show() => base.Show();

    public void SetButton(OnStore? StoreCalled, OnEnter? EnterCalled, string storeText, string enterText)
    {
        if (prevPopup != null) prevPopup.GameObject.SetActive(false);
        onStore = StoreCalled;
        onEnter = EnterCalled;
        _storeText.Value = storeText ?? "";
        _enterText.Value = enterText ?? "";
    }

    public void Store_Click()
    {
        Reopen();
        var handler = onStore;
        // Cleared before the call, so that a second click can't run it again and a handler
        // registered during the call is kept.
        onStore = null;
        handler?.Invoke();
        Hide();
    }

    public void Enter_Click()
    {
        Reopen();
        var handler = onEnter;
        onEnter = null;
        handler?.Invoke();
        Hide();
    }

    public void Exit_Click()
    {
        Reopen();
        Hide();
    }

    void Reopen()
    {
        SoundManager.Instance.PlayButtonSound();
        if (prevPopup != null) prevPopup.GameObject.SetActive(true);
    }
}

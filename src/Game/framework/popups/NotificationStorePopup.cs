/*
 * Shows a server message and lets its text decide what the OK button does. Show(string) compares
 * the message with two known sentences and stores the result in goToStore, which OnClick reads
 * later.
 */
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>A server's notice; for the two "not enough diamonds" texts its button leads to the store.</summary>
public sealed partial class NotificationStorePopup : Popup
{
    public const string PopupName = "NotificationStorePopup";

    /// <summary>
    /// Matched whole and case-sensitively: if the server's wording differs by one character, the
    /// button no longer opens the store.
    /// </summary>
    const string NoDiamondEnglish = "Sorry! You don't have enough Diamond to buy this item. Please purchase Diamond first.";
    const string NoDiamondIndonesian = "Maaf! Kamu tidak mempunyai cukup Diamond untuk membeli item ini. Kamu dapat membeli Diamond terlebih dahulu.";

    public Text notificationText = null!;
    public bool goToStore;

    public override void Show() => base.Show();

    /// <summary>
    /// Fills the popup without making it visible; the opener has already called the parameterless
    /// Show.
    /// </summary>
    public void Show(string serverMessage)
    {
        goToStore = serverMessage is NoDiamondEnglish or NoDiamondIndonesian;
        notificationText.Value = serverMessage ?? "";
    }

    public void OnClick()
    {
        var sound = SoundManager.Instance;
        sound.PlayButtonSound();
        if (goToStore)
        {
            sound.Stop(SoundManager.Channel.SFX);
            sound.Stop(SoundManager.Channel.SFX2);
            sound.Stop(SoundManager.Channel.SFX3);
            SceneManager.LoadScene(ScreenNames.StoreScene);
        }
        // On a loading screen the button also resets the loading state, then sends the version
        // check.
        if (SceneManager.CurrentScene is ILoadingScreen loading)
        {
            loading.SetResetLoadingScene();
            loading.SendVersionCheck();
        }
        Hide();
    }
}

using System.Collections;
using System.Globalization;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

/// <summary>The guest registration refused for the address's sign-up limit: a notice, a countdown, then one new try.</summary>
public sealed partial class LoadingScene
{
    /// <summary>Seconds to wait before a refused guest registration is sent again: the server's limit counts one minute.</summary>
    public const int GuestSignUpRetryDelay = 60;

    NotificationPopup? _signUpLimitNotice;
    Routine? _signUpRetry;

    /// <summary>The guest registration was refused for the sign-up limit: tell the player and try again after the limit's window.</summary>
    public void OnGuestSignUpRefused()
    {
        PopupManager.Instance.HideAllPopups();
        // The watchdog's reconnect popup would only send the same refused registration again.
        serverRemainTime = 0;
        step = LoadingStep.Wait;
        _signUpLimitNotice = PopupManager.Instance.ShowNotificationPopup(StringDataManager.GetString("POPUPS", "GUEST_SIGNUP_LIMIT") ?? "");
        StopRoutine(_signUpRetry);
        _signUpRetry = StartRoutine(RetryGuestSignUp());
    }

    IEnumerator RetryGuestSignUp()
    {
        var countdown = StringDataManager.GetString("SCENES", "LOADING_SIGNUP_RETRY") ?? "{0}";
        for (int left = GuestSignUpRetryDelay; left > 0; left--)
        {
            loadingBarText.Value = string.Format(CultureInfo.InvariantCulture, countdown, left);
            yield return new WaitForSeconds(1);
        }
        if (_signUpLimitNotice is { IsShow: true }) _signUpLimitNotice.Hide();
        _signUpLimitNotice = null;
        _signUpRetry = null;
        serverRemainTime = StepTimeout;
        step = LoadingStep.Login;
        TryToLoginGameServer();
    }
}

using Vorna.Engine.Objects;
using System.Globalization;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

/// <summary>The account signed in elsewhere: counts 5 real seconds down on screen, then ends the app.</summary>
public partial class LoggedOnAnotherDevicePopup : Popup
{
    public const string PopupName = ScreenNames.LoggedOnAnotherDevicePopup;

    public Text contentText = null!;
    public Text? _waitTimeText;
    public float _waitTimeSec = 5f;
    public float _remainWaitTimeSec;
    public int _storedWaitTimeSec;

    public override void Show() => base.Show();

    protected override void OnEnable()
    {
        if (_waitTimeText == null) return;
        _remainWaitTimeSec = _waitTimeSec;
        _storedWaitTimeSec = (int)_remainWaitTimeSec;
        WriteWaitTime();
        contentText.Value = StringDataManager.GetString("NOTIFICATION", "DUPLICATE_LOGIN") ?? "";
    }

    // Unscaled time, so the app ends on time whatever the game's time scale.
    protected override void Update()
    {
        if (_waitTimeText == null || _remainWaitTimeSec <= 0) return;
        _remainWaitTimeSec -= World.Clock.UnscaledDeltaTime;
        if (_remainWaitTimeSec <= 0)
        {
            OnQuit();
            return;
        }
        int whole = (int)_remainWaitTimeSec;
        if (whole < _storedWaitTimeSec)
        {
            _storedWaitTimeSec = whole;
            WriteWaitTime();
        }
    }

    void WriteWaitTime()
    {
        var format = StringDataManager.GetString("NOTIFICATION", "TIME_LEFT") ?? "{0}";
        _waitTimeText!.Value = string.Format(CultureInfo.InvariantCulture, format, _storedWaitTimeSec);
    }

    /// <summary>Ends the app.</summary>
    public void OnQuit() => World.Current.Quit();

    /// <summary>Shows the lost-connection notice instead of this popup.</summary>
    public void IOSPause()
    {
        PopupManager.Instance.ShowPopup(iOSConnectPopup.PopupName);
        Hide();
    }
}

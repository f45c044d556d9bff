using Vorna.Engine.Objects;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;

namespace Vorna.Game;

// Minimal stand-ins for members that other parts of the framework and the server layer provide.
// They exist only so that this branch builds and its tests run; the real types replace them.

/// <summary>Stand-in: the sound manager's volume and button click (the click is silent here).</summary>
public sealed class SoundManager
{
    static SoundManager? instance;
    public static SoundManager Instance => instance ??= new SoundManager();

    /// <summary>Button clicks played so far (tests read it).</summary>
    public int ButtonSounds { get; private set; }

    public float volume
    {
        get => PlayerPrefs.GetFloat(PreferenceKeys.GameVolume);
        set { PlayerPrefs.SetFloat(PreferenceKeys.GameVolume, value); PlayerPrefs.Save(); }
    }

    public void PlayButtonSound() => ButtonSounds++;

    internal static void ResetForTests() => instance = null;
}

/// <summary>Stand-in: the yes/no question dialog.</summary>
public class QuestionPopup : Popup
{
    public delegate void OnFinished();
    public event OnFinished? onFinished;
    public Popup? prevPopup;
    public string NotificationText = "", YesText = "", NoText = "";

    public void SetButton(OnFinished? finishCalled, string yesText, string noText)
    {
        prevPopup?.GameObject.SetActive(false);
        onFinished = finishCalled;
        YesText = yesText; NoText = noText;
    }

    public void Yes_Click()
    {
        var f = onFinished;
        onFinished = null;
        f?.Invoke();
        Hide();
    }

    public void No_Click()
    {
        prevPopup?.GameObject.SetActive(true);
        Hide();
    }
}

public sealed partial class PopupManager
{
    /// <summary>Stand-in: shows the question dialog on top.</summary>
    public void ShowQuestionPopup(string notificationText, string yesText, string noText, Popup? prevPop, QuestionPopup.OnFinished? method)
    {
        if (ShowPopup("QuestionPopup") is not QuestionPopup q) return;
        q.prevPopup = prevPop;
        q.NotificationText = notificationText;
        q.SetButton(method, yesText, noText);
    }
}

/// <summary>Stand-in: the Facebook manager's initialised flag and app events.</summary>
public sealed class FacebookManager
{
    static FacebookManager? _instance;
    public static FacebookManager instance => _instance ??= new FacebookManager();
    public bool IsInit { get; set; }
    public List<string> LoggedAppEvents { get; } = new();
    public void LogAppEvent(string eventName) => LoggedAppEvents.Add(eventName);
    internal static void ResetForTests() => _instance = null;
}

/// <summary>Stand-in registrations of the common dialogs this branch opens.</summary>
public static class PendingFrameworkStandIns
{
    public static void RegisterTemplates(ResourceStore resources) =>
        resources.RegisterTemplate("Popups/QuestionPopup", (w, parent) =>
        {
            var o = UiBuilder.Create(w, parent, "QuestionPopup").Object;
            o.AddComponent<QuestionPopup>();
            return o;
        });
}

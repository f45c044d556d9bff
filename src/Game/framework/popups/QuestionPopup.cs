using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The yes/no question. While it is open the popup it was asked over stays hidden; No brings that one back.</summary>
public sealed partial class QuestionPopup : Popup
{
    public const string PopupName = "QuestionPopup";

    public delegate void OnFinished();

    public Text NotificationText = null!;
    public Text YesText = null!;
    public Text NoText = null!;
    public Popup? prevPopup;
    public event OnFinished? onFinished;

    public override void Show() => base.Show();

    /// <summary>Hides <see cref="prevPopup"/> (without its Hide), replaces the Yes handlers and sets the captions.</summary>
    public void SetButton(OnFinished? finishCalled, string yesText, string noText)
    {
        if (prevPopup != null) prevPopup.GameObject.SetActive(false);
        onFinished = finishCalled;
        YesText.Value = yesText ?? "";
        NoText.Value = noText ?? "";
    }

    public void Yes_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        var finished = onFinished;
        onFinished = null;
        finished?.Invoke();
        if (SceneManager.CurrentScene is IStoreScreen store) store.DisplayDiamond();
        Hide();
    }

    public void No_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (prevPopup != null) prevPopup.GameObject.SetActive(true);
        Hide();
    }
}

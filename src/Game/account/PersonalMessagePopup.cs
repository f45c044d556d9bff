using System.Collections;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>Changes the own personal message (the introduction line of the profile).</summary>
public sealed partial class PersonalMessagePopup : Popup
{
    public const string PopupName = "PersonalMessagePopup";
    public const int MaxLength = 75;
    public const float AnswerWait = 5f;

    public InputField PMField = null!;
    public string PMText = "";
    public bool pmInputEnd;
    public Text ErrorText = null!, TitleText = null!, DescriptionText = null!, WarningText = null!, OkText = null!;

    // Set from the confirm until the server answers (or reports an error): the answer is applied to the profile
    // even when it comes after the popup closed itself.
    bool _awaitingAnswer;

    public override void Show()
    {
        base.Show();
        TitleText.Value = AccountTexts.GetString("POPUPS", "PERSONALMESSAGE_TITLE");
        DescriptionText.Value = AccountTexts.GetString("POPUPS", "PERSONALMESSAGE_DESC");
        WarningText.Value = AccountTexts.GetString("POPUPS", "PERSONALMESSAGE_WARNING");
        OkText.Value = AccountTexts.GetString("POPUPS", "RESTRICT_OK");
        ErrorText.Value = "";
        var manager = ServerManager.Instance;
        if (manager.PlayerData != null)
        {
            PMField.SetTextWithoutNotify(manager.PlayerData.PersonalMessage ?? "");
            PMText = PMField.Text;
            pmInputEnd = false;
        }
        Subscribe(manager);
    }

    public override void Hide()
    {
        if (!_awaitingAnswer) Unsubscribe();
        base.Hide();
    }

    void Subscribe(ServerManager manager)
    {
        manager.OnProfilePerEdit -= OnMessageSaved;
        manager.OnServerError -= OnServerError;
        manager.OnProfilePerEdit += OnMessageSaved;
        manager.OnServerError += OnServerError;
    }

    void Unsubscribe()
    {
        if (!ServerManager.HasInstance) return;
        ServerManager.Instance.OnProfilePerEdit -= OnMessageSaved;
        ServerManager.Instance.OnServerError -= OnServerError;
    }

    /// <summary>The confirm button.</summary>
    public void OK_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (PMText.Length > MaxLength) { ErrorText.Value = AccountTexts.GetString("NOTIFICATION", "PM_LONG"); return; }
        PopupManager.Instance.ShowPopup(LoadingTransactionPopup.PopupName);
        var message = PMText.Length == 0 ? AccountTexts.GetString("NOTIFICATION", "INPUT_INTRODUCTION") : PMText;
        _awaitingAnswer = true;
        ServerManager.Instance.ChangePersonalMessage(message);
        StartRoutine(WaitForAnswer());
    }

    // No answer within the wait: the cover comes down, the popup closes and the player is told that the message
    // shows once the server has saved it (the answer is still applied when it comes).
    IEnumerator WaitForAnswer()
    {
        yield return new WaitForSeconds(AnswerWait);
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        Hide();
        PopupManager.Instance.ShowNotificationPopup(AccountTexts.GetString("NOTIFICATION", "PM_NO_ANSWER_YET"));
    }

    public void OnEditPMChange(string value) => GuardedText.Change(value, ref PMText, ref pmInputEnd);
    public void OnEditPMEnd(string value) => GuardedText.End(PMField, PMText, ref pmInputEnd);

    /// <summary>The close button.</summary>
    public void OnClose() => Hide();

    /// <summary>
    /// The server saved the message: the profile screen and the player's data show the answer's text (an emptied
    /// field, sent as the introduction text, stays empty).
    /// </summary>
    public void OnMessageSaved(string json)
    {
        _awaitingAnswer = false;
        StopAllRoutines();
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        var saved = JsonReply.Read<ChangePersonalMessageReply>(json, "ChangePersonalMessageReply")?.PersonalMessage;
        var text = PMText.Length == 0 || saved == null ? PMText : saved;
        var profile = ProfileScene.Instance;
        if (profile != null) profile.PersonalMessage.Value = text;
        ServerManager.Instance.PlayerData.PersonalMessage = text;
        Hide();
    }

    public void OnServerError(string JsonData)
    {
        _awaitingAnswer = false;
        StopAllRoutines();
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        if (!IsShow) { Unsubscribe(); return; }
        var report = ErrorReport.Read(JsonData);
        if (report == null || !report.ErrorCode.Contains("E3")) return;
        ErrorText.Value = AccountTexts.Entry(report.ErrorMessage, (int)StringDataManager.ActiveLanguages);
    }
}

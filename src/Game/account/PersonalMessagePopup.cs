using System.Collections;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>Changes the own personal message (the introduction line of the profile).</summary>
public sealed partial class PersonalMessagePopup : Popup
{
    public const int MaxLength = 75;
    public const float AnswerWait = 5f;

    public InputField PMField = null!;
    public string PMText = "";
    public bool pmInputEnd;
    public Text ErrorText = null!, TitleText = null!, DescriptionText = null!, WarningText = null!, OkText = null!;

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
        manager.OnProfilePerEdit -= OnGetUserData;
        manager.OnServerError -= OnServerError;
        manager.OnProfilePerEdit += OnGetUserData;
        manager.OnServerError += OnServerError;
    }

    public override void Hide()
    {
        if (ServerManager.HasInstance)
        {
            ServerManager.Instance.OnProfilePerEdit -= OnGetUserData;
            ServerManager.Instance.OnServerError -= OnServerError;
        }
        base.Hide();
    }

    /// <summary>The confirm button.</summary>
    public void OK_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (PMText.Length > MaxLength) { ErrorText.Value = AccountTexts.GetString("NOTIFICATION", "PM_LONG"); return; }
        PopupManager.Instance.ShowPopup("LoadingTransactionPopup");
        var message = PMText.Length == 0 ? AccountTexts.GetString("NOTIFICATION", "INPUT_INTRODUCTION") : PMText;
        ServerManager.Instance.ChangePersonalMessage(message);
        StartRoutine(WaitForAnswer());
    }

    // No answer within the wait closes the popup; its routines end with it.
    IEnumerator WaitForAnswer()
    {
        yield return new WaitForSeconds(AnswerWait);
        Hide();
    }

    public void OnEditPMChange(string value) => GuardedText.Change(value, ref PMText, ref pmInputEnd);
    public void OnEditPMEnd(string value) => GuardedText.End(PMField, PMText, ref pmInputEnd);

    /// <summary>The close button.</summary>
    public void OnClose() => Hide();

    public void OnGetUserData()
    {
        PopupManager.Instance.HidePopups("LoadingTransactionPopup");
        var profile = ProfileScene.Instance;
        if (profile != null) profile.PersonalMessage.Value = PMText;
        ServerManager.Instance.PlayerData.PersonalMessage = PMText;
        Hide();
    }

    public void OnServerError(string JsonData)
    {
        PopupManager.Instance.HidePopups("LoadingTransactionPopup");
        var report = ErrorReport.Read(JsonData);
        if (report == null || !report.ErrorCode.Contains("E3")) return;
        ErrorText.Value = AccountTexts.Entry(report.ErrorMessage, (int)StringDataManager.ActiveLanguages);
    }
}

/*
 * Sends a typed referral code and waits for the answer through ServerManager events rather than a
 * callback. Show subscribes the two handlers and Hide removes them, so answers are handled only
 * while the popup is open. SendReferralCode puts up the loading popup and either handler takes it
 * down; success also closes this popup, while an error leaves it open for another try. The two
 * edit handlers keep a copy of the typed text in refeText so that an unexpected clearing of the
 * field can be undone.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>Enters another player's referral code; a refused code is explained inside the popup. Main thread.</summary>
public sealed class ReferralPopup : Popup
{
    public const string PopupName = "ReferralPopup";
    public const string TemplatePath = "Popups/" + PopupName;

    public InputField? ReferralCodeInputField;
    public Text? ErrorText, TitleText, DescriptionText, EnterText, PlaceholderText;
    public string refeText = "";
    /// <summary>
    /// True from the end of an edit until the next change that OnEditRefeChange accepts.
    /// </summary>
    public bool refeInputEnd;

    public override void Show()
    {
        base.Show();
        Set(TitleText, "REFERRAL_TITLE");
        Set(DescriptionText, "REFERRAL_DESCRIPTION");
        Set(EnterText, "REFERRAL_ENTER");
        Set(PlaceholderText, "REFERRAL_PLACEHOLDER");
        ErrorText?.GameObject.SetActive(false);
        var m = ServerManager.Instance;
        // Removing first keeps one subscription per handler when Show runs twice without Hide;
        // removing a handler that is not attached does nothing.
        Detach(m);
        m.OnInputReferralCodeSuccess += HandleOnInputReferralCodeSuccess;
        m.OnServerError += HandleOnServerError;
    }

    public void SendReferralCode()
    {
        SoundManager.Instance.PlayButtonSound();
        // The code comes from the field, not from refeText, so it relies on OnEditRefeEnd having
        // written the kept text back.
        SocialRequests.Current.InputReferralCode(ReferralCodeInputField?.Text ?? "");
        PopupManager.Instance.ShowPopup(LoadingTransactionPopup.PopupName);
    }

    public void HandleOnInputReferralCodeSuccess(string text)
    {
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        Hide();
        PopupManager.Instance.ShowFadeMessagePopup(StringDataManager.GetString("NOTIFICATION", "REFERRAL_SUCCESS") ?? "", GameTheme.Notice, 2f);
    }

    /// <summary>A refusal of the code (codes with "E5") is shown here; any error ends the wait. Main thread.</summary>
    public void HandleOnServerError(string json)
    {
        var report = ErrorReport.Read(json);
        // The match is case-sensitive and finds "E5" anywhere in the code: "E501" shows the error
        // line, "e501" does not. Unreadable reports and other codes only end the wait.
        if (report != null && (report.ErrorCode ?? "").Contains("E5", StringComparison.Ordinal) && ErrorText != null)
        {
            ErrorText.GameObject.SetActive(true);
            ErrorText.Value = report.Message;
        }
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
    }

    public void OnClose() => Hide();

    public override void Hide()
    {
        // With no ServerManager left there is nothing to detach from, and Instance is not touched.
        if (ServerManager.HasInstance) Detach(ServerManager.Instance);
        base.Hide();
    }

    void Detach(ServerManager m)
    {
        m.OnInputReferralCodeSuccess -= HandleOnInputReferralCodeSuccess;
        m.OnServerError -= HandleOnServerError;
    }

    public void OnEditRefeChange(string text)
    {
        text ??= "";
        // A jump to empty from two or more characters during an edit is ignored: after "AB12", an
        // empty text leaves refeText at "AB12". Deleting a single last character, "A" to empty, is
        // accepted, as is any clearing once the edit has ended.
        if (text.Length == 0 && refeText.Length >= 2 && !refeInputEnd) return;
        refeText = text;
        refeInputEnd = false;
    }

    public void OnEditRefeEnd(string text)
    {
        refeInputEnd = true;
        if (ReferralCodeInputField != null) ReferralCodeInputField.Text = refeText;
    }

    static void Set(Text? t, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString("POPUPS", key) ?? "";
    }

    /// <summary>Title, description, the code field with the error line under it, and the enter button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, ReferralPopup.PopupName);
        root.Add<ReferralPopup>(out var p);
        var card = DialogLayout.Card(root, 720, 440);
        DialogLayout.Title(card, "").Keep(out Text title); p.TitleText = title;
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        DialogLayout.Message(card, "DescriptionText", 90, 300).Keep(out Text desc); p.DescriptionText = desc;
        card.Child("ReferralCodeInputField").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 160).SizeDelta(-160, 60).InputField("", characterLimit: 20).Keep(out InputField field);
        p.ReferralCodeInputField = field;
        // A placeholder that is not a Text gives null here, and Set then skips it.
        p.PlaceholderText = field.Placeholder as Text;
        field.ValueChanged += p.OnEditRefeChange;
        field.EndEdit += p.OnEditRefeEnd;
        card.Child("ErrorText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 228).SizeDelta(-80, 60).Label("", t.FontSizeSmall, color: GameTheme.Loss).Keep(out Text error); p.ErrorText = error;
        error.GameObject.SetActive(false);
        var enter = DialogLayout.Button(card, "EnterButton", "", p.SendReferralCode);
        p.EnterText = DialogLayout.LabelOf(enter);
        return root.Object;
    }
}

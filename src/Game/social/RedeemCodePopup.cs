/*
 * Sends a typed referral code to the server and reports the reply. BuildTemplate creates the
 * objects, hands the labels and the field to the component and binds the buttons; Show then clears
 * the field and fills the labels. OnClickOK passes OnGetCoupon along with the request, and that
 * callback shows the message and hides the popup.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>Enters another player's referral code through the web request; the server's answer is shown as it is. Main thread.</summary>
public sealed class RedeemCodePopup : Popup
{
    public const string PopupName = "RedeemCodePopup";
    public const string TemplatePath = "Popups/" + PopupName;

    public InputField? inputField;
    public Text? title, info, noti, submit;

    public override void Show()
    {
        base.Show();
        // Without this, a popup object that is shown again would still hold the code typed
        // earlier.
        if (inputField != null) inputField.Text = "";
        Set(title, "REDEEM_TITLE");
        Set(info, "REDEEM_INFO");
        Set(noti, "REDEEM_NOTI");
        Set(submit, "REDEEM_SUBMIT");
    }

    /// <summary>
    /// No local check is made: an empty or missing field sends an empty string. The reply closes
    /// the popup, not this call.
    /// </summary>
    public void OnClickOK() => SocialRequests.Current.SendProtocol(new SaveReferralCode(OnGetCoupon, inputField?.Text ?? ""));

    /// <summary>Whatever the result, its message is shown and the popup closes. Main thread.</summary>
    public void OnGetCoupon(SaveReferralData data)
    {
        PopupManager.Instance.ShowFadeMessagePopup(data.resultMsg ?? "", Color.White, 2f);
        Hide();
    }

    public void OnClose()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    static void Set(Text? t, string key)
    {
        // A key with no text blanks the label instead of passing null on.
        if (t != null) t.Value = StringDataManager.GetString("POPUPS", key) ?? "";
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, RedeemCodePopup.PopupName);
        // The component must exist first, because the steps below store labels in it and bind its
        // methods to buttons.
        root.Add<RedeemCodePopup>(out var p);
        var card = DialogLayout.Card(root, 720, 460);
        DialogLayout.Title(card, "").Keep(out Text title); p.title = title;
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        DialogLayout.Message(card, "Info", 90, 310).Keep(out Text info); p.info = info;
        card.Child("InputField").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 170).SizeDelta(-160, 60).InputField("", characterLimit: 20).Keep(out InputField field);
        p.inputField = field;
        card.Child("Noti").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 240).SizeDelta(-80, 60).Label("", t.FontSizeSmall, color: GameTheme.Cream).Keep(out Text noti); p.noti = noti;
        var ok = DialogLayout.Button(card, "SubmitButton", "", p.OnClickOK);
        p.submit = DialogLayout.LabelOf(ok);
        return root.Object;
    }
}

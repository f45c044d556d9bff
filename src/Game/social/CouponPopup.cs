/*
 * Sends the typed code to the server and applies the answer. OnClickOK passes OnGetCoupon along
 * with the request, and that callback shows the message, books a coin reward and empties the field
 * for the next code. The balance it changes is the shared ServerManager player data, not a copy
 * held by the popup.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

using Vorna.Game.Lobby;

namespace Vorna.Game.Social;

/// <summary>Redeems a coupon code; a coin reward is added to the coins in hand at once. Main thread.</summary>
public sealed class CouponPopup : Popup
{
    public const string PopupName = ScreenNames.CouponPopup;
    public const string TemplatePath = "Popups/" + PopupName;

    public InputField? inputField;
    public Text? title, enterCode;

    public override void Show()
    {
        base.Show();
        if (inputField != null) inputField.Text = "";
        if (title != null) title.Value = StringDataManager.GetString("POPUPS", "COUPON") ?? "";
        if (enterCode != null) enterCode.Value = StringDataManager.GetString("POPUPS", "COUPON CODE") ?? "";
    }

    /// <summary>
    /// The code is not checked here: a missing or blank field goes out as an empty string, and the
    /// reply's message is what the player sees.
    /// </summary>
    public void OnClickOK() => SocialRequests.Current.SendProtocol(new UseCoupon(OnGetCoupon, inputField?.Text ?? ""));

    public void OnGetCoupon(UseCouponData data)
    {
        PopupManager.Instance.ShowFadeMessagePopup(data.Message ?? "", Color.White, 2f);
        // The match is exact and case-sensitive; with another reward type the local balance stays
        // as it is. With 1000 coins in hand and a RwdAmount of 500, the balance becomes 1500.
        if (data.RwdType == "coin")
        {
            ServerManager.Instance.PlayerData.InHandMoney += data.RwdAmount;
            // Follows the addition so that the profile is updated once the new balance is in
            // place; without a main menu it is skipped.
            MainMenuScene.Instance?.topMenu.profile?.UpdateUserProfile();
        }
        if (inputField != null) inputField.Text = "";
    }

    public void OnClose()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, CouponPopup.PopupName);
        root.Add<CouponPopup>(out var p).Add<InputNavigator>();
        var card = DialogLayout.Card(root, 700, 400);
        DialogLayout.Title(card, "").Keep(out Text title); p.title = title;
        DialogLayout.CloseButton(card, "CloseButton", p.OnClose);
        card.Child("EnterCode").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 100).SizeDelta(-160, 40).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text label); p.enterCode = label;
        card.Child("InputField").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 150).SizeDelta(-160, 60).InputField("", characterLimit: 30).Keep(out InputField field);
        p.inputField = field;
        // The caption is passed as a function, so this call does not fix the text when the
        // template is built.
        var ok = DialogLayout.Button(card, "OKButton", () => StringDataManager.GetString("POPUPS", "RESTRICT_OK"), p.OnClickOK);
        return root.Object;
    }
}

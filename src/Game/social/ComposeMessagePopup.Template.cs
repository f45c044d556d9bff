/*
 * Builds the compose dialog with two alternative bodies on one card, the fields for a signed-in
 * player and the hint for a guest, and wires the fields, button and labels to ComposeMessagePopup.
 * Texts are left empty here because Show fills them and picks the body.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class ComposeMessagePopup
{
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>The receiver and message fields with the send button, or for a guest the sign-in hint.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, ComposeMessagePopup.PopupName);
        root.Add<ComposeMessagePopup>(out var p).Add<InputNavigator>();
        var card = DialogLayout.Card(root, 820, 520);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "COMPOSE_TITLE"));
        DialogLayout.CloseButton(card, "CloseButton", p.CloseButton_Click);

        var user = card.Child("UserRoot").Stretch();
        user.Child("Receiver").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 100).SizeDelta(-96, 60).InputField("", characterLimit: 20).Keep(out InputField rec);
        user.Child("Content").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 180).SizeDelta(-96, 200).InputField("", characterLimit: 200).Keep(out InputField con);
        p._receiver = rec; p._content = con;
        // The cast gives null when a placeholder is not a Text; Show then skips its caption.
        p._receiverPlaceholder = rec.Placeholder as Text;
        p._contentPlaceholder = con.Placeholder as Text;
        // ValueChanged records what is typed and EndEdit writes the record back to the field. Both
        // are needed, as OnSend checks and sends the recorded values, not the fields.
        rec.ValueChanged += p.OnEditRecChange;
        rec.EndEdit += p.OnEditRecEnd;
        con.ValueChanged += p.RemoveReturnCharacter;
        con.EndEdit += p.SelectMessageText;
        var send = DialogLayout.Button(user, "SendButton", "", p.OnSend);
        p._sendButton = DialogLayout.LabelOf(send);
        p._userRoot = user.Object;

        var guest = card.Child("GuestRoot").Stretch();
        guest.Child("SigninText").Stretch(60, 140, 60, 140).Label("", t.FontSizeLarge).Keep(out Text signin);
        p._signinText = signin;
        p._guestRoot = guest.Object;
        // The guest body starts hidden; Show sets both bodies from the login type.
        guest.Object.SetActive(false);

        // The server manager hides this indicator by name when the send's answer arrives.
        p._loadingCircle = SocialLayout.Loading(card);
        return root.Object;
    }
}

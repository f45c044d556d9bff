/*
 * Builds the inbox popup's object tree and connects it to a MessagePopup component. The component
 * is added before the card's parts because the buttons take its methods as handlers and the
 * created objects go into its fields. MessagePopup.Show later fills the captions left empty here.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class MessagePopup
{
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>The inbox card: title, the message list, and the compose, blacklist and delete buttons along the bottom.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, MessagePopup.PopupName);
        root.Add<MessagePopup>(out var p);
        var card = DialogLayout.Card(root, 1040, 640);
        DialogLayout.Title(card, "").Keep(out Text title); p.TitleText = title;
        SocialLayout.List(card, out var content);
        // Rows are parented to this object, and ClearRows destroys its children, so anything else
        // placed in it would vanish at the next refresh.
        p.Grid = content.Object;
        p.MessageScrollbar = SocialLayout.Scrollbar(card);
        p.NoMessageNotification = SocialLayout.Notice(card, "NoMessageNotification");
        var compose = DialogLayout.Button(card, "ComposeButton", "", p.ComposeButton_Click, x: -260);
        var blacklist = DialogLayout.Button(card, "BlacklistButton", "", p.BlacklistButton_Click, GameTheme.Instance.SecondaryButton);
        // Unlike the other two buttons, this caption is set here, because Show does not write it.
        var delete = DialogLayout.Button(card, "DeleteButton", StringDataManager.GetString("POPUPS", "MESSAGE_DELETE") ?? "", p.DeleteButton_Click, GameTheme.DangerButton, x: 260);
        p.ComposeText = DialogLayout.LabelOf(compose);
        p.BlacklistText = DialogLayout.LabelOf(blacklist);
        p.DeleteButton = delete.Object;
        // Hidden until a row is ticked; UpdateDeleteButtonState shows it again.
        delete.Object.SetActive(false);
        DialogLayout.CloseButton(card, "CloseButton", p.CloseButton_Click);
        p.LoadingCircle = SocialLayout.Loading(card);
        return root.Object;
    }
}

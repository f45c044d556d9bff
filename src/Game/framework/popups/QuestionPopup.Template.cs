/*
 * Builds the question card and wires its Yes and No buttons to the popup, keeping the message and
 * both captions in its fields so that they can be rewritten for each question.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class QuestionPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, QuestionPopup.PopupName);
        root.Add<QuestionPopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "NOTICE_TITLE"));
        DialogLayout.Message(card).Keep(out popup.NotificationText);
        // These captions are plain strings read once during the build; SetButton overwrites them.
        var yes = DialogLayout.Button(card, "YesButton", StringDataManager.GetString("POPUPS", "RESTRICT_OK"), popup.Yes_Click, x: 135);
        var no = DialogLayout.Button(card, "NoButton", StringDataManager.GetString("POPUPS", "RESTRICT_CANCEL"), popup.No_Click, GameTheme.Instance.SecondaryButton, x: -135);
        popup.YesText = DialogLayout.LabelOf(yes);
        popup.NoText = DialogLayout.LabelOf(no);
        return root.Object;
    }
}

/*
 * Builds the object tree of the update notice: a card with a title, a message and two alternative
 * button layouts, both starting inactive. The popup component receives the message and both
 * layouts, and its isforcedUpdate setter later shows one layout and hides the other.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class VersionIncorrectNoticePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, VersionIncorrectNoticePopup.PopupName);
        var card = DialogLayout.Card(root);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "VERSION_UPDATE_TITLE"));
        var message = DialogLayout.Message(card, "Text");
        // The button handlers capture this variable rather than its value, so they can be wired
        // before the popup exists. The Add call below assigns it; a click before then would fail
        // on null.
        VersionIncorrectNoticePopup? popup = null;
        var forced = card.Child("ForcedUpdate").Stretch().Active(false);
        DialogLayout.Button(forced, "UpdateButton", () => StringDataManager.GetString("POPUPS", "VERSION_UPDATE_BUTTON"), () => popup!.OnUpdate());
        var optional = card.Child("OptionalUpdate").Stretch().Active(false);
        DialogLayout.Button(optional, "UpdateButton", () => StringDataManager.GetString("POPUPS", "VERSION_UPDATE_BUTTON"), () => popup!.OnUpdate(), x: -135);
        DialogLayout.Button(optional, "SkipButton", () => StringDataManager.GetString("POPUPS", "VERSION_SKIP_BUTTON"), () => popup!.OnSkip(), GameTheme.Instance.SecondaryButton, x: 135);
        // Added last: its wake-up fills the message, which must exist by then.
        root.Add<VersionIncorrectNoticePopup>(out popup, p =>
        {
            p.text = message.Get<Vorna.Engine.UI.Text>();
            p._forecdUpdateRoot = forced.Object;
            p._updateRoot = optional.Object;
        });
        return root.Object;
    }
}

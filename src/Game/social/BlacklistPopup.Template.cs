/*
 * Builds the blacklist dialog in code and stores the parts that change at run time in the popup's
 * fields. The component is added right after the root because the two buttons take its methods as
 * click handlers. The rows themselves are not built here.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class BlacklistPopup
{
    /// <summary>
    /// Derived from PopupName, so renaming the popup changes this path too.
    /// </summary>
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>The blacklist card: title, the list of blocked players, the back and unblock buttons.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, BlacklistPopup.PopupName);
        root.Add<BlacklistPopup>(out var p);
        var card = DialogLayout.Card(root, 900, 620);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "BLACKLIST_TITLE"));
        SocialLayout.List(card, out var content, 8);
        p.Grid = content.Object;
        p.BlacklistScrollbar = SocialLayout.Scrollbar(card);
        var empty = SocialLayout.Notice(card, "NoBlacklistNotification");
        // The same notice is kept twice: as an object, to show or hide it, and as a text, to set
        // its words.
        p.NoBlacklistNotification = empty.GameObject;
        p.EmptyMessageText = empty;
        DialogLayout.Button(card, "BackButton", () => StringDataManager.GetString("POPUPS", "BLACKLIST_BACK"), p.BackButton_Click, GameTheme.Instance.SecondaryButton, x: -140);
        // Created with an empty label, unlike the back button; the label is kept in UnblockText so
        // that it can be written later.
        var unblock = DialogLayout.Button(card, "UnblockButton", "", p.UnblockButton_Click, x: 140);
        p.UnblockButton = unblock.Object;
        p.UnblockText = DialogLayout.LabelOf(unblock);
        // Starts hidden, so the popup has to activate it before the player can unblock anyone.
        unblock.Object.SetActive(false);
        p.LoadingCircle = SocialLayout.Loading(card);
        return root.Object;
    }
}

/*
 * Shows a titled card with the league rules and a close button. BuildTemplate creates the objects
 * and assigns the content field, which Show writes to on each opening, so the template has to be
 * built before Show runs.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>The league rules.</summary>
public sealed class LeagueSystemPopup : Popup
{
    public const string PopupName = "LeagueSystemPopup";

    public Text content = null!;

    public override void Show()
    {
        base.Show();
        // Looked up at each opening rather than when the template is built; a missing entry gives
        // an empty body instead of null.
        content.Value = StringDataManager.GetString("LEAGUE", "LEAGUE SYSTEM") ?? "";
    }

    public void OnClose()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, LeagueSystemPopup.PopupName);
        root.Add<LeagueSystemPopup>(out var popup);
        var card = DialogLayout.Card(root, 860, 560);
        DialogLayout.Title(card, () => StringDataManager.GetString("LEAGUE", "LEAGUE"));
        card.Child("Content").Stretch(48, 96, 48, 40).Label("", GameTheme.Instance.FontSizeSmall, Vorna.Engine.Rendering.TextAnchor.UpperLeft).Keep(out popup.content);
        DialogLayout.CloseButton(card, "CloseButton", popup.OnClose);
        return root.Object;
    }
}

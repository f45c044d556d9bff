/*
 * Builds the invite row's object tree in code and wires it to its ProfileInviteObject component.
 * The widgets are kept in locals while the tree grows, then handed to the row's fields, which
 * Initialize fills with a player's data and Grey dims after an invitation.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class ProfileInviteObject
{
    /// <summary>A row's size as built; the invite panel's list shows rows at <see cref="ListScale"/>.</summary>
    public const float RowWidth = 322, RowHeight = 75, ListScale = 0.8f;

    /// <summary>One row: picture with the league frame, nickname and level; the whole row is the invite button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = (parent == null ? UiBuilder.Create(world, null, "ProfileInviteObject") : UiBuilder.On(parent).Child("ProfileInviteObject"))
            .At(0, 0, RowWidth, RowHeight).Image(GameTheme.Glow(0.08f), 10);
        root.Add<ProfileInviteObject>(out var row);
        root.Add<CanvasGroup>(out var group);
        // The handler belongs to this row instance, so the component has to be added before the
        // button.
        root.Add<Button>(b => b.Clicked += row.Invite_Click);
        root.Child("Photo").At(10, 8, 60, 60).Image(Color.White, 10, raycastTarget: false).Keep(out Image photo);
        // Stays hidden until Initialize passes a grade and division that have a league frame.
        root.Child("Frame").At(5, 3, 70, 70).Image(Color.White, raycastTarget: false).Keep(out Image frame).Active(false);
        root.Child("Nickname").At(82, 6, 230, 32).Label("", TableLook.Normal, TextAnchor.MiddleLeft, bold: true).Verbatim().Keep(out Text nick);
        nick.Wrap = false;
        nick.Truncate = true;
        root.Child("LevelBG").At(82, 42, 90, 28).Image(GameTheme.LevelBadge, 8, raycastTarget: false).Keep(out Image levelBg)
            .Child("Level").Stretch().Label("", TableLook.Small, bold: true).Keep(out Text level);
        // While Group is null, Grey does nothing and IsGreyed stays false, so repeated taps would
        // each send an invitation.
        row.Group = group; row.Photo = photo; row.frame = frame; row.Nickname = nick; row.LevelBG = levelBg; row.Level = level;
        return root.Object;
    }
}

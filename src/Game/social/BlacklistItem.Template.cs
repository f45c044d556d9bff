/*
 * Builds one row of the blacklist in code and wires its parts into the BlacklistItem component,
 * which Initialize later fills. The component is added before the parts because the tick box needs
 * its click handler and each part is stored in one of its fields.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class BlacklistItem
{
    public const string TemplatePath = "Prefabs/BlacklistItem";

    /// <summary>A row: tick box, picture in its league frame, nickname and the date of blocking.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var row = UiBuilder.Create(world, parent, "BlacklistItem", t).Size(800, 84).LayoutSize(preferredHeight: 84).Image(GameTheme.Felt, 12);
        row.Add<BlacklistItem>(out var item);
        item.Checkbox = SocialLayout.Tick(row, 16, item.Checkbox_Click);
        row.Child("Photo").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(80, 0).Size(66, 66).Image(Color.White, 33, raycastTarget: false).Keep(out Image photo); item.Photo = photo;
        // Centred on the photo: 80 plus half of 66 is 113, so the 80-wide frame reaches 7 past the
        // photo on each side. Move or resize the two together.
        row.Child("Frame").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(113, 0).Size(80, 80).Image(Color.White, raycastTarget: false).Keep(out Image frame); item.frame = frame;
        // Starts hidden; Initialize hands the frame to SocialText.ShowLeagueFrame with the
        // player's league.
        frame.GameObject.SetActive(false);
        row.Child("Nickname").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(166, 0).Size(360, 50).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, bold: true).Verbatim().Keep(out Text nick); item.Nickname = nick;
        nick.Truncate = true;
        // In the 800-wide row the date covers 536 to 776, and the nickname ends at 526, so
        // widening either by more than 10 makes them overlap.
        row.Child("Date").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-24, 0).Size(240, 40).Label("", t.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Cream).Keep(out Text date); item.Date = date;
        return row.Object;
    }
}

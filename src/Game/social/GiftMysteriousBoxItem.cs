/*
 * Builds and fills one row of a friend list. BuildDefaultItem lays out the row, attaches the
 * behaviour and stores the new widgets in its fields; Init then puts a friend's data, name and
 * picture into them. Ticks are reported through the popup's OnSelectedToggle.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>One Facebook friend of the mysterious-box list: name, picture and tick box. Main thread.</summary>
public sealed class GiftMysteriousBoxItem : Behaviour
{
    public Text? userName;
    public Image? photo;
    public Toggle? toggle;
    /// <summary>
    /// Null until Init has run.
    /// </summary>
    public FacebookFriendData? data;

    public void Init(FacebookFriendData friend)
    {
        data = friend;
        if (userName != null) userName.Value = friend.name ?? "";
        var url = friend.picture?.data?.url ?? "";
        // With an empty address no download starts and the picture stays as it was. The callback
        // may run after the row is gone, hence the IsDestroyed check; a null picture also changes
        // nothing.
        if (url.Length > 0)
            FacebookManager.instance.LoadPicture(url, (_, picture) =>
            {
                if (picture != null && photo != null && !IsDestroyed) photo.Sprite = picture;
            });
    }

    /// <summary>A row: picture, name and the tick box on the right.</summary>
    internal static GameObject BuildDefaultItem(UiBuilder grid, SendMysteriousBoxPopup popup)
    {
        var t = GameTheme.Instance;
        var row = grid.Child("DefaultItem").Size(300, 80).LayoutSize(preferredHeight: 80).Image(GameTheme.FeltDark, 12);
        row.Add<GiftMysteriousBoxItem>(out var item);
        row.Child("Photo").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(10, 0).Size(60, 60).Image(SpriteResourceManager.Instance.profileManImage ?? GameSprites.Get("Images/Common/Chip"), raycastTarget: false).Keep(out Image photo);
        item.photo = photo;
        row.Child("UserName").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(80, 0).Size(160, 60).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft).Keep(out Text name);
        name.Truncate = true;
        item.userName = name;
        row.Child("Toggle").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-10, 0).Size(40, 40).Toggle(false).Keep(out Toggle toggle);
        // The popup learns only that some tick changed, not which row or to what value.
        toggle.ValueChanged += _ => popup.OnSelectedToggle();
        item.toggle = toggle;
        // Returned inactive, so the row stays hidden until something activates it.
        row.Active(false);
        return row.Object;
    }
}

using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>One Facebook friend of the invitation lists: tick box, name and picture. Main thread.</summary>
public sealed partial class FBFriendItem : Behaviour
{
    public const int MaxPictureRetries = 3;

    public Toggle? Checkbox;
    public Text? FName;
    public Image? Photo;
    public string userFullName = "", id = "";
    int _retries;

    public void Initialize(FacebookFriendData friend)
    {
        id = friend.id ?? "";
        userFullName = friend.name ?? "";
        if (FName != null) FName.Value = userFullName;
        if (Photo != null) Photo.Sprite = SpriteResourceManager.Instance.profileManImage;
        var url = friend.picture?.data?.url ?? "";
        if (url.Length > 0) FacebookManager.instance.LoadPicture(url, GetFacebookProfilePicture);
    }

    public void GetFacebookProfilePicture(string url, Sprite? picture)
    {
        if (IsDestroyed) return;
        if (picture == null)
        {
            // An empty answer is asked for again, a few times at most.
            if (++_retries <= MaxPictureRetries) FacebookManager.instance.LoadPicture(url, GetFacebookProfilePicture);
            return;
        }
        if (Photo != null) Photo.Sprite = picture;
    }

    /// <summary>The row's tick box; the new invitation popup recounts its reward. Main thread.</summary>
    public void Checkbox_Click()
    {
        PopupManager.Instance.Showing<NewFaceBookInvitePopup>()?.OnCheck();
    }

    public bool IsOn => Checkbox?.IsOn ?? false;

    public const string TemplatePath = "Prefabs/FBFriendItem", NewTemplatePath = "Prefabs/NewFBFriendItem";

    /// <summary>A tile: the picture, the name under it and the tick box in the corner.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent, bool newStyle)
    {
        var t = GameTheme.Instance;
        var tile = UiBuilder.Create(world, parent, newStyle ? "NewFBFriendItem" : "FBFriendItem", t).Size(180, 190).Image(GameTheme.FeltDark, 14);
        tile.Add<FBFriendItem>(out var item);
        tile.Child("Photo").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 14).Size(110, 110).Image(Color.White, 55, raycastTarget: false).Keep(out Image photo); item.Photo = photo;
        tile.Child("FName").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -10).SizeDelta(-16, 50).Label("", t.FontSizeSmall).Keep(out Text name); item.FName = name;
        name.Truncate = true;
        tile.Child("Checkbox").Anchor(1, 0).Pivot(1, 0).Pos(-8, 8).Size(40, 40).Toggle(false).Keep(out Toggle toggle);
        toggle.ValueChanged += _ => item.Checkbox_Click();
        item.Checkbox = toggle;
        return tile.Object;
    }
}

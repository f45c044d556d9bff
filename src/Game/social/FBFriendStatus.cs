/*
 * Shows one friend in a row and passes tick changes on to the friends window. SetData stores the
 * friend, writes the name and starts the Picture routine, which sets a placeholder portrait before
 * it tries the download. A change of the toggle runs OnCheckClick, which lets the window bring its
 * select-all toggle in line. BuildTemplate creates the child objects and fills the fields the
 * other methods use.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>One Facebook friend of the friends window: name, picture, invited mark and the gift tick. Main thread.</summary>
public sealed class FBFriendStatus : Behaviour
{
    public const string TemplatePath = "Prefabs/FBFriendStatus";

    public Text? _nickname, _infoText;
    public Image? _profileImage;
    public Toggle? SelectToggle;
    public GameObject? InviteImage;
    public CanvasGroup? group;
    public FacebookFriendData? data;

    /// <summary>
    /// Read back from the label, so it is empty until SetData has written a name.
    /// </summary>
    public string nickname => _nickname?.Value ?? "";

    /// <summary>
    /// Without a CanvasGroup the row reads as fully opaque and a new value is ignored.
    /// </summary>
    public float Opacity
    {
        get => group?.Alpha ?? 1;
        set { if (group != null) group.Alpha = value; }
    }

    public void SetData(FacebookFriendData friend)
    {
        data = friend;
        if (_nickname != null) _nickname.Value = friend.name ?? "";
        // The name appears at once while the picture follows from a routine, so a slow download
        // does not hold up the row.
        StartRoutine(Picture(friend.picture?.data?.url ?? ""));
    }

    System.Collections.IEnumerator Picture(string url)
    {
        yield return new Vorna.Engine.Routines.WaitForSeconds(0.05f);
        // Set before the address is checked, so a friend without a picture address, or whose
        // download yields null, keeps this portrait.
        if (_profileImage != null) _profileImage.Sprite = SpriteResourceManager.Instance.profileManImage;
        if (url.Length == 0) yield break;
        yield return SocialPictures.Download(World, url, picture =>
        {
            // The download ends later, so the image is checked again here.
            if (picture != null && _profileImage != null) _profileImage.Sprite = picture;
        });
    }

    /// <summary>The tick changed: the window keeps its select-all toggle in step. Main thread.</summary>
    public void OnCheckClick()
    {
        // Outside the friends scene there is no window to update, and the tick just changes.
        if (SceneManager.Current<FriendsScene>() is { } friends) friends.friendsWindow.SyncSelectAll();
    }

    public void On_Click() => SoundManager.Instance.PlayButtonSound();

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "FBFriendStatus", t).Size(FriendStatus.RowWidth, FriendStatus.RowHeight).Image(GameTheme.FeltDark, 14);
        root.Add<FBFriendStatus>(out var row);
        root.Add<CanvasGroup>(out var group); row.group = group;
        // The photo spans 14 to 106 from the left edge; the texts start at 124, which leaves a gap
        // of 18.
        root.Child("Photo").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(92, 92).Image(Color.White, 46, raycastTarget: false).Keep(out Image photo); row._profileImage = photo;
        root.Child("Nickname").Anchor(0, 0).Pivot(0, 0).Pos(124, 20).Size(280, 40).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, bold: true).Verbatim().Keep(out Text nick); row._nickname = nick;
        nick.Truncate = true;
        root.Child("Info").Anchor(0, 0).Pivot(0, 0).Pos(124, 64).Size(260, 36).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text info); row._infoText = info;
        // Starts hidden; code that marks the friend as invited has to activate it.
        row.InviteImage = root.Child("InviteImage").Anchor(1, 0).Pivot(1, 0).Pos(-70, 10).Size(70, 28).Image(GameTheme.Gold, 14, raycastTarget: false).Active(false).Object;
        root.Child("SelectToggle").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-14, 0).Size(44, 44).Toggle(false).Keep(out Toggle toggle);
        toggle.ValueChanged += _ => row.OnCheckClick();
        row.SelectToggle = toggle;
        return root.Object;
    }
}

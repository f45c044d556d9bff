using Vorna.Engine.Behaviours;

namespace Vorna.Game;

// Stand-ins for the lobby and profile members the VIP screens call; the lobby's and the profile's own classes replace them.

public partial class MainMenuScene : Scene
{
    public static MainMenuScene? Instance;
    public ProfileObject? PlayerProfile;
}

public partial class ProfileObject : Behaviour
{
    public int Updates;

    public void UpdateUserProfile() => Updates++;
}

public partial class CreateRoomPopup : Popup
{
    public bool? VipRoom;

    public void SetVipRoom(bool onPrivate) => VipRoom = onPrivate;
}

public partial class WebViewPopup : Popup
{
    public static string? LastUrl;

    public static void OpenURL(string url) => LastUrl = url;
}

using Vorna.Engine.Objects;

namespace Vorna.Game.Social;

/// <summary>A tab button of a friend popup; the popup it belongs to is kept but not read.</summary>
public sealed class FriendsPopupTab : FBFriendTab
{
    public GameObject? friendsPopup;

    public void ActivateFriendsPopupTab() { }
}

namespace Vorna.Game;

// Stand-ins for members of other subsystems' screens that are not merged yet.
internal static class PendingAccountStandIns
{
    /// <summary>The friends screen's friend-list tab (shows the friend list).</summary>
    public static void OnFriendListTab(this FriendsScene scene, bool a, bool b) { }
}

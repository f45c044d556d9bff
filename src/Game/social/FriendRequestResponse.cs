namespace Vorna.Game.Social;

/// <summary>One pending friend request of the "GetFriendRequestList" reply; JSON keys are the field names.</summary>
public sealed class FriendRequestResponse
{
    public int PlayerID;
    /// <summary>The server's "yyyy-MM-dd HH:mm:ss" time of the request.</summary>
    public string UpdateTime = "";
}

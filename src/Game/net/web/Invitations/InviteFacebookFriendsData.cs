namespace Vorna.Game.Net;

/// <summary>The outcome of reporting new Facebook invitations; JSON keys are the field names.</summary>
public sealed class InviteFacebookFriendsData
{
    public int RewardValue;
    public List<string> Message = new();
    public int InvitedCnt;
}

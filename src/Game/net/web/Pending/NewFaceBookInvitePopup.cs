namespace Vorna.Game;

/// <summary>Stand-in for the new Facebook invite popup: records the outcomes it is handed.</summary>
public class NewFaceBookInvitePopup : Popup
{
    public readonly List<InviteFacebookFriendsData> Successes = new();
    public readonly List<InviteFacebookFriendsData> Failures = new();

    public virtual void OnInviteSeccess(InviteFacebookFriendsData data) => Successes.Add(data);
    public virtual void OnInviteFail(InviteFacebookFriendsData data) => Failures.Add(data);
}

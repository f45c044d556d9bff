namespace Vorna.Game;

/// <summary>Stand-in for the Facebook invite popup ("FaceBookInvitePopup").</summary>
public class FacebookInvitePopup : Popup
{
    public readonly List<string> Infos = new();

    public virtual void OnGetFacebookFriendsInfo(string json) => Infos.Add(json);
}

using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Social;

/// <summary>
/// The incoming friend-request notice: invisible until the asker's profile arrives, then the nickname,
/// picture and league frame with a 15-second countdown. Its arrival raises the waiting count and an answer lowers it. Main thread.
/// </summary>
public sealed partial class GetFriendRequestPopup : FriendRequestPopup
{
    public new const string PopupName = "GetFriendRequestPopup";

    public override void Show(int playerID, bool countdown)
    {
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "request_friend_popup");
        Caption(TitleText, "POPUPS", "FRIENDREQUEST_TITLE");
        Caption(AcceptText, "OTHER", "ACCEPT");
        Caption(RejectText, "OTHER", "REJECT");
        if (playerID <= 0) GameObject.SetActive(true);
        else FriendRequestBadge.Arrived();
        Listen(playerID, countdown);
    }

    public override void OnGetPlayerData(string JsonData)
    {
        var profile = FriendsWindow.Parse<UserProfileData>(JsonData);
        if (profile == null || profile.PlayerID != _playerID) return;
        data = profile;
        Set(Nickname, profile.Nickname);
        GameObject.SetActive(true);
        SocialPictures.ShowLeagueFrame(frame, profile.League);
        StartCountdownOrClear();
        StartRoutine(LoadPicture());
    }

    public override void Accept_Click() => Answer(true);
    public override void Reject_Click() => Answer(false);

    // The server's answer lowers its own counter and reloads an open request list; the badge drops here at once.
    void Answer(bool approved)
    {
        SendAnswer(approved);
        FriendRequestBadge.Answered();
        Hide();
    }
}

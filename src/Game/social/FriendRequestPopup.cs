/*
 * Shows one asking player's profile and sends the player's yes or no to the server. Show hides the
 * buttons, fills the captions and calls Listen, which subscribes to the server manager's shared
 * profile event and asks for the profile. OnGetPlayerData accepts only the profile whose id
 * matches _playerID, fills the card, starts the picture download and reveals the buttons. Accept
 * and reject send the answer and then close; Hide ends the subscription that Listen began.
 */
using System.Collections;
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The request card opened from a row of the requests tab: the asking player's profile and statistics
/// behind a loading indicator until the profile arrives, with accept and reject. Main thread.
/// </summary>
public partial class FriendRequestPopup : Popup
{
    public const string PopupName = "FriendRequestPopup";
    /// <summary>
    /// The first number shown, not the duration: counting from 15 down to 0 takes 16 steps of one
    /// second.
    /// </summary>
    public const int COUNTDOWN = 15;

    /// <summary>
    /// Written by OnGetPlayerData once a profile with the right id arrives, and read by
    /// LoadPicture. Show does not clear it, so until then it may still hold the profile of an
    /// earlier opening.
    /// </summary>
    public UserProfileData? data;
    public Image? Photo, frame, PlayerLevelImage;
    public Text? Nickname, JoinDate, WinCount, TournamentWinCount, HighestJackpot, PlayerLevel, FriendCnt, InHandMoney, MaxInviteInfo, CountdownText;
    public Text? TitleText, DescriptionText, PlayerSinceText, FriendsText, WinText, JackpotText, TournamentWonText, AcceptText, RejectText;
    public GameObject? _LoadingCircle, _DarkerPanel, _AcceptButton, _RejectButton, _CloseButton;

    /// <summary>
    /// Has two jobs: it filters the profiles arriving on the shared event, and it is the "user_id"
    /// sent with the answer.
    /// </summary>
    protected int _playerID;
    /// <summary>
    /// Remembered from Show because, for an id above 0, the countdown begins only when the profile
    /// arrives.
    /// </summary>
    protected bool _reqiureCountdown;

    public int playerID => _playerID;

    /// <summary>
    /// Opens with id 0, so no profile is requested and the countdown text is emptied.
    /// </summary>
    public override void Show() => Show(0, false);

    public void Show(int playerID) => Show(playerID, false);

    /// <summary>Opens the card for a player; the profile is asked for when the id is above 0. Main thread.</summary>
    public virtual void Show(int playerID, bool countdown)
    {
        base.Show();
        // Loading state: the indicator is on and the three buttons are off until OnGetPlayerData
        // reverses this, so no answer can be clicked before the profile is visible.
        _LoadingCircle?.SetActive(true);
        _DarkerPanel?.SetActive(false);
        _AcceptButton?.SetActive(false);
        _RejectButton?.SetActive(false);
        _CloseButton?.SetActive(false);
        Caption(TitleText, "POPUPS", "FRIENDREQUEST_TITLE");
        Caption(DescriptionText, "POPUPS", "FRIENDREQUEST_DESCRIPTION");
        Caption(PlayerSinceText, "OTHER", "PLAYER_SINCE");
        Caption(FriendsText, "OTHER", "FRIENDS");
        Caption(WinText, "OTHER", "WINNING");
        Caption(JackpotText, "OTHER", "HIGHEST_JACKPOT");
        Caption(TournamentWonText, "OTHER", "TOURNAMENT_WON");
        Caption(AcceptText, "OTHER", "ACCEPT");
        Caption(RejectText, "OTHER", "REJECT");
        // Clears the notice of an earlier player; OnGetPlayerData writes it only for profiles with
        // 100 friends or more.
        if (MaxInviteInfo != null) MaxInviteInfo.Value = "";
        Listen(playerID, countdown);
    }

    protected void Listen(int playerID, bool countdown)
    {
        var m = ServerManager.Instance;
        // Removing first keeps one subscription when the card is shown again without a Hide
        // between; removing a handler that is not attached does nothing.
        m.OnGetPlayerData -= OnGetPlayerData;
        m.OnGetPlayerData += OnGetPlayerData;
        // Must be set before the request goes out, since OnGetPlayerData compares the reply with
        // it.
        _playerID = playerID;
        _reqiureCountdown = countdown;
        if (playerID > 0) SocialRequests.Current.GetPlayerData(playerID);
        else StartCountdownOrClear();
    }

    /// <summary>Shows the request's date and time under the statistics. Main thread.</summary>
    public void SetRequestDate(string RequestDate)
    {
        if (CountdownText != null) CountdownText.Value = (StringDataManager.GetString("OTHER", "REQUEST_DATE") ?? "") + FriendStatus.DateAndTime(RequestDate, " ");
    }

    /// <summary>A profile arrived on the shared event; another player's is ignored. Main thread.</summary>
    public virtual void OnGetPlayerData(string JsonData)
    {
        var profile = FriendsWindow.Parse<UserProfileData>(JsonData);
        // The event carries profiles asked for by other callers too, so text that does not parse
        // and ids other than the one shown leave the card untouched.
        if (profile == null || profile.PlayerID != _playerID) return;
        // Has to precede StartRoutine(LoadPicture()), which takes its profile from this field and
        // ends at once when it is null.
        data = profile;
        Set(Nickname, profile.Nickname);
        Set(InHandMoney, VornaUtilities.ConvertDisplayNumber(profile.InHandMoney));
        Set(JoinDate, profile.GetJoinDate());
        Set(WinCount, WinText_(profile.WinCount, profile.TotalMatchPlayed));
        Set(FriendCnt, profile.TotalFriend.ToString(CultureInfo.InvariantCulture));
        // With 99 friends the line stays empty as Show left it; from 100 on the notice appears.
        if (profile.TotalFriend >= 100) Caption(MaxInviteInfo, "POPUPS", "INVITE_FRIEND_MAX_OVER");
        Set(TournamentWinCount, profile.TournamentWinCount.ToString("N0", CultureInfo.CurrentCulture));
        Set(HighestJackpot, profile.HighestJackpot.ToString("N0", CultureInfo.CurrentCulture));
        SocialPictures.ShowLeagueFrame(frame, profile.League);
        int level = VornaUtilities.GetLevel(profile.PlayerEXP);
        Set(PlayerLevel, SocialPictures.LevelCaption(level));
        if (PlayerLevelImage != null) PlayerLevelImage.Sprite = SpriteResourceManager.Instance.LevelBG(level);
        if (_reqiureCountdown) StartRoutine(Countdown());
        StartRoutine(LoadPicture());
        _DarkerPanel?.SetActive(true);
        _AcceptButton?.SetActive(true);
        _RejectButton?.SetActive(true);
        _CloseButton?.SetActive(true);
        _LoadingCircle?.SetActive(false);
    }

    /// <summary>"0 (0%)" without matches, else the wins and their share with two decimals.</summary>
    internal static string WinText_(int wins, int played)
    {
        // Also keeps the division below from running with zero matches.
        if (played <= 0) return "0 (0%)";
        // The cast forces a fractional division; with integers 7 / 30 would be 0. Here 7 wins of
        // 30 give 23.33, shown as "7 (23.33%)" where the culture uses a decimal point.
        float share = wins / (float)played * 100f;
        return string.Format(CultureInfo.CurrentCulture, "{0:N0} ({1:N2}%)", wins, share);
    }

    public virtual void Accept_Click() => Answer(true);
    public virtual void Reject_Click() => Answer(false);

    /// <summary>
    /// Only sends the decision for _playerID; closing the card is left to the caller, as Answer
    /// does.
    /// </summary>
    protected void SendAnswer(bool approved)
    {
        SoundManager.Instance.PlayButtonSound();
        var p = new DataObject();
        p.PutInt("user_id", _playerID);
        p.PutBool("IsApproved", approved);
        SocialRequests.Current.SendMaster("ResultFriendRequest", p);
    }

    /// <summary>
    /// Closes right after sending, without waiting for the server's result.
    /// </summary>
    void Answer(bool approved)
    {
        SendAnswer(approved);
        Hide();
    }

    public void CloseButton_Click() => Hide();

    public override void Hide()
    {
        // Once detached, a profile that arrives late no longer fills the closed card or starts its
        // routines. Without a manager there is nothing to detach from.
        if (ServerManager.HasInstance) ServerManager.Instance.OnGetPlayerData -= OnGetPlayerData;
        base.Hide();
    }

    /// <summary>
    /// The path for an id of 0 or below, where no profile will arrive to start the countdown.
    /// </summary>
    protected void StartCountdownOrClear()
    {
        if (_reqiureCountdown) StartRoutine(Countdown());
        else if (CountdownText != null) CountdownText.Value = "";
    }

    /// <summary>15, 14, .. 0, one a second; the popup closes one second after 0.</summary>
    protected IEnumerator Countdown()
    {
        for (int left = COUNTDOWN; left >= 0; left--)
        {
            if (CountdownText != null) CountdownText.Value = SocialText.Format("NOTIFICATION", "TIME_LEFT", left);
            yield return new WaitForSeconds(1f);
        }
        Hide();
    }

    protected IEnumerator LoadPicture()
    {
        // Keeps the profile in a local, so the default picture chosen after the download matches
        // the player it was started for, even if data has been replaced meanwhile.
        var profile = data;
        if (profile == null) yield break;
        yield return SocialPictures.Download(World, SocialPictures.Address(profile.PlayerID), picture =>
        {
            if (Photo == null) return;
            Photo.Sprite = picture ?? SocialPictures.Default(profile.Gender);
        });
    }

    /// <summary>
    /// A key without a string gives an empty label instead of null.
    /// </summary>
    protected static void Caption(Text? t, string category, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString(category, key) ?? "";
    }

    protected static void Set(Text? t, string value)
    {
        if (t != null) t.Value = value ?? "";
    }
}

using System.Collections;
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>
/// An invitation to another table (or, in its tournament template, to a tournament): who invites, the
/// table's bet and kind, and a 15-second countdown. Accepting joins that table; its game server and room
/// are taken over only then. Main thread.
/// </summary>
public sealed partial class ReceiveInvitePopup : Popup
{
    public const string PopupName = ScreenNames.ReceiveInvitePopup;
    public const string TournamentPopupName = "ReceiveInviteTournamentPopup";

    public bool isTournament;
    public int m_userID, m_gender;
    public int m_timer;
    public Text SenderNickname = null!, Value = null!, Timer = null!, LevelText = null!;
    public Text AcceptText = null!, RejectText = null!, InvitesYouText = null!;
    public Image Photo = null!, LevelBG = null!, frame = null!;
    public Image SpeedIcon = null!, MissionIcon = null!;
    public Sprite? FastSprite, NormalSprite, MissionSprite, NoMissionSprite;
    public GameObject LockIcon = null!, FriendIcon = null!;
    /// <summary>The invitation shown.</summary>
    public InviteToGameData? m_data;

    /// <summary>Shows an invitation and starts its countdown and the inviter's picture.</summary>
    public void Show(InviteToGameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        base.Show();
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "invite_room_popup");
        SetupString();
        m_data = data;
        m_timer = 15;
        m_userID = data.userID;
        m_gender = data.gender;
        SenderNickname.Value = data.nickname;
        Value.Value = VornaUtilities.ConvertDisplayNumber(data.baseBet);
        LevelBG.Sprite = SpriteResourceManager.Instance.LevelBG(data.level);
        LevelText.Value = data.level < 100 ? "Lv." + data.level.ToString(CultureInfo.InvariantCulture) : "";
        ShowLeagueFrame(frame, data.LeagueGrade, data.LeagueDivision);
        if (!data.isTournament)
        {
            MissionIcon.Sprite = data.hasMission ? MissionSprite : NoMissionSprite;
            SpeedIcon.Sprite = data.isFast ? FastSprite : NormalSprite;
            LockIcon.SetActive(data.hiddenRoom);
            FriendIcon.SetActive(data.isFriend);
        }
        Photo.Sprite = PlayerPicture.Default(m_gender);
        StopAllRoutines();
        StartRoutine(GetProfilePicture());
        StartRoutine(AutoHide());
    }

    public void SetupString()
    {
        AcceptText.Value = StringDataManager.GetString("POPUPS", "RINVITE_ACCEPT") ?? "";
        RejectText.Value = StringDataManager.GetString("POPUPS", "RINVITE_REJECT") ?? "";
        InvitesYouText.Value = StringDataManager.GetString("POPUPS", "INVITE_ROOM_MESSAGE") ?? "";
    }

    /// <summary>Counts 14 down to 0, one a second, and closes 15 s after the invitation was shown.</summary>
    public IEnumerator AutoHide()
    {
        while (true)
        {
            if (m_timer <= 0)
            {
                Hide();
                yield break;
            }
            m_timer--;
            Timer.Value = Format(StringDataManager.GetString("NOTIFICATION", "TIME_LEFT") ?? "{0}", m_timer);
            yield return new WaitForSeconds(1);
        }
    }

    public IEnumerator GetProfilePicture()
    {
        int requested = m_userID;
        return PlayerPicture.Fetch(World, requested, m_gender, sprite =>
        {
            if (requested == m_userID) Photo.Sprite = sprite;
        });
    }

    /// <summary>The accept button: joins the invited table, provided its game server is one of ours.</summary>
    public void Accept_Click()
    {
        if (m_data == null) return;
        GlobalVariables.isTournament = isTournament;
        if (!ServerManager.Instance.AcceptTableInvitation(m_data)) Hide();
    }

    /// <summary>The reject button: only closes the popup (the inviter is not told).</summary>
    public void Reject_Click() => Hide();

    /// <summary>A league frame for a known grade and division; none (logged when unknown) otherwise.</summary>
    internal static void ShowLeagueFrame(Image? frame, int grade, int division)
    {
        if (frame == null) return;
        bool known = grade is >= 10 and <= 70 && grade % 10 == 0 && division is >= 1 and <= 3;
        if (grade > 0 && !known) Debug.LogWarning("League grade " + grade + " division " + division + " has no frame");
        frame.GameObject.SetActive(known);
        if (known) frame.Sprite = SpriteResourceManager.Instance.LeagueFrame(grade, division);
    }

    static string Format(string format, int value)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, value); }
        catch (FormatException) { return format + " " + value; }
    }
}

/*
 * Reports how a league season ended. SetData turns the record's status code into one of three
 * panels with matching icons and texts, then asks the server for the player's current standing.
 * The reply reaches OnGetMyLeagueInfo, which stores it in ServerManager. The continue and close
 * buttons only hide the popup, so the refresh does not depend on them.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The result of a finished league season (promoted, relegated or maintained), shown by the start-up popup queue.</summary>
public sealed partial class LeagueResultPopup : Popup
{
    public const string PopupName = "LeagueResultPopup";

    public GameObject maintained = null!, promoted = null!, relegated = null!;
    public Text Title = null!, Info = null!, Noti = null!, finalRank = null!, rankValue = null!, continueText = null!;
    public Image maintainedIcon = null!, beforIconPromoted = null!, currentIconPromoted = null!, beforIconRelegated = null!, currentIconRelegated = null!;
    public Sprite? unrankedIcon;

    /// <summary>Fills the popup from the event record's season result and refreshes the stored standing. Main thread.</summary>
    public void SetData(SpecialEventData.PopupData.League.SeasonResult data)
    {
        // Checked before a widget is touched, so a null record leaves the popup as it was.
        ArgumentNullException.ThrowIfNull(data);
        rankValue.Value = VornaUtilities.GetRankNumberText(data.rank);
        finalRank.Value = StringDataManager.GetString("LEAGUE", "FINAL RANK") ?? "";
        Noti.Value = StringDataManager.GetString("LEAGUE", "RULE") ?? "";
        continueText.Value = StringDataManager.GetString("POPUPS", "RESTRICT_OK") ?? "";
        string? title, info;
        int named;
        // Each case fills only its own panel's icons and chooses the grade to name: the one moved
        // to after a promotion or relegation, the unchanged one otherwise.
        switch (data.status)
        {
            case "PRST0010":
                beforIconPromoted.Sprite = LeagueGrades.Icon(data.grade, unrankedIcon);
                currentIconPromoted.Sprite = LeagueGrades.Icon(data.changedGrade, unrankedIcon);
                title = StringDataManager.GetString("LEAGUE", "CONGRATULATIONS");
                info = StringDataManager.GetString("LEAGUE", "ADVANCED LEAGUE");
                named = data.changedGrade;
                break;
            case "PRST0030":
                beforIconRelegated.Sprite = LeagueGrades.Icon(data.grade, unrankedIcon);
                currentIconRelegated.Sprite = LeagueGrades.Icon(data.changedGrade, unrankedIcon);
                title = StringDataManager.GetString("LEAGUE", "SORRY");
                info = StringDataManager.GetString("LEAGUE", "RELEGATED LEAGUE");
                named = data.changedGrade;
                break;
            // Any other status, null included, counts as maintained, and changedGrade is not read.
            default:
                maintainedIcon.Sprite = LeagueGrades.Icon(data.grade, unrankedIcon);
                title = StringDataManager.GetString("LEAGUE", "CONGRATULATIONS");
                info = StringDataManager.GetString("LEAGUE", "MAINTAINED LEAGUE");
                named = data.grade;
                break;
        }
        // These tests repeat the switch's cases, so exactly one panel is on. A new status code
        // with its own panel must be added in both places.
        promoted.SetActive(data.status == "PRST0010");
        relegated.SetActive(data.status == "PRST0030");
        maintained.SetActive(data.status is not ("PRST0010" or "PRST0030"));
        Title.Value = title ?? "";
        // Format puts the grade name into the text's "{0}" and turns a missing text into an empty
        // string.
        Info.Value = LeaguePromotePopup.Format(info, LeagueGrades.Name(named));
        // Nothing on this popup waits for the reply; it only replaces the standing held in
        // ServerManager.
        ServerManager.Instance.SendProtocol(new GetMyLeagueInfo(OnGetMyLeagueInfo));
    }

    /// <summary>The new season's standing becomes the base of the next after-hand comparison.</summary>
    public void OnGetMyLeagueInfo(GetMyLeagueInfoData? data)
    {
        // A null reply leaves the standing already stored.
        if (data != null) ServerManager.Instance.myLeaguerData = data;
    }

    public void OnContinue()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    public void Close() => Hide();
}

using System.Collections;
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>One reason button of the report popup; dimmed when this player was already reported for it in this run.</summary>
public sealed class ReportPlayer : Behaviour
{
    /// <summary>The cooldown after a report, in 100-ns ticks (60 s).</summary>
    public const long CooldownTicks = 600_000_000;
    static readonly Color Dimmed = GameTheme.Disabled;

    public Text buttonText = null!;
    public Image buttonBg = null!;
    public string typeCode = "";
    public string targetNickname = "";
    public int targetID;

    public void setData(int targetID, string targetNickname, string text, string typeCode)
    {
        buttonText.Value = text ?? "";
        this.typeCode = typeCode;
        this.targetID = targetID;
        this.targetNickname = targetNickname;
        var colour = AlreadyReported() ? Dimmed : Color.White;
        buttonBg.Color = colour;
        buttonText.Color = colour;
    }

    bool AlreadyReported() =>
        GlobalVariables.reportedPlayer.FirstOrDefault(r => r.reportType == typeCode)?.playerIDs.Contains(targetID) == true;

    /// <summary>The button: sends the report unless this reason was used on this player already; the player is thanked once the server confirmed it.</summary>
    public void report()
    {
        SoundManager.Instance.PlayButtonSound();
        if (AlreadyReported()) return;
        var previousTimer = PlayerPrefs.GetString(PreferenceKeys.ReportTimer, "");
        SetReportTimer();
        PopupManager.Instance.HideAllPopups("");
        // The popup is gone by the time the server answers: the answer is awaited on the server manager.
        var manager = ServerManager.Instance;
        manager.StartRoutine(SendAndTell(manager, targetID, targetNickname, typeCode, previousTimer));
    }

    static IEnumerator SendAndTell(ServerManager manager, int targetID, string targetNickname, string typeCode, string previousTimer)
    {
        yield return manager.UserReportSend(targetID, targetNickname, typeCode);
        // The server manager records a report only once the server confirmed it.
        bool confirmed = GlobalVariables.reportedPlayer.FirstOrDefault(r => r.reportType == typeCode)?.playerIDs.Contains(targetID) == true;
        if (!confirmed)
        {
            // Nothing was reported, so nothing holds the player back from trying again.
            if (previousTimer.Length == 0) PlayerPrefs.DeleteKey(PreferenceKeys.ReportTimer);
            else PlayerPrefs.SetString(PreferenceKeys.ReportTimer, previousTimer);
            PlayerPrefs.Save();
        }
        PopupManager.Instance.ShowFadeMessagePopup(AccountTexts.GetString("NOTIFICATION", confirmed ? "REPORT_THANKS" : "REPORT_FAILED"), Color.Red, 2f);
    }

    /// <summary>Stores when the next report may be opened outside the table, and writes it out at once.</summary>
    public void SetReportTimer()
    {
        long until = World.Clock.UtcNow.Ticks + CooldownTicks;
        PlayerPrefs.SetString(PreferenceKeys.ReportTimer, until.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }
}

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

    /// <summary>The button: sends the report unless this reason was used on this player already.</summary>
    public void report()
    {
        SoundManager.Instance.PlayButtonSound();
        if (AlreadyReported()) return;
        SetReportTimer();
        PopupManager.Instance.HideAllPopups("");
        ServerManager.Instance.SendReportServer(targetID, targetNickname, typeCode);
        PopupManager.Instance.ShowFadeMessagePopup(AccountTexts.GetString("NOTIFICATION", "REPORT_THANKS"), Color.Red, 2f);
    }

    /// <summary>Stores when the next report may be opened outside the table, and writes it out at once.</summary>
    public void SetReportTimer()
    {
        long until = World.Clock.UtcNow.Ticks + CooldownTicks;
        PlayerPrefs.SetString(PreferenceKeys.ReportTimer, until.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }
}

/*
 * Runs the report dialog for one target player. Show stores the target and asks the server manager
 * for the report types, and setData, handed over as the callback, turns the reply into one button
 * per type. Each button receives the target and its own reason through ReportPlayer.setData, while
 * the reasons are also entered in the list GlobalVariables.reportedPlayer, which is shared beyond
 * this popup.
 */
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>Reports a player for one of the reasons the server lists; each opening asks for the current list.</summary>
public sealed partial class ReportPlayerPopup : Popup
{
    public const string PopupName = "ReportPlayerPopup";
    public const string ButtonTemplate = "Prefabs/ReportPlayer";
    /// <summary>
    /// Distance from the top of one button to the top of the next; the button template is 54 high,
    /// which leaves a gap of 10.
    /// </summary>
    const float ButtonStep = 64;

    public int targetID;
    public string targetNickname = "";
    public GameObject reportButtonPanel = null!;
    public Text DescriptionText = null!, ProfilePhotoText = null!, PlayerIntroText = null!, BehaviourText = null!, CancelText = null!;
    public Text PhotoTooltipText = null!, IntroTooltipText = null!, BehaviourTooltipText = null!;
    public GameObject photoTooltip = null!, introTooltip = null!, behaviourTooltip = null!;
    public Image Backdrop = null!;

    /// <summary>The show-by-name step: a placeholder target until the opener names the real one.</summary>
    public override void Show() => Show(0, "TestMode");

    public void Show(int PlayerID, string nickname)
    {
        // Both target fields are set before the request, because setData reads them when the reply
        // comes.
        targetID = PlayerID;
        targetNickname = nickname ?? "";
        // Show itself writes no texts and makes no buttons; that waits for the reply.
        ServerManager.Instance.GetReportTypeList(setData);
        base.Show();
    }

    /// <summary>The report-type reply: one reason button per type, in the reply's order.</summary>
    public void setData(Dictionary<string, string> reportTypes)
    {
        SetupString();
        // The old buttons go before new ones are made, because the placement below counts the
        // panel's children.
        AchievementPageNavigation.Clear(reportButtonPanel);
        var template = World.Resources.LoadTemplate(ButtonTemplate)!;
        foreach (var (key, label) in reportTypes)
        {
            // One entry is kept per reason key. An entry that is already there stays as it is, so
            // opening the dialog again does not replace it.
            if (!GlobalVariables.reportedPlayer.Any(r => r.reportType == key)) GlobalVariables.reportedPlayer.Add(new ReportedPlayer(key));
            var o = World.Instantiate(template, reportButtonPanel);
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            // The new button is already among the children, hence the minus one: the first lands
            // at 0, the second at 64, the third at 128.
            o.Rect.AnchoredPosition = new System.Numerics.Vector2(0, (reportButtonPanel.Children.Count - 1) * ButtonStep);
            o.GetComponent<ReportPlayer>()!.setData(targetID, targetNickname, label, key);
        }
        // The text is a format string that takes the nickname as its argument.
        DescriptionText.Value = string.Format(CultureInfo.InvariantCulture, AccountTexts.GetString("POPUPS", "REPORT_DESCRIPTION"), targetNickname);
        Backdrop.Color = GameTheme.Dim;
    }

    /// <summary>
    /// Called for each reply, so the words are looked up afresh instead of being fixed when the
    /// template is built.
    /// </summary>
    public void SetupString()
    {
        ProfilePhotoText.Value = AccountTexts.GetString("POPUPS", "REPORT_PROFILEPHOTO");
        PlayerIntroText.Value = AccountTexts.GetString("POPUPS", "REPORT_PLAYERINTRODUCTION");
        BehaviourText.Value = AccountTexts.GetString("POPUPS", "REPORT_BEHAVIOURINROOM");
        CancelText.Value = AccountTexts.GetString("OTHER", "CANCEL");
        PhotoTooltipText.Value = IntroTooltipText.Value = BehaviourTooltipText.Value = AccountTexts.GetString("POPUPS", "REPORT_TOOLTIP");
    }

    public void Cancel_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    /// <summary>
    /// These three hide one tooltip each and leave the other two alone; the template builds them
    /// hidden as well.
    /// </summary>
    public void StopPhotoTooltip() => photoTooltip.SetActive(false);
    public void StopIntroTooltip() => introTooltip.SetActive(false);
    public void StopBehaviourTooltip() => behaviourTooltip.SetActive(false);
}

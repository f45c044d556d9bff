/*
 * Announces a promotion with the old and new grade icons and either a prize total or a free-spin
 * text. Show writes the fixed texts and SetData the record's values; both write the notice line,
 * so the later call decides what it says. The continue and close buttons both end in Hide.
 * LeagueResultPopup uses Format too, for its grade text.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The prize for reaching a higher league grade, shown by the start-up popup queue.</summary>
public sealed partial class LeaguePromotePopup : Popup
{
    public const string PopupName = "LeaguePromotePopup";

    public GameObject prizePanel = null!, nonPrizePanel = null!;
    public Text Title = null!, Info = null!, Noti = null!, prizeTotal = null!, prizeBonus = null!, nonPrizeBonus = null!, continueText = null!;
    public Image promotedIcon = null!, promotedIconChanged = null!;
    public Sprite? unrankedIcon;

    public override void Show()
    {
        Title.Value = StringDataManager.GetString("LEAGUE", "CONGRATULATIONS") ?? "";
        Noti.Value = StringDataManager.GetString("POPUPS", "GIFT DELIVERED") ?? "";
        continueText.Value = StringDataManager.GetString("POPUPS", "RESTRICT_OK") ?? "";
        base.Show();
    }

    /// <summary>Fills the popup from the event record's promotion. Main thread.</summary>
    public void SetData(SpecialEventData.PopupData.League.Promote data)
    {
        ArgumentNullException.ThrowIfNull(data);
        GameObject.SetActive(true);
        // At grade 0 or below, the icons and the info text keep what they had.
        if (data.grade > 0)
        {
            promotedIcon.Sprite = LeagueGrades.Icon(data.grade, unrankedIcon);
            // The old grade is taken to be 10 below the new one: 30 shows 20 as the old icon,
            // while 10 has none below it and shows the unranked icon.
            promotedIconChanged.Sprite = data.grade >= 20 ? LeagueGrades.Icon(data.grade - 10, unrankedIcon) : unrankedIcon;
            Info.Value = Format(StringDataManager.GetString("LEAGUE", "ADVANCED LEAGUE"), LeagueGrades.Name(data.grade));
        }
        bool prize = data.bonus > 0;
        prizePanel.SetActive(prize);
        nonPrizePanel.SetActive(!prize);
        if (!prize)
        {
            nonPrizeBonus.Value = Format(StringDataManager.GetString("LEAGUE", "FREE SPIN"), data.bonusRatio.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Blanks the notice that Show writes; a Show after this call would bring it back.
            Noti.Value = "";
        }
        else
        {
            // The cast widens the sum to 64 bits: 2,000,000,000 + 500,000,000 would not fit in an
            // int.
            prizeTotal.Value = StringDataManager.GetString("LEAGUE", "TOTAL") + " " + VornaUtilities.ConvertDisplayNumberForComma((long)data.bonus + data.vipBous);
            prizeBonus.Value = StringDataManager.GetString("LEAGUE", "PROMOTION PRIZE") + "\n" + VornaUtilities.ConvertDisplayNumberForComma(data.bonus);
        }
    }

    public void OnContinue()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    public void Close() => Hide();

    /// <summary>Fills a "{0}" text; a table text with a broken placeholder is shown as it is rather than failing.</summary>
    internal static string Format(string? pattern, string value)
    {
        if (pattern == null) return "";
        // Only one argument is passed, so "{0}" is filled, while "{1}" or a lone brace throws
        // FormatException.
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, value); }
        catch (FormatException) { Debug.LogWarning("League text has a bad placeholder: " + pattern); return pattern; }
    }
}

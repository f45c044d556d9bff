/*
 * Presents the player's own standing on the lounge's ladder. Show copies the reply into texts and
 * pictures, picks one of three gauges by the zone the player is in, and arranges the coloured zone
 * bars by the display type. Position switches the gauges and sets the chosen one, and At guards
 * the picture lists. The controls and lists are filled by the lounge's template, which must have
 * run before Show.
 */
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The player's league card in the lounge: grade, place, bonus, points and where they sit in the grade's zones.</summary>
public sealed class LeagueProfile : Behaviour
{
    public Text gradeText = null!, rankText = null!, topText = null!, bonusText = null!, rewardText = null!;
    public Slider redProgress = null!, yellowProgress = null!, greenProgress = null!;
    public Text myRedPoint = null!, myYellowPoint = null!, myGreenPoint = null!;
    public Image photo = null!, frame = null!, icon = null!, text = null!, line = null!;
    public Text redZone = null!, yellowZone = null!, greenZone = null!, promoteText = null!;
    public Vorna.Engine.Objects.GameObject redBar = null!, yellowBar = null!, greenBar = null!;
    public List<Sprite?> iconList = new(), textList = new(), lineList = new();

    /// <summary>
    /// Fills the card and activates it last. A null myRank throws, whereas a missing grade or zone
    /// is replaced by a fresh object with its default values.
    /// </summary>
    public void Show(GetLeagueLoungeData.MyRank myRank)
    {
        ArgumentNullException.ThrowIfNull(myRank);
        var g = myRank.grade ?? new GetLeagueLoungeData.MyRank.Grade();
        var z = g.zone ?? new GetLeagueLoungeData.MyRank.Grade.Zone();
        gradeText.Value = (g.title ?? "").ToUpperInvariant();
        rankText.Value = VornaUtilities.GetRankNumberText(myRank.rank);
        bonusText.Value = (StringDataManager.GetString("OTHER", "STORE_BONUS") ?? "").ToUpperInvariant();
        rewardText.Value = g.rewardRatio + "%";
        // A grade without players has no share to show.
        topText.Value = myRank.rank <= 0 || g.totalPlayer <= 0 ? ""
            : "(Top" + (myRank.rank / (float)g.totalPlayer * 100f).ToString("#.##", CultureInfo.InvariantCulture) + "%)";
        // Each gauge carries its own points label, so all three get the same text and whichever
        // gauge is shown has it.
        myRedPoint.Value = myYellowPoint.Value = myGreenPoint.Value = VornaUtilities.ConvertDisplayNumber(myRank.point);
        // Without a player photo the picture already on the card stays.
        photo.Sprite = ServerManager.Instance.PlayerPhoto ?? photo.Sprite;
        if (g.code > 0)
        {
            frame.Sprite = SpriteResourceManager.Instance.LeagueFrame(g.code, myRank.division);
            // Code 10 gives index 0 and code 70 gives index 6.
            int i = g.code / 10 - 1;
            icon.Sprite = At(iconList, i);
            text.Sprite = At(textList, i);
            line.Sprite = At(lineList, i);
        }
        redZone.Value = VornaUtilities.ConvertDisplayNumber(z.rp);
        yellowZone.Value = VornaUtilities.ConvertDisplayNumber(z.gp);
        greenZone.Value = VornaUtilities.ConvertDisplayNumber(z.ep);
        // Each zone has its own range on the gauge: relegation runs from 0 to rp, safe from rp to
        // gp, and anything else from gp to ep. With rp 100, gp 500 and 300 points, the safe gauge
        // stands halfway.
        switch (z.mypos)
        {
            case "relegation":
                Position(redProgress, 0, z.rp, myRank.point, StringDataManager.GetString("LEAGUE", "PROFILE_RELEGATION"), Color.Red);
                break;
            case "safe":
                // A limit below 1 counts as absent: the range then starts at 0, or ends at ep in
                // place of gp.
                Position(yellowProgress, z.rp >= 1 ? z.rp : 0, z.gp >= 1 ? z.gp : z.ep, myRank.point, StringDataManager.GetString("LEAGUE", "PROFILE_SAFETY"), GameTheme.Highlight);
                break;
            default:
                Position(greenProgress, z.gp, z.ep, myRank.point, StringDataManager.GetString("LEAGUE", "PROFILE_PROMOTION"), Color.Green);
                break;
        }
        var zones = z.displayType switch
        {
            "RSPS0010" => (red: true, green: true, width: 132f, redText: true, yellowText: true),
            "RSPS0020" => (red: true, green: false, width: 176f, redText: false, yellowText: false),
            "RSPS0030" => (red: false, green: false, width: 220f, redText: false, yellowText: false),
            "RSPS0040" => (red: false, green: true, width: 176f, redText: false, yellowText: true),
            _ => ((bool red, bool green, float width, bool redText, bool yellowText)?)null,
        };
        // An unknown display type yields null, and the bars and zone texts keep their previous
        // arrangement.
        if (zones is { } zs)
        {
            redBar.SetActive(zs.red);
            greenBar.SetActive(zs.green);
            var layout = yellowBar.GetComponent<LayoutElement>();
            // The width goes into both the layout's preference and the rectangle, so the two
            // agree.
            if (layout != null) layout.PreferredWidth = zs.width;
            yellowBar.Rect.Size = yellowBar.Rect.Size with { X = zs.width };
            redZone.GameObject.SetActive(zs.redText);
            yellowZone.GameObject.SetActive(zs.yellowText);
            greenZone.GameObject.SetActive(true);
        }
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// Activates the chosen gauge and deactivates the other two. The range is set before the value,
    /// so the value is applied to the new limits and not to those of an earlier showing.
    /// </summary>
    void Position(Slider shown, long min, long max, long value, string? caption, Color color)
    {
        foreach (var s in new[] { redProgress, yellowProgress, greenProgress }) s.GameObject.SetActive(s == shown);
        shown.MinValue = min;
        shown.MaxValue = max;
        shown.Value = value;
        promoteText.Value = caption ?? "";
        promoteText.Color = color;
    }

    /// <summary>
    /// Returns null for an index outside the list, so a code such as 5 (index −1) or 80 (index 7 of
    /// seven entries) clears the picture instead of throwing.
    /// </summary>
    static Sprite? At(List<Sprite?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;
}

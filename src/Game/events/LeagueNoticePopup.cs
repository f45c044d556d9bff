/*
 * Shows how a hand changed the player's league standing. SetData compares the two standings: a
 * changed grade gets a caption, an arrow and a pulse on the new icon, while an unchanged grade
 * with another place gets an arrow and a running count. The count and the delayed close are
 * separate routines, kept in fields so that a new call to SetData can stop the previous ones.
 */
using System.Collections;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The short notice at the table after a hand that changed the player's league grade or place; it closes itself after 5 s.</summary>
public sealed partial class LeagueNoticePopup : Popup
{
    public const string PopupName = "LeagueNoticePopup";
    public const float ShowSeconds = 5f;

    public Text promotedText = null!, beforeGradeText = null!, currentGradeText = null!, rankText = null!;
    public Image beforeGradeIcon = null!, currentGradeIcon = null!, arrow = null!;
    public Sprite? upArrow, downArrow, unrankedIcon;
    /// <summary>How many steps the place count takes.</summary>
    public float division = 5;
    /// <summary>The animation state played last ("LeagueGradeUp", "LeagueGradeDown" or "LeagueRankUpDown").</summary>
    public string animationState = "";

    Routine? _count, _close;

    /// <summary>Shows the earlier and the new standing, counts the place and arms the 5 s close. Main thread.</summary>
    public void SetData(GetMyLeagueInfoData before, GetMyLeagueInfoData current)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(current);
        int was = before.grade?.code ?? 0, now = current.grade?.code ?? 0;
        beforeGradeIcon.Sprite = LeagueGrades.Icon(was, unrankedIcon);
        // A negative code is labelled like 0, in line with Icon, which returns the unranked sprite
        // for both.
        beforeGradeText.Value = LeagueGrades.Label(Math.Max(was, 0));
        currentGradeIcon.Sprite = LeagueGrades.Icon(now, unrankedIcon);
        currentGradeText.Value = LeagueGrades.Label(Math.Max(now, 0));
        rankText.Value = VornaUtilities.GetRankNumberText(current.rank);
        // An older count still running would go on overwriting the place just written.
        StopRoutine(_count);
        if (was < now) Grade("PROMOTED", Color.Green, upArrow, "LeagueGradeUp");
        else if (was > now) Grade("RELEGATE", Color.Red, downArrow, "LeagueGradeDown");
        else
        {
            promotedText.Value = "";
            // A previous place of 0 means there was none, so the count starts ten places behind:
            // for a current place of 5 it runs from 15 to 5.
            int b = before.rank != 0 ? before.rank : current.rank + 10, c = current.rank;
            if (b != c)
            {
                // A lower number is a better place, so a rise in the number gets the down arrow.
                ShowArrow(b < c ? downArrow : upArrow);
                _count = StartRoutine(CountPlace(b, c));
                Play("LeagueRankUpDown", rankText.GameObject);
            }
            else arrow.GameObject.SetActive(false);
        }
        // Restarts the time, so a second notice gets its full 5 s and isn't cut short by the first
        // one's close.
        StopRoutine(_close);
        _close = StartRoutine(CloseLater());
    }

    void Grade(string key, Color color, Sprite? sprite, string state)
    {
        promotedText.Value = (key == "PROMOTED" ? StringDataManager.GetString("LEAGUE", "PROMOTED") : StringDataManager.GetString("LEAGUE", "RELEGATE")) + "!";
        promotedText.Color = color;
        ShowArrow(sprite);
        Play(state, currentGradeIcon.GameObject);
    }

    void ShowArrow(Sprite? sprite)
    {
        arrow.Sprite = sprite;
        arrow.GameObject.SetActive(true);
    }

    /// <summary>
    /// Records the state and plays one and the same pulse for all of them: the target jumps to 1.3
    /// times its size and settles back to 1. Earlier tweens are killed first so that two don't
    /// drive the scale at once.
    /// </summary>
    void Play(string state, Vorna.Engine.Objects.GameObject target)
    {
        animationState = state;
        target.KillTweens();
        target.Rect.LocalScale = new System.Numerics.Vector2(1.3f);
        target.DoScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Counts the shown place from b to c after half a second's hold. The step is the larger of the
    /// two divided by n, so the count may arrive early and then stays at c. From 15 to 5 in five
    /// steps, d is 3 and the texts show 12, 9, 6, 5, 5.
    /// </summary>
    IEnumerator CountPlace(int b, int c)
    {
        // At least one step, which also keeps the division below from dividing by zero.
        int n = Math.Max(1, (int)division);
        rankText.Value = VornaUtilities.GetRankNumberText(b);
        yield return new WaitForSeconds(0.5f);
        bool down = b > c;
        float d = down ? b / (float)n : c / (float)n, shown = b;
        for (int i = 0; i < n; i++)
        {
            shown = down ? Math.Max(shown - d, c) : Math.Min(shown + d, c);
            rankText.Value = VornaUtilities.GetRankNumberText((int)shown);
            yield return new WaitForSeconds(0.1f);
        }
        // The steps are fractions cut to whole numbers, so the exact place is written once more at
        // the end.
        rankText.Value = VornaUtilities.GetRankNumberText(c);
    }

    IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        Hide();
    }
}

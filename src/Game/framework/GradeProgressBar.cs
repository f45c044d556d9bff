/*
 * Animates a bar up to a grade's mark: PlayAnimation sets the start, the goal and the playAni
 * flag, and Update then moves the fill each frame until it arrives. On arrival Update shows that
 * grade's effect object and starts a routine that hides it after one second.
 */
using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Fills a grade bar from the previous grade's mark to the new one and flashes that grade's effect.</summary>
public sealed class GradeProgressBar : Behaviour
{
    public Image? progressImage;
    public List<GameObject> effectList = new();
    public float[] progressBarValues = [0.18f, 0.34f, 0.5f, 0.66f, 0.82f, 1.0f];
    public bool playAni;
    public float targetValue, curValue;
    public int targetGrade;

    public void PlayAnimation(int grade)
    {
        if (grade < 0 || grade >= progressBarValues.Length)
            throw new ArgumentOutOfRangeException(nameof(grade), $"grade must be 0 to {progressBarValues.Length - 1}");
        targetGrade = grade;
        targetValue = progressBarValues[grade];
        // Grade 2 runs from 0.34 to 0.5, about 0.53 seconds at 0.3 per second; grade 0 has no
        // earlier mark, so it starts from an empty bar.
        curValue = grade == 0 ? 0 : progressBarValues[grade - 1];
        Effect(grade)?.SetActive(false);
        playAni = true;
    }

    public void StopEffect() => Effect(targetGrade)?.SetActive(false);

    protected override void Update()
    {
        if (!playAni) return;
        curValue += 0.3f * World.Clock.DeltaTime;
        if (curValue < targetValue)
        {
            if (progressImage != null) progressImage.FillAmount = curValue;
            return;
        }
        // The last step can overshoot, so the value is set to the exact mark.
        curValue = targetValue;
        playAni = false;
        if (progressImage != null) progressImage.FillAmount = targetValue;
        Effect(targetGrade)?.SetActive(true);
        StartRoutine(StopLater());
    }

    IEnumerator StopLater()
    {
        yield return new WaitForSeconds(1);
        StopEffect();
    }

    /// <summary>
    /// Gives null for a grade without an entry, so a short effectList only skips the flash.
    /// </summary>
    GameObject? Effect(int grade) => grade >= 0 && grade < effectList.Count ? effectList[grade] : null;
}

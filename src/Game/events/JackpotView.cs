using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>
/// The lobby's ten-digit jackpot odometer. Each wheel is a column of the digits 0-9 written twice; moving it up
/// by <see cref="height"/> × d brings digit d into its window. Between server values the figure keeps climbing
/// by a random 1,000-9,999 every 2 s from the last value shown.
/// </summary>
public sealed partial class JackpotView : Behaviour
{
    public const int Digits = 10;
    public const float RollSeconds = 0.7f, RiseSeconds = 2f;

    /// <summary>The wheels, units first.</summary>
    public List<Text> nums = new();
    public string startNumStr = "0000000000";
    public string endNumStr = "1234567895";
    public float height = 19.8f;

    /// <summary>Draws the rise amount; replaceable so a test can fix it.</summary>
    public Func<int> NextRise = () => Random.Shared.Next(1000, 10000);

    Routine? _rise;

    protected override void OnEnable() => RestartRise();

    protected override void OnDisable()
    {
        StopRoutine(_rise);
        _rise = null;
        foreach (var n in nums) n.GameObject.KillTweens();
    }

    /// <summary>A new value from the master server; dropped while the counter is not showing. Main thread.</summary>
    public void SetNumber(long num)
    {
        if (!IsActiveAndEnabled) return;
        GlobalVariables.lastJackpotMoney = num;
        startNumStr = endNumStr = Ten(num);
        for (int i = 0; i < nums.Count; i++)
        {
            nums[i].GameObject.KillTweens();
            Place(i, DigitOf(endNumStr, i));
        }
    }

    /// <summary>Rolls every wheel forward to <paramref name="num"/> in 0.7 s, then arms the next rise. Main thread.</summary>
    public void PlayAnimation(long num)
    {
        GlobalVariables.lastJackpotMoney = num;
        for (int i = 0; i < nums.Count; i++)
        {
            nums[i].GameObject.KillTweens();
            Place(i, DigitOf(endNumStr, i));
        }
        endNumStr = Ten(num);
        for (int i = 0; i < nums.Count; i++)
        {
            int a = DigitOf(startNumStr, i), b = DigitOf(endNumStr, i);
            if (a == b) continue;
            int target = b < a ? b + 10 : b;
            var wheel = nums[i].GameObject;
            wheel.DoLocalMove(new Vector2(wheel.Rect.AnchoredPosition.X, Offset(target)), RollSeconds)
                .SetEase(Ease.Linear)
                .OnComplete(() => startNumStr = endNumStr);
        }
        RestartRise();
    }

    /// <summary>The help button: the jackpot rules and winners.</summary>
    public void OnClickHelp() => PopupManager.Instance.ShowPopup(JackpotHelpPopup.PopupName);

    /// <summary>The digit a wheel's position brings into view (both runs read the same).</summary>
    public int DigitInView(int wheel) => ((int)MathF.Round(-nums[wheel].Rect.AnchoredPosition.Y / height) % 10 + 10) % 10;

    /// <summary>How many digit steps down the column a wheel sits (10-19 on the second run).</summary>
    public int StepOf(int wheel) => (int)MathF.Round(-nums[wheel].Rect.AnchoredPosition.Y / height);

    void RestartRise()
    {
        StopRoutine(_rise);
        _rise = IsActiveAndEnabled ? StartRoutine(UpdateMoney()) : null;
    }

    IEnumerator UpdateMoney()
    {
        yield return new WaitForSeconds(RiseSeconds);
        PlayAnimation(GlobalVariables.lastJackpotMoney + NextRise());
    }

    void Place(int wheel, int step)
    {
        var r = nums[wheel].Rect;
        r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, Offset(step));
    }

    // The canvas grows downwards, so bringing a later line into the window moves the column up.
    float Offset(int step) => -height * step;

    static string Ten(long num) => num.ToString("D10", CultureInfo.InvariantCulture);

    // Wheel i shows the (9 - i)-th character of the ten-digit text; longer texts keep their last ten digits.
    static int DigitOf(string text, int wheel) => text[text.Length - 1 - wheel] - '0';
}

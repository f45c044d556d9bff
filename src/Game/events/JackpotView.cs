using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Events;

/// <summary>
/// The lobby's ten-digit jackpot odometer. Each wheel is a column of the digits 0-9 written twice; moving it up
/// by <see cref="height"/> × d brings digit d into its window. It shows the master server's pool and nothing else:
/// the first figure at once, every later one rolled to and settled on; once it has one, while it shows it asks the
/// master server for the pool again every <see cref="RefreshSeconds"/>, so every player looking at it reads the same figure.
/// </summary>
public sealed partial class JackpotView : Behaviour
{
    public const int Digits = 10;
    public const float RollSeconds = 0.7f, RefreshSeconds = 5f;

    /// <summary>The wheels, units first.</summary>
    public List<Text> nums = new();
    public string startNumStr = "0000000000";
    public string endNumStr = "1234567895";
    public float height = 19.8f;

    /// <summary>Asks the master server for the pool (its "GetJackpot" reply comes back through <see cref="SetNumber"/>); replaceable so a test can count the asks.</summary>
    public Action AskPool = () =>
    {
        if (ServerManager.HasInstance && ServerManager.Instance.MasterServer is { IsLoggedIn: true })
            ServerManager.Instance.SendMasterRequest(ServerConstant.GET_JACKPOT, new DataObject());
    };

    Routine? _refresh;
    bool _showsServerFigure;

    protected override void OnEnable() => RestartRefresh();

    protected override void OnDisable()
    {
        StopRoutine(_refresh);
        _refresh = null;
        foreach (var n in nums) n.GameObject.KillTweens();
    }

    /// <summary>
    /// The master server's pool; dropped while the counter is not showing. The first figure shows at once, a later
    /// different one is rolled to. Main thread.
    /// </summary>
    public void SetNumber(long num)
    {
        if (!IsActiveAndEnabled) return;
        if (_showsServerFigure)
        {
            if (Ten(num) != endNumStr) PlayAnimation(num);
            GlobalVariables.lastJackpotMoney = num;
            return;
        }
        _showsServerFigure = true;
        GlobalVariables.lastJackpotMoney = num;
        startNumStr = endNumStr = Ten(num);
        for (int i = 0; i < nums.Count; i++)
        {
            nums[i].GameObject.KillTweens();
            Place(i, DigitOf(endNumStr, i));
        }
    }

    /// <summary>Rolls every wheel forward to <paramref name="num"/> in 0.7 s, ending on it. Main thread.</summary>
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
    }

    /// <summary>The help button: the jackpot rules and winners.</summary>
    public void OnClickHelp() => PopupManager.Instance.ShowPopup(JackpotHelpPopup.PopupName);

    /// <summary>The digit a wheel's position brings into view (both runs read the same).</summary>
    public int DigitInView(int wheel) => ((int)MathF.Round(-nums[wheel].Rect.AnchoredPosition.Y / height) % 10 + 10) % 10;

    /// <summary>How many digit steps down the column a wheel sits (10-19 on the second run).</summary>
    public int StepOf(int wheel) => (int)MathF.Round(-nums[wheel].Rect.AnchoredPosition.Y / height);

    void RestartRefresh()
    {
        StopRoutine(_refresh);
        _refresh = IsActiveAndEnabled ? StartRoutine(UpdateMoney()) : null;
    }

    IEnumerator UpdateMoney()
    {
        while (true)
        {
            yield return new WaitForSeconds(RefreshSeconds);
            // The screen asks for the first figure when it starts; the counter keeps it fresh from then on.
            if (_showsServerFigure) AskPool();
        }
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

using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Counts whole seconds down in a text and calls an action when the time is up.</summary>
public sealed class LeftTimer : Behaviour
{
    public Text? timeText;
    public Action? timeOutAction;

    /// <summary>Starts a countdown from <paramref name="leftTime"/> seconds; a countdown already running goes on beside it.</summary>
    public void SetTime(long leftTime) => StartRoutine(Countdown(leftTime));

    IEnumerator Countdown(long leftTime)
    {
        while (true)
        {
            if (timeText != null) timeText.Value = VornaUtilities.TimeLeftToString(leftTime);
            yield return new WaitForSeconds(1);
            leftTime--;
            if (leftTime <= 0)
            {
                timeOutAction?.Invoke();
                yield break;
            }
        }
    }
}

using Vorna.Game.Framework;
namespace Vorna.Game.Table;

public sealed partial class RoomScene
{
    /// <summary>Starts the arrangement countdown with <paramref name="remainTime"/> seconds left of <paramref name="max"/>; a value of 0 or less ends it on the next fixed step.</summary>
    public void GameStart(double remainTime, int max)
    {
        remainPlayTime = remainTime;
        countTimer = 1;
        maxTime = max;
        isPlaying = true;
        _isPlaying = true;
        displayTime = Math.Max(0, (int)(remainTime - 1));
        SetTimerAlpha(displayTime, maxTime);
        if (arrangeCard._timer is { } boardDial) SetTimerAlpha(boardDial, displayTime, maxTime);
    }

    protected override void FixedUpdate()
    {
        if (!isPlaying) return;
        float step = World.Clock.FixedDeltaTime;
        remainPlayTime -= step;
        if (remainPlayTime < 0)
        {
            remainPlayTime = 60;
            isPlaying = false;
            if (arrangeDone)
            {
                SetActiveCountdown(false);
                SetActiveWaitPanel(true);
                SetWaitText(Text(GlobalVariables.isTournament ? "WAITING_OTHERS_BET" : "WAITING_OTHERS_FINISH"));
            }
            else arrangeCard.TimeOverPlayer();
        }

        countTimer -= step;
        if (countTimer >= 0) return;
        // Carry the overshoot into the next second, so the dial keeps time with the countdown instead of
        // losing a step every second (and never reaching its last tick before the time is up).
        countTimer += 1;
        displayTime--;
        if (displayTime is >= 1 and <= 4)
        {
            PlaySound(SoundManager.Channel.SFX2, "Tick_13db");
            arrangeCard.ShowDoneHighlight(true);
        }
        else if (displayTime == 0) PlaySound(SoundManager.Channel.SFX2, "TickLast_13db");
        if (displayTime < 0) displayTime = 0;

        if (arrangeDone)
        {
            SetTimerAlpha(displayTime, maxTime);
            SetResortVisible(displayTime > 5);
        }
        else if (arrangeCard.IsShowing)
        {
            SetTimerAlpha(arrangeCard._timer, displayTime, maxTime);
        }
        else if (Players[0].IsWaiting)
        {
            SetTimerAlpha(displayTime, maxTime);
            SetResortVisible(false);
            SetActiveWaitPanel(false);
            SetActiveCountdown(true);
            SetTimerText(Text("WAITING_OTHERS_FINISH"));
        }
        if (GlobalVariables.isTournament) SetExitButtonVisible(false);
    }

    /// <summary>Shows val of max on the room's main dial.</summary>
    public void SetTimerAlpha(int val, int max)
    {
        currentStartCountDown = val;
        if (val <= 2) inRoomMessageBox.HideNow();
        timer.SetTime(val, max, false);
    }

    /// <summary>Shows val of max on the given dial, red for the last seconds.</summary>
    public void SetTimerAlpha(Timer watce, int val, int max)
    {
        if (val <= 2) inRoomMessageBox.HideNow();
        watce.SetTime(val, max, true);
    }
}

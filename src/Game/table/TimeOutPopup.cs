using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

/// <summary>Shown when a hand ended because the arrangement time ran out: leave the table or wait for the next hand (after 10 s by itself).</summary>
public sealed class TimeOutPopup : Behaviour
{
    public Text contentText = null!;
    Routine? _wait;

    protected override void Start()
    {
        contentText.Value = RoomScene.Text("TIME_OUP_CONTENT", "POPUPS");
    }

    public void Show()
    {
        GameObject.SetActive(true);
        StopRoutine(_wait);
        _wait = StartRoutine(WaitThenStay());
    }

    public void Hide()
    {
        StopRoutine(_wait);
        _wait = null;
        GameObject.SetActive(false);
    }

    IEnumerator WaitThenStay()
    {
        yield return new WaitForSeconds(10);
        OnWaitClick();
    }

    /// <summary>Leaves the table for the main menu.</summary>
    public void OnExitClick()
    {
        if (RoomScene.m_instance is { } room)
        {
            room.isBankrupt = true;
            room.isLeave = true;
        }
        ServerManager.Instance.DisconnectGameServer();
        SceneManager.LoadScene(MainMenuScene.SceneName);
        if (!IsDestroyed) Hide();
    }

    /// <summary>Stays at the table until the next hand.</summary>
    public void OnWaitClick()
    {
        if (RoomScene.m_instance is { } room)
        {
            room.SetActiveWaitPanel(true);
            room.SetWaitText(RoomScene.Text("RESULT_WAIT"));
            room.SetTimerText(RoomScene.Text("RESULT_WAIT"));
        }
        Hide();
    }
}

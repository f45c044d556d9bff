/*
 * SetPopup fills and shows the notice; OnClick leaves for the tournament scene and marks the room,
 * if there is one, as bankrupt.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The tournament leave notice; its button returns to the tournament screen.</summary>
public sealed class LeaveNoticePopup : Behaviour
{
    public Text contentText = null!;

    public void SetPopup(string message)
    {
        GameObject.SetActive(true);
        contentText.Value = message;
    }

    public void OnClick()
    {
        SceneManager.LoadScene(TournamentScene.SceneName);
        if (RoomScene.m_instance is { } room) room.isBankrupt = true;
        // Covers the case that the scene load has already destroyed this object.
        if (!IsDestroyed) GameObject.SetActive(false);
    }
}

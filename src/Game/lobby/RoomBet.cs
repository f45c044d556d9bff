using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>A bet row of the room list's wheel; tapping it chooses the bet.</summary>
public sealed class RoomBet : Behaviour
{
    public FindRoomBetInfo data = new();
    public Text roomBetTxt = null!, playerCountTxt = null!;
    public GameObject selectedIcon = null!, highlight = null!;
    /// <summary>The line above the wheel's first level, where the loop starts over.</summary>
    public GameObject loopSeam = null!;
    public Button button = null!;

    public void setData(FindRoomBetInfo level)
    {
        data = level;
        roomBetTxt.Value = MoneyUtility.MoneyToString(level.BaseBet);
        roomBetTxt.Color = GradeColor(level.RoomGrade);
    }

    /// <summary>"BEGINNER" and "EXPERT" have their colours; any other grade takes the master colour.</summary>
    public static Vorna.Engine.Rendering.Color GradeColor(string grade) => grade switch
    {
        "BEGINNER" => ColorManager.beginner.color,
        "EXPERT" => ColorManager.expert.color,
        _ => ColorManager.master.color,
    };

    public void updatePlayerCount(int count) => playerCountTxt.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void setStatus(bool selected)
    {
        selectedIcon.SetActive(selected);
        highlight.SetActive(selected);
    }
}

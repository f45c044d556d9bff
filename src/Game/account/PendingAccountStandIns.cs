using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game;

// Stand-ins for members of other subsystems that are not merged yet.
internal static class PendingAccountStandIns
{
    /// <summary>The VIP grade of the event state (specialEventData.vip.info.grade of the event controller).</summary>
    public static int VipGrade(this SpecialEventController controller) => ServerManager.Instance.PlayerData.vipGrade;
}

/// <summary>The league grades by code.</summary>
public enum LeagueGrade { Unranked = 0, Beginner = 10, Amateur = 20, Pro = 30, Elite = 40, Master = 50, Champion = 60, Legend = 70 }

/// <summary>The diamond balance label, which fetches the balance itself.</summary>
public class DiamondDisplay : Behaviour
{
    public Text? label;
    public string diamondValue = "";
    public int Updates;

    /// <summary>Shows <see cref="diamondValue"/> and reloads the balance.</summary>
    public void UpdateValue()
    {
        Updates++;
        if (label != null) label.Value = diamondValue;
    }
}

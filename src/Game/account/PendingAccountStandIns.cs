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
<<<<<<< HEAD

/// <summary>The coin-gift screen.</summary>
public class GiftCoinScene : Scene
{
    /// <summary>Raised when the coin and diamond balances changed.</summary>
    public static event Action? OnCurrencyUpdated;

    internal static void RaiseCurrencyUpdated() => OnCurrencyUpdated?.Invoke();
}

/// <summary>The coin-gift list of the coin-gift profile.</summary>
public class GiftCoinList : Behaviour
{
    public void setData(int playerID, Vorna.Engine.Objects.GameObject popup) { }
}

/// <summary>The message composer of the inbox.</summary>
public class ComposeMessagePopup : Popup
{
    public string receiver = "";
}

internal static class PendingStoreStandIns
{
    /// <summary>The store is open to every account (specialEventData.StoreAllOpen of the event controller).</summary>
    public static bool StoreAllOpen(this SpecialEventController controller) => false;
}
=======
>>>>>>> social

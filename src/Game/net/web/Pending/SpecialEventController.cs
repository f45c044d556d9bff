namespace Vorna.Game;

/// <summary>Stand-in for the special-event controller until it is merged: holds the last summary and counts the refetches asked of it.</summary>
public class SpecialEventController
{
    static SpecialEventController? instance;

    public static SpecialEventController Instance => instance ??= new SpecialEventController();

    internal static void ResetForTests() => instance = null;

    /// <summary>Set by the lobby's top bar to refresh its badges from a new summary.</summary>
    public static Action<SpecialEventData>? SetTopMenu;

    public SpecialEventData specialEventData = new();

    public int Refetches;

    /// <summary>Shows the active card-face design on the main menu's card-pack icon.</summary>
    public void SetCardPackIcon(int productKey) => specialEventData.ActiveCardPack = productKey;

    /// <summary>Fetches the event state again; main thread.</summary>
    public virtual void GetSpecialEventData() => Refetches++;
}

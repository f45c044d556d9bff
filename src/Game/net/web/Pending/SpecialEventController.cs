namespace Vorna.Game;

/// <summary>Stand-in for the special-event controller until it is merged: counts the refetches asked of it.</summary>
public class SpecialEventController
{
    static SpecialEventController? instance;

    public static SpecialEventController Instance => instance ??= new SpecialEventController();

    internal static void ResetForTests() => instance = null;

    public int Refetches;

    /// <summary>The last event record.</summary>
    public SpecialEventData specialEventData = new();

    /// <summary>Fetches the event state again; main thread.</summary>
    public virtual void GetSpecialEventData() => Refetches++;
}

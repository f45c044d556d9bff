using System.Collections;

namespace Vorna.Game.Net;

// The front of the special-event numbers: SpecialEventActions does the work.
public sealed partial class ServerManager
{
    /// <summary>Runs <see cref="GetSpecialEventNumbers()"/>; the reply reaches <see cref="OnGetSpecialEventNumbers"/> only in the main menu. Main thread.</summary>
    public void RequestSpecialEventNumbers() => SpecialEvents.RequestSpecialEventNumbers();

    public IEnumerator GetSpecialEventNumbers() => SpecialEvents.GetSpecialEventNumbers();
}

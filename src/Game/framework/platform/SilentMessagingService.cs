namespace Vorna.Game.Framework;

/// <summary>The desktop has no messaging service: no token ever arrives and topic calls go nowhere.</summary>
public sealed class SilentMessagingService : IMessagingService
{
    public event Action<object?, string>? TokenReceived { add { } remove { } }
    public void Subscribe(string topic) { }
    public void Unsubscribe(string topic) { }
}

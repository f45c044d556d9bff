namespace Vorna.Game.Framework;

/// <summary>The platform's messaging service: token delivery and topic subscriptions. Notifications arrive on the main thread.</summary>
public interface IMessagingService
{
    /// <summary>Raised with the sender and the token text.</summary>
    event Action<object?, string>? TokenReceived;
    void Subscribe(string topic);
    void Unsubscribe(string topic);
}

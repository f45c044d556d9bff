using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>App events go to the Facebook service once it is initialised; before that they are dropped.</summary>
public sealed class FacebookAppEvents : IAppEvents
{
    public void Log(string eventName)
    {
        if (FacebookManager.instance.IsInit) FacebookManager.instance.LogAppEvent(eventName);
    }
}

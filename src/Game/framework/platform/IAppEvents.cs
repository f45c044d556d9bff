namespace Vorna.Game.Framework;

/// <summary>Analytics app events ("fb_mobile_..."), recorded while the Facebook service is initialised; the account side implements it. Main thread.</summary>
public interface IAppEvents
{
    void Log(string eventName);
}

namespace Vorna.Game.Framework;

/// <summary>The record of purchases paid for but not yet credited, written out when the app pauses. Main thread.</summary>
public interface IUnconsumedPurchases
{
    void Save();
}

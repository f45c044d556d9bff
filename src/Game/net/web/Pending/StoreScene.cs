namespace Vorna.Game;

/// <summary>Stand-in for the store screen until it is merged: counts the reloads the web actions ask for.</summary>
public class StoreScene : Scene
{
    public int Refreshes;
    public int DiamondDisplays;

    /// <summary>Reloads the catalogue; main thread.</summary>
    public virtual void Refresh() => Refreshes++;

    /// <summary>Asks the diamond balance again; main thread.</summary>
    public virtual void DisplayDiamond() => DiamondDisplays++;
}

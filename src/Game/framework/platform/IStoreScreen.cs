namespace Vorna.Game.Framework;

/// <summary>Implemented by the store screen, so dialogs can refresh its diamond balance when it is the current screen.</summary>
public interface IStoreScreen
{
    void DisplayDiamond();
}

namespace Vorna.Game.Framework;

/// <summary>The diamond-package table by id (shipped; no screen reads it). Main thread.</summary>
public sealed class DiamondDataManager
{
    static DiamondDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public DiamondDataManager? m_instance;
    }
    readonly Dictionary<string, DiamondData> _data = new(StringComparer.Ordinal);

    static DiamondDataManager Instance => m_instance ??= new DiamondDataManager();

    public static Dictionary<string, DiamondData> data => Instance._data;

    /// <summary>Loads "DiamondData" unless the table is already filled.</summary>
    public static void LoadData()
    {
        if (data.Count == 0) PreDataLoader.LoadInto("DiamondData", data, d => d.ID);
    }
}

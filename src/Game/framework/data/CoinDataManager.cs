namespace Vorna.Game.Framework;

/// <summary>The coin-package table by id (shipped; no screen reads it). Main thread.</summary>
public sealed class CoinDataManager
{
    static CoinDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public CoinDataManager? m_instance;
    }
    readonly Dictionary<int, CoinData> m_data = new();

    static CoinDataManager Instance => m_instance ??= new CoinDataManager();

    public static Dictionary<int, CoinData> Data => Instance.m_data;

    /// <summary>Loads "CoinData" unless the table is already filled.</summary>
    public static void LoadData()
    {
        if (Data.Count == 0) PreDataLoader.LoadInto("CoinData", Data, c => c.ID);
    }
}

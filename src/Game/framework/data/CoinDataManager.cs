namespace Vorna.Game.Framework;

/// <summary>The coin-package table by id (shipped; no screen reads it). Main thread.</summary>
public sealed class CoinDataManager
{
    static CoinDataManager? m_instance;
    readonly Dictionary<int, CoinData> m_data = new();

    static CoinDataManager Instance => m_instance ??= new CoinDataManager();

    public static Dictionary<int, CoinData> Data => Instance.m_data;

    /// <summary>Loads "CoinData" unless the table is already filled.</summary>
    public static void LoadData()
    {
        if (Data.Count == 0) PreDataLoader.LoadInto("CoinData", Data, c => c.ID);
    }

    internal static void RemoveInstance() => m_instance = null;
}

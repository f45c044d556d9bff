namespace Vorna.Game.Framework;

/// <summary>The prize lists of the spin wheels, in the order "PrizeList01", "PrizeList02", "PrizeList03". Main thread.</summary>
public sealed class DailySpinDataManager
{
    static DailySpinDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public DailySpinDataManager? m_instance;
    }
    readonly List<List<PrizeData>> m_data = new();

    static DailySpinDataManager Instance => m_instance ??= new DailySpinDataManager();

    public static List<List<PrizeData>> Data => Instance.m_data;

    /// <summary>Loads the three prize lists unless they are already loaded.</summary>
    public static void LoadData()
    {
        if (Data.Count > 0) return;
        LoadData("PrizeList01");
        LoadData("PrizeList02");
        LoadData("PrizeList03");
    }

    /// <summary>Loads one prize file and appends its list.</summary>
    public static void LoadData(string assetName) => Data.Add(PreDataLoader.LoadList<PrizeData>(assetName));
}

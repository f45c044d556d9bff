namespace Vorna.Game.Framework;

/// <summary>The ability table (shipped; no screen reads it). Main thread.</summary>
public sealed class AbilityDataManager
{
    static AbilityDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public AbilityDataManager? m_instance;
    }
    readonly List<AbilityData> m_data = new();

    static AbilityDataManager Instance => m_instance ??= new AbilityDataManager();

    public static List<AbilityData> Data => Instance.m_data;

    /// <summary>Loads "AbilityData" again, replacing the table.</summary>
    public static void LoadData()
    {
        var rows = PreDataLoader.LoadList<AbilityData>("AbilityData");
        Data.Clear();
        Data.AddRange(rows);
    }
}

namespace Vorna.Game.Framework;

/// <summary>The decoration table by id, in file order; loaded by the loading screen. Main thread.</summary>
public sealed class DecorationDataManager
{
    static DecorationDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public DecorationDataManager? m_instance;
    }
    readonly Dictionary<int, DecorationData> m_data = new();

    static DecorationDataManager Instance => m_instance ??= new DecorationDataManager();

    public static Dictionary<int, DecorationData> Data => Instance.m_data;

    /// <summary>Loads "DecorationData" unless the table is already filled.</summary>
    public static void LoadData()
    {
        if (Data.Count == 0) PreDataLoader.LoadInto("DecorationData", Data, d => d.ID);
    }
}

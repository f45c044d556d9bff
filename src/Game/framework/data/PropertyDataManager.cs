namespace Vorna.Game.Framework;

/// <summary>The property table by property id, in file order; loaded by the loading screen. Main thread.</summary>
public sealed class PropertyDataManager
{
    static PropertyDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public PropertyDataManager? m_instance;
    }
    readonly Dictionary<long, PropertyData> m_data = new();

    static PropertyDataManager Instance => m_instance ??= new PropertyDataManager();

    public static Dictionary<long, PropertyData> Data => Instance.m_data;

    /// <summary>Loads "PropertyData" unless the table is already filled.</summary>
    public static void LoadData()
    {
        if (Data.Count == 0) PreDataLoader.LoadInto("PropertyData", Data, p => (long)p.PropertyID);
    }
}

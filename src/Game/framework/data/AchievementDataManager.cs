namespace Vorna.Game.Framework;

/// <summary>The achievement table by id, in file order; loaded when first used. Main thread.</summary>
public sealed class AchievementDataManager
{
    static AchievementDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public AchievementDataManager? m_instance;
    }
    readonly Dictionary<int, AchievementData> m_data = new();

    static AchievementDataManager Instance
    {
        get
        {
            if (m_instance == null)
            {
                m_instance = new AchievementDataManager();
                LoadData();
            }
            return m_instance;
        }
    }

    public static Dictionary<int, AchievementData> Data => Instance.m_data;

    /// <summary>Loads "AchievementData" again, replacing the table.</summary>
    public static void LoadData()
    {
        var data = (m_instance ??= new AchievementDataManager()).m_data;
        data.Clear();
        PreDataLoader.LoadInto("AchievementData", data, a => a.AchievementID);
    }
}

namespace Vorna.Game.Framework;

/// <summary>
/// The emoticon table by id, in file order, loaded whenever the singleton is asked for while the
/// table is empty; also holds the chat's recent emoticon lists. Main thread.
/// </summary>
public sealed class EmoticonDataManager
{
    static EmoticonDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public EmoticonDataManager? m_instance;
    }

    public Dictionary<int, EmoticonData> Datas = new();
    public List<EmoticonData> RecentEmoticonDatas = new();
    public List<EmoticonData> TextRecentEmoticonDatas = new();

    public static EmoticonDataManager Instance
    {
        get
        {
            var instance = m_instance ??= new EmoticonDataManager();
            if (instance.Datas.Count == 0) PreDataLoader.LoadInto("EmoticonData", instance.Datas, e => e.ID);
            return instance;
        }
    }
}

namespace Vorna.Game.Framework;

/// <summary>
/// The emoticon table by id, in file order, loaded whenever the singleton is asked for while the
/// table is empty; also holds the chat's recent emoticon lists. Main thread.
/// </summary>
public sealed class EmoticonDataManager
{
    static EmoticonDataManager? m_instance;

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

    internal static void RemoveInstance() => m_instance = null;
}

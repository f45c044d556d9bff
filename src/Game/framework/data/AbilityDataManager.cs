namespace Vorna.Game.Framework;

/// <summary>The ability table (shipped; no screen reads it). Main thread.</summary>
public sealed class AbilityDataManager
{
    static AbilityDataManager? m_instance;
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

    internal static void RemoveInstance() => m_instance = null;
}

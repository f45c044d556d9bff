using System.Text.Json;

namespace Vorna.Game.Framework;

/// <summary>Keeps the recently used decorations in the preference "RecentItem". Main thread.</summary>
public sealed class TemporaryDataManager
{
    /// <summary>The list shown while the player has used five or fewer decorations.</summary>
    public static readonly IReadOnlyList<int> DefaultRecentDecoration = [101, 102, 103, 104, 105, 106];
    const int MaxRecent = 9;

    static TemporaryDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public TemporaryDataManager? m_instance;
    }
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    TemporaryData m_data = new();

    public static TemporaryDataManager Instance => m_instance ??= new TemporaryDataManager();

    /// <summary>Reads "RecentItem" (an empty or unreadable record becomes the default list) and writes the record back.</summary>
    public void LoadFromPlayerPref()
    {
        if (PlayerPrefs.HasKey(PreferenceKeys.RecentItem))
        {
            TemporaryData? read = null;
            try { read = JsonSerializer.Deserialize<TemporaryData>(PlayerPrefs.GetString(PreferenceKeys.RecentItem), Options); }
            catch (JsonException e) { Debug.LogWarning($"RecentItem is not a recent-item record ({e.Message}); using the defaults"); }
            m_data = read ?? new TemporaryData { RecentDecoration = DefaultRecentDecoration.ToList() };
        }
        SaveToPlayerPref();
    }

    /// <summary>Writes the record's JSON text to "RecentItem" (the host saves the store at the end of the frame).</summary>
    public void SaveToPlayerPref() =>
        PlayerPrefs.SetString(PreferenceKeys.RecentItem, JsonSerializer.Serialize(m_data, Options));

    /// <summary>The live id list, oldest first; refilled with the six default ids whenever it holds five or fewer.</summary>
    public List<int> RecentDecorationItem
    {
        get
        {
            var list = m_data.RecentDecoration ??= new List<int>();
            if (list.Count <= 5) { list.Clear(); list.AddRange(DefaultRecentDecoration); }
            return list;
        }
    }

    /// <summary>Records a use of a decoration: moves it to the newest end, keeping at most nine ids. Does not save.</summary>
    public void UpdateRecentDecorationItem(int newRecentItem)
    {
        var list = m_data.RecentDecoration ??= new List<int>();
        list.Remove(newRecentItem);
        while (list.Count >= MaxRecent) list.RemoveAt(0);
        list.Add(newRecentItem);
    }
}

using System.Globalization;
using System.Text.Json;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>A gift box sent to a Facebook friend, and when.</summary>
public sealed record SaveData(string id, DateTimeOffset dateTime);

/// <summary>A Facebook friend invited by display name, and when.</summary>
public sealed record SaveInviteData(string name, DateTimeOffset dateTime);

/// <summary>
/// The device's memory of the gift boxes sent and the invitations made during the last day, so the
/// lists can leave those friends out for 24 hours. Each kind is kept in the preference store as a
/// JSON object; entries older than a day are dropped whenever a kind is read. Times come from the
/// world clock, shown in the device's time zone. Main thread.
/// </summary>
public sealed class SaveDataManager
{
    public enum Type { Gift = 0, Invite = 1, Bankrupt = 2 }

    static SaveDataManager? _instance { get => GameContext.State<PerGame>()._instance; set => GameContext.State<PerGame>()._instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public SaveDataManager? _instance;
    }

    public static SaveDataManager Instance => _instance ??= new SaveDataManager();

    Dictionary<string, SaveData>? giftBoxSaveData;
    Dictionary<string, SaveInviteData>? inviteSaveData;
    Dictionary<string, SaveInviteData>? bankruptSaveData;

    /// <summary>The current local time of the world clock.</summary>
    public static DateTimeOffset Now => new DateTimeOffset(DateTime.SpecifyKind(World.Current.Clock.UtcNow, DateTimeKind.Utc)).ToLocalTime();

    public Dictionary<string, SaveData> GiftBoxSaveDataDic => Pruned(giftBoxSaveData ??= Load(PreferenceKeys.GiftBoxSaveData, "id", (k, t) => new SaveData(k, t)), d => d.dateTime);
    public Dictionary<string, SaveInviteData> InviteSaveDic => Pruned(inviteSaveData ??= Load(PreferenceKeys.FacebookInviteSaveData, "name", (k, t) => new SaveInviteData(k, t)), d => d.dateTime);
    public Dictionary<string, SaveInviteData> BankruptSaveDic => Pruned(bankruptSaveData ??= Load(PreferenceKeys.BankruptInviteSaveData, "name", (k, t) => new SaveInviteData(k, t)), d => d.dateTime);

    /// <summary>Stores the memory of that kind and writes the preferences to disk; any other kind only writes. Main thread.</summary>
    public void SaveData(Type type)
    {
        switch (type)
        {
            case Type.Gift: PlayerPrefs.SetString(PreferenceKeys.GiftBoxSaveData, Write(GiftBoxSaveDataDic, "id", d => d.dateTime)); break;
            case Type.Invite: PlayerPrefs.SetString(PreferenceKeys.FacebookInviteSaveData, Write(InviteSaveDic, "name", d => d.dateTime)); break;
            case Type.Bankrupt: PlayerPrefs.SetString(PreferenceKeys.BankruptInviteSaveData, Write(BankruptSaveDic, "name", d => d.dateTime)); break;
        }
        PlayerPrefs.Save();
    }

    static Dictionary<string, T> Pruned<T>(Dictionary<string, T> dic, Func<T, DateTimeOffset> time)
    {
        var now = Now;
        foreach (var (key, record) in dic.ToList())
            if (time(record).AddDays(1) <= now) dic.Remove(key);
        return dic;
    }

    /// <summary>The stored text of a kind; an unreadable text counts as empty (only the records are lost).</summary>
    static Dictionary<string, T> Load<T>(string key, string nameMember, Func<string, DateTimeOffset, T> make)
    {
        var dic = new Dictionary<string, T>();
        var text = PlayerPrefs.GetString(key, "{}");
        try
        {
            using var doc = JsonDocument.Parse(string.IsNullOrEmpty(text) ? "{}" : text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return dic;
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Object || !member.Value.TryGetProperty("dateTime", out var t) || t.ValueKind != JsonValueKind.String) continue;
                if (!DateTimeOffset.TryParse(t.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)) continue;
                var name = member.Value.TryGetProperty(nameMember, out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : member.Name;
                dic[member.Name] = make(name, when.ToLocalTime());
            }
        }
        catch (JsonException) { Debug.LogWarning($"Preference {key} is not readable; its records start empty"); }
        return dic;
    }

    static string Write<T>(Dictionary<string, T> dic, string nameMember, Func<T, DateTimeOffset> time)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var (key, record) in dic)
            {
                w.WriteStartObject(key);
                w.WriteString(nameMember, key);
                w.WriteString("dateTime", FormatTime(time(record)));
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>ISO 8601 with offset; the fraction has no trailing zeros and is left out when zero.</summary>
    internal static string FormatTime(DateTimeOffset t) => t.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz", CultureInfo.InvariantCulture);
}

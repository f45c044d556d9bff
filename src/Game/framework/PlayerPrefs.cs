using Vorna.Engine.Preferences;

namespace Vorna.Game.Framework;

/// <summary>
/// The game's access point to the preference store. The bootstrap sets <see cref="Store"/> (the
/// user-only file from <see cref="OpenDefault"/>; tests use <c>PreferenceStore.InMemory()</c>).
/// Reads without a default give the key's default from <see cref="PreferenceKeys"/>. Values are
/// never logged: the store holds the login token. Main thread.
/// </summary>
public static class PlayerPrefs
{
    static PreferenceStore? _store { get => GameContext.State<PerGame>()._store; set => GameContext.State<PerGame>()._store = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public PreferenceStore? _store;
    }

    public const string FileName = "preferences.json";

    public static PreferenceStore Store
    {
        get => _store ?? throw new InvalidOperationException("No preference store yet; set PlayerPrefs.Store at bootstrap (PlayerPrefs.OpenDefault() or PreferenceStore.InMemory())");
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool HasStore => _store != null;

    /// <summary>The store in the user-only data folder of the running game.</summary>
    public static PreferenceStore OpenDefault() =>
        new(Path.Combine(GameContext.Current.DataFolder, FileName));

    public static int GetInt(string key) => Store.GetInt(key, DefaultOf<int>(key, PreferenceKind.Int, 0));
    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key) => Store.GetFloat(key, DefaultOf<float>(key, PreferenceKind.Float, 0f));
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key) => Store.GetString(key, DefaultOf<string>(key, PreferenceKind.Text, ""));
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    /// <summary>Writes the store to disk now (otherwise the host saves at the end of the frame).</summary>
    public static void Save() => Store.Save();

    static T DefaultOf<T>(string key, PreferenceKind kind, T fallback)
    {
        var entry = PreferenceKeys.Find(key);
        if (entry == null) return fallback;
        if (entry.Kind != kind)
            throw new InvalidOperationException($"Preference '{key}' holds {entry.Kind}; read it with PlayerPrefs.Get{(entry.Kind == PreferenceKind.Text ? "String" : entry.Kind.ToString())}");
        return (T)entry.Default;
    }

    /// <summary>Forgets the store (tests).</summary>
    internal static void Reset() => _store = null;
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Engine.Logging;

namespace Vorna.Engine.Preferences;

/// <summary>
/// Key-value preferences of ints, floats and strings, kept in one JSON file. Changes are held in
/// memory and written by <see cref="Save"/> (the host saves at the end of any frame that changed
/// something). A save writes a temporary file, flushes it to disk and renames it over the old one,
/// so a crash never leaves a half-written store. The folder is user-only (0700), the file 0600.
/// A file that cannot be read is set aside with a warning and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public PreferenceStore(string filePath)
    {
        FilePath = filePath;
        LoadFile();
    }

    /// <summary>An in-memory store that never touches the disk (for tests).</summary>
    public static PreferenceStore InMemory() => new();

    PreferenceStore() { FilePath = null; }

    public string? FilePath { get; }
    public bool IsDirty { get; private set; }

    /// <summary>The user-only data folder: $XDG_DATA_HOME/app or ~/.local/share/app.</summary>
    public static string DefaultFolder(string appName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, appName);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) { if (_values.Remove(key)) IsDirty = true; }

    public void DeleteAll() { if (_values.Count > 0) { _values.Clear(); IsDirty = true; } }

    void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    /// <summary>Writes the store if it changed. Failures are logged; the values stay in memory for the next try.</summary>
    public void Save()
    {
        if (!IsDirty) return;
        if (FilePath == null) { IsDirty = false; return; }
        try
        {
            var dir = Path.GetDirectoryName(FilePath)!;
            EnsureUserOnlyFolder(dir);
            var tmp = FilePath + ".tmp";
            WriteTemporary(tmp, Serialize());
            CommitTemporary(tmp);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Preferences could not be saved to {FilePath}: {e.Message}");
        }
    }

    /// <summary>Writes the whole text to the temporary file and flushes it to disk.</summary>
    internal static void WriteTemporary(string tmp, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var fs = new FileStream(tmp, options);
        using (var w = new StreamWriter(fs, leaveOpen: true)) w.Write(text);
        fs.Flush(flushToDisk: true);
    }

    internal void CommitTemporary(string tmp)
    {
        File.Move(tmp, FilePath!, overwrite: true);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(FilePath!, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>Creates a folder readable by its owner only (0700).</summary>
    public static void EnsureUserOnlyFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) { Directory.CreateDirectory(dir); return; }
        if (!Directory.Exists(dir)) Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        else File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    internal string Serialize()
    {
        var root = new JsonObject();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = v switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f.ToString("R", CultureInfo.InvariantCulture) },
                string s => new JsonObject { ["string"] = s },
                _ => null,
            };
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    void LoadFile()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new FormatException("not a JSON object");
            foreach (var (k, node) in root)
            {
                if (node is not JsonObject o || o.Count != 1) throw new FormatException($"bad entry '{k}'");
                var (type, val) = o.First();
                _values[k] = type switch
                {
                    "int" => val!.GetValue<int>(),
                    "float" => float.Parse(val!.GetValue<string>(), CultureInfo.InvariantCulture),
                    "string" => val!.GetValue<string>(),
                    _ => throw new FormatException($"unknown type '{type}' of '{k}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException)
        {
            _values.Clear();
            var aside = FilePath + ".corrupt";
            try { File.Move(FilePath, aside, overwrite: true); } catch (IOException) { }
            Log.Warn($"Preferences file was unreadable ({e.Message}); set aside as {Path.GetFileName(aside)}, starting empty");
        }
    }
}

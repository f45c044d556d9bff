using Vorna.Engine.Objects;
using Vorna.Engine.Preferences;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

public static partial class VornaUtilities
{
    static DelayedCallHost? _delayHost { get => GameContext.State<PerGame>()._delayHost; set => GameContext.State<PerGame>()._delayHost = value; }

    /// <summary>Whether the client runs on Android (the desktop build does not; tests play the other case).</summary>
    public static bool IsAndroid { get => GameContext.State<PerGame>().IsAndroid; set => GameContext.State<PerGame>().IsAndroid = value; }

    /// <summary>Where local notifications go; the desktop stand-in records them.</summary>
    public static ILocalNotifications LocalNotifications { get => GameContext.State<PerGame>().LocalNotifications; set => GameContext.State<PerGame>().LocalNotifications = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public DelayedCallHost? _delayHost;
        public bool IsAndroid;
        public ILocalNotifications LocalNotifications = new RecordedLocalNotifications();
    }

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds of game time, on the main loop of the current world.</summary>
    public static void CallDelayedMethod(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var world = World.Current;
        if (_delayHost == null || _delayHost.IsDestroyed || _delayHost.World != world)
        {
            var o = new GameObject("DelayedCalls", world, null) { KeepAcrossLoads = true };
            _delayHost = o.AddComponent<DelayedCallHost>();
        }
        _delayHost.Run(delay, callback);
    }

    /// <summary>The text on the system clipboard of the current world; writing replaces it.</summary>
    public static string clipboard
    {
        get => World.Current.Clipboard.GetText();
        set => World.Current.Clipboard.SetText(value ?? "");
    }

    /// <summary>The member of <paramref name="type"/> named <paramref name="name"/>, any letter case; an unknown name is logged and thrown.</summary>
    public static object GetEnumFromString(Type type, string name)
    {
        try { return Enum.Parse(type, name, ignoreCase: true); }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            Debug.LogError($"GetEnumFromString: no member '{name}' in {type.Name}");
            throw;
        }
    }

    public static T GetEnumFromString<T>(string name) where T : struct, Enum => (T)GetEnumFromString(typeof(T), name);

    /// <summary>A colour from 0-255 components (each taken modulo 256).</summary>
    public static Color MakeColor(int red, int green, int blue) => MakeColor(red, green, blue, 255);

    public static Color MakeColor(int red, int green, int blue, int alpha) =>
        new(Channel(red), Channel(green), Channel(blue), Channel(alpha));

    static float Channel(int v) => ((v % 256 + 256) % 256) / 255f;

    /// <summary>
    /// The full path of an app file. On the desktop it lies in the app's user-only data folder
    /// (the files hold purchase records), never beside other programs' data.
    /// </summary>
    public static string pathForDocumentsFile(string filename)
    {
        if (string.IsNullOrEmpty(filename) || filename.Contains("..") || filename.IndexOfAny(['/', '\\']) >= 0)
            throw new ArgumentException($"'{filename}' is not a plain file name; pass a name such as \"UserMissConsume\"", nameof(filename));
        var folder = GameContext.Current.DataFolder;
        PreferenceStore.EnsureUserOnlyFolder(folder);
        return Path.Combine(folder, filename);
    }

    /// <summary>Replaces any pending local notification <paramref name="id"/> with one due in <paramref name="leftsec"/> seconds.</summary>
    public static void SetLocalPush(int id, string title, string message, long leftsec)
    {
        Debug.Log($"SetLocalPush id={id} title={title} message={message} leftsec={leftsec}");
        LocalNotifications.Cancel(id);
        LocalNotifications.Schedule(id, title, message, leftsec);
    }
}

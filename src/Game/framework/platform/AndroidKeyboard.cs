namespace Vorna.Game.Framework;

/// <summary>
/// The bridge to the native text keyboard. Every operation fetches the plugin's shared keyboard
/// afresh and calls one method on it; nothing is cached between calls, and a failure of the plugin
/// reaches the caller. On the desktop the plugin is the in-window <see cref="WindowKeyboard"/>.
/// </summary>
public static class AndroidKeyboard
{
    public const string _className = "Vorna.Game.WindowKeyboard";
    public const string _methodOpen = "open";
    public const string _methodClose = "close";
    public const string _methodIsDone = "isDone";
    public const string _methodIsCanceled = "isCanceled";
    public const string _methodIsVisible = "isVisible";
    public const string _methodGetText = "getText";
    public const string _methodSetMaxText = "setMaxText";

    /// <summary>Gives the plugin's shared keyboard (its static "instance"); tests put a fake here.</summary>
    public static Func<INativeKeyboard> instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public Func<INativeKeyboard> instance = () => WindowKeyboard.Shared;
    }

    public static void Open() => instance().open();
    public static void Close() => instance().close();
    /// <summary>The maximum length goes to the plugin as a text, as the chats pass it ("72").</summary>
    public static void SetMaxLength(string length) => instance().setMaxText(length);

    public static bool IsDone => _IsDone();
    public static bool IsCanceled => _IsCanceled();
    public static bool IsVisible => _IsVisible();
    public static string Text => _GetText();

    static bool _IsDone() => instance().isDone();
    static bool _IsCanceled() => instance().isCanceled();
    static bool _IsVisible() => instance().isVisible();
    static string _GetText() => instance().getText();
}

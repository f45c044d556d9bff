namespace Vorna.Game.Framework;

/// <summary>
/// The platform's text keyboard as the chats drive it: the seven operations of the keyboard plugin,
/// under the plugin's own method names. Main thread.
/// </summary>
public interface INativeKeyboard
{
    void open();
    void close();
    /// <summary>True once the player confirmed the input.</summary>
    bool isDone();
    /// <summary>True once the player dismissed the keyboard.</summary>
    bool isCanceled();
    bool isVisible();
    string getText();
    /// <summary>The maximum length, as a text ("72").</summary>
    void setMaxText(string length);
}

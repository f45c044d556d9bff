using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

// The operator's words to the lobby: the running announcement ("broadcast") and the running toast ("toast"),
// from the announcement setting or the console.
public sealed partial class GameServers
{
    /// <summary>The longest text an admin message carries; a longer one is cut.</summary>
    public const int MaxAdminText = 500;

    ITimer? _announcements;

    /// <summary>Shows <paramref name="text"/> as the running announcement to every player connected to the master server; any thread.</summary>
    public void Broadcast(string text) => Server.Post(() => SendToLobby(ADMIN_BROADCAST, text));

    /// <summary>Shows <paramref name="text"/> as the running toast to every player connected to the master server; any thread.</summary>
    public void Toast(string text) => Server.Post(() => SendToLobby(ADMIN_TOAST, text));

    void StartAnnouncements()
    {
        var ev = Options.Events;
        if (string.IsNullOrWhiteSpace(ev.Announcement)) return;
        var text = ev.Announcement;
        _announcements = Options.Time.CreateTimer(_ => Server.Post(() => SendToLobby(ADMIN_BROADCAST, text)), null, ev.AnnouncementEvery, ev.AnnouncementEvery);
    }

    // Dispatcher thread.
    void SendToLobby(string word, string text)
    {
        text = text.Trim();
        if (text.Length == 0) return;
        if (text.Length > MaxAdminText) text = text[..MaxAdminText];
        var message = new DataObject().PutUtfString(MESSAGE, text);
        foreach (var s in _masterSessions.Values) Server.SendAdminMessage(s, word, message);
        Log.Info($"Admin message {Log.Quote(word)} to {_masterSessions.Count} players in the lobby");
    }
}

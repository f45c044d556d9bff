using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>
/// The built-in picture of an event that comes with no picture of its own, known by the page it opens (the
/// local servers' hot-time, jackpot and weekly-tournament notices and their news page), so an event keeps its
/// picture whichever slot it is given.
/// </summary>
public static class EventPictures
{
    static readonly (string Page, string Sprite)[] ByPage =
    [
        ("/notice/1", GameSprites.HotTimeEvent),
        ("/notice/2", GameSprites.JackpotEvent),
        ("/notice/3", GameSprites.TournamentEvent),
        ("/news", GameSprites.MenuIcon("News")),
    ];

    /// <summary>The picture of the event whose page is <paramref name="path"/> (its query ignored); null for a page not known here.</summary>
    public static Sprite? ForPage(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var page = Uri.TryCreate(path, UriKind.Absolute, out var uri) ? uri.AbsolutePath : path.Split('?')[0];
        foreach (var (p, sprite) in ByPage)
            if (string.Equals(page.TrimEnd('/'), p, StringComparison.Ordinal)) return GameSprites.Get(sprite);
        return null;
    }
}

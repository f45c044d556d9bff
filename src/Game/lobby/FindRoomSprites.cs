using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>The finder's painted art: the card faces with their outlines, the lock, the tier marks. Painted once.</summary>
public static class FindRoomSprites
{
    public const int CardWidth = 380, CardHeight = 420;

    static readonly Lazy<Sprite[]> outlines = new(() =>
    [
        Card("Basic", new Color(0.35f, 0.5f, 0.42f), 3),
        Card("Beginner", ColorManager.beginner.color, 8),
        Card("Expert", ColorManager.expert.color, 8),
        Card("Master", ColorManager.master.color, 8),
    ]);

    static readonly Lazy<Sprite> lockSprite = new(() => new Painter(64, 64)
        .Ring(new Vector2(32, 26), 14, 6, LobbyLook.Gold, 180, 360)
        .Rect(new Rect(12, 26, 40, 32), LobbyLook.Gold, 6)
        .Circle(new Vector2(32, 40), 5, LobbyLook.FeltDark)
        .ToSprite("Images/FindRoom/Lock"));

    static readonly Lazy<Sprite> handle = new(() => new Painter(56, 56)
        .Circle(new Vector2(28, 28), 27, LobbyLook.GoldDark)
        .Circle(new Vector2(28, 28), 21, LobbyLook.Gold)
        .ToSprite("Images/FindRoom/Handle"));

    static Sprite Card(string name, Color border, float width) => new Painter(CardWidth, CardHeight)
        .Panel(new Rect(0, 0, CardWidth, CardHeight), LobbyLook.FeltDark, border, width, 24)
        .ToSprite("Images/FindRoom/Card" + name);

    /// <summary>The card face of the cards off centre.</summary>
    public static Sprite BasicOutline => outlines.Value[0];
    /// <summary>The centred card's face in the open tier's colour: beginner, intermediate, expert.</summary>
    public static Sprite TierOutline(int tier) => outlines.Value[1 + Math.Clamp(tier, 0, 2)];
    public static Sprite Lock => lockSprite.Value;
    public static Sprite Handle => handle.Value;
}

using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>
/// The lobby's pictures: the room-type icons of the shared sprite registry and the seat pictures, painted once.
/// </summary>
public static class LobbySprites
{
    static readonly Color Disc = new(0.08f, 0.3f, 0.2f);
    static readonly Color Off = new(0.55f, 0.55f, 0.55f);

    static readonly Lazy<Sprite> seat = new(() => new Painter(64, 64)
        .Circle(V(32, 32), 31, LobbyLook.GoldDark)
        .Circle(V(32, 24), 11, Color.White)
        .Ellipse(V(32, 50), V(18, 12), Color.White)
        .ToSprite("Images/Lobby/Seat"));

    static readonly Lazy<Sprite> emptySeat = new(() => new Painter(64, 64)
        .Ring(V(32, 32), 29, 4, Off)
        .ToSprite("Images/Lobby/EmptySeat"));

    static readonly Lazy<Sprite[]> chips = new(() =>
        [Chip("Beginner", ColorManager.beginner.color), Chip("Expert", ColorManager.expert.color), Chip("Master", ColorManager.master.color)]);

    static readonly Lazy<Sprite[]> glows = new(() => Enumerable.Range(1, 6)
        .Select(i => new Painter(128, 128).Ring(V(64, 64), 48 + i * 2.5f, 6, new Color(1, 0.9f, 0.5f, 0.9f - i * 0.14f)).ToSprite("Images/Lobby/Glow" + i))
        .Append(new Painter(4, 4).ToSprite("Images/Lobby/GlowNone")).ToArray());

    static Sprite Chip(string name, Color c) => new Painter(128, 128)
        .Circle(V(64, 64), 62, c)
        .Ring(V(64, 64), 52, 10, Color.White, 0, 30).Ring(V(64, 64), 52, 10, Color.White, 90, 120)
        .Ring(V(64, 64), 52, 10, Color.White, 180, 210).Ring(V(64, 64), 52, 10, Color.White, 270, 300)
        .Circle(V(64, 64), 36, new Color(c.R * 0.8f, c.G * 0.8f, c.B * 0.8f))
        .ToSprite("Images/Lobby/Chip" + name);

    /// <summary>The bet chips of the cards: beginner, expert, master.</summary>
    public static IReadOnlyList<Sprite> Chips => chips.Value;
    /// <summary>The frames of a card's glow; the last one is empty.</summary>
    public static IReadOnlyList<Sprite> GlowFrames => glows.Value;

    /// <summary>A taken seat of a room row.</summary>
    public static Sprite Seat => seat.Value;
    /// <summary>A free seat of a room row.</summary>
    public static Sprite EmptySeat => emptySeat.Value;

    static Vector2 V(float x, float y) => new(x, y);

    static SpriteResourceManager Shared => SpriteResourceManager.Instance;

    public static Sprite Fast => Shared.fastIconRes!;
    public static Sprite Normal => Shared.normalIconRes!;
    public static Sprite Mission => Shared.missionIconRes!;
    public static Sprite NoMission => Shared.noneMissionIconRes!;
}

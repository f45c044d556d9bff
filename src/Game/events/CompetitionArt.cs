using Vorna.Engine.Rendering;

namespace Vorna.Game.Events;

/// <summary>The few pictures of the competition screens, painted once: arrows, the unranked badge and the medals of the first three places.</summary>
internal static class CompetitionArt
{
    static Sprite? _up, _down, _unranked;

    public static Sprite UpArrow => _up ??= Triangle("LeagueUpArrow", up: true, 60, 200, 80);
    public static Sprite DownArrow => _down ??= Triangle("LeagueDownArrow", up: false, 220, 60, 50);
    public static Sprite Unranked => _unranked ??= Disc("LeagueUnranked", 150, 150, 150);

    static Sprite? _banner, _bannerCn;

    /// <summary>The gold ribbon behind a popup's title; the Chinese title sits on a shorter one.</summary>
    public static Sprite Banner(bool chinese) => chinese ? _bannerCn ??= Bar("TitleBannerCn", 300, 56) : _banner ??= Bar("TitleBanner", 380, 56);

    static Sprite Bar(string name, int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                bool edge = y < 3 || y >= h - 3;
                px[i] = edge ? (byte)170 : (byte)232; px[i + 1] = edge ? (byte)120 : (byte)184; px[i + 2] = edge ? (byte)30 : (byte)60; px[i + 3] = 255;
            }
        return new Sprite(name, w, h, px);
    }

    static readonly Sprite?[] Medals = new Sprite?[3];

    /// <summary>The medal of place 1 (gold), 2 (silver) or 3 (bronze).</summary>
    public static Sprite Medal(int place) => Medals[place - 1] ??= place switch
    {
        1 => Disc("Medal1", 240, 196, 60),
        2 => Disc("Medal2", 200, 204, 214),
        _ => Disc("Medal3", 196, 124, 70),
    };

    static Sprite Triangle(string name, bool up, byte r, byte g, byte b)
    {
        const int size = 32;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            // The row's half width grows from the tip to the base.
            float half = (up ? y : size - 1 - y) / 2f;
            for (int x = 0; x < size; x++)
                if (MathF.Abs(x - size / 2f + 0.5f) <= half) Put(px, size, x, y, r, g, b);
        }
        return new Sprite(name, size, size, px);
    }

    static Sprite Disc(string name, byte r, byte g, byte b)
    {
        const int size = 64;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - size / 2f + 0.5f, dy = y - size / 2f + 0.5f;
                if (dx * dx + dy * dy <= size * size / 4f) Put(px, size, x, y, r, g, b);
            }
        return new Sprite(name, size, size, px);
    }

    static void Put(byte[] px, int size, int x, int y, byte r, byte g, byte b)
    {
        int i = (y * size + x) * 4;
        px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255;
    }
}

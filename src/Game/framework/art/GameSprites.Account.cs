using System.Globalization;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

// The pictures of the account and profile screens: property icons and the locked achievement medals.
public static partial class GameSprites
{
    public const int PropertyIconCount = 45;

    static readonly Color[] PropertyTints =
    [
        new(0.25f, 0.55f, 0.85f), new(0.3f, 0.7f, 0.45f), new(0.85f, 0.55f, 0.2f), new(0.75f, 0.3f, 0.6f), new(0.55f, 0.55f, 0.6f),
    ];

    static void AddAccount(Dictionary<string, Func<Sprite>> c)
    {
        for (int i = 1; i <= 40; i++)
        {
            var name = $"Images/Achievements/Arch{i:D2}_B";
            var number = i.ToString(CultureInfo.InvariantCulture);
            c[name] = () => Medal(name, Palette.Gray, new Color(0.25f, 0.26f, 0.27f), number);
        }
        for (int i = 1; i <= PropertyIconCount; i++)
        {
            var name = "Images/Property Icons/prop" + i.ToString(CultureInfo.InvariantCulture);
            var tint = PropertyTints[i % PropertyTints.Length];
            var label = i.ToString(CultureInfo.InvariantCulture);
            c[name] = () => new Painter(96, 96, TextMeasurer)
                .Panel(new(4, 4, 88, 88), tint, Palette.Gold, 4, 18)
                .TextCentered(label, new(48, 48), 34, Color.White, bold: true)
                .ToSprite(name);
        }
    }
}

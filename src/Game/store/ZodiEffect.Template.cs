using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class ZodiEffect
{
    /// <summary>Builds the burst (a light and eight coins) as a hidden, stretched child of <paramref name="parent"/>.</summary>
    internal static ZodiEffect Build(UiBuilder parent, string name)
    {
        var burst = parent.Child(name).Stretch().Add(out ZodiEffect effect);
        burst.Child("Light").Size(700, 700).Image(GameTheme.GoldLight.WithAlpha(0.35f), 350, raycastTarget: false).Keep(out effect.effLightObj);
        var coins = burst.Child("Coins").Size(10, 10).Keep(out effect.effCoinObj);
        for (int i = 0; i < 8; i++) coins.Child("Coin" + i).Size(60, 60).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
        burst.Active(false);
        return effect;
    }
}

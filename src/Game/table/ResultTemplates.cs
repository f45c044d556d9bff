using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Palette = Vorna.Game.Framework.GameSprites.Palette;

using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// The templates of the hand's result presentation: the comparison layer and its result card, the
/// result popup, the tournament win popup, the next-round banner, the pot view and a firework. The
/// table screen builds them from these paths. Register once at start-up, main thread.
/// </summary>
public static class ResultTemplates
{
    public const string ResultPopupTemplate = "Popups/" + ResultZuvanPopup.PopupName;
    public const string WinPopupTemplate = "Popups/" + TournamentWinPopup.PopupName;
    public const string CompareLayerTemplate = "Prefabs/CardResultAni";
    public const string ResultCardTemplate = "Prefabs/ResultCard";
    public const string RoundBannerTemplate = "Prefabs/RoundCountAnimation";
    public const string PotViewTemplate = "Prefabs/PotCoinView";
    public const string FireworkTemplate = "Prefabs/Firework";

    /// <summary>The look of the result screens: gold on deep green, red for losses.</summary>
    public static Theme Theme { get; } = new()
    {
        TextColor = Palette.Cream,
        Panel = new PanelStyle(Palette.PanelFill, CornerRadius: 16),
        Button = new ButtonStyle(new PanelStyle(Palette.Gold, CornerRadius: 10), GameTheme.Ink, 24, Bold: true),
        SecondaryButton = new ButtonStyle(new PanelStyle(new Color(0.36f, 0.38f, 0.39f, 1f), CornerRadius: 10), Color.White, 24, Bold: true),
        Accent = Palette.Gold,
    };

    /// <summary>Registers every result template with the store.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(ResultPopupTemplate, ResultZuvanPopup.Build);
        store.RegisterTemplate(WinPopupTemplate, ResultEffectTemplates.BuildWinPopup);
        store.RegisterTemplate(CompareLayerTemplate, CardResultAni.Build);
        store.RegisterTemplate(ResultCardTemplate, CardResultAni.BuildCard);
        store.RegisterTemplate(RoundBannerTemplate, ResultEffectTemplates.BuildRoundBanner);
        store.RegisterTemplate(PotViewTemplate, ResultEffectTemplates.BuildPotView);
        store.RegisterTemplate(FireworkTemplate, ResultEffectTemplates.BuildFirework);
    }

    /// <summary>
    /// Builds the result presentation onto a table screen that has just been built: the comparison
    /// layer, the pot view, the round banner, the result popup and the tournament win popup, in that
    /// order above the table's own views, and a back panel under them; wires them into the screen. Main thread.
    /// </summary>
    public static void AttachTo(RoomScene room)
    {
        if (room.resultPopup != null) return; // already attached
        var world = room.World;
        var root = room.GameObject;
        GameObject Add(string path) =>
            world.Instantiate(world.Resources.LoadTemplate(path) ?? throw new InvalidOperationException($"Template {path} is missing; call ResultTemplates.Register first"), root);
        T Part<T>(string path) where T : class =>
            Add(path).GetComponent<T>() ?? throw new InvalidOperationException($"Template {path} carries no {typeof(T).Name}");
        // The back panel dims the table under the compared cards and under the popup.
        if (room.backBG == null)
            room.backBG = UiBuilder.Create(world, root, "BackBG").Image(GameTheme.Shade(0.35f), raycastTarget: false).Active(false).Object;
        // The hot-time counter sits on the free felt left of the board, under the left seat; the server's hot-time pushes show it.
        // It lies under the compare layer, so the coins flying between the seats pass over it.
        room.hotTimeEventView = Part<HotTimeEventView>(HotTimeEventView.TemplatePath);
        var hotTime = room.hotTimeEventView.GameObject.Rect;
        hotTime.Anchor(System.Numerics.Vector2.Zero);
        hotTime.Pivot = System.Numerics.Vector2.Zero;
        hotTime.AnchoredPosition = new System.Numerics.Vector2(20, 380);
        hotTime.SizeDelta = new System.Numerics.Vector2(140, 48);
        // The template is built inactive; once active it hides its parts until the first count.
        room.hotTimeEventView.GameObject.SetActive(true);
        Add(CompareLayerTemplate);
        room.potCoinView = Part<PotCoinView>(PotViewTemplate);
        room.roundCountAni = Part<RoundCountAnimation>(RoundBannerTemplate);
        room.resultPopup = Part<ResultZuvanPopup>(ResultPopupTemplate);
        room.winPopup = Part<TournamentWinPopup>(WinPopupTemplate);
        ResultZuvanPopup.BuildDecisionPrompt(root, room.resultPopup);
    }

    /// <summary>A painted sprite by name, or null when the store has none.</summary>
    internal static Sprite? Sprite(World world, string name) =>
        world.Resources.Load<Sprite>(name);

    /// <summary>An image of the named sprite, or of the fallback colour when there is none.</summary>
    internal static UiBuilder Picture(this UiBuilder b, string name, Color fallback, bool raycastTarget = false) =>
        Sprite(b.Object.World, name) is { } s ? b.Image(s, raycastTarget: raycastTarget) : b.Image(fallback, raycastTarget: raycastTarget);

    /// <summary>Six coins, each with a "Coin" picture and a landing "Effect", hidden until they fly.</summary>
    internal static GameObject?[] Coins(UiBuilder parent, string prefix)
    {
        var coins = new GameObject?[CoinFlight.CoinsPerFlight];
        for (int k = 0; k < coins.Length; k++)
        {
            var coin = parent.Child(prefix + k).Size(28, 28);
            coin.Child("Coin").Stretch().Picture("Images/Common/Coin", Palette.Gold).Active(false);
            coin.Child("Effect").Size(44, 44).Image(Palette.GoldLight.WithAlpha(0.6f), 22, raycastTarget: false)
                .Add<CoinLandingEffect>().Active(false);
            coins[k] = coin.Object;
        }
        return coins;
    }
}

/*
 * Builds the reward chest's object tree and stores its images, labels and sprites in the
 * component. BuildTemplate creates an inactive root and hands the component to BuildParts, which
 * Awake also calls when itemImage is still null.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class HotTimeRewardBox
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = UiBuilder.Create(world, parent, "HotTimeRewardBox", GameTheme.Instance).Active(false).Stretch();
        root.Add<HotTimeRewardBox>(out var box);
        BuildParts(box);
        return root.Object;
    }

    // The dimmed cover, the chest, the reward title, the item and its name.
    static void BuildParts(HotTimeRewardBox box)
    {
        var theme = GameTheme.Instance;
        // Wraps the component's existing object instead of creating one, so the same code serves
        // the template and a box placed on an empty object.
        var root = UiBuilder.On(box.GameObject, theme);
        root.Child("Dim").Stretch().Image(theme.Dimmer);
        root.Child("Chest").Size(220, 220).Pos(0, -60).Image(GameSprites.Get("Images/Icons/Gift"), raycastTarget: false).Keep(out box.chestImage);
        root.Child("RewardType").Size(600, 48).Pos(0, -210).Label("", theme.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out box.rewardType);
        root.Child("Item").Size(96, 96).Pos(0, 110).Image(GameSprites.Get("Images/Icons/Star"), raycastTarget: false).Keep(out box.itemImage);
        root.Child("ItemName").Size(600, 44).Pos(0, 190).Label("", theme.FontSizeNormal, color: GameTheme.Cream, bold: true).Keep(out box.itemName);
        // SetItemImage switches the item picture between these two for coins and diamonds; a
        // property loads its own.
        box.coinSprite = GameSprites.Get("Images/Icons/Star");
        box.diamondSprite = GameSprites.Get("Images/Icons/Plus");
    }
}

using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Palette = Vorna.Game.Framework.GameSprites.Palette;

namespace Vorna.Game.Table;

/// <summary>Builds the table's comparison layer (cards, row boxes, badges, banner, totals, coin flights) and its result card.</summary>
public sealed partial class CardResultAni
{
    /// <summary>
    /// Where each seat's row of cards sits on the 1280 x 720 table (seat 0 the player, at the bottom): the left and
    /// right rows beside their seat panels, the top row under the top seat, none over a seat or another row.
    /// </summary>
    public static readonly Vector2[] SeatAnchors = [new(640, 500), new(333, 303), new(543, 188), new(949, 303)];
    /// <summary>The centres of the seats' row result boxes: beside the own row, under the side rows, right of the top row;
    /// the side boxes leave the row banner between them a clear margin.</summary>
    static readonly Vector2[] BoxCentres = [new(1080, 500), new(380, 384), new(962, 188), new(900, 384)];
    /// <summary>The centres of the seats' mission multipliers, each beside its result box and clear of every row's cards.</summary>
    static readonly Vector2[] MissionCentres = [new(960, 438), new(308, 434), new(890, 238), new(1072, 384)];
    /// <summary>The side rows are drawn a little smaller, so the left and right rows keep a gap between them.</summary>
    public const float SideRowScale = 0.88f;
    const float BoxWidth = 240, BoxHeight = 44, BannerWidth = 200;
    static readonly int[] Multipliers = [2, 3, 4, 5, 6, 8, 10];

    public static GameObject BuildCard(World world, GameObject? parent)
    {
        var card = UiBuilder.Create(world, parent, "ResultCard", ResultTemplates.Theme);
        card.Object.Rect.Anchor(new Vector2(0.5f, 0.5f));
        card.Size(CardResultAni.OtherCardSize.X, CardResultAni.OtherCardSize.Y);
        card.Child("Image").Stretch().Image(Color.White, raycastTarget: false);
        return card.Object;
    }

    public static GameObject Build(World world, GameObject? parent)
    {
        var root = UiBuilder.Create(world, parent, "CardResultAni", ResultTemplates.Theme);
        root.Add<CardResultAni>(out var ani);
        ani.resultCardTemplate = world.Resources.LoadTemplate(ResultTemplates.ResultCardTemplate);
        ani.smileIconRes = ResultTemplates.Sprite(world, "Images/Icons/Smile");
        ani.sadIconRes = ResultTemplates.Sprite(world, "Images/Icons/Sad");
        ani.grayIconRes = ResultTemplates.Sprite(world, "Images/Icons/Neutral");
        ani.missionIcon = ResultTemplates.Sprite(world, "Images/Badges/Mission");
        ani.hotTimeIcon = ResultTemplates.Sprite(world, "Images/Badges/HotTime");
        ani.multiResList = Multipliers.Select(m => ResultTemplates.Sprite(world, "Images/Badges/Multi" + m))
            .Append(ResultTemplates.Sprite(world, "Images/Badges/MultiOther")).ToList();

        var points = new GameObject?[CardResultAni.SeatCount];
        for (int s = 0; s < CardResultAni.SeatCount; s++)
        {
            var at = SeatAnchors[s];
            ani.cardImgParent[s] = root.Child("Cards" + s).Anchor(0, 0).Pos(at.X, at.Y).Size(10, 10)
                .Scale(s is 1 or 3 ? SideRowScale : 1f).Object;
            // Coins fly between the players' pictures, clear of the result boxes.
            var (seatX, seatY) = RoomScene.SeatPositions[s];
            points[s] = root.Child("CoinPoint" + s).Anchor(0, 0).Pos(seatX + 43, seatY + 43).Size(4, 4).Object;
            BuildSeatBox(root, ani, s, BoxCentres[s]);
        }

        var banner = root.Child("RoundParent").Anchor(0, 0).Pos(640, 395).Size(BannerWidth, 64).Active(false);
        ani.roundParent = banner.Object;
        var roundImg = banner.Child("RoundImage").Stretch().Panel(new PanelStyle(Palette.PanelDark, CornerRadius: 20));
        roundImg.Child("Label").Stretch().Label("", 40, TextAnchor.MiddleCenter, Palette.GoldLight, bold: true).Keep(out Text roundLabel);
        ani.roundImg = roundImg.Get<Image>();
        ani.roundImg.RaycastTarget = false;
        ani.roundLabel = roundLabel;

        // The player's running totals, under his own row's result box: clear of the chat and emoticon buttons and of
        // the reservation note at the bottom left, and of his rows' strip at the bottom.
        ani.backTotal = Total(root, "BackTotal", 552);
        ani.middleTotal = Total(root, "MiddleTotal", 586);
        ani.frontTotal = Total(root, "FrontTotal", 620);
        ani.total = Total(root, "Total", 660, 34);

        BuildOwnRows(root, ani);

        // Left of the top row, between the table's hot-time mission badge and the left seat.
        ani.missionCompleteBG = root.Child("MissionCompleteBG").Anchor(0, 0).Pos(230, 194).Size(420, 80)
            .Panel(new PanelStyle(GameTheme.LevelBadge.WithAlpha(0.85f), CornerRadius: 18)).Active(false).Object;
        ani.missionComplete = root.Child("MissionComplete").Anchor(0, 0).Pos(230, 194).Size(400, 70)
            .Label(StringDataManager.GetString("INROOM", "MISSION COMPLETE") ?? "", 36, TextAnchor.MiddleCenter, Palette.GoldLight, bold: true).Active(false).Object;

        // The coins fly over everything the result shows, the round's banner included.
        for (int s = 1; s < CardResultAni.SeatCount; s++)
        {
            var flight = root.Child("CoinFlight" + s).Stretch();
            flight.Add<RollingCoinAnimation>(out var coins);
            coins.targetPosArr = points;
            coins.coins = ResultTemplates.Coins(flight, "coin");
            ani.coinAnimation[s] = coins;
        }
        return root.Object;
    }

    /// <summary>The player's three rows in small cards under the own compared row, front to back from the left.</summary>
    static void BuildOwnRows(UiBuilder root, CardResultAni ani)
    {
        const float w = 42, h = 58, step = 45, top = 26;
        var strip = root.Child("OwnRows").Anchor(0, 0).Pivot(0, 0).Pos(244, 590).Size(760, 96)
            .Panel(new PanelStyle(Palette.PanelDark.WithAlpha(0.92f), CornerRadius: 12)).Active(false);
        strip.Add<OwnRowsView>(out var view);
        // Presentation rows 2 (front), 1 (middle), 0 (back) from the left, as the board lists them from the top.
        (int Row, int First, int Count, float X, string Key)[] groups = [(2, 10, 3, 10, "FRONT"), (1, 5, 5, 168, "MIDDLE"), (0, 0, 5, 416, "BACK")];
        foreach (var (row, first, count, x, key) in groups)
        {
            float width = (count - 1) * step + w + 8;
            var light = strip.Child("Light" + row).Anchor(0, 0).Pivot(0, 0).Pos(x - 4, 4).Size(width, 88)
                .Image(Palette.Gold.WithAlpha(0.35f), 10, raycastTarget: false).Active(false);
            view.rowLights[row] = light.Object;
            strip.Child("Name" + row).Anchor(0, 0).Pivot(0, 0).Pos(x, 4).Size(width - 8, 20)
                .Label(StringDataManager.GetString("INROOM", key) ?? "", 15, TextAnchor.MiddleLeft, Palette.Cream, bold: true);
            for (int k = 0; k < count; k++)
            {
                // The comparison lays a row out in reverse list order from the left; so does the strip.
                int index = first + count - 1 - k;
                view.cards[index] = strip.Child("Card" + index).Anchor(0, 0).Pivot(0, 0).Pos(x + k * step, top + 4).Size(w, h)
                    .Image(Color.White, 4, raycastTarget: false).Get<Image>();
            }
        }
        var foul = strip.Child("FoulTag").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-10, 0).Size(86, 34)
            .Image(Palette.Foul, 8, raycastTarget: false).Active(false);
        foul.Child("Text").Stretch(4, 0, 4, 0).Label(StringDataManager.GetString("INROOM", "BAD") ?? "", 16, TextAnchor.MiddleCenter, Color.White, bold: true);
        view.foulTag = foul.Object;
        ani.ownRows = view;
    }

    static Text Total(UiBuilder root, string name, float y, float size = 26)
    {
        root.Child(name).Anchor(0, 0).Pos(BoxCentres[0].X + 60, y).Size(BoxWidth, 34)
            .Label("", size, TextAnchor.MiddleRight, Color.White, richText: true).Keep(out Text t).Active(false);
        return t;
    }

    static void BuildSeatBox(UiBuilder root, CardResultAni ani, int s, Vector2 at)
    {
        var box = root.Child("RoundResult" + s).Anchor(0, 0).Pos(at.X, at.Y).Size(BoxWidth, BoxHeight)
            .Panel(new PanelStyle(Palette.PanelDark, CornerRadius: 12)).Active(false);
        ani.roundResult[s] = box.Object;
        box.Child("Icon").Anchor(0, 0.5f).Pos(26, 0).Size(34, 34).Image(Color.White, raycastTarget: false).Keep(out Image icon);
        ani.smileIcons[s] = icon;
        box.Child("Text").Stretch(48, 0, 8, 0).Label("", 22, TextAnchor.MiddleLeft, Color.White, richText: true).Keep(out Text text);
        // A long combination name shrinks inside its box instead of running under the banner.
        TableLook.OneLine(text, 22, 12);
        ani.userCoinNOdds[s] = text;

        var foul = root.Child("Foul" + s).Anchor(0, 0).Pos(at.X, at.Y - 70).Size(64, 64).Picture("Images/Badges/Foul", Palette.Foul).Active(false);
        ani.badImages[s] = foul.Get<Image>();
        var bankrupt = root.Child("Bankrupt" + s).Anchor(0, 0).Pos(at.X + 90, at.Y - 70).Size(150, 40)
            .Picture("Images/UI/PanelFoul", Palette.Foul).Active(false);
        bankrupt.Child("Text").Stretch().Label(StringDataManager.GetString("INROOM", "BANKRUPT") ?? "", 22, TextAnchor.MiddleCenter, Color.White, bold: true);
        ani.bankruptImg[s] = bankrupt.Get<Image>();

        var mission = root.Child("MissPn" + s).Anchor(0, 0).Pos(MissionCentres[s].X, MissionCentres[s].Y).Size(96, 48).Active(false);
        mission.Child("Icon").Anchor(0, 0.5f).Pos(22, 0).Size(40, 40).Image(Color.White, raycastTarget: false).Keep(out Image missionIcon);
        ani.missionImage[s] = missionIcon;
        mission.Child("Text").Stretch(44, 0, 0, 0).Label("", 24, TextAnchor.MiddleLeft, Palette.GoldLight, bold: true).Keep(out Text missText);
        ani.missText[s] = missText;
        ani.missPn[s] = mission.Object;

        var special = root.Child("ShandPn" + s).Anchor(0, 0).Pos(at.X - 40, at.Y - 62).Size(64, 48).Active(false);
        special.Child("Badge").Size(64, 48).Image(Color.White, raycastTarget: false).Keep(out Image badge);
        ani.shandImage[s] = badge;
        ani.shandPn[s] = special.Object;
    }
}

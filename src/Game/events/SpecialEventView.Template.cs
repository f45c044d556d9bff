/*
 * Lays out the event layer in code and hands the built objects to the view's fields, which the
 * other parts of the class then show, hide and fill. BuildTemplate places the event slots with
 * EventSlot and the right-hand tiles with its local function Side, while Badge and Timer add the
 * small marks on those tiles. Nearly everything that depends on the player's record starts hidden
 * or with placeholder content until the setters run. Positions are fixed numbers on a 1280-wide
 * layout, so a change to one size shifts its neighbours.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

public sealed partial class SpecialEventView
{
    /// <summary>
    /// With these sizes FeaturedX is 1280 - 16 - 84 - 16 - 150 = 1014, so the featured slot ends at
    /// 1164, 16 short of the side column at 1180. UnderFeatured starts at 104 + 112 + 12 = 228 and
    /// ends at 578.
    /// </summary>
    const float SlotWidth = 150, SlotHeight = 112, SideButton = 84;
    /// <summary>The featured event's top-left corner on the main menu.</summary>
    const float FeaturedX = 1280 - 16 - SideButton - 16 - SlotWidth, FeaturedY = 104;

    /// <summary>
    /// The free column under the featured event, between the play-now panel's edit button and the right-hand column
    /// of badges, down to the countdown under the league tile: the main menu's hot-time banner and its terms stand there.
    /// </summary>
    internal static readonly Rect UnderFeatured = new(FeaturedX, FeaturedY + SlotHeight + 12, SlotWidth, 350);

    /// <summary>
    /// The layer of event buttons over the main menu: the event slots down the left edge, the featured event
    /// and a column of badges down the right edge. Built inactive; <see cref="Attach"/> activates it.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "SpecialEventView", theme).Active(false).Stretch();
        root.Add<SpecialEventView>(out var view);
        string days = StringDataManager.GetString("SCENES", "LDAY") ?? "", left = StringDataManager.GetString("SCENES", "LLEFT") ?? "";

        var lt = EventSlot(root, "SpecialEventLT", 16, 104, view.OnClickEventLT);
        (view.SpecialEventLT, view.specialEventNameLT, view.specialEventTimeTextLT, view.specialEventIconLT) = lt;
        lt.Icon.Sprite = GameSprites.Get(GameSprites.HotTimeEvent);
        // These words are taken once, at build time. The featured event's own pair, _strDays and
        // _strLeft, is read in Awake instead.
        view._strDaysLT = days; view._strLeftLT = left;

        // The other two slots stand in the free column between the menu buttons and the play-now panel.
        var lb0 = EventSlot(root, "SpecialEventLB0", 292, 222, view.OnClickEvent2);
        var lb1 = EventSlot(root, "SpecialEventLB1", 292, 346, view.OnClickEvent3);
        // The LB arrays run in parallel: index 0 is the upper slot, whose click opens
        // specialEventURLLB[0], and index 1 the lower one, which opens specialEventURLLB[1]. Keep
        // the same order in each of them.
        view.SpecialEventLB = [lb0.Root, lb1.Root];
        lb0.Icon.Sprite = GameSprites.Get(GameSprites.JackpotEvent);
        view.specialEventNameLB = [lb0.Name, lb1.Name];
        view.specialEventTimeTextLB = [lb0.Time, lb1.Time];
        view.specialEventIconsLB = [lb0.Icon, lb1.Icon];
        view._strDaysLB = [days, days];
        view._strLeftLB = [left, left];
        // The lower slot gets no sprite of its own here: its icon keeps EventSlot's star, and this
        // component receives that icon as target with two pictures as frames.
        var gcash = lb1.Icon.GameObject.AddComponent<gcashAnimate>();
        gcash.target = lb1.Icon;
        gcash.frames = [GameSprites.Get("Images/Icons/Gift"), GameSprites.Get("Images/Icons/Star")];

        // The featured event stands left of the right-hand column, clear of its "More" button.
        var super = EventSlot(root, "Superball", FeaturedX, FeaturedY, view.ClickSuper);
        (view.superball, view.nameText, view.superballText, view.eventIcon) = super;
        super.Icon.Sprite = GameSprites.Get(GameSprites.TournamentEvent);

        // The right-hand column of event buttons.
        float y = 236;
        // Each call takes the next place in the column, since y is captured and moves on by 60: a
        // 52-high tile and a gap of 8. The order of the calls is thus the order on screen, from
        // Spin at 236 to CardPack at 656, and a new call in between pushes down what follows.
        UiBuilder Side(string name, string tile)
        {
            var b = root.Child(name).At(1280 - 16 - SideButton, y, SideButton, 52).Image(GameSprites.Get(GameSprites.MenuTile(tile)));
            y += 60;
            return b;
        }

        var spin = Side("DailySpin", "Spin");
        // Half the tile less half the icon centres it: 84 / 2 - 22 = 20 leaves 20 on either side
        // of 44. The 30-wide icons further down use 84 / 2 - 15 = 27 and end at 32, where their
        // caption starts.
        spin.Child("Icon").At(SideButton / 2 - 22, 4, 44, 44).Image(GameSprites.Get(GameSprites.MenuIcon("Spin")), raycastTarget: false);
        view.dailySpinCountBG = Badge(spin, "DailySpinCountBG", out view.dailySpinCountText);

        var free = Side("FreeCoin", "FreeCoins").Add<Button>(b => b.Clicked += view.OnFreeCoinClick);
        free.Child("Icon").At(SideButton / 2 - 22, 4, 44, 44).Image(GameSprites.Get(GameSprites.MenuIcon("FreeCoins")), raycastTarget: false);
        view.newFreeCoinIcon = Badge(free, "NewFreeCoinIcon", out var freeNew);
        // This letter never changes here, so the text is not kept in a field; SetFreeCoin only
        // switches the badge around it on and off. The Zodi badge with its "!" works the same way.
        freeNew.Value = "N";
        view.freeCoinTimeBG = Timer(free, "FreeCoinTimeBG", out view.leftTimeText);

        var offer = Side("LimitedOfferButtonRoot", "Limited");
        view.limitedOfferButtonRoot = offer.Object;
        offer.Child("SpecialOfferImage").Stretch(4, 4, 4, 4).Image(GameSprites.Get("Images/Icons/Shop"), raycastTarget: false).Keep(out view.SpecialOfferImage);
        view.SpecialOfferResCN = GameSprites.Get("Images/Icons/Trophy");
        // Both labels fill the same area of the tile, so only one may be active; Awake chooses by
        // language.
        view.limitedOfferButton = offer.Child("LimitedOfferButton").Stretch().Label("", theme.FontSizeSmall, color: GameTheme.Gold, bold: true).Localize("LABELS", "MENU_SALE").Object;
        view.limitedOfferButtonCN = offer.Child("LimitedOfferButtonCN").Stretch().Label("特惠", theme.FontSizeSmall, color: GameTheme.Gold, bold: true).Object;
        Timer(offer, "LimitedOfferTime", out view.limitedOfferTimeText);

        var zodi = Side("Zodi", "Zodi");
        zodi.Child("Icon").At(SideButton / 2 - 15, 2, 30, 30).Image(GameSprites.Get(GameSprites.MenuIcon("Zodi")), raycastTarget: false);
        zodi.Child("ZodiCoinText").At(0, 32, SideButton, 20).Label("0", 15, color: GameTheme.Gold, bold: true).Keep(out view.zodiCoinText);
        view.zodiEvent = Badge(zodi, "ZodiEvent", out var zodiMark);
        zodiMark.Value = "!";
        view.zodiReset = zodi.Child("ZodiReset").At(-6, -6, 24, 24).Image(GameTheme.Loss, 12, raycastTarget: false).Active(false).Object;

        var vip = Side("Vip", "Vip");
        vip.Child("Icon").At(SideButton / 2 - 15, 2, 30, 30).Image(GameSprites.Get(GameSprites.MenuIcon("Vip")), raycastTarget: false);
        vip.Child("ProfileVipGrade").At(4, 4, 30, 30).Image(GameSprites.Get("Images/Badges/Vip"), raycastTarget: false).Keep(out view.profileVipGrade);
        vip.Child("VipGrade").At(0, 32, SideButton, 20).Label("", 15, color: GameTheme.Cream, bold: true).Localize("LABELS", "MENU_VIP_BENEFITS").Keep(out view.vipGrade);
        view.nonVipImage = vip.Child("NonVipImage").At(SideButton - 26, 2, 22, 22).Image(GameSprites.Get("Images/Icons/Lock"), raycastTarget: false).Object;
        // Shares its corner with VipMedal below, so both start hidden and SetVIPData shows one at
        // a time.
        view.openNowBox = vip.Child("OpenNowBox").At(40, 4, 40, 28).Image(GameTheme.Gold, 6, raycastTarget: false).Active(false).Object;
        view.openInBox = Timer(vip, "OpenInBox", out view.openInTimeText);
        vip.Child("VipMedal").At(40, 4, 30, 30).Image(GameSprites.Get("Images/Badges/Vip"), raycastTarget: false).Active(false).Keep(out view.vipMedal);

        var league = Side("League", "League");
        // Cannot be null, because Side gives each tile an Image.
        view.leagueButtonImage = league.Object.GetComponent<Image>()!;
        // SetLeagueButton switches the tile between these two: the first without a grade, the
        // second with one. Both start as the same picture.
        view.leagueOpenNowRes = view.lobbyBG = GameSprites.Get(GameSprites.MenuTile("League"));
        // Before the player has a grade: the league picture and its name, in place of the grade and rank.
        var open = league.Child("OpenNow").Stretch();
        view.leagueOpenNow = open.Object;
        open.Child("Icon").At(SideButton / 2 - 15, 2, 30, 30).Image(GameSprites.Get(GameSprites.MenuIcon("League")), raycastTarget: false);
        open.Child("Caption").At(0, 32, SideButton, 20).Label("", 15, color: GameTheme.Cream, bold: true).Localize("LABELS", "MENU_LEAGUE");
        // Covers the same area as OpenNow, so SetLeagueButton shows one and hides the other. The
        // countdown plate is a child of the tile, not of this root, and so can show with or
        // without a grade. It starts at 536 + 54 = 590, just below the end of UnderFeatured at
        // 578.
        var leagueRoot = league.Child("ButtonRoot").Stretch().Active(false);
        view.buttonRoot = leagueRoot.Object;
        leagueRoot.Child("LeagueIcon").At(4, 4, 30, 30).Image(GameSprites.Get("Images/Icons/Trophy"), raycastTarget: false).Keep(out view.leagueIcon);
        // Dark words: the grade's tile is too light for cream ones.
        leagueRoot.Child("LeagueRank").At(36, 4, 46, 30).Label("", 16, color: GameTheme.Ink, bold: true).Keep(out view.leagueRank);
        // The season's countdown hangs below the tile on a plate of its own.
        league.Child("LeagueLeftTime").At(-40, 54, SideButton + 40, 40).Image(GameTheme.Shade(0.55f), 8, raycastTarget: false)
            .Child("Text").Stretch().Label("", 14, color: GameTheme.Gold, bold: true).Keep(out view.leagueLeftTime);

        // Hidden until SetTVButton turns it on, yet it still takes its place in the column, so
        // CardPack does not move when it appears.
        var tv = Side("TVButtonRoot", "News").Active(false);
        view.TVButtonRoot = tv.Object;
        tv.Child("Label").Stretch().Label("TV", theme.FontSizeSmall, color: GameTheme.Cream, bold: true);
        view.live = tv.Child("Live").At(-6, -6, 30, 16).Image(GameTheme.Loss, 6, raycastTarget: false).Active(false).Object;
        view.newIcon = tv.Child("NewIcon").At(SideButton - 24, -6, 30, 16).Image(GameTheme.Gold, 6, raycastTarget: false).Active(false).Object;
        view.TVeventIcon = tv.Child("TVeventIcon").At(SideButton - 24, 40, 24, 16).Image(GameTheme.Gold, 6, raycastTarget: false).Active(false).Object;

        var pack = Side("CardPack", "CardPacks");
        pack.Child("CardPackIcon").At(SideButton / 2 - 22, 4, 44, 44).Image(GameSprites.Get(GameSprites.MenuIcon("CardPacks")), raycastTarget: false).Keep(out view.cardPackIcon);
        // SetCardPack picks from this list by index, so the order is fixed: 0 for pack 0, 1 to 4
        // for packs 236 to 239, and the last for any other pack.
        view.cardPackIconList = new[] { "Images/Menu/CardPacks", "Images/Icons/Smile", "Images/Icons/Friend", "Images/Icons/Trophy", "Images/Icons/Gift", "Images/Icons/Check" }.Select(n => (Sprite?)GameSprites.Get(n)).ToArray();
        return root.Object;
    }

    /// <summary>
    /// Builds one hidden slot and returns the parts the caller must store. Inside the 112 height,
    /// the icon ends at 62, the name runs from there to 86 and the time to 108.
    /// </summary>
    static (GameObject Root, Text Name, Text Time, Image Icon) EventSlot(UiBuilder root, string name, float x, float y, Action onClick)
    {
        var theme = GameTheme.Instance;
        var slot = root.Child(name).At(x, y, SlotWidth, SlotHeight).Active(false).Button(null, onClick, GameTheme.QuietButton);
        slot.Child("Icon").At(SlotWidth / 2 - 28, 6, 56, 56).Image(GameSprites.Get("Images/Icons/Star"), raycastTarget: false).Keep(out Image icon);
        slot.Child("Name").At(4, 62, SlotWidth - 8, 24).Label("", theme.FontSizeSmall, color: GameTheme.Cream, bold: true).Keep(out Text title);
        // An event's name is the server's words, and can be long: it shrinks to stay on its one line.
        title.Translatable = false;
        title.Wrap = false; title.BestFit = true; title.MinFontSize = 12; title.MaxFontSize = theme.FontSizeSmall;
        slot.Child("Time").At(4, 86, SlotWidth - 8, 22).Label("", 18, color: GameTheme.Gold).Keep(out Text time);
        return (slot.Object, title, time, icon);
    }

    /// <summary>
    /// Returns the hidden plate to switch on and off, and gives out the text inside it. It starts
    /// at 84 - 26 = 58 and is 32 wide, so it overhangs the tile by 6 on the right and by 8 at the
    /// top.
    /// </summary>
    static GameObject Badge(UiBuilder parent, string name, out Text text)
    {
        var badge = parent.Child(name).At(SideButton - 26, -8, 32, 32).Image(GameTheme.Loss, 16, raycastTarget: false).Active(false);
        badge.Child("Text").Stretch().Label("", 18, color: Color.White, bold: true).Keep(out text);
        return badge.Object;
    }

    /// <summary>
    /// Works like Badge, for a countdown across the tile's lower edge: 8 wider than the tile on
    /// each side and, from 40 to 62, 10 below its 52 height.
    /// </summary>
    static GameObject Timer(UiBuilder parent, string name, out Text text)
    {
        var timer = parent.Child(name).At(-8, 40, SideButton + 16, 22).Image(GameTheme.Shade(0.7f), 8, raycastTarget: false).Active(false);
        timer.Child("Text").Stretch().Label("", 16, color: GameTheme.Gold).Keep(out text);
        return timer.Object;
    }
}

/*
 * Builds the spin popup's object tree in code and ties it to the popup's fields. BuildTemplate
 * adds SpinPopup to the root first, then lays out the title, the wheel, the controls and the
 * result panel, storing what the popup later drives in its fields. BuildWheel and BuildResult fill
 * in the two larger branches on the same popup instance. Slots, pegs and the painted face share
 * one geometry, based on SlotCount and on Polar, so they line up. The indicator and the rotator
 * must be stored before SpinPopup.Awake runs, because Awake uses both.
 */
using Vorna.Engine.Animation;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Store;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

public sealed partial class SpinPopup
{
    /// <summary>
    /// Slot centres are 360 / 8 = 45 degrees apart, and a slot reaches 22.5 degrees to either side.
    /// WheelFace shades odd and even slots differently, so with an odd count the first and last
    /// wedges would meet in the same shade.
    /// </summary>
    public const int SlotCount = 8;
    /// <summary>
    /// Prize centres lie at 220 * 0.62 = 136.4 from the hub, where neighbours are 2 * 136.4 *
    /// sin(22.5 degrees), about 104, apart. A width of 92 leaves a gap of about 12, which more
    /// slots or a smaller radius would use up.
    /// </summary>
    public const float WheelRadius = 220, PegRadius = 205, PrizeRadius = WheelRadius * 0.62f, PrizeWidth = 92;

    /// <summary>The wheel on the left (eight slots, a peg at each slot's leading edge, the pointer on top), the spin controls on the right.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, SpinPopup.PopupName);
        // The component is added before its children so that the calls below can store objects in
        // its fields and bind its methods as click handlers.
        root.Add<SpinPopup>(out var popup);
        var card = DialogLayout.Card(root, 1040, 640);

        card.Child("Title").At(560, 24, 440, 56).Image(GameSprites.Get("Images/Icons/Star"), raycastTarget: false).Keep(out popup.titleImage);
        // Show() overwrites the title's sprite with one of these two fields, depending on the
        // language, so both must be set; here they hold the same picture.
        popup.titleRes = popup.titleResCN = GameSprites.Get("Images/Icons/Star");
        popup.titleImage.PreserveAspect = true;

        BuildWheel(card, popup);

        var side = card.Child("Side").At(560, 90, 440, 500);
        // The free and premium headings share one spot, as do the two gauge backgrounds below. The
        // free ones start visible, and ShowKind() switches each pair once the spin information is
        // in.
        var free = side.Child("SubTitleFree").At(0, 0, 440, 40);
        popup.subTitleFree = free.Object;
        free.Child("Image").At(40, 4, 32, 32).Image(GameSprites.Get("Images/Icons/Gift"), raycastTarget: false).Keep(out popup.subTitleFreeImage);
        free.Child("Text").Stretch().Label("", theme.FontSizeLarge, color: GameTheme.Gold, bold: true).Localize("LABELS", "SPIN_FREE_TITLE");
        popup.freeRes = popup.freeResCN = GameSprites.Get("Images/Icons/Gift");
        popup.subTitlePremium = side.Child("SubTitlePremium").At(0, 0, 440, 40).Label("", theme.FontSizeLarge, color: GameTheme.Gold, bold: true).Localize("LABELS", "SPIN_PREMIUM_TITLE").Active(false).Object;
        side.Child("Notice").At(0, 44, 440, 60).Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out popup.noticeText);
        side.Child("FreeSpinTime").At(0, 108, 440, 36).Label("", theme.FontSizeNormal, color: GameTheme.Cream).Keep(out popup.freeSpinTime);

        popup.gaugeBGFree = side.Child("GaugeBGFree").At(20, 150, 400, 36).Image(GameTheme.FeltDark, 14, raycastTarget: false).Object;
        popup.gaugeBGPremium = side.Child("GaugeBGPremium").At(20, 150, 400, 36).Image(GameTheme.Premium, 14, raycastTarget: false).Active(false).Object;
        // Seven marks 44 wide, 56 apart: the first starts at x 30 and the last at 366, ending at
        // 410, inside the gauge that spans 20 to 420. They start hidden, and OnGetSpinInfo lights
        // the first DailyStreak of them.
        popup.gradeList = Enumerable.Range(0, StreakMarks)
            .Select(i => side.Child("Grade" + i).At(30 + i * 56, 154, 44, 28).Image(GameTheme.Gold, 8, raycastTarget: false).Active(false).Object).ToArray();

        // ShowKind() hides the diamond and the amount one by one for a free spin; this holder
        // itself stays active.
        var cost = side.Child("Cost").At(120, 200, 200, 40);
        cost.Child("DiaImage").At(0, 4, 32, 32).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false).Keep(out popup.DiaImage);
        cost.Child("SpinCost").At(40, 0, 160, 40).Label("", theme.FontSizeLarge, color: GameTheme.Cream, bold: true).Keep(out popup.spinCostText);

        // The spin and stop buttons occupy the same rectangle, so code that shows one must hide
        // the other.
        side.Child("SpinButton").At(110, 250, 220, 72).Button("", popup.OnSpinButtonClick).Localize("LABELS", "SPIN_BUTTON").Keep(out popup.spinButton);
        popup.spinButtonImage = popup.spinButton.GameObject.GetComponent<Image>()!;
        // Taken from the finished button, so that Show() puts back the sprite the button was built
        // with, whichever language is active.
        popup.spinButtonRes = popup.spinButtonResCN = popup.spinButtonImage.Sprite;
        side.Child("StopButton").At(110, 250, 220, 72).Button("", popup.OnStopButtonClick, GameTheme.DangerButton).Localize("LABELS", "SPIN_STOP").Active(false).Keep(out popup.stopButton);
        popup.stopButtonImage = popup.stopButton.GameObject.GetComponent<Image>()!;
        popup.stopButtonRes = popup.stopButtonResCN = popup.stopButtonImage.Sprite;
        // The click handlers play their own sounds ("spin_start" and "button"), so the built-in
        // click would sound on top of them.
        popup.spinButton.PlaysClickSound = false;
        popup.stopButton.PlaysClickSound = false;

        var toggles = side.Child("Toggles").At(0, 340, 440, 50);
        // Makes one day button. ChangePrizeList tells the days apart by the object's name, so the
        // names passed here must match the cases in its switch. The click handler is attached
        // after ToggleValue is added because it hands that component over.
        ToggleValue Day(string name, string key, float x)
        {
            var b = toggles.Child(name).At(x, 0, 136, 46).Button("", null, theme.SecondaryButton).Localize("LABELS", key);
            b.Add<ToggleValue>(out var value);
            b.Get<Button>().Clicked += () => popup.ChangePrizeList(value);
            return value;
        }
        popup.yesterdayToggle = Day("Toggle_Yesterday", "SPIN_YESTERDAY", 0);
        popup.todayToggle = Day("Toggle_Today", "SPIN_TODAY", 152);
        popup.tomorrowToggle = Day("Toggle_Tomorrow", "SPIN_TOMORROW", 304);
        // Hidden until ChangePrizeList shows it for yesterday or tomorrow; today hides it again.
        var message = side.Child("ToggleMessage").At(0, 400, 440, 70).Image(GameTheme.Shade(0.6f), 12, raycastTarget: false).Active(false);
        popup.toggleMessagePopup = message.Object;
        message.Child("Text").Stretch(8, 4, 8, 4).Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out popup.toggleText);

        popup.closeButton = DialogLayout.CloseButton(card, "CloseButton", popup.OnCloseButtonClick).Get<Button>();

        // Show() turns this on while the spin information is awaited and OnGetSpinInfo turns it
        // off. The back key does nothing while it is active.
        var loading = card.Child("LoadingCircle").Stretch().Image(GameTheme.Shade(0.5f), 24).Active(false);
        popup.loadingCircle = loading.Object;
        loading.Child("Text").Size(300, 48).Label("...", theme.FontSizeLarge, color: GameTheme.Cream, bold: true);

        BuildResult(card, popup);
        return root.Object;
    }

    /// <summary>
    /// Slots and pegs are children of the wheel and turn with it, while the outlines and the
    /// pointer are children of the frame and stay still. That relative motion is what makes pegs
    /// touch the pointer.
    /// </summary>
    static void BuildWheel(UiBuilder card, SpinPopup popup)
    {
        var theme = GameTheme.Instance;
        var frame = card.Child("WheelFrame").At(40, 70, 2 * WheelRadius + 40, 2 * WheelRadius + 40);
        // The last argument is the clip prefix. It must give the names SpinPopup plays, such as
        // "SpinOutlineMoving" or "PremiumOutlineStop", since SpinOutline.Play throws for a name it
        // doesn't have.
        popup.wheelAniFree = BuildOutline(frame, "WheelAniFree", GameTheme.Gold, "SpinOutline");
        popup.wheelAniPremium = BuildOutline(frame, "WheelAniPremium", GameTheme.PremiumLight, "PremiumOutline");
        var wheel = frame.Child("Wheel").Size(2 * WheelRadius, 2 * WheelRadius).Image(GameTheme.Felt, WheelRadius, raycastTarget: false);
        var premiumDark = GameTheme.Premium;
        // Both faces are built once, inset by 8 to the 424 square that WheelFace paints, and
        // ShowKind() shows one of them.
        popup.wheelBGFree = wheel.Child("WheelBGFree").Stretch(8, 8, 8, 8)
            .Image(WheelFace("Images/Spin/WheelFree", GameTheme.FeltDark, GameTheme.Felt), raycastTarget: false).Object;
        popup.wheelBGPremium = wheel.Child("WheelBGPremium").Stretch(8, 8, 8, 8)
            .Image(WheelFace("Images/Spin/WheelPremium", premiumDark, Color.Lerp(premiumDark, Color.White, 0.15f)), raycastTarget: false).Active(false).Object;
        wheel.Add<Rigidbody2D>(b => { b.AngularDrag = 2f; b.Inertia = 100; });
        wheel.Add<WheelRotator>(out popup.wheelRotator);
        var prizes = new SpinPrizeObject[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            // Slot 0 is at the top, under the pointer, and the index grows clockwise: slot 2 gets
            // 90 degrees and sits at about (136.4, 0).
            float a = i * 360f / SlotCount;
            var at = Polar(a, PrizeRadius);
            // A slot is narrower than the chord between two slot centres, so neighbouring captions never touch.
            var slot = wheel.Child("Prize" + i).Pos(at.X, at.Y).Size(PrizeWidth, 68);
            slot.Object.Rect.Rotation = a;
            slot.Add<SpinPrizeObject>(out var prize);
            // This index links three things: FillPrizes looks up the prize with this number, the
            // server's ResultValue names the winning slot by it, and SpinIndicator compares the
            // two when a peg leaves the pointer.
            prize.index = i;
            // The offset (92 - 32) / 2 = 30 centres the icon. The coin is only the starting
            // picture; FillPrizes swaps it for the sad face on a blank.
            slot.Child("Image").At((PrizeWidth - 32) / 2, 0, 32, 32).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false).Keep(out Image image);
            slot.Child("Text").At(0, 34, PrizeWidth, 34).Label("", theme.FontSizeNormal, color: GameTheme.Cream, bold: true).Keep(out Text text);
            // Without wrapping, a long caption shrinks to fit the slot's width, down to size 12,
            // instead of breaking into a second line.
            text.Wrap = false;
            text.BestFit = true;
            text.MinFontSize = 12;
            text.MaxFontSize = theme.FontSizeNormal;
            (prize.image, prize.text) = (image, text);
            prizes[i] = prize;
            // The peg at this slot's leading edge: it passes the pointer just before the slot does.
            var edge = Polar(a + 180f / SlotCount, PegRadius);
            var peg = wheel.Child("Peg" + i).Pos(edge.X, edge.Y).Size(16, 16).Image(GameTheme.Gold, 8, raycastTarget: false);
            peg.Add<CircleCollider2D>();
            // The indicator only gets the peg's collider, and follows this reference to learn
            // which slot the peg belongs to.
            peg.Add<SpinHandleObject>(h => h.prizeObject = prize);
        }
        popup.prizes = prizes;
        // Placed at the pegs' radius, straight up from the hub, so each peg passes through it as
        // the wheel turns.
        var pointer = frame.Child("Pointer").Pos(0, -PegRadius).Size(24, 36).Image(GameTheme.Loss, 8, raycastTarget: false);
        // A trigger reports contacts without pushing back, so the pegs pass the pointer without
        // being blocked by it.
        pointer.Add<CircleCollider2D>(c => { c.IsTrigger = true; c.Radius = 10; });
        pointer.Add<SpinIndicator>(out popup.indicator);
        // SpinIndicator ignores a leaving peg while its rotator is null, so without this link it
        // would not start the final stop or the result.
        popup.indicator.rotator = popup.wheelRotator;
        wheel.Add<DailySpin>(d => d.thePointer = pointer.Object);

        var swipe = frame.Child("SwipeArea").Stretch().Image(GameTheme.Glow(0.01f));
        swipe.Child("Hint").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -8).Size(200, 36).Label("", theme.FontSizeSmall, color: GameTheme.Cream).Localize("LABELS", "SPIN_SWIPE").Add<Image>(i => i.Color = GameTheme.Glow(0));
        swipe.Add<SpinSwipeController>(s => s.rotator = popup.wheelRotator);
        swipe.Active(false);
    }

    // The wheel's face: one wedge per slot, centred on the slot's angle, in two alternating shades with a gold rim line between.
    static Sprite WheelFace(string name, Color even, Color odd)
    {
        // 2 * (220 - 8) = 424 pixels, the size of the face inside its inset, so it is drawn one to
        // one.
        int size = (int)(2 * (WheelRadius - 8));
        float r = size / 2f, half = 180f / SlotCount;
        var c = new Vector2(r);
        var p = new Painter(size, size).Circle(c, r, even, 96);
        for (int i = 0; i < SlotCount; i++)
        {
            float a = i * 360f / SlotCount;
            // The full circle already has the even shade, so only odd wedges are painted over it.
            // Nine rim points, 45 / 8 = 5.625 degrees apart, make the wedge's outer edge look
            // round.
            if (i % 2 == 1)
                p.Polygon([c, .. Enumerable.Range(0, 9).Select(k => c + Polar(a - half + k * 2 * half / 8, r))], odd);
            // The line runs at the slot's far boundary, the same angle as its peg; slot 0's line
            // is at 22.5 degrees.
            p.Line(c, c + Polar(a + half, r), 2, GameTheme.Gold.WithAlpha(0.6f));
        }
        // The hub is painted last to cover the point where the wedges and lines meet.
        return p.Circle(c, 26, GameTheme.Gold).Circle(c, 20, GameTheme.FeltDark).ToSprite(name);
    }

    /// <summary>
    /// Turns a clockwise angle from the top into an offset from the centre, with y growing
    /// downwards: 0 degrees gives (0, -radius) and 90 gives (radius, 0).
    /// </summary>
    static Vector2 Polar(float degrees, float radius)
    {
        float r = degrees * MathF.PI / 180;
        return new Vector2(MathF.Sin(r) * radius, -MathF.Cos(r) * radius);
    }

    /// <summary>
    /// Builds one outline, hidden until a spin starts. Its stop clip ends at 0.8 seconds, within
    /// the OutlineStopSeconds that ShowResultRoutine waits before hiding the outline; a longer clip
    /// could be cut off.
    /// </summary>
    static SpinOutline BuildOutline(UiBuilder frame, string name, Color color, string clip)
    {
        var o = frame.Child(name).Stretch().Image(color, WheelRadius + 20, raycastTarget: false).Active(false);
        o.Add<SpinOutline>(out var outline);
        outline.glow = o.Get<Image>();
        // Moving: a quick pulse while the wheel turns; stop: a last flare that settles to a steady glow.
        var player = o.Object.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip(clip + "Moving").Looping().Alpha("", (0, 0.6f), (0.26f, 1f), (0.52f, 0.6f)))
            .AddClip(new AnimationClip(clip + "Stop").Alpha("", (0, 1f), (0.15f, 0.4f), (0.3f, 1f), (0.5f, 0.7f), (0.8f, 1f)));
        // The order matters: SpinOutline.Play treats the first clip as moving and the last as
        // stop.
        outline.sequence = o.Object.AddComponent<ResultAnimationObject>().Use(player, clip + "Moving", clip + "Stop");
        return outline;
    }

    static void BuildResult(UiBuilder card, SpinPopup popup)
    {
        var theme = GameTheme.Instance;
        // Holds the counting coins and the burst. ShowResultRoutine activates it only for a reward
        // other than zero.
        var bg = card.Child("ResultPopupBG").Stretch().Image(GameTheme.Shade(0.55f), 24).Active(false);
        popup.resultPopupBG = bg.Object;
        bg.Child("CoinText").Size(600, 80).Label("", theme.FontSizeTitle + 16, color: GameTheme.Gold, bold: true).Keep(out popup.coinText);
        popup.coinEffect = ZodiEffect.Build(bg, "CoinEffect");
        card.Child("Effect").Stretch().Add<ResultPopupEffect>(out popup.effect);

        // The panel hangs on the card and not on the background above, because that background
        // stays inactive after a blank and would hide the panel with it.
        var panel = card.Child("ResultPopup").Size(640, 420).Panel().Active(false);
        panel.Add<SpinResultPopup>(out var result);
        popup.resultPopup = result;
        // Closing the panel calls back to this owner, which makes the popup ready for the next
        // spin.
        result.owner = popup;
        // The coin and blank views fill the same area, and SpinResultPopup.Show activates one of
        // them. The 110 at the bottom leaves room for the buttons.
        var coin = panel.Child("GetCoinBG").Stretch(20, 20, 20, 110);
        result.getCoinBG = coin.Object;
        coin.Child("Content").At(0, 0, 600, 48).Label("", theme.FontSizeLarge, color: GameTheme.Cream, bold: true).Keep(out result.contentText);
        coin.Child("Coins").At(0, 52, 600, 64).Label("", theme.FontSizeTitle, color: GameTheme.Gold, bold: true).Keep(out result.getCoinsText);
        coin.Child("Info").At(0, 120, 600, 160).Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out result.coinInfoText);
        var blank = panel.Child("BlankBG").Stretch(20, 20, 20, 110).Active(false);
        result.blankBG = blank.Object;
        blank.Child("Title").At(0, 20, 600, 56).Label("", theme.FontSizeTitle, color: GameTheme.Cream, bold: true).Keep(out result.blankTileText);
        blank.Child("Content").At(0, 90, 600, 120).Label("", theme.FontSizeNormal, color: GameTheme.Cream).Keep(out result.blankContentText);
        // The button is built in the centre, but Show() sets its x for each result: -182 after a
        // free spin, to pair with the video button at 182, and 0 after a premium one.
        panel.Child("OKButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -24).Size(DialogLayout.ButtonWidth, DialogLayout.ButtonHeight)
            .Button("OK", () => { if (result.resultData?.TotalReward == 0) result.OnBlankOKButtonClick(); else result.OnGetCoinOKButtonClick(); })
            .Keep(out result.okBtn);
        panel.Child("WatchVideoButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(182, -24).Size(DialogLayout.ButtonWidth, DialogLayout.ButtonHeight)
            .Button("", result.watchVideo, theme.SecondaryButton).Localize("LABELS", "SPIN_WATCH_VIDEO").Active(false).Keep(out result.watchVideoBtn);
        // Both handlers go through Close(), which plays the button sound itself.
        result.okBtn.PlaysClickSound = false;
        result.watchVideoBtn.PlaysClickSound = false;
    }
}

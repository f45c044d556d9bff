/*
 * Builds the whole object tree of the room-creation popup in code and ties it to a CreateRoomPopup
 * component on the root. BuildTemplate works down the panel, and as each child is made, Keep
 * stores it in a field of that component, so the popup's other methods need no lookups. The
 * sliders get the component's own methods as change handlers, while captions mostly stay empty
 * until Show writes them. The two-option rows come from Switch, and the private row repeats its
 * layout by hand because it shares its place with a notice.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Lobby;

public sealed partial class CreateRoomPopup
{
    /// <summary>Builds the popup's tree; <paramref name="betTable"/> "vip" offers the VIP bets.</summary>
    public static GameObject BuildTemplate(World world, GameObject? parent, string name, string betTable)
    {
        var root = UiBuilder.Create(world, parent, name, LobbyLook.Theme).Stretch();
        root.Image(LobbyLook.Theme.Dimmer);
        var popup = root.Object.AddComponent<CreateRoomPopup>();
        // Decides which bet table the slider steps through: only the exact, case-sensitive "vip"
        // selects the VIP bets, any other string the room list's levels.
        popup.type = betTable;

        var panel = root.Child("Panel").Size(760, 560).Panel();
        panel.Child("TitleText").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 24).Size(600, 48)
            .Label("", LobbyLook.Theme.FontSizeTitle, color: LobbyLook.Gold, bold: true).Keep(out popup.TitleText);
        panel.Child("CloseButton").Anchor(1, 0).Pivot(1, 0).Pos(-16, 16).Size(56, 56).LobbyButton("X", popup.OnClick, LobbyLook.SmallButton);

        // Bet: caption, the slider with its lowest and highest bet, the chosen bet and the drag caption.
        panel.Child("CardValueText").Anchor(0, 0).Pivot(0, 0).Pos(48, 100).Size(300, 36)
            .Label("", alignment: TextAnchor.MiddleLeft).Keep(out popup.CardValueText);
        var betRow = panel.Child("BetRow").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 150).Size(660, 90);
        // TooltipBet and highlighterBet show the same amount in turn: this one while the slider
        // rests, the other during a drag.
        betRow.Child("TooltipBet").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0).Size(240, 36).Keep(out popup.TooltipBet)
            .Child("txtBet", t => t.Stretch().Label("", LobbyLook.Theme.FontSizeLarge, color: LobbyLook.Gold, bold: true).Keep(out popup.txtBet));
        betRow.Child("highlighterBet").Anchor(0.5f, 0).Pivot(0.5f, 0.5f).Size(200, 56).Image(LobbyLook.GoldDark, 12, raycastTarget: false)
            .Keep(out popup.highlighterBet).Child("txtHighlighterBet", t => t.Stretch().Label("", LobbyLook.Theme.FontSizeTitle, bold: true).Keep(out popup.txtHighlighterBet));
        // Starts hidden, since only OnDragTooltip shows it, and that method also sets its
        // position, which is why none is given above.
        popup.highlighterBet.SetActive(false);
        // Minimum and maximum are both 0 here, so only index 0 can be chosen until
        // OnGetAllRoomParams sets MaxValue from the bet table.
        betRow.Child("betValueSlider").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 44).Size(440, 28)
            .Slider(0, 0, 0, wholeNumbers: true, onChanged: popup.GetBet).Keep(out popup.betValueSlider)
            .Add<DragRelay>(out var drag);
        Style(popup.betValueSlider, LobbyLook.FeltDark, LobbyLook.Gold, Color.White);
        drag.Began += _ => popup.OnDragTooltip();
        drag.Ended += _ => popup.EndDragTooltip();
        // OnGetAllRoomParams overwrites both ends; "100" is also what it falls back to for the
        // lowest bet when the table is empty.
        betRow.Child("minBet").Anchor(0, 0).Pivot(0, 0).Pos(0, 40).Size(100, 36).Label("100", alignment: TextAnchor.MiddleLeft).Keep(out popup.minBet);
        betRow.Child("maxBet").Anchor(1, 0).Pivot(1, 0).Pos(0, 40).Size(100, 36).Label("", alignment: TextAnchor.MiddleRight).Keep(out popup.maxBet);

        // The first option belongs to value 0 and the second to value 1, so missions are on at the
        // left end, as GetMission reads it.
        Switch(panel, "Mission", 270, popup.GetMission, out popup.MissionText, out popup.missionTypeSlider, out popup.text1Mission, out popup.text2Mission, out popup.handlerMission);
        // The same Text gets a second name: Show writes the caption through missionOnText,
        // ColourSwitch colours it through text1Mission. Both must point to one object.
        popup.missionOnText = popup.text1Mission;
        popup.missionOffText = popup.text2Mission;
        // Value 0 is regular and 1 is fast, so the slider's start at 0 agrees with playspeed being
        // false.
        Switch(panel, "PlaySpeed", 340, popup.GetPlaySpeed, out popup.SpeedText, out popup.playSpeedSlider, out popup.text1PlaySpeedtype, out popup.text2PlaySpeedtype, out popup.handlerPlaySpeedtype);
        popup.speedNormalText = popup.text1PlaySpeedtype;
        popup.speedFastText = popup.text2PlaySpeedtype;

        // The private switch, or in its place the notice for players who may not make private rooms.
        var privRow = panel.Child("PrivateRoom").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 410).Size(660, 56);
        privRow.Child("PrivateRoomText").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(280, 40).Label("", alignment: TextAnchor.MiddleLeft).Keep(out popup.PrivateRoomText);
        // Takes the same anchor and size as noneVip below; Show activates exactly one of the two,
        // so they never overlap on screen.
        var sw = privRow.Child("privateRoomSwitch").Anchor(1, 0.5f).Pivot(1, 0.5f).Size(300, 48).Image(LobbyLook.FeltDark, 24).Keep(out popup.privateSwitch);
        // Starts at 1, unlike the other switches, because 0 means private: a new popup offers a
        // public room.
        sw.Child("privateRoomSlider").Stretch(75, 0, 75, 0).Slider(0, 1, 1, wholeNumbers: true, onChanged: popup.GetPrivateRoom).Keep(out popup.privateRoomSlider);
        StyleSwitch(popup.privateRoomSlider);
        sw.Child("On").Anchors(0, 0, 0.5f, 1).Label("").Keep(out popup.privateRoomOnText);
        sw.Child("Off").Anchors(0.5f, 0, 1, 1).Label("").Keep(out popup.privateRoomOffText);
        privRow.Child("noneVip").Anchor(1, 0.5f).Pivot(1, 0.5f).Size(300, 48).Image(LobbyLook.FeltDark, 12, raycastTarget: false)
            .Keep(out popup.noneVip).Child("Lock", l => l.Stretch().Label("VIP", color: LobbyLook.Muted, bold: true));

        panel.Child("CreateButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -24).Size(300, 68)
            .LobbyButton("", popup.CreateButton_Click, LobbyLook.GoldButton);
        // LobbyButton gives no direct hold on its label, so it is looked up by path; renaming
        // "CreateButton" breaks this line with a null reference.
        popup.CreateText = panel.Object.Find("CreateButton/Text")!.GetComponent<Text>()!;
        return root.Object;
    }

    /// <summary>
    /// Needs an Image on the slider itself, on its fill and on its handle; a missing one throws.
    /// </summary>
    static void Style(Slider slider, Color track, Color fill, Color handle)
    {
        slider.GetComponent<Image>()!.Color = track;
        slider.FillRect!.GetComponent<Image>()!.Color = fill;
        slider.HandleRect!.GetComponent<Image>()!.Color = handle;
    }

    /// <summary>
    /// Track and fill are made clear so that the rounded felt image of the parent shows through and
    /// only the handle is seen moving.
    /// </summary>
    static void StyleSwitch(Slider slider)
    {
        Style(slider, Color.Clear, Color.Clear, LobbyLook.Chip);
        var handle = slider.HandleRect!;
        // Half of the 300-wide switch. With the slider inset by 75 on each side, the handle's
        // centre travels from 75 to 225, so it spans 0 to 150 at value 0 and 150 to 300 at value
        // 1. Change the three numbers together.
        handle.Rect.Size = handle.Rect.Size with { X = 150 };
        handle.GetComponent<Image>()!.CornerRadius = 20;
    }

    /// <summary>
    /// The handler colours both option labels, which are made after the slider, so nothing in here
    /// may change the slider's value before the last Keep.
    /// </summary>
    static void Switch(UiBuilder panel, string name, float y, Action<float> onChanged, out Text caption, out Slider slider, out Text first, out Text second, out RectTransform handle)
    {
        var row = panel.Child(name).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, y).Size(660, 56);
        row.Child(name + "Text").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(280, 40).Label("", alignment: TextAnchor.MiddleLeft).Keep(out caption);
        var sw = row.Child(name + "Switch").Anchor(1, 0.5f).Pivot(1, 0.5f).Size(300, 48).Image(LobbyLook.FeltDark, 24);
        // Inset by half a handle, so that the handle covers exactly the chosen half at either end.
        sw.Child(name + "Slider").Stretch(75, 0, 75, 0).Slider(0, 1, 0, wholeNumbers: true, onChanged: onChanged).Keep(out slider);
        StyleSwitch(slider);
        handle = slider.HandleRect!.Rect;
        sw.Child("Option1").Anchors(0, 0, 0.5f, 1).Label("").Keep(out first);
        sw.Child("Option2").Anchors(0.5f, 0, 1, 1).Label("").Keep(out second);
    }
}

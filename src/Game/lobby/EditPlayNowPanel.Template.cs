/*
 * Builds the play-now editor's objects in code and wires them to the fields that the rest of the
 * class works on. Build makes a hidden overlay, and List and Option supply its three scroll lists.
 * The speed and mission lists get their two fixed entries here, while the bet list stays empty
 * until Init fills it with copies of the template. That template must be registered before Build
 * runs. Positions count downwards from the top, so a list's first entry is the one centred at
 * scroll position 1.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

public sealed partial class EditPlayNowPanel
{
    public const string ItemTemplatePath = "Prefabs/BetScrollItem";
    const float ListHeight = 300;

    /// <summary>The bet entry's template: a text that sizes and fades with its distance from the centre.</summary>
    public static GameObject BuildItem(World world, GameObject? parent)
    {
        var b = UiBuilder.Create(world, parent, "BetScrollItem", LobbyLook.Theme).Anchor(0.5f, 0).Size(220, 56);
        b.Child("Text").Stretch().Label("", 36, bold: true).Keep(out Text text);
        text.Wrap = false;
        text.Fades = true; // the wheel's far entries sink into the list
        var item = b.Object.AddComponent<BetScrollItem>();
        item.text = text;
        return b.Object;
    }

    /// <summary>Builds the editor over the main menu, hidden.</summary>
    public static EditPlayNowPanel Build(UiBuilder root, MainMenuScene menu)
    {
        var overlay = root.Child("EditPlayNowPanel").Stretch().Image(LobbyLook.Theme.Dimmer).Order(40);
        var panel = overlay.Object.AddComponent<EditPlayNowPanel>();
        panel.defaultItem = root.Object.World.Resources.LoadTemplate(ItemTemplatePath)
            ?? throw new InvalidOperationException($"register {ItemTemplatePath} (LobbyRegistration.Register) before building the main menu");
        var box = overlay.Child("Box").Size(900, 480).Panel();
        box.Child("Title").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 18).Size(600, 44).Label("", 34, color: LobbyLook.Gold, bold: true).Localize("LABELS", "MENU_PLAY_NOW");

        // The content builder is discarded because Init reaches the content through betScrollRect
        // and adds the tiers itself.
        List(box, "Bet", -150, 260, out panel.betScrollRect, out panel.snapBet, out _);
        panel.center = panel.snapBet.center;

        List(box, "Speed", 120, 190, out panel.speedScrollRect, out panel.snapSpeed, out var speedContent);
        // Entry order carries meaning: OnSpeedScroll emphasises icon 0 for fast and 1 for regular,
        // and Init scrolls to 1, the top, for fast. Swapping the entries means changing both.
        panel.speedIconList = [Option(speedContent, 0, "FAST", LobbySprites.Fast, out panel.fastText), Option(speedContent, 1, "REGULAR", LobbySprites.Normal, out panel.normalText)];
        List(box, "Mission", 330, 190, out panel.missionScrollRect, out panel.snapMission, out var missionContent);
        panel.missionIconList = [Option(missionContent, 0, "MISSION", LobbySprites.Mission, out panel.missionText), Option(missionContent, 1, "OFF", LobbySprites.NoMission, out panel.noneMissionText)];

        // The snap lists are filled from the children in creation order, so this must follow the
        // Option calls. The bet list has no entries yet and gets its items in Init.
        panel.snapSpeed.itemList.AddRange(speedContent.Object.Children.Select(c => c.Rect));
        panel.snapMission.itemList.AddRange(missionContent.Object.Children.Select(c => c.Rect));

        // The chosen bet's tier: a plate in the tier's colour with its league shield and name.
        GameObject Figure(string name, Color c, int grade, string key)
        {
            // All three figures occupy the same place and start hidden; ShowFigure turns on at
            // most one.
            var figure = box.Child(name).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(30, 0).Size(120, 180).Image(GameSprites.Palette.PanelDark, 20, raycastTarget: false).Active(false);
            figure.Child("Band").Stretch(4, 4, 4, 4).Image(c.WithAlpha(0.85f), 18, raycastTarget: false);
            figure.Child("Gloss").Stretch(8, 8, 8, 132).Image(Color.White.WithAlpha(0.18f), 14, raycastTarget: false);
            figure.Child("Shield").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 22).Size(88, 88).Image(GameSprites.Get("Images/League/Icon" + grade), raycastTarget: false);
            figure.Child("NameBand").Stretch(8, 126, 8, 10).Image(GameSprites.Palette.PanelDark, 12, raycastTarget: false);
            figure.Child("Name").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -12).Height(40).Label("", 20, color: GameTheme.Cream, bold: true).Localize("SCENES", key);
            var caption = figure.Object.Find("Name")!.GetComponent<Text>()!;
            caption.Wrap = false;
            caption.BestFit = true;
            caption.MaxFontSize = 20;
            return figure.Object;
        }
        panel.beginnerGirl = Figure("beginnerGirl", ColorManager.beginner.color, 1, "FIND_BEGINNER");
        // The string keys run one step behind the field names here: the expert tier shows
        // FIND_INTERMEDIATE and the master tier FIND_EXPERT.
        panel.expertGirl = Figure("expertGirl", ColorManager.expert.color, 3, "FIND_INTERMEDIATE");
        panel.masterGirl = Figure("masterGirl", ColorManager.master.color, 5, "FIND_EXPERT");

        box.Child("DoneButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(110, -20).Size(200, 60).LobbyButton("", panel.OnDone, LobbyLook.GoldButton with { FontSize = 26 });
        // The button is made with an empty caption and its text is handed to the menu. The lookup
        // relies on the button's child being named Text.
        menu._doneText = box.Object.Find("DoneButton/Text")!.GetComponent<Text>()!;
        box.Child("CloseButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(-110, -20).Size(200, 60).LobbyButton("LABELS", "MENU_CLOSE", panel.OnClose, LobbyLook.SmallButton);
        overlay.Object.SetActive(false);
        return panel;
    }

    static UiBuilder List(UiBuilder box, string name, float x, float width, out ScrollRect scroll, out ScrollRectSnap snap, out UiBuilder content)
    {
        var list = box.Child(name + "List").Anchor(0.5f, 0.5f).Pos(x, 0).Size(width, ListHeight).Image(LobbyLook.FeltDark, 12)
            .ScrollView(out content, movement: MovementType.Clamped).Keep(out scroll);
        // The content is one entry spacing taller than the view, 300 + 60 = 360, which leaves
        // exactly 60 to scroll: enough to move between two entries. The bet list's height is
        // replaced in Init, where the entry count is known.
        content.Object.Rect.Size = new Vector2(0, ListHeight + EntrySpacing);
        snap = list.Object.AddComponent<ScrollRectSnap>();
        snap.scrollRect = scroll;
        // The centre marker the entries are measured against.
        list.Child("Center").Anchor(0.5f, 0.5f).Size(width, EntrySpacing).Image(GameTheme.Glow(0.08f), 10, raycastTarget: false).Keep(out GameObject centre);
        snap.center = centre.Rect;
        return list;
    }

    /// <summary>One entry of a speed or mission list: its icon and its caption (the "OTHER" string <paramref name="key"/>).</summary>
    static Image Option(UiBuilder content, int index, string key, Sprite sprite, out Text? text)
    {
        // Half the list's height puts entry 0 at 150, the centre of the unscrolled view; entry 1
        // at 210 reaches the centre after scrolling the full 60.
        var o = content.Child("Option" + index).Anchor(0.5f, 0).Pos(0, ListHeight / 2 + EntrySpacing * index).Size(170, 52);
        o.Child("Icon").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(40, 40).Image(sprite, raycastTarget: false).Keep(out Image icon);
        o.Child("Caption").Anchor(1, 0.5f).Pivot(1, 0.5f).Size(120, 40).Label("", 22, bold: true).Localize("OTHER", key).Keep(out Text t);
        text = t;
        return icon;
    }
}

/*
 * Builds the arrange board's object tree and wires it to the ArrangeCard component. Build makes
 * the hidden root, then the three rows through BuildRow, the header with its dial from BuildDial,
 * the suggestion slots and Done, and returns the board still inactive. BuildRow stores a row's
 * views under its number g in the board's arrays. Entries 1 and 2 of those arrays trade places
 * when the player switches rows, so handlers made here must not hold on to a row number.
 */
using Vorna.Engine.Animation;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class ArrangeCard
{
    /// <summary>
    /// The board ends at x 1040 and the right-hand column starts at 1050, so more than 10 units of
    /// extra width would run into the suggestions.
    /// </summary>
    public const float BoardX = 230, BoardY = 234, BoardWidth = 810, BoardHeight = 478;

    /// <summary>Builds the board (hidden): three row blocks, the foul notice, the dial, the row switcher, four suggestion slots and Done.</summary>
    internal static ArrangeCard Build(UiBuilder table)
    {
        var root = table.Child("ArrangeCard").Stretch().Active(false);
        root.Add<ArrangeCard>(out var board);
        root.Add<CardCreatorArrange>(out var creator);
        creator.board = board;
        board.cardCreator = creator;
        board.comboIconList = [.. TableIcons.ComboIcons];

        var content = root.Child("Content").At(BoardX, BoardY, BoardWidth, BoardHeight);
        board.content = content.Object;
        content.Child("Back").Stretch().Image(GameTheme.PanelDark.WithAlpha(0.97f), 18);

        for (int g = 0; g < 3; g++) BuildRow(content, board, g);

        var header = content.Child("Header").At(0, 0, BoardWidth, 44);
        var sw = header.Child("SwitchRow").At(10, 5, 150, 36);
        sw.Add<SwitchRow>(out var switcher);
        switcher.board = board;
        board.switchRow = switcher;
        // The clip player sits on the content object because the clips name Row1 and Row2, the
        // children BuildRow makes there; renaming those blocks means changing the names passed
        // below.
        switcher._animator = content.Object.AddComponent<ClipPlayer>();
        foreach (var clip in SwitchRow.Clips("Row1", "Row2", BlockPosition(1), BlockPosition(2))) switcher._animator.AddClip(clip);
        // The lambda reads _cardRoot[1] at each tap; a value taken here would be the wrong row
        // after the first switch.
        sw.Button(null, () => switcher.Switch(board._cardRoot[1]), TableLook.Button);
        sw.Child("Text").Stretch().Label(RoomScene.Text("SWITCH_ROWS"), TableLook.Small, bold: true);

        var bad = header.Child("BadArrange").At(170, 5, 520, 36).Image(TableLook.Foul, 10, raycastTarget: false);
        bad.Child("Text").Stretch(8, 0, 8, 0).Label(RoomScene.Text("BAD") + ": " + RoomScene.Text("FOUL_HINT"), TableLook.Small, bold: true);
        board._badArrangeText = bad.Object;
        bad.Active(false);

        board._timer = BuildDial(header.Child("Timer").At(704, 4, 96, 38));

        var hot = header.Child("HotTime").At(600, 6, 96, 32).Image(GameTheme.HotTimeDeep, 10, raycastTarget: false).Active(false);
        hot.Child("Text").Stretch().Label("X1", TableLook.Normal, bold: true).Keep(out Text hotMulti);
        board.hotTimeBG = hot.Object;
        board.hotTimeMulti = hotMulti;

        // The right-hand column: suggestions and Done.
        root.Child("SuggestionTitle").At(1050, 366, 210, 22).Label(RoomScene.Text("SUGGESTIONS"), TableLook.Small, TextAnchor.MiddleLeft, GameTheme.GoldLight, bold: true);
        for (int i = 0; i < board.suggestionItems.Length; i++)
        {
            // Slots are 44 high with a step of 48: the fourth ends at y 578, just above Done at
            // 590, so a fifth would overlap it.
            var slot = root.Child("Suggestion" + i).At(1050, 390 + i * 48, 210, 44).Image(board.normal, 8);
            slot.Add<SuggestionItem>(out var item);
            slot.Add<Button>(b => b.Clicked += item.click);
            item.background = slot.Get<Image>();
            // The front, middle and back rows' names one above the other, each on one line, so no name is split.
            slot.Child("Top").At(8, 1, 194, 14).Label("", 12, color: Color.White, bold: true).Keep<Text>(out item.top);
            slot.Child("Middle").At(8, 15, 194, 14).Label("", 12, color: Color.White, bold: true).Keep<Text>(out item.middle);
            slot.Child("Bottom").At(8, 29, 194, 14).Label("", 12, color: Color.White, bold: true).Keep<Text>(out item.bottom);
            foreach (var t in new[] { item.top!, item.middle!, item.bottom! }) { t.Wrap = false; t.BestFit = true; t.MaxFontSize = 12; }
            // Slot 0 has to hold the first suggestion, as StartFromBestSuggestion starts the board
            // from it.
            board.suggestionItems[i] = item;
        }

        var done = root.Child("Done").At(1050, 590, 210, 110);
        // The gold frame reaches 6 units past the button on each side and is no raycast target, so
        // it takes no taps from the face.
        done.Child("On").Stretch(-6, -6, -6, -6).Image(TableLook.Gold, 20, raycastTarget: false).Keep(out GameObject doneOn);
        done.Child("Face").Stretch().Button(null, board.Done, TableLook.DoneButton).Keep(out GameObject doneFace)
            .Child("Text").Stretch().Label(RoomScene.Text("DONE"), TableLook.Title, bold: true);
        board.doneButtonImage = doneFace;
        board.doneButtonOnImage = doneOn;
        doneOn.SetActive(false);
        return board;
    }

    /// <summary>
    /// A per-row view array filled here also needs its exchange in SwapRowViews, or its entries 1
    /// and 2 would point to the other block after a switch.
    /// </summary>
    static void BuildRow(UiBuilder content, ArrangeCard board, int g)
    {
        var pos = BlockPosition(g);
        // Blocks start at y 46, 189 and 332, so a height of 137 leaves 6 units between rows and
        // ends the last at 469 of the board's 478.
        var block = content.Child("Row" + g).At(pos.X, pos.Y, BoardWidth - 20, 137);
        board._rowBlock[g] = block.Object;
        block.Child("Background").Stretch().Image(grayColor, 12, raycastTarget: false).Keep(out Image bg);
        board.bgArr[g] = bg;
        block.Child("Mark").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(7, 68.5f).Size(8, 121).Image(Color.White, 4, raycastTarget: false).Keep(out Image mark);
        board._comboFinger[g] = mark;
        block.Child("RowName").At(16, 8, 112, 34).Label(RowName(g), TableLook.Normal, TextAnchor.MiddleLeft, Color.White, bold: true).Keep(out Text rowName);
        rowName.BestFit = true;
        rowName.MaxFontSize = TableLook.Normal;
        board._rowNameText[g] = rowName;
        block.Child("ComboIcon").At(16, 44, 32, 32).Image(TableIcons.ComboIcons[0], raycastTarget: false).Keep(out Image comboIcon).Active(false);
        board.comboNameIcons[g] = comboIcon;
        // Under the icon, not beside it: a name of two lines (longer in some languages) shrinks to fit, never over the icon.
        block.Child("ComboName").At(16, 80, 112, 52).Label("", TableLook.Normal, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Keep(out Text combo);
        combo.BestFit = true;
        combo.MaxFontSize = TableLook.Large;
        board._comboNameText[g] = combo;

        var cards = block.Child("Cards").At(130, 7, 480, 123).Image(GameTheme.Glow(0.04f), 8);
        cards.Add<CardRow>();
        // The drop zone gets the row's object and not g, because the object stays the same when a
        // switch moves it to another index.
        cards.Add<CardRowDropZone>(z => { z.board = board; z.rowRoot = cards.Object; });
        // RebuildLists reads the hand from this object's children in their order, so the cards
        // must be its direct children.
        board._cardRoot[g] = cards.Object;

        // Rich text is needed because SetMissionInfo puts colour and bold tags around the
        // multiplier.
        block.Child("Mission").At(618, 10, 160, 60).Label("", TableLook.Small, TextAnchor.MiddleLeft, Color.White, richText: true).Keep(out Text mission);
        board.missionNameText[g] = mission;
        block.Child("MissionIcon").At(618, 76, 40, 40).Image(TableLook.Gold, 20, raycastTarget: false).Keep(out Image missionIcon).Active(false);
        board.missionIcons[g] = missionIcon;

        var comboFx = block.Child("ComboEffect").Stretch(-4, -4, -4, -4).Image(TableLook.Gold.WithAlpha(0.35f), 14, raycastTarget: false).Active(false);
        // The component sits on an inactive object: Play activates it and hides it again when the
        // flash ends. One PlayRowEffect call starts this flash or the mission's, not both.
        board.comboEffectArr[g] = comboFx.Object.AddComponent<ArrageEffect>();
        var missionFx = block.Child("MissionEffect").Stretch(-4, -4, -4, -4).Image(GameTheme.Highlight.WithAlpha(0.45f), 14, raycastTarget: false).Active(false);
        board.missionEffectArr[g] = missionFx.Object.AddComponent<ArrageEffect>();
    }

    /// <summary>A countdown pill: the fill shows the time used, the number the seconds left (red at the end).</summary>
    internal static Timer BuildDial(UiBuilder at)
    {
        at.Add<Timer>(out var timer);
        at.Child("Watch").Stretch().Image(GameTheme.Charcoal, 19, raycastTarget: false).Keep<Image>(out timer.Watch);
        at.Child("WatchRed").Stretch().Image(GameTheme.Loss, 19, raycastTarget: false).Keep<Image>(out timer.WatchRed).Active(false);
        at.Child("Alpha").Stretch().Image(GameTheme.Shade(0.35f), 19, raycastTarget: false).Keep<Image>(out timer.Alpha);
        // The fill amount needs the filled type to have an effect; it starts at 0, so nothing is
        // shaded before the countdown runs.
        timer.Alpha!.Type = ImageType.Filled;
        timer.Alpha.FillMethod = FillMethod.Horizontal;
        timer.Alpha.FillAmount = 0;
        at.Child("Number").Stretch().Label("", TableLook.Large, color: Color.White, bold: true).Keep<Text>(out timer.Number);
        at.Child("NumberWhite").Stretch().Label("", TableLook.Large, color: Color.White, bold: true).Keep<Text>(out timer.NumberWhite).Active(false);
        return timer;
    }
}

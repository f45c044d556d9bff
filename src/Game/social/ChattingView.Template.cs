/*
 * Builds the service chat's object trees in code and wires them to their components. BuildTemplate
 * makes the button, the sliding panel and its contents, stores the parts in the ChattingView
 * fields and connects clicks and drags to that view's methods. It also loads the three row
 * templates from which MakeBubble and AddSeparator later make the list's entries. BuildBubble and
 * BuildTimeLine lay out such rows: the first fills the fields that ChatTalkBubble.SetText and
 * SetTime write to, the second provides the label that AddSeparator looks up. Most captions start
 * empty because Setup fills them.
 */
using System.Numerics;
using Vorna.Engine.Animation;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class ChattingView
{
    public const string TemplatePath = "Prefabs/ChattingView";
    /// <summary>Seconds the panel takes to slide in or out.</summary>
    public const float SlideSeconds = 0.3f;
    public const string UserBubblePath = "Prefabs/ChatUserBubble", AgentBubblePath = "Prefabs/ChatAgentBubble", TimeLinePath = "Prefabs/ChatTimeLine";

    /// <summary>
    /// The chat button with its badge, and the panel that slides over the right half: the message list,
    /// the typed line with its keyboard button and the send button, the waiting and not-supported notices.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "ChattingView", t).Stretch();
        // The component is added first because the handlers and fields below all hang on it.
        root.Add<ChattingView>(out var v);
        v.blackBG = root.Child("BlackBG").Stretch().Image(t.Dimmer).Active(false).Object;
        var button = root.Child("CSButton").Anchor(1, 1).Pivot(1, 1).Pos(-20, -20).Size(96, 96)
            // The caption takes two lines inside the round button, each word whole.
            .Button(StringDataManager.GetString("VIP", "VIP_CS_BUTTON") ?? "", v.OnCSClick, t.Button with { FontSize = t.FontSizeSmall });
        // OnCSClick plays the sound itself, so the button's own is switched off to avoid hearing
        // it twice; the typed line and the send button are silenced as well.
        button.Get<Button>().PlaysClickSound = false;
        v.newBadge = button.Child("NewBadge").Anchor(1, 0).Pivot(1, 0).Pos(4, -4).Size(28, 28).Image(GameTheme.Loss, 14, raycastTarget: false).Active(false).Object;

        var panel = root.Child("Panel").Anchors(0.5f, 0, 1, 1).Stretch(0, 20, 20, 130).Panel().Active(false);
        v.panel = panel.Object;
        // The panel comes in from the right edge and goes back out before it hides.
        var away = new Vector2(world.ReferenceResolution.X / 2, 0);
        // The clips find the panel by its child name, so renaming "Panel" breaks them. The panel
        // covers the right half, so a shift of half the reference width puts it just past the
        // edge: 640 for a width of 1280. Showing activates it at second 0; hiding deactivates it
        // only at SlideSeconds, once the slide has ended.
        v.chatAni = root.Object.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip("ShowChattingView").Active("Panel", (0, true)).Position("Panel", (0, away), (SlideSeconds, Vector2.Zero)))
            .AddClip(new AnimationClip("HideChattingView").Position("Panel", (0, Vector2.Zero), (SlideSeconds, away)).Active("Panel", (0, true), (SlideSeconds, false)));
        var scroll = panel.Child("List").Stretch(16, 16, 16, 100).Image(GameTheme.FeltDark, 12).ScrollView(out var content);
        // The content grows with its rows, and ContentHeight reads that size for the scrolling.
        content.Vertical(10, new Padding(12, 12, 12, 12)).Fit();
        v._content = content.Object;
        // Both fields hold the same object: _content is used as the parent of rows and for its
        // height, scrollItemRoot for its position.
        v.scrollItemRoot = content.Object;
        // A drag's end is the moment at which an older page may be requested.
        scroll.Get<ScrollRect>().DragEnded += _ => v.OnDragEnd();

        // The field has no size and OnEnable makes it non-interactive; what the player types shows
        // in the "TextInput" label instead.
        panel.Child("InputField").Size(0, 0).InputField().Keep(out InputField field);
        v.inputField = field;
        // The width is the panel's less 216 and the centre sits 92 to the left, so 108 - 92 = 16
        // units stay free on the left and 108 + 92 = 200 on the right. Those 200 hold the send
        // button's 168, its margin of 16 and a gap of 16.
        var line = panel.Child("Line").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(-92, -16).SizeDelta(-216, 72).Image(GameTheme.Cream, 10);
        line.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += v.OnOpenAndroidKeyboard; });
        v.btnAndroid = line.Get<Button>();
        line.Child("TextInput").Stretch(16, 0, 16, 0).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Ink).Keep(out Text typed);
        line.Child("Placeholder").Stretch(16, 0, 16, 0).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Placeholder).Keep(out Text hint);
        v.textInput = typed; v.placeholder = hint;
        var send = panel.Child("SendButton").Anchor(1, 1).Pivot(1, 1).Pos(-16, -16).Size(168, 72).Button("", v.OnSendClick);
        send.Get<Button>().PlaysClickSound = false;
        v.sendText = DialogLayout.LabelOf(send);
        // Its lower edge is 96 units above the panel's bottom, just over the typed line, which
        // ends at 16 + 72 = 88.
        var waiting = panel.Child("Notice").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -96).SizeDelta(-32, 40).Image(GameTheme.Shade(0.6f), 8, raycastTarget: false).Active(false);
        waiting.Child("Text").Stretch(10, 0, 10, 0).Label("", t.FontSizeSmall, color: GameTheme.Cream).Keep(out Text noticeText);
        v._notice = waiting.Object; v.notice = noticeText;
        // The chain ends at the label, so Parent steps back to the shaded "NotSupported" object;
        // hiding only the label would leave the shade over the chat.
        v.notSupportedObject = panel.Child("NotSupported").Stretch().Image(GameTheme.Shade(0.8f), 12)
            .Child("Text").Stretch(40, 40, 40, 40).Label(StringDataManager.GetString("VIP", "VIP_CS_NOT_SUPPORTED") ?? "", t.FontSizeLarge).Object.Parent!;
        // Support stays off until Setup finds the player's grade, so opening the panel before that
        // loads nothing.
        v._isSupport = false;
        v.userTalkBubbleRes = world.Resources.LoadTemplate(UserBubblePath);
        v.agentTalkBubbleRes = world.Resources.LoadTemplate(AgentBubblePath);
        v._timeLineRes = world.Resources.LoadTemplate(TimeLinePath);
        return root.Object;
    }

    /// <summary>A bubble: the player's lines in gold on the right, the desk's in cream on the left, the time under the text.</summary>
    internal static GameObject BuildBubble(World world, GameObject? parent, bool user)
    {
        var t = GameTheme.Instance;
        var row = UiBuilder.Create(world, parent, user ? "UserBubble" : "AgentBubble", t).Size(560, 90)
            .Horizontal(0, new Padding(0, 0, 0, 0), user ? TextAnchor.UpperRight : TextAnchor.UpperLeft, controlWidth: false, controlHeight: false)
            .LayoutSize(preferredHeight: 90);
        row.Add<ChatTalkBubble>(out var b);
        // The face is 400 + 32 = 432 wide, which leaves 16 units on either side of text at full
        // width.
        var face = row.Child("Face").Size(ChatTalkBubble.MaxWidth + 32, 86).Image(user ? GameTheme.Gold : GameTheme.Cream, 16, raycastTarget: false);
        // This transparent copy has the same place, size and font size as DisplayText. SetText
        // measures with its font, so a change to one of the two has to be made to the other.
        face.Child("HideText").Anchor(0, 0).Pivot(0, 0).Pos(16, 8).Size(ChatTalkBubble.MaxWidth, 44).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, Color.Clear)
            .Add<LayoutElement>(out var hideLayout).Keep(out Text hide);
        face.Child("DisplayText").Anchor(0, 0).Pivot(0, 0).Pos(16, 8).Size(ChatTalkBubble.MaxWidth, 44).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Ink)
            .Add<LayoutElement>(out var displayLayout).Keep(out Text display);
        face.Child("Time").Anchor(0, 1).Pivot(0, 1).Pos(16, -6).Size(200, 26).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Ink).Keep(out Text time);
        b.hideText = hide; b.displayText = display; b.timeText = time;
        b.hideLayout = hideLayout; b.displayLayout = displayLayout;
        return row.Object;
    }

    /// <summary>A day separator: the date between two faint rules.</summary>
    internal static GameObject BuildTimeLine(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var row = UiBuilder.Create(world, parent, "TimeLine", t).Size(560, 40).LayoutSize(preferredHeight: 40);
        // One rule runs across the whole row; the date plate added next covers its middle.
        row.Child("Rule").Anchors(0, 0.5f, 1, 0.5f).SizeDelta(0, 2).Image(GameTheme.Glow(0.2f), raycastTarget: false);
        // AddSeparator writes to the Text it finds among the children, so this row should keep
        // just one.
        row.Child("Date").Anchor(0.5f, 0.5f).Size(180, 34).Image(GameTheme.FeltDark, 17, raycastTarget: false)
            .Child("Text").Stretch().Label("", t.FontSizeSmall, color: GameTheme.Cream);
        return row.Object;
    }
}

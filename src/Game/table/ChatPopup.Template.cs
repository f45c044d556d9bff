/*
 * Lays out the chat panel's object tree and stores its pieces in the fields that the popup's other
 * methods drive. The popup component is added before the controls, because their clicks are bound
 * to its Hide, OnAndroidChatClick and Send_Click. The tree is returned inactive; Show later slides
 * the window in, and NewMessage fills the list.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Table;

public sealed partial class ChatPopup
{
    /// <summary>The panel covers the left column only, up to the arrangement board, so the board stays in reach.</summary>
    public const float PanelWidth = ArrangeCard.BoardX - 4;
    /// <summary>The width of one listed line inside the list's padding.</summary>
    public const float LineWidth = PanelWidth - 2 * Pad - 16;
    /// <summary>
    /// SendTop follows from the bar: 540 + 52 + 10 = 602, so the send button ends at 654, inside
    /// the 720 high layout. Moving BarTop also moves the list's lower end.
    /// </summary>
    const float Pad = 12, ListTop = 64, BarTop = 540, BarHeight = 52, SendTop = BarTop + BarHeight + 10;

    /// <summary>Builds the chat panel: a window on the left edge with the list, the message bar and the send button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = (parent == null ? UiBuilder.Create(world, null, PopupName) : UiBuilder.On(parent).Child(PopupName))
            .Anchor(0, 0).Pivot(0, 0).Size(RoomLayoutWidth, RoomLayoutHeight).Active(false);
        root.Add<ChatPopup>(out var popup);
        var window = root.Child("Window").At(0, 0, PanelWidth, RoomLayoutHeight).Image(GameTheme.PanelDark.WithAlpha(0.94f));
        popup._windowRectTransform = window.Object.Rect;
        popup._window = window.Object;

        window.Child("Title").At(Pad, 10, PanelWidth - 80, 44).Label(RoomScene.Text("CHAT"), TableLook.Large, TextAnchor.MiddleLeft, TableLook.Gold, bold: true);
        window.Child("CloseButton").At(PanelWidth - 56, 10, 44, 44).Button("X", popup.Hide, TableLook.Button);

        var list = window.Child("List").At(Pad, ListTop, PanelWidth - 2 * Pad, BarTop - ListTop - 12).Image(TableLook.PanelDark, 10)
            .ScrollView(out var content, vertical: true);
        // The side padding of 8 + 8 is the 16 that LineWidth subtracts, so the two must change
        // together. With no spacing, GridHeight can simply add up the line heights.
        content.Vertical(spacing: 0, padding: new Padding(8, 4, 8, 4)).Fit();
        popup.Grid = content.Object;
        // Hidden until NewMessage finds the lines at least 450 high, a little under the list's own
        // 540 - 64 - 12 = 464.
        window.Child("ScrollBar").At(PanelWidth - Pad - 8, ListTop + 6, 6, BarTop - ListTop - 24).Image(GameTheme.Glow(0.35f), 3, raycastTarget: false)
            .Keep(out popup.ScrollBar).Active(false);
        _ = list;

        // Takes the same rectangle as the bar below, so only one of them may be active: Show turns
        // this field off and the bar on.
        var field = window.Child("Message").At(Pad, BarTop, PanelWidth - 2 * Pad, BarHeight).InputField("", characterLimit: MaxLength).Active(false);
        popup.Message = field.Get<InputField>();
        popup.PlaceholderText = popup.Message.Placeholder as Text;

        var bar = window.Child("AMessage").At(Pad, BarTop, PanelWidth - 2 * Pad, BarHeight).Button(null, popup.OnAndroidChatClick, new ButtonStyle(new PanelStyle(GameTheme.Glow(0.92f), CornerRadius: 10), Color.Black, TableLook.Normal));
        popup.AMessage = bar.Object;
        bar.Child("AChatText").Stretch(12, 0, 12, 0).Label("", TableLook.Normal, TextAnchor.MiddleLeft, Color.Black).Keep(out Text typed);
        typed.Wrap = false;
        popup.AChatText = typed;
        // Shares its area with the typed text; Update shows it only while that text is empty.
        bar.Child("AInfoText").Stretch(12, 0, 12, 0).Label("", TableLook.Normal, TextAnchor.MiddleLeft, GameTheme.Placeholder).Keep(out Text hint);
        popup.PlaceholderAText = hint;
        popup.AInfoText = hint.GameObject;

        window.Child("SendButton").At(Pad, SendTop, PanelWidth - 2 * Pad - 40, BarHeight).Button(RoomScene.Text("SEND"), popup.Send_Click, TableLook.Button);
        window.Child("LoadingIcon").At(PanelWidth - Pad - 28, SendTop + (BarHeight - 24) / 2, 24, 24).Image(TableLook.Gold, 12, raycastTarget: false)
            .Keep(out popup.LoadingIcon).Active(false);
        return root.Object;
    }

    const float RoomLayoutWidth = 1280, RoomLayoutHeight = 720;
}

using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>One line of the in-room chat: who wrote it, when, and what. Main thread.</summary>
public sealed class ChatItem : Behaviour
{
    public const string TemplatePath = "Prefabs/ChatItem";
    public const float Height = 46, SenderHeight = 20, MinMessageHeight = 24;
    /// <summary>A line's width: the chat list's inner width.</summary>
    public const float Width = ChatPopup.LineWidth;

    public Text? Sender;
    public Text? Message;

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = (parent == null ? UiBuilder.Create(world, null, "ChatItem") : UiBuilder.On(parent).Child("ChatItem"))
            .Anchor(0, 0).Pivot(0, 0).Size(Width, Height).LayoutSize(preferredHeight: Height);
        root.Add<ChatItem>(out var item);
        root.Child("Sender").At(0, 0, Width, SenderHeight).Label("", TableLook.Small, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Keep(out Text sender);
        root.Child("Message").At(0, SenderHeight, Width, MinMessageHeight).Label("", TableLook.Small, TextAnchor.UpperLeft, Color.White).PlayersWords().Keep(out Text message);
        sender.Wrap = false;
        sender.Truncate = true;
        item.Sender = sender;
        item.Message = message;
        return root.Object;
    }

    /// <summary>Grows the line to its message wrapped at the line's width (a long line takes several rows).</summary>
    public void FitMessage()
    {
        if (Message == null) return;
        float body = Math.Max(MinMessageHeight, Message.PreferredHeight + 2);
        Message.Rect.Size = new Vector2(Width, body);
        GameObject.Rect.Size = new Vector2(Width, SenderHeight + body);
        if (GameObject.GetComponent<LayoutElement>() is { } layout) layout.PreferredHeight = SenderHeight + body;
    }
}

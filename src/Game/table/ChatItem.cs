using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>One line of the in-room chat: who wrote it, when, and what. Main thread.</summary>
public sealed class ChatItem : Behaviour
{
    public const string TemplatePath = "Prefabs/ChatItem";
    public const float Height = 46;

    public Text? Sender;
    public Text? Message;

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = (parent == null ? UiBuilder.Create(world, null, "ChatItem") : UiBuilder.On(parent).Child("ChatItem"))
            .Anchor(0, 0).Pivot(0, 0).Size(400, Height).LayoutSize(preferredHeight: Height);
        root.Add<ChatItem>(out var item);
        root.Child("Sender").At(0, 0, 400, 20).Label("", TableLook.Small, TextAnchor.MiddleLeft, TableLook.Gold, bold: true).Keep(out Text sender);
        root.Child("Message").At(0, 20, 400, 24).Label("", TableLook.Small, TextAnchor.MiddleLeft, Color.White).Keep(out Text message);
        sender.Wrap = false;
        sender.Truncate = true;
        item.Sender = sender;
        item.Message = message;
        return root.Object;
    }
}

using Vorna.Game.Framework;
namespace Vorna.Game.Table;

public sealed partial class RoomScene
{
    /// <summary>A new table starts with an empty chat: the cached chat panel keeps its lines otherwise.</summary>
    static void ClearChatOfLastTable()
    {
        if (PopupManager.IsInit()) PopupManager.Instance.FindChatPopup()?.ClearMessages();
    }
}

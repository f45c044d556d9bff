using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Lobby;

/// <summary>One seat of a room row: an icon and the seated player's name.</summary>
public sealed class RoomPlayer : Behaviour
{
    public Image icon = null!;
    public Text nameTxt = null!;

    public void fillSlot(Sprite? sprite, string name) { icon.Sprite = sprite; nameTxt.Value = name; }
    public void emptySlot(Sprite? sprite) { icon.Sprite = sprite; nameTxt.Value = ""; }
}

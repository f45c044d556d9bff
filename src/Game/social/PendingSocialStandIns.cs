// Stand-ins for members of other subsystems that the social screens call and that are not merged
// yet. This whole file goes away when they arrive.
using Vorna.Engine.Behaviours;

namespace Vorna.Game;

/// <summary>The reward chest that opens on an accepted mysterious box or hot-time reward.</summary>
public class HotTimeRewardBox : Behaviour
{
    public readonly List<(GiftType Type, long BoxID, long ItemID, int Kind)> Opened = new();

    /// <summary>Opens the chest of <paramref name="kind"/> showing the reward.</summary>
    public void SetItemImage(GiftType type, long rewardBoxID, long rewardItemID, int kind) => Opened.Add((type, rewardBoxID, rewardItemID, kind));
}

using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>
/// The reward chest of a hot-time or mysterious-box reward: it opens (bronze, silver or gold), shows the item,
/// and hides itself when its animation ends unless its owner asked to be called back. Builds its own parts
/// when placed on an empty object.
/// </summary>
public sealed partial class HotTimeRewardBox : Behaviour
{
    public const string Bronze = "HotTimeRewardBoxBronze", Silver = "HotTimeRewardBoxSilver", Gold = "HotTimeRewardBoxGold";
    public const float AnimationSeconds = 1.5f;
    public const string TemplatePath = "Prefabs/HotTimeRewardBox";

    public Image itemImage = null!, chestImage = null!;
    public Sprite? coinSprite, diamondSprite;
    public Text rewardType = null!, itemName = null!;
    /// <summary>The animation state playing.</summary>
    public string ani = "";
    public bool needCallback;
    public Action? OnFinishAnimation;
    Routine? _playing;

    protected override void Awake()
    {
        if (itemImage == null) BuildParts(this);
    }

    /// <summary>Opens the chest for a taken reward: <paramref name="type"/> 4 diamonds, 1 a property, 0 coins (<paramref name="itemId"/> the count or the property).</summary>
    public void SetItemImage(GiftType giftType, long type, long itemId, int extraType)
    {
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "SFX_Common_Opening_Chest");
        ani = extraType switch { 71 => Silver, 70 => Bronze, _ => Gold };
        chestImage.Sprite = SpriteResourceManager.Instance.HotTimeBox(extraType) ?? chestImage.Sprite;
        rewardType.Value = giftType == GiftType.HotTimeReward ? "Hot Time Event Reward" : "Mysterious Box Reward";
        switch (type)
        {
            case (long)ExtraMessageIDType.Diamond:
                itemImage.Sprite = diamondSprite;
                itemName.Value = itemId + " " + (StringDataManager.GetString("TOR", "TOR_DIAMOND") ?? "");
                break;
            case (long)ExtraMessageIDType.Property:
                if (PropertyDataManager.Data.TryGetValue(itemId, out var property))
                    itemImage.Sprite = World.Resources.Load<Sprite>("Images/Property Icons/prop" + property.ImageCode);
                else Debug.LogWarning($"Property {itemId} is not in the property table");
                itemName.Value = StringDataManager.GetString("PROPERTY", "PROP" + itemId + "_NAME") ?? "";
                break;
            case (long)ExtraMessageIDType.Coins:
                itemImage.Sprite = coinSprite;
                itemName.Value = VornaUtilities.ConvertDisplayNumber(itemId) + " " + (StringDataManager.GetString("STORE", "STORE_COINS") ?? "");
                break;
        }
        itemImage.SetNativeSize();
        StopRoutine(_playing);
        _playing = StartRoutine(Play());
    }

    IEnumerator Play()
    {
        yield return new WaitForSeconds(AnimationSeconds);
        OnAnimationFinish();
    }

    /// <summary>The chest animation has ended.</summary>
    public void OnAnimationFinish()
    {
        if (!needCallback)
        {
            GameObject.SetActive(false);
            return;
        }
        needCallback = false;
        OnFinishAnimation?.Invoke();
    }
}

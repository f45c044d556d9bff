/*
 * Picks a property card's bonus badge by the active language when the card starts, and opens the
 * property popup for propertyId on request.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>A property card for layouts that place one: its button opens the property popup in its store mode.</summary>
public sealed class PropertyInStoreObject : Behaviour
{
    public int propertyId;
    public GameObject? bonusObject;
    public Sprite? _sprBonus, _sprBonus_cn;
    public Image? propertyImg, propertyBonus, propertyPrice;

    protected override void Start()
    {
        // Takes the first direct child that has an Image; without a bonusObject or such a child,
        // the badge step is skipped.
        var badge = bonusObject?.Children.Select(c => c.GetComponent<Image>()).FirstOrDefault(i => i != null);
        if (badge != null) badge.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? _sprBonus_cn : _sprBonus;
    }

    public void ShowPropertyPopup()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPropertyPopup(propertyId, PropertyPopupType.Store);
    }
}

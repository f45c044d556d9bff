using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Store;

/// <summary>
/// A store tab: lit, it shows its light image and its panel with its caption in its button's highlighted
/// colour; unlit, its unlight image, its panel hidden and the caption in the button's disabled colour. The store
/// screen's coin and diamond tabs carry one each.
/// </summary>
public sealed class StoreTab : Behaviour
{
    public int storeID;
    /// <summary>The tab's button (a toggle on the store screen), whose colours the caption takes.</summary>
    public Selectable thisButton = null!;
    public GameObject unlightImage = null!, lightImage = null!;
    public Text txtTab = null!;
    public GameObject storeWindow = null!;
    public GameObject? saleIcon;

    public void LightStore() => Light(true);
    public void OpenStore() => Light(true);
    public void UnlightStore() => Light(false);

    void Light(bool on)
    {
        lightImage.SetActive(on);
        unlightImage.SetActive(!on);
        txtTab.Color = on ? thisButton.Colors.Highlighted : thisButton.Colors.Disabled;
        storeWindow.SetActive(on);
    }
}

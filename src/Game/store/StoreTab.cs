using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Store;

/// <summary>A store tab button for layouts that place one; lit and unlit in its button's own colours.</summary>
public sealed class StoreTab : Behaviour
{
    public int storeID;
    public Button thisButton = null!;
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

using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>A tab button of a tabbed friend window: lit, it shows its window with the caption in the button's normal colour; unlit, it hides it. Main thread.</summary>
public class FBFriendTab : Behaviour
{
    public int tabID;
    public Button thisButton = null!;
    public Image unlightImage = null!, lightImage = null!;
    public Text txtTab = null!;
    public GameObject friendsWindow = null!;

    /// <summary>The click handler: the click sound, then <see cref="OpenFriendsWindow"/>.</summary>
    public void LightFriendsWindow()
    {
        SoundManager.Instance.PlayButtonSound();
        OpenFriendsWindow();
    }

    public void OpenFriendsWindow() => Show(true);

    public void UnlightFriendsWindow() => Show(false);

    public void ActivateFriendsWindow() { }

    void Show(bool lit)
    {
        lightImage.GameObject.SetActive(lit);
        unlightImage.GameObject.SetActive(!lit);
        txtTab.Color = lit ? thisButton.Colors.Normal : thisButton.Colors.Disabled;
        friendsWindow.SetActive(lit);
    }
}

using Vorna.Engine.UI;

namespace Vorna.Game;

/// <summary>Announces the player's new VIP grade with its medal.</summary>
public sealed partial class VIPLevelUpPopup : Popup
{
    public Image medalImage = null!;
    public Text titleText = null!;
    public Text infoText = null!;

    public override void Show() => base.Show();
    public override void Hide() => base.Hide();

    /// <summary>
    /// Opens the popup for a grade (10, 20 ... 80) and its title. Grade 0 leaves medal and text as they were.
    /// </summary>
    public void SetData(int grade, string title)
    {
        GameObject.SetActive(true);
        if (grade == 0) return;
        medalImage.Sprite = SpriteResourceManager.Instance?.VipMedal(grade);
        infoText.Value = "You've achieved VIP " + title;
    }

    public void Close() => Hide();

    public void OKLounge()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }
}

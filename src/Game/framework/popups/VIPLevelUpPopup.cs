using Vorna.Engine.UI;
using Vorna.Game.Net;

namespace Vorna.Game.Framework;

/// <summary>Announces the player's new VIP grade with its medal.</summary>
public sealed partial class VIPLevelUpPopup : Popup
{
    public const string PopupName = "VIPLevelUpPopup";

    public Image medalImage = null!;
    public Text titleText = null!;
    public Text infoText = null!;

    public override void Show() => base.Show();
    public override void Hide() => base.Hide();

    /// <summary>
    /// Opens the popup for the grade (10, 20 ... 80) and title of <paramref name="info"/>. Grade 0
    /// leaves medal and text as they were.
    /// </summary>
    public void SetData(SpecialEventData.Vip.Info info)
    {
        ArgumentNullException.ThrowIfNull(info);
        GameObject.SetActive(true);
        if (info.grade == 0) return;
        medalImage.Sprite = SpriteResourceManager.Instance.VipMedal(info.grade);
        infoText.Value = "You've achieved VIP " + info.title;
    }

    public void Close() => Hide();

    public void OKLounge()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }
}

using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The welcome-back bonus offered once to a returning VIP; the player takes the coins with one button.</summary>
public sealed partial class WelcomeBackBonus : Popup
{
    public const string PopupName = "WelcomeBackBonus";

    public Text gradeText = null!, welcomeText = null!, infoText = null!, bonusText = null!, buttonText = null!, rewardText = null!;
    public GameObject loading = null!;

    public override void Show()
    {
        base.Show();
        loading.SetActive(true);
        var title = VipGradeNames.Of(SpecialEventController.Instance.specialEventData.vip?.info?.title);
        gradeText.Value = "VIP " + title.ToUpperInvariant() + " " + (StringDataManager.GetString("VIP", "VIP_INFO_GRADE") ?? "").ToUpperInvariant();
        welcomeText.Value = StringDataManager.GetString("VIP", "WELCOM_BACK") + " " + ServerManager.Instance.PlayerData.Nickname;
        infoText.Value = StringDataManager.GetString("VIP", "WELCOM_INFO") ?? "";
        bonusText.Value = StringDataManager.GetString("VIP", "WELCOM_BONUS") ?? "";
        buttonText.Value = StringDataManager.GetString("VIP", "WELCOM_BUTTON") ?? "";
    }

    /// <summary>The amount the start-up queue offers. Main thread.</summary>
    public void SetData(long reward)
    {
        loading.SetActive(false);
        rewardText.Value = VornaUtilities.ConvertDisplayNumber(reward);
    }

    public void OnGetRewardClick()
    {
        SoundManager.Instance.PlayButtonSound();
        loading.SetActive(true);
        ServerManager.Instance.SendProtocol(new ReceiveWelcombackBonus(OnGetReward));
    }

    /// <summary>The server's new balance becomes the coins in hand and the main menu's badge shows it.</summary>
    public void OnGetReward(ReceiveWelcombackData data)
    {
        loading.SetActive(false);
        if (data.inHandMoney != null) ServerManager.Instance.PlayerData.InHandMoney = data.inHandMoney.to;
        MainMenuScene.Instance?.PlayerProfile.UpdateUserProfile();
        Hide();
    }

    public void Close() => Hide();
}

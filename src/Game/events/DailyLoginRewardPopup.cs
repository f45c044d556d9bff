using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>
/// The daily login card: one stamp per day of the login streak, the newest one beating. It waits, with its
/// loading mark, until the login count has arrived (<see cref="dailyCount"/>).
/// </summary>
public sealed partial class DailyLoginRewardPopup : Popup
{
    public const string PopupName = "DailyLoginRewardPopup";

    /// <summary>Set by the server manager when the login count has arrived.</summary>
    public static bool dailyCount { get => GameContext.State<PerGame>().dailyCount; set => GameContext.State<PerGame>().dailyCount = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public bool dailyCount;
    }

    public Image titleImage = null!;
    public Sprite? titleRes, titleResCN, stampRes, stampResCN;
    public GameObject[] dlyStamp = [];
    public StampPulse[] dlyStampAni = [];
    public Text[] dlyProfertyText = [];
    public Text notiInfoText = null!;
    public GameObject loadingCycle = null!;
    /// <summary>The row of days, whose current day is enlarged once the login count has arrived.</summary>
    public CenterItemResize dayList = null!;

    public override void Show()
    {
        base.Show();
        loadingCycle.SetActive(true);
        bool chinese = StringDataManager.ActiveLanguages == Languages.CN;
        titleImage.Sprite = chinese ? titleResCN : titleRes;
        for (int i = 0; i < dlyStamp.Length; i++)
        {
            if (dlyStamp[i].GetComponent<Image>() is { } stamp) stamp.Sprite = chinese ? stampResCN : stampRes;
            dlyStamp[i].SetActive(false);
            dlyStampAni[i].Enabled = false;
        }
        for (int i = 0; i < dlyProfertyText.Length; i++)
            dlyProfertyText[i].Value = StringDataManager.GetString("DAILYPOPUPS", "DAILY_POPUP_PROFERTY_" + i) ?? "";
        notiInfoText.Value = StringDataManager.GetString("POPUPS", "DAILY_POPUP_NOTI") ?? "";
        dailyCount = false;
    }

    protected override void Update()
    {
        if (!dailyCount) return;
        dailyCount = false;
        loadingCycle.SetActive(false);
        // A streak longer than the card fills the card.
        int days = Math.Clamp(ServerManager.Instance.PlayerData.DailyLoginGiftDay, 0, dlyStamp.Length);
        for (int i = 0; i < days; i++)
        {
            dlyStamp[i].SetActive(true);
            dlyStampAni[i].Enabled = i == days - 1;
        }
        dayList.Init();
    }

    public void OnClose() => Hide();
}

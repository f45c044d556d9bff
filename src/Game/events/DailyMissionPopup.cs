/*
 * Shows three daily missions and lets the player claim the finished ones. Show clears the card and
 * puts up the loading cover, initData fills one slot per call, and showSlot removes the cover and
 * reveals the rows. Show has to come first, since initData turns on buttons and marks but leaves
 * it to Show to turn off old ones. A claim runs from clickRecieveBtn to the server and comes back
 * in OnClaimed, which marks the slot received, updates the balance and the claim flags, and passes
 * the flags to SetMissionData.
 */
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>
/// The day's three missions with their progress and rewards; a finished mission's reward is claimed from
/// its slot. The opener fills it with <see cref="initData"/> per mission, then <see cref="showSlot"/>.
/// </summary>
public sealed partial class DailyMissionPopup : Popup
{
    public const string PopupName = "DailyMissionPopup";
    /// <summary>
    /// SlotCount sizes the slot arrays and bounds the indexes. CoinMission is the mission id whose
    /// progress is written as coin amounts. The two reward values equal Coins and Diamond in
    /// ExtraMessageIDType.
    /// </summary>
    public const int SlotCount = 3, CoinMission = 11, CoinReward = 0, DiamondReward = 4;
    public static readonly Color ClaimedColor = GameTheme.Notice;

    /// <summary>The lobby top bar's hook: it stores the mission flags after a claim and refreshes its badge.</summary>
    public static Action<SpecialEventData.MissionData>? SetMissionData { get => GameContext.State<PerGame>().SetMissionData; set => GameContext.State<PerGame>().SetMissionData = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        /// <summary>
        /// May be null; OnClaimed then skips the call.
        /// </summary>
        public Action<SpecialEventData.MissionData>? SetMissionData;
    }

    public Image titleImage = null!;
    public Sprite? titleRes, titleResCN;
    /// <summary>
    /// These arrays run in parallel: index 0 to 2 is the same mission in each of them, and
    /// BuildTemplate fills them.
    /// </summary>
    public GameObject[] slotObj = [], slotRewardCoin = [], slotRewardDia = [], slotCompleteObj = [], slotCompleteObjCN = [];
    public Text[] slotInfoText = [], slotResultText = [], slotRewardText = [], slotRewardValueText = [], slotRecviedText = [];
    public Button[] slotBtn = [];
    public GameObject[] slotBtnRewardCoin = [], slotBtnRewardDia = [];
    public Text[] slotBtnRewardText = [], slotBtnRewardValueText = [];
    public Text rewNotiText = null!;
    public GameObject loadingObj = null!;
    /// <summary>
    /// Counted from 0, while the buttons pass slot numbers from 1.
    /// </summary>
    public int clickSlotIndex;

    /// <summary>
    /// A missing text becomes an empty string, which also keeps string.Format from throwing on a
    /// null format.
    /// </summary>
    static string S(string category, string key) => StringDataManager.GetString(category, key) ?? "";

    /// <summary>
    /// Returns the card to its waiting state. Row texts and reward icons keep their old content,
    /// which stays out of sight because the rows are hidden until showSlot.
    /// </summary>
    public override void Show()
    {
        base.Show();
        titleImage.Sprite = StringDataManager.ActiveLanguages == Languages.CN ? titleResCN : titleRes;
        loadingObj.SetActive(true);
        rewNotiText.Value = "";
        for (int i = 0; i < SlotCount; i++)
        {
            slotObj[i].SetActive(false);
            slotBtn[i].GameObject.SetActive(false);
            slotCompleteObj[i].SetActive(false);
            slotCompleteObjCN[i].SetActive(false);
            slotRecviedText[i].GameObject.SetActive(false);
        }
        clickSlotIndex = 0;
    }

    /// <summary>Fills slot <paramref name="idx"/> (0 to 2) with one mission of the "GetDailyMission" reply.</summary>
    public void initData(int idx, long mId, long statue, long target, long current, long rewardType, long rewardValue)
    {
        if (idx < 0 || idx >= SlotCount) { Debug.LogWarning($"Daily mission slot {idx} is not on the card"); return; }
        var inv = CultureInfo.InvariantCulture;
        // The mission id picks the text, so id 11 reads "DAILY_MISSION_TYPE_11", and the target
        // fills its {0}.
        slotInfoText[idx].Value = string.Format(inv, S("DAILYPOPUPS", "DAILY_MISSION_TYPE_" + mId), target);
        // White is set again on each fill because a claimed mission leaves these two texts faded.
        slotInfoText[idx].Color = Color.White;
        slotResultText[idx].Color = Color.White;
        slotRewardText[idx].Value = S("OTHER", "REWARDS");
        // Reaching the target exactly counts as finished: 5 of 5 is done, 4 of 5 is not.
        bool finished = current >= target;
        slotRewardText[idx].GameObject.SetActive(!finished);
        string coins = S("OTHER", "COINS");
        if (!finished)
        {
            // A coin mission shows the current amount in full with separators, such as 12,500, and
            // the target in its short display form. Other missions show plain numbers, such as
            // 3/10.
            slotResultText[idx].Value = mId == CoinMission
                ? string.Format(inv, "<color=#FFFFFFFF>{0:N0}/{1} {2}</color>", current, VornaUtilities.ConvertDisplayNumber(target), coins)
                : string.Format(inv, "<color=#FFFFFFFF>{0}/{1}</color>", current, target);
        }
        else
        {
            // The target stands on both sides, so progress beyond it is not shown: 12 of 10 reads
            // 10/10.
            slotResultText[idx].Value = mId == CoinMission
                ? string.Format(inv, "{0}/{1} {2}", VornaUtilities.ConvertDisplayNumber(target), VornaUtilities.ConvertDisplayNumber(target), coins)
                : string.Format(inv, "{0}/{1}", target, target);
            // For a finished mission, 1 means the reward was taken and 0 that it can be claimed.
            // Any other value shows only the check mark.
            if (statue == 1)
            {
                var faded = GameTheme.Glow(0.5f);
                slotResultText[idx].Color = faded;
                slotInfoText[idx].Color = faded;
                ShowReceived(idx);
            }
            else if (statue == 0)
            {
                rewNotiText.Value = S("DAILYPOPUPS", "DAILY_MISSION_REWARD_NOTI");
                slotBtn[idx].GameObject.SetActive(true);
                slotBtnRewardDia[idx].SetActive(rewardType == DiamondReward);
                slotBtnRewardCoin[idx].SetActive(rewardType == CoinReward);
                slotBtnRewardText[idx].Value = S("OTHER", "RECEIVE");
                slotBtnRewardValueText[idx].Value = VornaUtilities.ConvertDisplayNumber(rewardValue);
            }
            bool chinese = StringDataManager.ActiveLanguages == Languages.CN;
            slotCompleteObjCN[idx].SetActive(chinese);
            slotCompleteObj[idx].SetActive(!chinese);
        }
        // Sets the row's own icon and amount, whether or not the mission is finished. Diamonds are
        // written in full and coins in short form; another reward type leaves both icons and the
        // amount as they were.
        if (rewardType == DiamondReward)
        {
            slotRewardDia[idx].SetActive(true);
            slotRewardCoin[idx].SetActive(false);
            slotRewardValueText[idx].Value = rewardValue.ToString(inv);
        }
        else if (rewardType == CoinReward)
        {
            slotRewardCoin[idx].SetActive(true);
            slotRewardDia[idx].SetActive(false);
            slotRewardValueText[idx].Value = VornaUtilities.ConvertDisplayNumber(rewardValue);
        }
    }

    /// <summary>
    /// Shared by initData, for a reward taken earlier, and OnClaimed, for one taken just now.
    /// </summary>
    void ShowReceived(int idx)
    {
        slotRecviedText[idx].GameObject.SetActive(true);
        slotRecviedText[idx].Value = S("OTHER", "DAILY_MISSION_RECEIVED");
    }

    /// <summary>
    /// Ends the wait. It reveals all the rows, including one that initData has not filled, so call
    /// it after the last initData.
    /// </summary>
    public void showSlot()
    {
        loadingObj.SetActive(false);
        foreach (var slot in slotObj) slot.SetActive(true);
    }

    /// <summary>The claim button of slot <paramref name="slotNum"/> (1 to 3).</summary>
    public void clickRecieveBtn(int slotNum)
    {
        if (slotNum < 1 || slotNum > SlotCount) { Debug.LogWarning($"No daily mission slot {slotNum}"); return; }
        clickSlotIndex = slotNum - 1;
        // The callback needs its own copy, because the field changes with the next click. After
        // claims on slots 1 and 3, a callback reading the field would mark index 2 twice.
        int slot = clickSlotIndex;
        ServerManager.Instance.ClaimDailyMission(slotNum, json => OnClaimed(slot, json));
        // Hidden without waiting for the reply, so the same button cannot be pressed again
        // meanwhile.
        slotBtn[slot].GameObject.SetActive(false);
    }

    // The slot is the one claimed, even when another claim was started meanwhile.
    void OnClaimed(int slot, string json)
    {
        slotBtn[slot].GameObject.SetActive(false);
        ShowReceived(slot);
        // The balance changes only when the reply can be read and holds a numeric InHandMoney;
        // otherwise it stays as it was.
        if (JsonReply.ReadObject(json, "ClaimDailyMission") is { } reply && reply["InHandMoney"] is { } money && money.GetValueKind() == System.Text.Json.JsonValueKind.Number)
            ServerManager.Instance.PlayerData.InHandMoney = money.GetValue<long>();
        PopupManager.Instance.ShowFadeMessagePopup(S("DAILYPOPUPS", "DAILY_MISSION_RECIEVIED"), ClaimedColor, 2);
        var mission = SpecialEventController.Instance.specialEventData.mission;
        // Slots count from 0 and the flags from 1, so slot 0 clears CanClaim1.
        switch (slot)
        {
            case 0: mission.CanClaim1 = false; break;
            case 1: mission.CanClaim2 = false; break;
            case 2: mission.CanClaim3 = false; break;
        }
        SetMissionData?.Invoke(mission);
    }

    public void OnClose() => Hide();
}

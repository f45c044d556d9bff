using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The gift-coin options of the send-coin profile: a closed list showing the chosen option that opens
/// to all options, and the send button behind a confirmation. Main thread.
/// </summary>
public sealed partial class GiftCoinList : Behaviour
{
    public const float RowHeight = 50;

    public GameObject? conditionPanel, selectedGiftConditionBtn, selectedConditionBg;
    public Image? sendBtn;
    public GiftCondition? selectedGiftCondition;
    /// <summary>The list's display state: "expand" while open, "close" otherwise.</summary>
    public string animator = "close";
    public int playerID;
    public GameObject? playerProfile;
    public bool shown;

    readonly List<GiftCondition> _rows = new();

    protected override void Awake() => GiftCoinScene.OnGiftOptionsUpdated += BuildRows;

    protected override void OnDestroy() => GiftCoinScene.OnGiftOptionsUpdated -= BuildRows;

    protected override void Start() => BuildRows();

    protected override void OnEnable()
    {
        if (_rows.Count > 0) SelectFirst();
    }

    /// <summary>One row per option the server offers, in its order; run at start and after every answer to the options. Main thread.</summary>
    void BuildRows()
    {
        var template = World.Resources.LoadTemplate(GiftConditionTemplate);
        if (conditionPanel == null || template == null) return;
        foreach (var row in _rows) row.GameObject.Destroy();
        _rows.Clear();
        foreach (var option in ServerManager.Instance.giftCoinConditions)
        {
            var row = World.Instantiate(template, conditionPanel).GetComponent<GiftCondition>()!;
            row.setData(option);
            row.clicked = conditionSelected;
            _rows.Add(row);
        }
        // The highlight is drawn over the rows it marks.
        selectedConditionBg?.SetAsLastSibling();
        SelectFirst();
    }

    void SelectFirst()
    {
        var options = ServerManager.Instance.giftCoinConditions;
        if (options.Count > 0) conditionSelected(options[0]);
        selectedGiftConditionBtn?.SetActive(true);
        conditionPanel?.SetActive(false);
    }

    /// <summary>An option was chosen: it shows on the closed list and the highlight moves to its row. Main thread.</summary>
    public void conditionSelected(GiftCoinCondition condition)
    {
        shown = false;
        SoundManager.Instance.PlayButtonSound();
        selectedGiftCondition?.setData(condition);
        MoveHighlight(condition);
        animator = "close";
    }

    /// <summary>The chosen-option button: opens or closes the option list. Main thread.</summary>
    public void openList()
    {
        conditionPanel?.SetActive(true);
        SoundManager.Instance.PlayButtonSound();
        if (conditionPanel != null) LayoutRebuilder.ForceRebuild(conditionPanel);
        if (selectedGiftCondition?.condition is { } chosen) MoveHighlight(chosen);
        animator = shown ? "close" : "expand";
        shown = !shown;
    }

    void MoveHighlight(GiftCoinCondition condition)
    {
        if (selectedConditionBg == null) return;
        var options = ServerManager.Instance.giftCoinConditions;
        int i = options.FindIndex(o => o.condition.coin == condition.condition.coin);
        if (i < 0) return;
        // The rows stack down from the list's top, so the chosen one's top is i rows down.
        selectedConditionBg.Rect.AnchoredPosition = new Vector2(0, i * RowHeight);
    }

    /// <summary>Keeps the receiver and the profile popup; the send button is greyed without permission (it stays clickable). Main thread.</summary>
    public void setData(int playerID, GameObject playerProfile)
    {
        this.playerID = playerID;
        this.playerProfile = playerProfile;
        if (sendBtn != null) sendBtn.Color = HasPermission ? Vorna.Engine.Rendering.Color.White : GameTheme.Disabled;
    }

    static SpecialEventData.SendCoinPermission? Permission => SpecialEventController.Instance.specialEventData.conditionForGift;
    static bool HasPermission => Permission?.has_permission ?? false;

    /// <summary>The send button: asks for confirmation first. Main thread.</summary>
    public void sendGiftCoin()
    {
        // With no option there is nothing to confirm; the player is told so instead.
        if (selectedGiftCondition?.condition == null) { Toast(StringDataManager.GetString("NOTIFICATION", "GIFT_COIN_NO_OPTION") ?? ""); return; }
        PopupManager.Instance.ShowConfirmPopup(sendGiftConfirmed);
    }

    public void sendGiftConfirmed()
    {
        if (HasPermission)
        {
            long coin = selectedGiftCondition?.selectedCoin() ?? 0;
            if (coin > 0) SocialRequests.Current.SendGiftCoin(playerID, coin, sendSuccess);
            else Toast(StringDataManager.GetString("NOTIFICATION", "GIFT_COIN_NO_OPTION") ?? "");
            return;
        }
        var msg = Permission?.no_permission_msg;
        Toast((StringDataManager.ActiveLanguages == Languages.ID ? msg?.id : msg?.eng) ?? "");
    }

    static void Toast(string text)
    {
        if (PopupManager.Instance.IsShowPopups(ToastNotificationPopUp.PopupName)) return;
        PopupManager.Instance.ShowToastNotificationPopUp(text);
    }

    /// <summary>The coins went out: the profile closes and the balances are fetched again. Main thread.</summary>
    public void sendSuccess()
    {
        playerProfile?.SetActive(false);
        SocialRequests.Current.GetDiaAmount(() => GiftCoinScene.OnCurrencyUpdated?.Invoke());
    }
}

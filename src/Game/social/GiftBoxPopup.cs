using System.Text.Json;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The gift box: the gifts other players and the system sent, one row each, accepted one by one or all
/// at once. The list is loaded anew at each showing. Main thread.
/// </summary>
public sealed partial class GiftBoxPopup : Popup
{
    public const string PopupName = "GiftBoxPopup";

    /// <summary>Gifts accepted (count, coins in hand afterwards); the lobby top bar lowers its badge.</summary>
    public static Action<int, long>? OnGiftDecreased { get => GameContext.State<PerGame>().OnGiftDecreased; set => GameContext.State<PerGame>().OnGiftDecreased = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public Action<int, long>? OnGiftDecreased;
    }

    public Dictionary<long, GiftBoxData.DataObj> GiftIDs = new();
    public int receiveCount;
    public GameObject? giftPanel, Grid, ScrollBar, LoadingCircle;
    public HotTimeRewardBox? hotTimeRewardBox, giftRewardBox;
    public Text? DescriptionText, ReceiveAllText, shareNotiText;
    /// <summary>Said while the list is empty; "receive all" only answers while there is something to receive.</summary>
    public GameObject? emptyText;
    public Button? receiveAllButton;
    /// <summary>The box's acceptances, answered one after another to the row or the button that asked.</summary>
    public readonly GiftAcceptance Acceptance = new();

    void ShowListState(bool loading)
    {
        emptyText?.SetActive(!loading && GiftIDs.Count == 0);
        if (receiveAllButton != null) receiveAllButton.Interactable = !loading && GiftIDs.Count > 0;
    }

    public override void Show()
    {
        base.Show();
        SetText(DescriptionText, "GIFTBOX_DESCRIPTION");
        SetText(ReceiveAllText, "GIFTBOX_RECEIVEALL");
        SetText(shareNotiText, "GIFT_SHARE_10_NOTI");
        ShowGiftPanel();
    }

    void ShowGiftPanel()
    {
        giftPanel?.SetActive(true);
        GiftIDs = new();
        ClearRows();
        LoadingCircle?.SetActive(true);
        ShowListState(loading: true);
        var m = ServerManager.Instance;
        m.OnListMyGift -= HandleGift;
        m.OnListMyGift += HandleGift;
        SocialRequests.Current.ListMyGift();
    }

    /// <summary>The gifts arrived: one row each, in the server's order. Main thread.</summary>
    public void HandleGift(string json)
    {
        Debug.Log("Gift box list received");
        LoadingCircle?.SetActive(false);
        ServerManager.Instance.OnListMyGift -= HandleGift;
        GiftIDs.Clear();
        ClearRows();
        var data = FriendsWindow.Parse<GiftBoxData>(json) ?? new GiftBoxData();
        var template = World.Resources.LoadTemplate(GiftBoxItem.TemplatePath);
        // The count comes from the server; rows are built only for gifts that are really there.
        int count = Math.Min(data.Total, data.Data?.Count ?? 0);
        for (int i = 0; i < count; i++)
        {
            var gift = data.Data![i];
            GiftIDs[gift.GiftID] = gift;
            if (Grid == null || template == null) continue;
            var o = World.Instantiate(template, Grid);
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            var row = o.GetComponent<GiftBoxItem>()!;
            row.box = this;
            row.Initialize(gift);
        }
        ScrollBar?.SetActive(data.Total > 4);
        ShowListState(loading: false);
        if (DescriptionText != null)
            DescriptionText.Value = (StringDataManager.ActiveLanguages == Languages.ID ? data.BoxMessage?.id : data.BoxMessage?.eng) ?? "";
    }

    /// <summary>Accepts every listed gift at once. Main thread.</summary>
    public void ReceiveAll_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        var ids = GiftIDs.Keys.ToList();
        receiveCount = ids.Count;
        if (ids.Count == 0) return;
        LoadingCircle?.SetActive(true);
        Acceptance.Accept(ids, HandleAcceptGift, HandleAcceptFailed);
    }

    /// <summary>The acceptance failed (the player has the notice): the box stops waiting and keeps its rows for a retry.</summary>
    void HandleAcceptFailed() => LoadingCircle?.SetActive(false);

    public void HandleAcceptGift(string json)
    {
        LoadingCircle?.SetActive(false);
        long coins = TakeInHandMoney(json);
        OnGiftDecreased?.Invoke(receiveCount, coins);
        GiftIDs.Clear();
        ClearRows();
        ShowListState(loading: false);
    }

    /// <summary>A single gift was accepted by its row: the entry leaves the list, and a box or reward plays its chest. Main thread.</summary>
    internal void Accepted(GiftBoxItem row)
    {
        var data = row.data;
        if (data == null || !GiftIDs.Remove(data.GiftID)) return;
        if (data.GiftType == GiftType.MysteriousBox && giftRewardBox != null)
        {
            giftRewardBox.GameObject.SetActive(true);
            giftRewardBox.SetItemImage(GiftType.MysteriousBox, row.rewardBoxID, row.rewardItemID, 70);
        }
        else if (data.GiftType == GiftType.HotTimeReward && hotTimeRewardBox != null)
        {
            hotTimeRewardBox.GameObject.SetActive(true);
            hotTimeRewardBox.SetItemImage(GiftType.HotTimeReward, row.rewardBoxID, row.rewardItemID, data.ExtraMessage?.Type ?? 0);
        }
        if (GiftIDs.Count <= 4) ScrollBar?.SetActive(false);
        ShowListState(loading: false);
    }

    /// <summary>Reads "InHandMoney" of an acceptance reply into the player's data; returns the coins in hand.</summary>
    internal static long TakeInHandMoney(string json)
    {
        var player = ServerManager.Instance.PlayerData;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("InHandMoney", out var v) && v.TryGetInt64(out var n))
                player.InHandMoney = n;
        }
        catch (JsonException) { Debug.LogWarning("Unreadable gift acceptance reply"); }
        return player.InHandMoney;
    }

    public void CloseButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    public override void Hide()
    {
        if (ServerManager.HasInstance)
        {
            ServerManager.Instance.OnListMyGift -= HandleGift;
        }
        Acceptance.Clear();
        base.Hide();
    }

    void ClearRows()
    {
        if (Grid == null) return;
        var rows = Grid.Children.ToList();
        for (int i = rows.Count - 1; i >= 0; i--) rows[i].Destroy();
    }

    static void SetText(Text? t, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString("POPUPS", key) ?? "";
    }
}

using Vorna.Engine.Objects;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The jackpot's rules, the rewards of the three instant wins and the recent winners, fetched on every showing.</summary>
public sealed partial class JackpotHelpPopup : Popup
{
    public const string PopupName = "JackpotHelpPopup";

    public Text helpText = null!, reward1 = null!, reward2 = null!, reward3 = null!, subTitle = null!;
    /// <summary>The winner row template.</summary>
    public Template DefaultItem = null!;
    public GameObject ListContent = null!;
    public ScrollRect Scroll = null!;

    public override void Show()
    {
        base.Show();
        subTitle.Value = StringDataManager.GetString("POPUPS", "WINNER LIST") ?? "";
        var request = new GetJackpotInfo();
        request.callBack = OnGetJackpotInfo;
        ServerManager.Instance.SendProtocol(request);
        Scroll.HorizontalNormalizedPosition = 0;
    }

    /// <summary>The reply: rules, rewards and one row per winner, rebuilt each time. Main thread.</summary>
    public void OnGetJackpotInfo(GetJackpotData? data)
    {
        if (data == null) return;
        helpText.Value = data.description ?? "";
        var rewards = new[] { reward1, reward2, reward3 };
        var wins = data.instantWin ?? new();
        // Fewer than three instant wins leave the missing rewards empty rather than failing the whole reply.
        for (int i = 0; i < rewards.Length; i++) rewards[i].Value = i < wins.Count ? wins[i].reward ?? "" : "";
        foreach (var row in ListContent.Children.ToArray()) row.Destroy();
        foreach (var entry in data.winnerList ?? new())
        {
            var row = World.Instantiate(DefaultItem, ListContent);
            row.Rect.LocalScale = System.Numerics.Vector2.One;
            row.GetComponent<JackpotListItem>()!.Init(entry);
        }
    }

    public void OnClickClose() => Hide();
}

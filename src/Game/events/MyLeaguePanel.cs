/*
 * Requests the player's own league group and fills the panel from the reply. Show only resets the
 * scroll position, turns on the loading circle and sends the request. OnGetMyLeagueRankList then
 * activates the panel, writes the own place, points, frame and grade, rebuilds the rows and turns
 * the circle off.
 */
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The league ranking's first tab: the player's own league group with the own place, points, frame and grade.</summary>
public sealed class MyLeaguePanel : Behaviour
{
    public GameObject myRankBG = null!, rankListContent = null!, loadingCircle = null!, _RankingPopup = null!;
    public Text myRankText = null!, myPointText = null!, myLeagueText = null!;
    public Image frame = null!, profile = null!;
    public ScrollRect rankList = null!;

    /// <summary>Scrolls to the top and asks for the own league; the panel shows with the reply.</summary>
    public void Show()
    {
        rankListContent.Rect.AnchoredPosition = rankListContent.Rect.AnchoredPosition with { Y = 0 };
        loadingCircle.SetActive(true);
        ServerManager.Instance.SendProtocol(new GetMyLeagueRankList(OnGetMyLeagueRankList));
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnGetMyLeagueRankList(GetMyLeagueRankListData? data)
    {
        // A null reply leaves the texts and rows of the previous one in place.
        if (data == null) return;
        GameObject.SetActive(true);
        LeagueRankingItem.Clear(rankListContent);
        // A reply without an own entry falls back to a default MyRank, so only its grade needs a
        // null check below.
        var me = data.myRank ?? new GetMyLeagueRankListData.MyRank();
        myRankText.Value = VornaUtilities.GetRankNumberText(me.rank);
        myPointText.Value = me.point.ToString("N0", CultureInfo.InvariantCulture) + " PTS";
        // A missing grade counts as code 0, which hides the frame and empties the label;
        // LeagueFrame and Label are called only with a non-zero code.
        int code = me.grade?.code ?? 0;
        frame.Enabled = code != 0;
        if (code != 0)
        {
            frame.Sprite = SpriteResourceManager.Instance.LeagueFrame(code, me.division);
            myLeagueText.Value = LeagueGrades.Label(code);
        }
        else myLeagueText.Value = "";
        // Without a loaded photo the image keeps the sprite it has.
        if (ServerManager.Instance.PlayerPhoto is { } photo) profile.Sprite = photo;
        var rows = data.myLeague ?? new();
        LeagueRankingItem.Build(rankListContent, rows, 1, rows.Count, _RankingPopup, (item, row) => item.SetData(row));
        loadingCircle.SetActive(false);
    }

    /// <summary>The own badge: the own profile.</summary>
    public void OnClickMe() => LeagueRankingItem.OpenProfile(_RankingPopup, ServerManager.Instance.PlayerID);
}

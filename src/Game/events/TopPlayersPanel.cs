/*
 * Shows the ranking for one grade and one week, both held in `selectedLeague` and `selectedWeek`.
 * Opening the panel or picking from a list sets these fields and sends a request; the reply
 * handler then redraws everything from the fields and the received rows. The first row fills the
 * leader area and the others become list items. The panel's object is activated by the reply, not
 * by `Show`.
 */
using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The league ranking's second tab: the best players of a chosen grade this week or up to four weeks ago.</summary>
public sealed class TopPlayersPanel : Behaviour
{
    /// <summary>
    /// Also the grade code: its integer value goes into the request and selects the icon, frame and
    /// label.
    /// </summary>
    public LeagueGrade selectedLeague = LeagueGrade.Legend;
    public WeekType selectedWeek = WeekType.CurrentWeek;
    public int topPlayerId;
    public string currentWeek = "", weeksAgo = "";

    public Image leagueIcon = null!, topFrame = null!, topPhoto = null!;
    public Text topLeagueText = null!, topRankText = null!, topPointText = null!, leagueComboText = null!, weekComboText = null!, empptyText = null!;
    public Text comboCurrentWeek = null!, comboWeek1 = null!, comboWeek2 = null!, comboWeek3 = null!, comboWeek4 = null!;
    public GameObject leagueComboListBG = null!, weekComboListBG = null!, topPlayerListContent = null!, topPlayerBG = null!, loadingCircle = null!, _RankingPopup = null!;

    /// <summary>
    /// The running picture download for the leader, kept so that the next reply can stop it.
    /// </summary>
    Routine? _photo;

    /// <summary>
    /// Each opening goes back to the Legend grade and the current week, whatever was chosen before.
    /// </summary>
    public void Show()
    {
        loadingCircle.SetActive(true);
        selectedLeague = LeagueGrade.Legend;
        selectedWeek = WeekType.CurrentWeek;
        GetTopPlayerRankList();
        empptyText.Value = StringDataManager.GetString("LEAGUE", "RANK_EMPTYLEAGUE") ?? "";
        currentWeek = StringDataManager.GetString("LEAGUE", "RANK_HISTORY_CURRENTWEEK") ?? "";
        weeksAgo = StringDataManager.GetString("LEAGUE", "RANK_HISTORY_WEEKAGO") ?? "";
        comboCurrentWeek.Value = currentWeek;
        comboWeek1.Value = "1 " + weeksAgo;
        comboWeek2.Value = "2 " + weeksAgo;
        comboWeek3.Value = "3 " + weeksAgo;
        comboWeek4.Value = "4 " + weeksAgo;
    }

    public void Hide() => GameObject.SetActive(false);

    public void GetTopPlayerRankList() =>
        ServerManager.Instance.SendProtocol(new GetTopPlayerRankList(OnGetTopPlayerRankList, (int)selectedLeague, selectedWeek));

    /// <summary>
    /// Handles null like an empty list. The captions come from the selection fields, since the rows
    /// are the only thing passed in.
    /// </summary>
    public void OnGetTopPlayerRankList(List<GetTopPlayerRankListData>? list)
    {
        GameObject.SetActive(true);
        // Without this, a slow download for the former leader could still put its picture into
        // `topPhoto` after the new one.
        StopRoutine(_photo);
        loadingCircle.SetActive(false);
        topLeagueText.Value = leagueComboText.Value = GetLeagueText(selectedLeague);
        weekComboText.Value = selectedWeek switch
        {
            WeekType.CurrentWeek => currentWeek,
            WeekType.OneWeek => "1 " + weeksAgo,
            WeekType.TwoWeek => "2 " + weeksAgo,
            WeekType.ThreeWeek => "3 " + weeksAgo,
            _ => "4 " + weeksAgo,
        };
        int code = (int)selectedLeague;
        var sprites = SpriteResourceManager.Instance;
        leagueIcon.Sprite = sprites.LeagueIcon(code);
        // The leader wears the frame of the grade's third division.
        topFrame.Enabled = true;
        // Integer division drops the last digit: code 20 or 25 gives 2 * 3 - 1 = 5, the sixth
        // frame. A code from 0 to 9 gives -1, which the range check below turns into no sprite.
        int frameIndex = code / 10 * 3 - 1;
        topFrame.Sprite = frameIndex >= 0 && frameIndex < sprites.leagueFrameList.Count ? sprites.leagueFrameList[frameIndex] : null;
        // Clearing comes before the empty check, so an empty reply also removes the rows of the
        // previous selection.
        LeagueRankingItem.Clear(topPlayerListContent);
        if (list == null || list.Count == 0)
        {
            topPlayerBG.SetActive(false);
            empptyText.GameObject.SetActive(true);
            topPhoto.Sprite = sprites.profileManImage;
            topRankText.Value = "";
            topPointText.Value = "PTS";
            topPlayerListContent.Rect.Size = topPlayerListContent.Rect.Size with { Y = 0 };
            return;
        }
        empptyText.GameObject.SetActive(false);
        topPlayerBG.SetActive(true);
        var leader = list[0];
        _photo = StartRoutine(DownloadUserPhoto(leader.playerID));
        topRankText.Value = leader.nickName ?? "";
        topPointText.Value = VornaUtilities.ConvertDisplayNumberForComma(leader.point) + " PTS";
        topPlayerId = leader.playerID;
        // The leader is already shown above the list, so a reply of 50 players passes on 49, with
        // 2 and 50 as the numbers beside them.
        LeagueRankingItem.Build(topPlayerListContent, list.Skip(1), 2, list.Count, _RankingPopup, (item, row) => item.SetData(row));
    }

    /// <summary>The grade label shown in the leader area and on the grade list's caption.</summary>
    public string GetLeagueText(LeagueGrade type) => LeagueGrades.Label((int)type);

    /// <summary>
    /// The invariant culture keeps the id's text the same under any device language.
    /// </summary>
    public IEnumerator DownloadUserPhoto(int PlayerID) => PlayerPicture.Download(topPhoto, PlayerID.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void OnClickLeagueList() => leagueComboListBG.SetActive(!leagueComboListBG.ActiveSelf);

    public void OnClickWeekList() => weekComboListBG.SetActive(!weekComboListBG.ActiveSelf);

    /// <summary>
    /// `type` is cast unchecked, so the caller must pass a `LeagueGrade` value. The captions change
    /// only when the reply comes.
    /// </summary>
    public void OnClickLeagueType(int type)
    {
        leagueComboListBG.SetActive(false);
        selectedLeague = (LeagueGrade)type;
        GetTopPlayerRankList();
    }

    /// <summary>
    /// Expects a `WeekType` value; any value without its own arm in the reply handler is captioned
    /// as four weeks ago.
    /// </summary>
    public void OnClickWeekType(int type)
    {
        weekComboListBG.SetActive(false);
        selectedWeek = (WeekType)type;
        GetTopPlayerRankList();
    }

    /// <summary>
    /// Uses the id stored by the latest reply that had rows.
    /// </summary>
    public void OnClickTopPlayer() => LeagueRankingItem.OpenProfile(_RankingPopup, topPlayerId);
}

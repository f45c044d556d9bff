using Vorna.Game.Lobby;
using System.Collections;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>
/// The league lounge: the running season with its countdown, the player's card on the ladder of grades and each
/// grade's store bonus. Each showing asks for fresh data; the lounge becomes visible with the reply.
/// </summary>
public sealed partial class LeagueLounge : Popup
{
    public const string PopupName = "LeagueLounge";

    public Text week = null!, status = null!, leftTime = null!, notiText = null!;
    public List<Text> bonusTextList = new(), rewardTextList = new();
    /// <summary>One placeholder per grade from Beginner to Legend, where the card is put.</summary>
    public List<Vorna.Engine.Objects.GameObject> profileList = new();
    public LeagueProfile profile = null!;

    Routine? _countdown;

    /// <summary>Asks for the lounge's data; the popup stays hidden until the reply.</summary>
    public override void Show() => ServerManager.Instance.SendProtocol(new GetLeagueLounge(OnGetLeagueLounge));

    public void OnGetLeagueLounge(GetLeagueLoungeData? data)
    {
        if (data == null) return;
        base.Show();
        notiText.Value = StringDataManager.GetString("LEAGUE", "LOUNGE_INFO") ?? "";
        var season = data.season ??= new GetLeagueLoungeData.Season();
        week.Value = season.title ?? "";
        StopRoutine(_countdown);
        _countdown = StartRoutine(UpdateTime(data));
        var me = data.myRank;
        int code = me?.grade?.code ?? 0;
        if (me == null || code <= 0) profile.Hide();
        else
        {
            profile.Show(me);
            int slot = code / 10 - 1;
            if (slot >= 0 && slot < profileList.Count) profile.GameObject.Rect.AnchoredPosition = profileList[slot].Rect.AnchoredPosition;
            else Debug.LogWarning("League lounge: no ladder place for grade " + code);
        }
        var infos = data.leagueInfos ?? new();
        var bonus = (StringDataManager.GetString("OTHER", "STORE_BONUS") ?? "").ToUpperInvariant();
        // The ladder has one label per grade; extra entries have no place to go.
        for (int i = 0; i < infos.Count && i < bonusTextList.Count && i < rewardTextList.Count; i++)
        {
            bonusTextList[i].Value = bonus;
            rewardTextList[i].Value = infos[i].rewardRatio + "%";
        }
    }

    /// <summary>The season countdown: one tick a second on the reply's own copy of the seconds left.</summary>
    public IEnumerator UpdateTime(GetLeagueLoungeData data)
    {
        var season = data.season!;
        bool running = season.status == "LSTS0010";
        var league = StringDataManager.GetString("LEAGUE", "LEAGUE") + " ";
        while (true)
        {
            status.Value = league + (running ? StringDataManager.GetString("LEAGUE", "ENDS IN") : StringDataManager.GetString("LEAGUE", "STARTS IN"));
            leftTime.Value = VornaUtilities.TimeLeftToString(season.leftSec);
            yield return new WaitForSeconds(1);
            season.leftSec--;
            if (season.leftSec <= 0)
            {
                status.Value = league + (running ? StringDataManager.GetString("LEAGUE", "HAS ENDED.") : StringDataManager.GetString("LEAGUE", "STARTED NOW!"));
                leftTime.Value = "";
                yield break;
            }
        }
    }

    public override void Hide()
    {
        StopAllRoutines();
        _countdown = null;
        base.Hide();
    }

    public void OnClose()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    public void OnPlayNow()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(FindRoomScene.SceneName);
    }

    public void OnHelp()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(LeagueSystemPopup.PopupName);
    }

    public void OnRank() => PopupManager.Instance.ShowPopup(LeagueRankingPopup.PopupName);
}

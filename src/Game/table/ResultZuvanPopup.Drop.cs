/*
 * Plays the arrival of the hand result. StartRstDropAni starts DropRoutine, which picks voice,
 * panel and title from GlobalVariables.curResultType, queues the slide and fills in seats and
 * scores; AfterDrop then runs when the slide has ended. The per-slot arrays share one index, so
 * ArrPidx[i], userMoney[i] and Score[i] belong to the same player. They, diRank, diGender and
 * curResultType have to be set before the routine starts, because it only reads them. AfterDrop
 * puts curResultType back to Normal, which is why the special flag is worked out once and passed
 * along.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using static Vorna.Game.Framework.VornaUtilities;

namespace Vorna.Game.Table;

public sealed partial class ResultZuvanPopup
{
    /// <summary>
    /// Seconds. ScoreDelay counts from the landing, so the amounts reach full size 0.6 + 0.5 = 1.1
    /// s after it.
    /// </summary>
    public const float DropTime = 0.7f, ScoreDelay = 0.6f, ScoreMoveTime = 0.5f;
    /// <summary>
    /// Seconds from the start of LevelUpAnimation: the arrow turns for 1.2 and the level text shows
    /// after another 0.7, at 1.9.
    /// </summary>
    public const float ArrowTurnTime = 1.2f, LevelTextDelay = 0.7f;

    /// <summary>Starts the drop, <paramref name="time"/> seconds ahead of the window arriving; nothing while the window is hidden.</summary>
    public void StartRstDropAni(float time)
    {
        if (!IsShow) return;
        StartRoutine(DropRoutine(time));
    }

    /// <summary>
    /// Kept so that the next drop can kill it, since the sequence carries the AfterDrop callback as
    /// well as the slide.
    /// </summary>
    Sequence? _dropSequence;

    /// <summary>
    /// Indexed by diRank - 1, so the order is the rank order: rank 1 gives "_3Flush", rank 4
    /// "_5pairs". The entries become part of the sound name, so changing their spelling changes
    /// which sound is asked for.
    /// </summary>
    static readonly string[] InstantVoices = ["_3Flush", "_3Stright", "_6pairs", "_5pairs"];

    IEnumerator DropRoutine(float time)
    {
        drop = true;
        var room = RoomScene.m_instance;
        room?.ToogleMission(false);
        room?.roomAnimation.HideContainer();
        var type = GlobalVariables.curResultType;
        bool special = type != GameResultType.Normal;
        float lead = time;
        // Zero picks the male voice, any other value the female one. The special cases add a
        // suffix, so a male Dragon of rank 2 asks for "Male_GrandDragon"; a normal hand does not
        // use the name.
        string voice = diGender == 0 ? "Male" : "Female";
        switch (type)
        {
            case GameResultType.Dragon:
                grandText.SetActive(diRank == 2);
                voice += diRank switch { 2 => "_GrandDragon", 1 => "_Dragon", _ => "" };
                RoomScene.PlaySound(SoundManager.Channel.VOICE, voice);
                break;
            case GameResultType.Instant:
                if (diRank is >= 1 and <= 4) voice += InstantVoices[diRank - 1];
                RoomScene.PlaySound(SoundManager.Channel.VOICE, voice);
                break;
            default:
                // The result sound comes half a second before the slide. With time 2 the routine
                // waits 1.5, plays it, and the lead of 0.5 starts the slide at 2.0. With time 0.3
                // there is no wait, and the slide still starts at 0.5.
                if (time - 0.5f > 0) yield return new WaitForSeconds(time - 0.5f);
                RoomScene.PlaySound(SoundManager.Channel.SFX2, "Result Screen");
                lead = 0.5f;
                break;
        }
        // Only a Dragon hand gets this glow, while the panels and titles below follow the special
        // flag, so an Instant hand uses the dragon panel and title without it.
        dragonAniRoot.SetActive(type == GameResultType.Dragon);
        normalResultPannel.SetActive(!special);
        dragonResultPannel.SetActive(special);
        resultTitleAni.SetActive(!special);
        dragonTitleAni.SetActive(special);
        PopIn(special ? dragonTitleAni : resultTitleAni);
        // The effect keeps launching until it is told to stop, so a normal hand switches it off
        // explicitly.
        if (special) effect?.PlayAnimation(); else effect?.StopAnimation();
        room?.backBG.SetActive(true);

        // An older slide would pull the same window to its own target, so both the object's tweens
        // and the last sequence go before a new one is made.
        GameObject.KillTweens();
        _dropSequence?.Kill();
        // The slide begins after the lead and takes DropTime: with a lead of 0.5 the window lands,
        // and AfterDrop runs, at 1.2 s.
        _dropSequence = World.Tweens.Sequence()
            .AppendInterval(lead)
            .Append(GameObject.DoLocalMove(ShownPosition, DropTime).SetEase(Ease.OutBack))
            .AppendCallback(() => AfterDrop(special));

        RefreshLeague();
        UpdateSeats();
        WriteScores(special);
        yield return null;
    }

    void RefreshLeague()
    {
        var league = ServerManager.Instance.myLeaguerData;
        if (league == null) return;
        int own = Array.IndexOf(ArrPidx, ServerManager.Instance.PlayerID);
        // An ID missing from ArrPidx gives -1 and counts as not having won.
        bool ownWon = own >= 0 && userMoney[own] > 0;
        // From rank 1000 on, the league is asked for only after a win: rank 1500 with a loss sends
        // nothing, rank 1500 with a win or rank 400 with a loss does.
        if (league.rank >= 1000 && !ownWon) return;
        var players = RoomScene.m_instance?.Players;
        if (players == null) return;
        // Seats with the ID -1 are left out of the request.
        GameServerResponse.GetLeagueInfos(players.Where(p => p.PlayerID != -1).Select(p => p.PlayerID).ToList());
    }

    void UpdateSeats()
    {
        var players = RoomScene.m_instance?.Players;
        if (players == null) return;
        for (int i = 0; i < Slots; i++)
        {
            // Slots and seats are matched by player ID, not by index; a slot whose player has no
            // seat is skipped.
            var seat = players.FirstOrDefault(p => p.PlayerID == ArrPidx[i]);
            if (seat == null) continue;
            if (islvlup[i] == 1)
            {
                seat.SetLevel(userLevel[i]);
                if (FacebookManager.instance.IsInit) FacebookManager.instance.LogAppEvent("fb_mobile_level_achieved");
            }
            // userHandMoney goes to the seat's coin label, while userMoney, the hand's win or
            // loss, goes to the popup's tile.
            if (seat.CoinLabel != null) seat.CoinLabel.Value = ConvertDisplayNumber(userHandMoney[i]);
        }
    }

    void WriteScores(bool special)
    {
        WriteBreakdowns(special);
        for (int i = 0; i < Slots; i++)
        {
            var name = special ? DrNickname[i] : Nickname[i];
            var score = special ? DrScore[i] : Score[i];
            // An empty nickname marks an unused slot, here and in AfterDrop.
            if (string.IsNullOrEmpty(name?.Value) || score == null) continue;
            long coins = userMoney[i];
            // Zero takes this branch too: it shows a plain "0" in the loss colour, with the point
            // badge hidden.
            if (coins <= 0)
            {
                (special ? DrPointBG[i] : PointBG[i])?.SetActive(false);
                score.Color = LossColor;
                score.Value = coins == 0 ? "0" : "-" + ConvertDisplayNumber(coins);
                continue;
            }
            score.Color = WinColor;
            score.Value = "+" + ConvertDisplayNumber(coins);
            // League points appear only on the player's own winning tile, outside tournaments and
            // when there are some.
            if (ArrPidx[i] == ServerManager.Instance.PlayerID && !GlobalVariables.isTournament && point[i] > 0)
            {
                (special ? DrPointBG[i] : PointBG[i])?.SetActive(true);
                var label = special ? DrPoint[i] : Point[i];
                if (label != null) label.Value = "+" + ConvertDisplayNumber(point[i]) + " L.Point";
            }
        }
    }

    /// <summary>
    /// These are both the text keys and the row order: index 0 of a player's resultRows entry is
    /// shown as FRONT, so each entry needs three values.
    /// </summary>
    static readonly string[] RowKeys = ["FRONT", "MIDDLE", "BACK"];

    /// <summary>
    /// The rows' coins of each tile from the table's last comparison, and the specials: what the hand's total
    /// adds to the rows (known for the player, and for the other player of a two-player hand).
    /// </summary>
    void WriteBreakdowns(bool special)
    {
        var model = RoomScene.m_instance!.Model;
        // The legend explains the compared rows' marks: a special hand has none, and its cards take that place.
        legend.GameObject.Parent!.SetActive(!special);
        legend.Value = special ? "" : RoomScene.Text("RESULT_LEGEND_FOUL") + "    " + RoomScene.Text("RESULT_LEGEND_MULTIPLIER")
            + (model.resultPlayers > 2 ? "\n" + RoomScene.Text("RESULT_LEGEND_AGAINST_YOU") : "");
        for (int i = 0; i < Slots; i++)
        {
            if (Breakdown[i] is not { } lines) continue;
            // The ContainsKey test also protects the lookup below; a player without compared rows
            // has the whole box hidden through its parent.
            bool shown = !special && !string.IsNullOrEmpty(Nickname[i]?.Value) && model.resultRows.ContainsKey(ArrPidx[i]);
            lines.GameObject.Parent!.SetActive(shown);
            if (!shown) continue;
            var rows = model.resultRows[ArrPidx[i]];
            var text = string.Join("\n", RowKeys.Select((key, r) => RoomScene.Text(key) + "  " + Signed(rows[r])));
            bool specialsKnown = ArrPidx[i] == ServerManager.Instance.PlayerID || model.resultPlayers == 2;
            // The specials are what the rows leave unexplained: a total of 500 with rows 100, 200
            // and -50 gives 500 - 250, shown as "+250".
            text += "\n" + RoomScene.Text("RESULT_SPECIALS") + "  " + (specialsKnown ? Signed(userMoney[i] - rows.Sum()) : "-");
            lines.Value = text;
        }
    }

    static string Signed(long coins) => coins > 0 ? "+" + ConvertDisplayNumber(coins) : coins < 0 ? "-" + ConvertDisplayNumber(coins) : "0";

    void AfterDrop(bool special)
    {
        var room = RoomScene.m_instance;
        if (room != null)
        {
            room.SetActiveWaitPanel(true);
            room.waitText.Value = StringDataManager.GetString("INROOM", "RESULT_WAIT") ?? "";
            room.timer.InitTime();
            room.timerText.Value = "";
        }
        if (special) RoomScene.PlaySound(SoundManager.Channel.SFX2, "BXT_Effect_Card_Special_03");
        for (int i = 0; i < Slots; i++)
        {
            if (islvlup[i] == 1)
            {
                var level = special ? DrLevelText[i] : LevelText[i];
                // The text is written while still hidden; LevelUpAnimation shows it after the
                // arrow's turn.
                if (level != null) level.Value = "Lv." + userLevel[i].ToString(CultureInfo.InvariantCulture);
                LevelUpAnimation(i, special);
            }
            var name = special ? DrNickname[i] : Nickname[i];
            var score = special ? DrScore[i] : Score[i];
            if (string.IsNullOrEmpty(name?.Value) || score == null) continue;
            // The amount stays in its place and swells in once the window has landed.
            score.GameObject.KillTweens();
            // Place and scale are set at once, so the amount stands at 0.6 of its size through the
            // delay and then grows.
            score.Rect.AnchoredPosition = ScoreAt;
            score.Rect.LocalScale = new Vector2(0.6f);
            score.GameObject.DoScale(1f, ScoreMoveTime).SetEase(Ease.OutBack).SetDelay(ScoreDelay);
        }
        // Reset here because DropRoutine has read the type by now; a next hand that sets none is
        // then shown as normal.
        GlobalVariables.curResultType = GameResultType.Normal;
    }

    /// <summary>The title's entrance: it swells into place as the window drops.</summary>
    static void PopIn(Vorna.Engine.Objects.GameObject? title)
    {
        if (title == null) return;
        title.KillTweens();
        title.Rect.LocalScale = new Vector2(0.5f);
        // Counted from the call in DropRoutine, not from the slide: the title is at full size
        // after 0.7 s, whatever the lead.
        title.DoScale(1f, 0.4f).SetEase(Ease.OutBack).SetDelay(0.3f);
    }

    /// <summary>The level-up arrow of a slot turns upright, then the new level shows.</summary>
    public void LevelUpAnimation(int index, bool isdragon)
    {
        var arrow = isdragon ? DrLevelUpArrow[index] : LevelUpArrow[index];
        var text = isdragon ? DrLevelText[index] : LevelText[index];
        // Without an arrow nothing is shown, the level text included.
        if (arrow == null) return;
        arrow.SetActive(true);
        arrow.Rect.Rotation = 90;
        World.Tweens.Sequence()
            .Append(arrow.DoRotate(0, ArrowTurnTime))
            .AppendInterval(LevelTextDelay)
            .AppendCallback(() => text?.GameObject.SetActive(true));
    }
}

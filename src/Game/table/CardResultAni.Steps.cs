/*
 * Runs a hand's comparison as a phase machine: SetCardAniStart arms it once the cards' codes and
 * foul flags are in the seat records, and each fixed step then advances the current phase. For
 * each row the banner fades in, the cards slide apart, the other seats' cards turn over, the
 * result shows and NextRow moves on; after the third row FadeIn hands over to the popup. The
 * phases share roundCount (the row), aniTime (the pacing clock) and userPlyCnt, which counts seats
 * done with a phase against userPlyMaxCnt. A phase that waits for seats must therefore count each
 * playing seat exactly once per row.
 */
using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using static Vorna.Game.Framework.VornaUtilities;

namespace Vorna.Game.Table;

public sealed partial class CardResultAni
{
    /// <summary>
    /// Seconds between two actions of a phase, compared with the fixed-step time that Tick adds up.
    /// </summary>
    const float FadeOffTick = 0.05f, MoveTick = 0.025f, OverCardTick = 0.01f, ResultWaitTick = 3f, FadeInTick = 1f;
    /// <summary>
    /// Degrees per turn tick. OverCard detects the edge-on and flat positions by stepping past them
    /// into a range of angles, so a much larger step could jump over that range.
    /// </summary>
    const float TurnStep = 15f;

    /// <summary>The first card of each row, its card count, the card that starts a row's turn-over and the last of it.</summary>
    static int RowStart(int row) => row switch { 0 => 0, 1 => 5, _ => 10 };
    /// <summary>
    /// With RowStart this splits the list into cards 0 to 4, 5 to 9 and 10 to 12.
    /// </summary>
    static int RowLength(int row) => row == 2 ? 3 : 5;

    /// <summary>Starts the presentation of the records the result handler has filled.</summary>
    public void SetCardAniStart()
    {
        var room = RoomScene.m_instance;
        room?.backBG.SetActive(false);
        room?.SetResortVisible(false);
        room?.SetActiveCountdown(false);
        room?.SetActiveWaitPanel(false);
        // The rows laid out for the comparison take the place of the dealt cards, which would lie under them.
        room?.roomAnimation.HideContainer();
        aniTime = 0; userPlyMaxCnt = 0; userPlyCnt = 0; roundCount = 0;
        movePlaySound = false; overPlaySound = false;
        for (int s = 0; s < SeatCount; s++)
        {
            var data = cardRData[s];
            // Both playingGame and me start false: the first is granted just below, the second in
            // AlphaInit once the seat's player is compared with the own id.
            data.playingGame = false; data.me = false; data.aniPlay = true; data.cardOverCnt = 0;
            HideSeatResult(s);
            var view = SeatView(s);
            // The test on the seat's group object also proves that room is not null, which the
            // unguarded use below relies on.
            if (view != null && !view.IsEmpty && room?.roomAnimation.getGroupObj(s) != null && view.PlayerID >= 0 && !view.IsWaiting)
            {
                room.backBG.SetActive(true);
                data.playingGame = true;
                userPlyMaxCnt++;
            }
            foreach (var c in data.cardAniData) if (c.aniCardImage != null) c.aniCardImage.Color = Color.White;
        }
        // Set last, so the next fixed step finds counters and seats fully reset.
        cardAniType = CARD_RESULT_ANI_TYPE.ALPHAINIT;
    }

    /// <summary>
    /// Used at the start and between rows. The foul mark is not among the things hidden here;
    /// AllClear takes it down.
    /// </summary>
    void HideSeatResult(int s)
    {
        roundResult[s]?.SetActive(false);
        bankruptImg[s]?.GameObject.SetActive(false);
        missPn[s]?.SetActive(false);
        shandPn[s]?.SetActive(false);
        if (userCoinNOdds[s] != null) userCoinNOdds[s]!.Value = "";
    }

    /// <summary>
    /// At rest the phase is NORMAL, which has no case, so nothing runs. Phases without a Tick act
    /// on the very next step.
    /// </summary>
    protected override void FixedUpdate()
    {
        switch (cardAniType)
        {
            case CARD_RESULT_ANI_TYPE.ALPHAINIT: AlphaInit(); break;
            case CARD_RESULT_ANI_TYPE.FADEOFF: if (Tick(FadeOffTick)) FadeOff(); break;
            case CARD_RESULT_ANI_TYPE.MOVE: if (Tick(MoveTick)) Move(); break;
            case CARD_RESULT_ANI_TYPE.OVERCARD: if (Tick(OverCardTick)) OverCard(); break;
            case CARD_RESULT_ANI_TYPE.RESULT: ShowRowResult(); break;
            case CARD_RESULT_ANI_TYPE.RESULTTEXT: cardAniType = CARD_RESULT_ANI_TYPE.RESULTWAIT; break;
            case CARD_RESULT_ANI_TYPE.RESULTWAIT: if (Tick(ResultWaitTick)) NextRow(); break;
            case CARD_RESULT_ANI_TYPE.FADEIN:
                HideTotals();
                roundParent.SetActive(false);
                if (Tick(FadeInTick)) FadeIn();
                break;
        }
    }

    /// <summary>
    /// Fires at most once per fixed step and drops the remainder, so real intervals round up to
    /// whole steps: with a 0.02 s step, a length of 0.05 fires every 0.06 s. The reset also lets
    /// the next phase start from zero.
    /// </summary>
    bool Tick(float length)
    {
        aniTime += World.Clock.FixedDeltaTime;
        if (aniTime < length) return false;
        aniTime = 0;
        return true;
    }

    void AlphaInit()
    {
        HideTotals();
        int myId = ServerManager.Instance.PlayerID;
        var back = CardBack();
        for (int s = 0; s < SeatCount; s++)
        {
            if (!Playing(s)) continue;
            var data = cardRData[s];
            data.me = SeatView(s)!.PlayerID == myId;
            if (RoomScene.m_instance?.roomAnimation.getGroupObj(s) != null)
            {
                foreach (var c in data.cardAniData)
                {
                    var size = data.me ? OwnCardSize : OtherCardSize;
                    if (c.aniCardRoot != null) c.aniCardRoot.Rect.Size = size;
                    if (c.aniCardImage != null)
                    {
                        c.aniCardImage.Rect.Size = size;
                        // Own cards lie face up from the start and are never turned. A fouled own
                        // hand keeps the sprite it has, and other seats show backs until OverCard
                        // swaps in the face.
                        c.aniCardImage.Sprite = data.me ? (data.salahZuvan ? c.aniCardImage.Sprite : Face(c.handCardSign)) : back;
                    }
                    Place(c, s, 0);
                    c.cardOver = 0;
                    SetTurn(c, 0);
                }
            }
            if (data.me)
            {
                roundParent.SetActive(true);
                ShowOwnRows(data, back);
            }
            // Turning runs from the highest index of a row down, so the back row begins at card 4.
            data.cardOverCnt = 4;
            data.aniPlay = true;
        }
        ShowBanner();
    }

    /// <summary>
    /// The player's arrangement beside the own seat: the result's codes, or for a fouled hand (whose codes the
    /// result leaves out) the rows the player submitted.
    /// </summary>
    void ShowOwnRows(CardRData data, Sprite? back)
    {
        var submitted = RoomScene.m_instance?.roomAnimation.playerCard ?? [];
        var faces = new Sprite?[data.cardAniData.Length];
        // Positions beyond the submitted list get an empty code, so a short or absent submission
        // cannot index out of range.
        for (int i = 0; i < faces.Length; i++)
            faces[i] = Face(data.salahZuvan ? (i < submitted.Length ? submitted[i] ?? "" : "") : data.cardAniData[i].handCardSign);
        ownRows.Show(faces, back, data.salahZuvan);
    }

    void ShowBanner()
    {
        ownRows.Light(Math.Min((int)roundCount, 2));
        roundParent.SetActive(true);
        roundLabel.Value = StringDataManager.GetString("INROOM", RowLabelKeys[Math.Min(roundCount, (byte)2)]) ?? "";
        var banner = roundImg.GameObject;
        // A pop still running from the previous row would otherwise go on driving the scale that
        // is reset here.
        banner.KillTweens();
        banner.Rect.LocalScale = new Vector2(0.6f);
        banner.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
        roundColor = 0;
        roundAlpha = 0;
        SetBannerAlpha(0);
        cardAniType = CARD_RESULT_ANI_TYPE.FADEOFF;
    }

    void SetBannerAlpha(float alpha)
    {
        roundImg.Color = roundImg.Color.WithAlpha(alpha);
        roundLabel.Color = roundLabel.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// roundColor is the step counter: 0 while alpha climbs by 0.2 a tick, then 1 to 11 as a hold
    /// of ten ticks, about half a second, before the row's cards appear.
    /// </summary>
    void FadeOff()
    {
        if (roundColor == 0)
        {
            roundAlpha += 0.2f;
            if (roundAlpha > 1) { roundAlpha = 1; roundColor = 1; }
            SetBannerAlpha(roundAlpha);
            return;
        }
        if (roundColor < 11) { roundColor++; return; }
        int start = RowStart(roundCount), length = RowLength(roundCount);
        for (int s = 0; s < SeatCount; s++)
        {
            // A fouled hand's cards are not switched on; Move and OverCard count such a seat as
            // done at once.
            if (!Playing(s) || cardRData[s].salahZuvan) continue;
            for (int i = 0; i < CardRData.CardCount; i++)
            {
                var c = cardRData[s].cardAniData[i];
                bool inRow = i >= start && i < start + length;
                c.aniCardRoot?.SetActive(inRow);
                c.aniCardImage?.GameObject.SetActive(inRow);
            }
        }
        userPlyCnt = 0;
        cardAniType = CARD_RESULT_ANI_TYPE.MOVE;
    }

    void Move()
    {
        if (!movePlaySound)
        {
            RoomScene.PlaySound(SoundManager.Channel.SFX2, "Card_User_Move");
            movePlaySound = true;
        }
        int start = RowStart(roundCount), length = RowLength(roundCount);
        // The row's last listed card stays at the first slot; the others spread out to the right of it.
        int firstSlot = roundCount == 2 ? 1 : 0;
        for (int s = 0; s < SeatCount; s++)
        {
            var data = cardRData[s];
            if (!Playing(s) || !data.aniPlay) continue;
            // Clearing aniPlay keeps the seat from being counted again on later ticks.
            if (data.salahZuvan) { data.aniPlay = false; userPlyCnt++; continue; }
            for (int k = 0; k < length - 1; k++)
            {
                var c = data.cardAniData[start + k];
                // List order is mirrored on the table. In the back row card 0 goes to slot 4 and
                // card 3 to slot 1, while card 4 stays at slot 0; in the front row card 10 goes to
                // slot 3 and card 12 stays at slot 1.
                int slot = firstSlot + length - 1 - k;
                if (c.aniCardRoot == null) continue;
                var target = cardVec3[s, slot];
                // 50 canvas units a tick, clamped to the target. The own back row's longest slide,
                // from -212 to 210, takes nine ticks.
                var p = c.aniCardRoot.Rect.AnchoredPosition + new Vector2(0.5f * SceneUnit, 0);
                c.aniCardRoot.Rect.AnchoredPosition = p.X >= target.X ? target : p;
            }
            var lead = data.cardAniData[start].aniCardRoot;
            // The row's first card travels farthest, so its arrival means the whole row has
            // arrived. A missing card counts as arrived, or the phase would never end.
            if (lead == null || lead.Rect.AnchoredPosition.X >= cardVec3[s, firstSlot + length - 1].X)
            {
                data.aniPlay = false;
                userPlyCnt++;
            }
        }
        if (userPlyCnt >= userPlyMaxCnt)
        {
            foreach (var d in cardRData) d.aniPlay = true;
            userPlyCnt = 0;
            cardAniType = CARD_RESULT_ANI_TYPE.OVERCARD;
        }
    }

    void OverCard()
    {
        bool startedThisTick = false;
        // The index just below the row: once cardOverCnt has dropped to it, the row is finished.
        // The middle row turns 9 down to 5 and stops at 4.
        int rowEnd = roundCount switch { 0 => -1, 1 => 4, _ => 9 };
        short next = roundCount switch { 0 => 9, 1 => 12, _ => 0 };
        for (int s = 0; s < SeatCount; s++)
        {
            var data = cardRData[s];
            if (!Playing(s) || data.me) continue;
            if (data.cardOverCnt is < 0 or >= CardRData.CardCount) continue;
            var c = data.cardAniData[data.cardOverCnt];
            // For a fouled seat, state 3 on its current card marks it as already counted in this
            // row; NextRow resets it to 0.
            if (c.cardOver == 3) continue;
            if (data.salahZuvan) { c.cardOver = 3; userPlyCnt++; continue; }
            switch (c.cardOver)
            {
                case 0:
                    c.cardOver = 1;
                    // One sound per tick for all seats. startedThisTick is needed as well, because
                    // a seat finishing a card in the same loop clears overPlaySound.
                    if (!startedThisTick && !overPlaySound)
                    {
                        RoomScene.PlaySound(SoundManager.Channel.SFX, "Card_Open");
                        overPlaySound = true;
                    }
                    startedThisTick = true;
                    break;
                case 1:
                    SetTurn(c, c.yAngle - TurnStep);
                    // From 0 the angle runs 345, 330 down to 270, which does not pass, then 255,
                    // which does. It is set back to 270, where the drawn width is practically
                    // zero, so the change to the face is not seen.
                    if (c.yAngle < 270 && c.yAngle > 90)
                    {
                        SetTurn(c, 270);
                        if (c.aniCardImage != null) c.aniCardImage.Sprite = Face(c.handCardSign);
                        c.cardOver = 2;
                    }
                    break;
                case 2:
                    SetTurn(c, c.yAngle + TurnStep);
                    // The way back runs 285 up to 345, then 0, which does not pass, then 15, which
                    // does and is snapped to flat.
                    if (c.yAngle > 0 && c.yAngle < 90)
                    {
                        SetTurn(c, 0);
                        c.cardOver = 3;
                        overPlaySound = false;
                        data.cardOverCnt--;
                        if (data.cardOverCnt <= rowEnd)
                        {
                            data.cardOverCnt = next;
                            userPlyCnt++;
                        }
                    }
                    break;
            }
        }
        // The own seat is skipped above, so one seat fewer has to finish; with no opponents the
        // phase ends on its first tick.
        if (userPlyCnt >= userPlyMaxCnt - 1)
        {
            userPlyCnt = 0;
            cardAniType = CARD_RESULT_ANI_TYPE.RESULT;
        }
    }

    /// <summary>Turns a card about its vertical axis, drawn as a squeeze of its width.</summary>
    static void SetTurn(CardRoundAniData c, float degrees)
    {
        // Brings any angle into 0 up to 360, since % keeps the sign: -15 becomes 345, which the
        // range tests in OverCard depend on.
        c.yAngle = ((degrees % 360) + 360) % 360;
        if (c.aniCardRoot != null) c.aniCardRoot.Rect.LocalScale = new Vector2(MathF.Abs(MathF.Cos(c.yAngle * MathF.PI / 180)), 1);
    }

    void Place(CardRoundAniData c, int seat, int slot)
    {
        if (c.aniCardRoot != null) c.aniCardRoot.Rect.AnchoredPosition = cardVec3[seat, slot];
    }

    void NextRow()
    {
        roundCount++;
        userPlyCnt = 0;
        var back = CardBack();
        for (int s = 0; s < SeatCount; s++)
        {
            if (!Playing(s)) continue;
            var data = cardRData[s];
            foreach (var c in data.cardAniData)
            {
                if (c.aniCardImage != null)
                {
                    if (!data.me) c.aniCardImage.Sprite = back;
                    else if (!data.salahZuvan) c.aniCardImage.Sprite = Face(c.handCardSign);
                    c.aniCardImage.Color = Color.White;
                }
                // Cards of all rows are hidden; FadeOff shows the new row's once the banner has
                // been up.
                HideCard(c);
                c.cardOver = 0;
                SetTurn(c, 0);
            }
            if (!data.salahZuvan && roundCount < 3)
            {
                data.cardOverCnt = (short)(roundCount == 1 ? 9 : 12);
                // The stack must start at the slot Move uses as firstSlot, 0 for the middle row
                // and 1 for the front row, because the row's last card never moves from it.
                foreach (var c in data.cardAniData) Place(c, s, roundCount == 1 ? 0 : 1);
            }
            data.aniPlay = true;
            HideSeatResult(s);
        }
        if (roundCount < 3)
        {
            // Re-arms the slide and turn sounds, which each play behind a flag.
            movePlaySound = false;
            overPlaySound = false;
            missionComplete.SetActive(false);
            missionCompleteBG.SetActive(false);
            ShowBanner();
        }
        else cardAniType = CARD_RESULT_ANI_TYPE.FADEIN;
    }

    void FadeIn()
    {
        var room = RoomScene.m_instance;
        room?.resultPopup.StartRstDropAni(0.1f);
        room?.ClearRoom();
        // Puts the phase back to NORMAL, which ends IsComparing and stops FixedUpdate from coming
        // here again.
        AllClear();
    }
}

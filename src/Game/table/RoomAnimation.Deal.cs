/*
 * Deals a hand onto the table and keeps the other seats' cards moving while their players arrange.
 * The animated deal, the instant placement and the face-down deal share one pattern: PrepareCards
 * rebuilds the seat groups and makes one card per deal position, then 13 passes over the playing
 * seats hand those cards out in the same order. The first two end by opening the arrangement board
 * when the hand calls for it. Idle shuffling runs as one routine per seat, held off by
 * isDistributeCard during the animated deal and tracked in _playingRandom.
 */
using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Table;

public sealed partial class RoomAnimation
{
    /// <summary>The animated deal: 13 passes, one card to each playing seat per pass, then the board opens.</summary>
    public IEnumerator DistributeCard(string[] cardValue)
    {
        // While this is set, RandomMove and StartRandomMoveLater do nothing, so no shuffle swaps
        // cards that are still flying.
        isDistributeCard = true;
        CheckHotTime();
        var cards = PrepareCards(waitingSeatsToo: true);
        var seats = PlayingSeats().ToArray();
        // next indexes cards, _cardDistribute and _ownPosition together, so these loops must visit
        // seats in the order SetDistributionPos used. With seats 0 and 2 playing, next = 5 falls
        // in pass 2 on seat 2: the third slot of its back row. code advances only on the player's
        // own cards, so cardValue is read back row first (0–4), then middle (5–9), then front
        // (10–12).
        int next = 0, code = 0;
        for (int pass = 0; pass < 13 && seats.Length > 0; pass++)
        {
            RoomScene.PlaySound(SoundManager.Channel.SFX, "Shuffle Card");
            foreach (int seat in seats)
            {
                if (next >= cards.Count) break;
                var card = cards[next];
                var slot = _cardDistribute[next];
                bool own = _ownPosition[next];
                next++;
                card.SetParent(_playerGroup[seat]);
                Fit(card, slot);
                if (own && code < cardValue.Length) ShowFace(card, cardValue[code++]);
                card.DoMove(SlotCentre(slot), 0.3f);
            }
            yield return new WaitForSeconds(0.15);
        }
        // Lets the last cards, whose flight takes 0.3 s, land before anything opens; the 13 passes
        // themselves take about 1.95 s.
        yield return new WaitForSeconds(1);
        // A dragon goes straight to the result window. Otherwise the board opens, also when there
        // is no room, unless the model says the hand ended at the deal.
        if (GlobalVariables.curResultType == GameResultType.Dragon) StartResultDrop(1);
        else if (Room is not { Model.endedAtDeal: true }) OpenDealtBoard(cardValue);
        isDistributeCard = false;
    }

    /// <summary>Places the cards of a running hand at once (a reconnection); <paramref name="isdone"/>: the player has already submitted.</summary>
    public void StartDisNoAnim(string[] cardValue, bool isdone) => StartRoutine(DistributeCardNoAnim(cardValue, isdone));

    IEnumerator DistributeCardNoAnim(string[] cardValue, bool isdone)
    {
        CheckHotTime();
        if (GameServerResponse.isGetShuffle) yield return null;
        var cards = PrepareCards(waitingSeatsToo: true);
        var seats = PlayingSeats().ToArray();
        int next = 0, code = 0;
        for (int pass = 0; pass < 13 && seats.Length > 0; pass++)
            foreach (int seat in seats)
            {
                if (next >= cards.Count) break;
                var card = cards[next];
                var slot = _cardDistribute[next];
                bool own = _ownPosition[next];
                next++;
                card.SetParent(_playerGroup[seat]);
                Fit(card, slot);
                card.Rect.WorldPosition = SlotCentre(slot);
                if (own && code < cardValue.Length) ShowFace(card, cardValue[code++]);
            }
        yield return new WaitForSeconds(0.5);
        // A player who has already submitted only needs the cards on the table, not the board.
        if (isdone) yield break;
        if (arrangeCard != null && arrangeCard.IsShowing)
        {
            var dealt = new HashSet<string>(cardValue, StringComparer.OrdinalIgnoreCase);
            // A board already open with these same 13 cards, in any order, is kept so the player's
            // arrangement survives. The length check matters because All is true for an empty
            // array.
            if (arrangeCard.GetIdCard().All(dealt.Contains) && arrangeCard.GetIdCard().Length == 13) yield break;
            arrangeCard.Hide();
        }
        OpenDealtBoard(cardValue);
    }

    /// <summary>Opens the board for a hand just dealt or placed, laid out as its best suggestion.</summary>
    void OpenDealtBoard(string[] cardValue)
    {
        // The board must be shown and given its codes before it can start from a suggestion.
        ChangeArrangeState(cardValue);
        arrangeCard?.StartFromBestSuggestion();
    }

    /// <summary>Face-down cards for the seats that play while the player waits out the hand.</summary>
    public void Makeplayergroup()
    {
        // Waiting seats get no group here, and no code is read, so every card keeps its back up.
        var cards = PrepareCards(waitingSeatsToo: false);
        var seats = PlayingSeats().ToArray();
        int next = 0;
        for (int pass = 0; pass < 13 && seats.Length > 0; pass++)
            foreach (int seat in seats)
            {
                if (next >= cards.Count) break;
                var card = cards[next];
                var slot = _cardDistribute[next++];
                card.SetParent(_playerGroup[seat]);
                Fit(card, slot);
                card.Rect.WorldPosition = SlotCentre(slot);
            }
    }

    /// <summary>After 0.5 s every other playing seat shuffles its cards until its player is done.</summary>
    public void StartRandomMove() => StartRoutine(StartRandomMoveLater());

    IEnumerator StartRandomMoveLater()
    {
        yield return new WaitForSeconds(0.5);
        if (isDistributeCard || Room is not { } room) yield break;
        for (int i = 0; i < 4; i++)
        {
            var p = room.Players[i];
            if (p.IsEmpty || p.IsWaiting) continue;
            // Cleared before RandomMove, whose routine ends as soon as it finds the player done.
            p.IsDone = false;
            if (i != 0) RandomMove(i);
            p.SetWaitingObject(true);
        }
    }

    /// <summary>Starts the idle shuffling of one seat; ignored during a deal or while that seat already shuffles.</summary>
    public void RandomMove(int seat)
    {
        if (seat is < 0 or > 3 || isDistributeCard || _playingRandom[seat]) return;
        _playingRandom[seat] = true;
        StartRoutine(RandomMoveRoutine(seat));
    }

    IEnumerator RandomMoveRoutine(int seat)
    {
        var player = Room?.Players[seat];
        if (player == null) { _playingRandom[seat] = false; yield break; }
        if (player.IsEmpty || player.IsWaiting) yield return null;
        while (true)
        {
            // Checked only between waits, so clearing _playingRandom or finishing takes effect up
            // to 3 s later.
            if (player.isDone || !_playingRandom[seat])
            {
                _playingRandom[seat] = false;
                yield return null;
                yield break;
            }
            if (!player.randomArrange) RandomAnimation(seat);
            // The upper bound is exclusive: the pause is 1, 2 or 3 seconds.
            yield return new WaitForSeconds(Random.Shared.Next(1, 4));
        }
    }

    /// <summary>
    /// Swaps two randomly picked cards of the seat, in position and in sibling order. Both picks
    /// can be the same card, which then stays where it is. randomArrange holds back the next swap
    /// until a tween completes.
    /// </summary>
    void RandomAnimation(int seat)
    {
        if (_playerGroup[seat] is not { } group || group.Children.Count == 0 || Room?.Players[seat] is not { } player) return;
        player.randomArrange = true;
        var a = group.Children[Random.Shared.Next(group.Children.Count)];
        var b = group.Children[Random.Shared.Next(group.Children.Count)];
        // Both positions and both indexes are read before anything moves, since each card takes
        // the other's old place.
        var pa = a.Rect.WorldPosition;
        var pb = b.Rect.WorldPosition;
        int ia = a.SiblingIndex, ib = b.SiblingIndex;
        a.SetSiblingIndex(ib);
        b.SetSiblingIndex(ia);
        void Clear() => player.randomArrange = false;
        a.DoMove(pb, 0.5f).OnComplete(Clear);
        b.DoMove(pa, 0.5f).OnComplete(Clear);
    }
}

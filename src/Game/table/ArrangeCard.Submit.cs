using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Framework;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

public sealed partial class ArrangeCard
{
    /// <summary>The Done button: submits the arrangement; the countdown goes on.</summary>
    public void Done()
    {
        // One submission per opening of the board; a re-sort opens it again.
        if (_submitted) return;
        RoomScene.PlaySound(SoundManager.Channel.SFX, "Play Card");
        if (Room is { } room)
        {
            room.arrangeDone = true;
            room.isPlaying = true;
            room.SetActiveWaitPanel(false);
        }
        Debug.Log("Done");
        SendDone();
    }

    /// <summary>The countdown ran out: submits the current arrangement when the board is showing.</summary>
    public void TimeOverPlayer()
    {
        if (!IsShowing || _submitted) return;
        PlayAnimation(false);
        SendDone();
    }

    /// <summary>Puts each row's combination first (the order the server expects).</summary>
    public void SortArrangeDeck()
    {
        for (int g = 0; g < 3; g++)
        {
            if (_cardGroup[g].Count != RowSizes[g]) continue;
            ArrangementSorter.SortRow(_cardGroup[g]);
            for (int i = 0; i < _cardGroup[g].Count; i++)
            {
                var card = _cardGroup[g][i];
                card.GroupIndex = g;
                if (_cardRoot[g] is { } root)
                {
                    if (!ReferenceEquals(card.GameObject.Parent, root)) card.GameObject.SetParent(root);
                    card.GameObject.SetSiblingIndex(i);
                }
            }
        }
    }

    void SendDone()
    {
        Debug.Log("SendDone");
        CheckActiveClick();
        if (_cardGroup[0].Count != 3 || _cardGroup[1].Count != 5 || _cardGroup[2].Count != 5)
        {
            Debug.LogWarning("The board does not hold a whole hand; nothing sent");
            return;
        }
        SortArrangeDeck();
        var deck = ArrangementSorter.ToUserMakeDeck(_cardGroup[0], _cardGroup[1], _cardGroup[2]);
        var request = new DataObject().PutIntArray(USER_MAKE_DECK, deck).PutIntArray(USER_DECK_COMBO, (int[])_comboRank.Clone());
        _submitted = true;
        GameServerResponse.SendRoomRequest(GAME_READY, request);
        PopupManager.Instance.ShowPopup(SendingPopup.PopupName);
    }

    /// <summary>The server accepted the arrangement: the deal view shows it on the player's seat and the board closes.</summary>
    public void HideArrangeCards()
    {
        var room = Room;
        var state = room?.roomStateManager is { } manager ? new CompareState(manager) : null;
        if (room?.roomAnimation is { } animation)
        {
            animation.playerCard = GetIdCard();
            animation.SetPlayerCardArrange(animation.playerCard);
        }
        state?.GetValueServer(room?.cardManager, null);
        StopAllRoutines();
        if (state != null && room?.roomStateManager is { } m) m.SwitchState(state);
        Hide();
    }
}

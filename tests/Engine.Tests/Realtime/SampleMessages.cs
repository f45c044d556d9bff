/*
 * Builds a realistic nested message for tests that need a sizeable payload, mixing bools, ints,
 * longs, text and child objects. Every call returns a new object with the same values.
 */
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

static class SampleMessages
{
    /// <summary>A room description with its four seats, the largest message a table receives often.</summary>
    public static DataObject RoomInfo()
    {
        var o = new DataObject()
            .PutBool("ChatDisabled", false)
            .PutInt("PlayingStatus", 7)
            .PutBool("IsReconnect", false)
            .PutLong("BaseBet", 50_000L)
            .PutBool("IsVip", false)
            .PutBool("FastRoom", true)
            .PutBool("HasMission", true)
            .PutBool("IsTournament", false)
            .PutBool("isHotTime", false)
            .PutInt("TournamentGrade", 0);
        for (int seat = 0; seat < 4; seat++)
        {
            // The seats sit under the keys "0" to "3" and differ in their values: seat 3 has
            // user_id -1, seat 1 has a nick of three characters that takes nine bytes in UTF-8,
            // and Coins is too large for an int.
            o.PutDataObject(seat.ToString(), new DataObject()
                .PutInt("user_id", seat == 3 ? -1 : 1000 + seat)
                .PutBool("isWaitNextGame", false)
                .PutLong("Coins", 1_234_567_890_123L + seat)
                .PutUtfString("nick", seat == 1 ? "玩家二" : "Player" + seat)
                .PutInt("Gender", seat % 2)
                .PutInt("Lvl", 30 + seat)
                .PutLong("Exp", 99_999L)
                .PutInt("DecoID", 4)
                .PutBool("CanInvitePlayer", true)
                .PutInt("VipGrade", 2));
        }
        return o;
    }
}

/*
 * Compares a message's keys and wire types with the protocol description in InRoomProtocol, and
 * converts between card codes and card numbers for the tests. CheckAll passes the messages to
 * Check, which finds the entry for the command; CheckKeys then walks the described keys and calls
 * itself for nested objects and for the elements of object arrays. Keys that are sent but not
 * described are not reported.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>Checks messages from the game server against the client's in-room catalogue: every key it always reads is there with its wire type.</summary>
static class Catalogue
{
    public static void CheckAll(IEnumerable<(string Command, DataObject Params)> messages)
    {
        foreach (var (command, p) in messages) Check(command, p);
    }

    public static void Check(string command, DataObject p)
    {
        var message = InRoomProtocol.FindIncoming(command);
        Assert.True(message != null, $"\"{command}\" is not a command the client reads");
        // An error reply need not carry the command's usual keys, so only its command name is
        // checked.
        if (p.ContainsKey(ServerConstant.ERROR_CODE)) return;
        CheckKeys(command, message!.Keys, p);
    }

    static void CheckKeys(string where, IReadOnlyList<ProtocolKey> keys, DataObject p)
    {
        foreach (var key in keys)
        {
            // These keys may be missing, so they are passed over entirely, even when the message
            // does carry them.
            if (key.Presence is KeyPresence.OnFailure or KeyPresence.TournamentOnly or KeyPresence.Optional) continue;
            var type = p.GetDataType(key.Name);
            // The path grows with the nesting, so a failure names the exact place, such as a key
            // within element [2] of an array.
            Assert.True(type == TypeOf(key.Type), $"{where}.{key.Name} is {type}, the client reads {key.Type}");
            if (key.Type == WireType.Object) CheckKeys($"{where}.{key.Name}", key.Fields, p.GetDataObject(key.Name)!);
            if (key.Type == WireType.ObjectArray)
            {
                var array = p.GetDataArray(key.Name)!;
                // An empty array passes, as it has no elements to check.
                for (int i = 0; i < array.Size; i++) CheckKeys($"{where}.{key.Name}[{i}]", key.Fields, array.GetDataObject(i)!);
            }
        }
    }

    /// <summary>
    /// The last arm takes ObjectArray and would also take a wire type added later, so a new one
    /// needs an arm of its own.
    /// </summary>
    static DataType TypeOf(WireType type) => type switch
    {
        WireType.Int => DataType.Int,
        WireType.Long => DataType.Long,
        WireType.Bool => DataType.Bool,
        WireType.Text => DataType.UtfString,
        WireType.IntArray => DataType.IntArray,
        WireType.TextArray => DataType.UtfStringArray,
        WireType.Object => DataType.DataObject,
        _ => DataType.DataArray,
    };
}

/// <summary>
/// Lets tests write hands as readable codes. Of drops repeated spaces and gives an empty array for
/// an empty text; CodesOf goes the other way and keeps the order.
/// </summary>
static class Cards
{
    /// <summary>Card numbers from codes separated by spaces, such as "S1 H13 D2".</summary>
    public static int[] Of(string codes) => codes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => (int)PlayingCardCodes.Parse(c)).ToArray();

    public static string[] CodesOf(IEnumerable<int> cards) => cards.Select(c => PlayingCardCodes.ToCode((PlayingCards)c)).ToArray();
}

/*
 * Serves the social side of the game: friends, blocked players, inbox messages and a contact card.
 * Register adds each action to the API's GameData group as a lambda that finds the caller with
 * TokenPlayer, calls the Friends or Inbox store with that player's id, and shapes the result as
 * JSON. Success, Card and Message build the shapes of the replies. Most refusals are answered as a
 * false flag; only opening a message throws an ActionError here.
 */
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>Friend requests, the friends list, the blacklist, the inbox and the customer-service contact card.</summary>
public static class FriendsActions
{
    /// <summary>The longest message a player may send.</summary>
    public const int MaxMessageLength = 500;

    /// <summary>
    /// The acting player's id is taken from TokenPlayer in these handlers and not from a request
    /// field; request ids name only targets and messages.
    /// </summary>
    public static void Register(WebApi api) => api.GameData
        .Add("GetFriendRequestList", c =>
        {
            var p = c.TokenPlayer();
            // The reply is a bare array, without the total that the friends, block and message
            // lists carry.
            return new JsonArray(c.Store.Friends.FriendRequestsTo(p.PlayerId).Select(r => (JsonNode?)new JsonObject { ["PlayerID"] = r.FromId, ["UpdateTime"] = r.At }).ToArray());
        })
        .Add("ListAllMyFriends", c =>
        {
            var friends = c.Store.Friends.Friends(c.TokenPlayer().PlayerId);
            // The total and the cards come from the same list, so they agree.
            return new JsonObject { ["TotalFriend"] = friends.Count, ["Data"] = new JsonArray(friends.Select(f => (JsonNode?)Card(c, f)).ToArray()) };
        })
        .Add("LoadBlockList", c =>
        {
            var rows = c.Store.Friends.BlockList(c.TokenPlayer().PlayerId);
            // Rows are built here rather than with Card, which would also show the blocked
            // player's coins and experience.
            var data = new JsonArray(rows.Select(r => (JsonNode?)new JsonObject
            {
                ["BlockID"] = r.Player.PlayerId, ["BlockTime"] = r.At, ["Gender"] = r.Player.Gender, ["Nickname"] = r.Player.Nickname,
                ["LeagueGrade"] = r.Player.LeagueGrade, ["LeagueDivision"] = r.Player.LeagueDivision,
            }).ToArray());
            return new JsonObject { ["Total"] = rows.Count, ["Data"] = data };
        })
        .Add("BlockPlayer", c => Success(c.Store.Friends.Block(c.TokenPlayer().PlayerId, c.Int("TargetID"))))
        .Add("UnblockPlayers", c => Success(c.Store.Friends.Unblock(c.TokenPlayer().PlayerId, c.IdListText("TargetIDs"))))
        .Add("LoadAllMessages", c =>
        {
            var messages = c.Store.Inbox.Messages(c.TokenPlayer().PlayerId);
            return new JsonObject { ["Total"] = messages.Count, ["Data"] = new JsonArray(messages.Select(m => (JsonNode?)Message(c, m)).ToArray()) };
        })
        .Add("ComposeMessageByNickname", c =>
        {
            var sender = c.TokenPlayer();
            var text = c.String("Message");
            var target = c.Store.Accounts.FindByNickname(c.String("TargetNickname"));
            // Bad text, an unknown nickname and writing to oneself all give the same false flag. A
            // text of 500 characters passes, 501 does not. The null test must stay ahead of the
            // read of target.PlayerId.
            if (text.Length is 0 or > MaxMessageLength || target == null || target.PlayerId == sender.PlayerId) return Success(false);
            // A null from the store means nothing was sent, and also becomes false.
            return Success(c.Store.Inbox.SendMessage(sender.PlayerId, target.PlayerId, text) != null);
        })
        .Add("ReadMessage", c =>
        {
            // The caller's id goes in with the message id, and a null result becomes an error, so
            // no message is built from it.
            var m = c.Store.Inbox.ReadMessage(c.TokenPlayer().PlayerId, c.Int("InboxID")) ?? throw new ActionError(ErrorCodes.NotAllowed, "not your message");
            var o = Message(c, m);
            o["IsCTCoupon"] = false;   // the opened message reads it as a flag, the list as a number
            return o;
        })
        .Add("DeleteMessages", c => Success(c.Store.Inbox.DeleteMessages(c.TokenPlayer().PlayerId, c.IdListText("InboxIDs"))))
        .Add("GetCSInfo", c =>
        {
            // The player found is not used: nothing in the card depends on who asks.
            c.TokenPlayer();
            var site = c.Self.BaseUrl;
            return new JsonObject
            {
                ["csInfo"] = new JsonObject
                {
                    ["Website"] = site, ["Website_ST"] = "Local server", ["Email"] = "support@localhost",
                    ["Facebook"] = site, ["Facebook_ST"] = "Local server",
                },
            };
        });

    // "IsSucess" is the key the client reads.
    static JsonObject Success(bool done) => new() { ["IsSucess"] = done };

    static JsonObject Card(ActionContext c, PlayerRecord p) => new()
    {
        ["PlayerID"] = p.PlayerId, ["Nickname"] = p.Nickname, ["Gender"] = p.Gender, ["InHandMoney"] = p.Coins, ["PlayerEXP"] = p.Experience,
        ["LeagueGrade"] = p.LeagueGrade, ["LeagueDivision"] = p.LeagueDivision,
    };

    static JsonObject Message(ActionContext c, InboxMessage m)
    {
        // Sender 0 skips the lookup. That case and an id the store cannot find both leave sender
        // null, and the reply then holds gender 0, an empty nickname and league values 0, so its
        // keys stay the same.
        var sender = m.SenderId == 0 ? null : c.Store.Accounts.Find(m.SenderId);
        return new JsonObject
        {
            ["InboxID"] = m.InboxId, ["SenderID"] = m.SenderId, ["SentTime"] = m.SentAt, ["Message"] = m.Message, ["IsRead"] = m.IsRead ? 1 : 0,
            ["IsCTCoupon"] = 0, ["Gender"] = sender?.Gender ?? 0, ["Nickname"] = sender?.Nickname ?? "",
            ["LeagueGrade"] = sender?.LeagueGrade ?? 0, ["LeagueDivision"] = sender?.LeagueDivision ?? 0,
        };
    }
}

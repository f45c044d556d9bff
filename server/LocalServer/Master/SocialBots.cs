using Vorna.Engine.Logging;

namespace Vorna.LocalServer;

/// <summary>Settings of the bot players online in the master server.</summary>
public sealed class SocialBotOptions
{
    /// <summary>How many bot players there are; 0 turns them off.</summary>
    public int Count { get; set; } = 4;
    /// <summary>Seed of every choice they make, so a run can be repeated.</summary>
    public int Seed { get; set; } = 20_240_601;
    /// <summary>How long a bot takes to answer a friend request or an invitation.</summary>
    public TimeSpan AnswerDelay { get; set; } = TimeSpan.FromSeconds(3);
    /// <summary>
    /// Time between two acts of the cast on its own (a friend request, a gift or a message to an online player); zero: never.
    /// Ten minutes, so that a player hears from the cast now and then, as from other players, and not every few minutes;
    /// a player never has more than one bot's friend request waiting.
    /// </summary>
    public TimeSpan ActivityInterval { get; set; } = TimeSpan.FromMinutes(10);
    /// <summary>Chance, in percent, that one bot at a table says a line or shows an emoticon after a hand.</summary>
    public int TableChatPercent { get; set; } = 40;
    /// <summary>Coins a bot gives when it sends a gift.</summary>
    public long GiftCoins { get; set; } = 2_000;
}

/// <summary>
/// A small cast of bot players who are real players of the store (so they can be searched, befriended and shown)
/// and always online in the master server. They accept friend requests after a short delay, accept an
/// invitation to a table with a free seat, now and then send an online player a friend request, a gift or a
/// message, and chat at the table. Every choice comes from one seeded generator. Dispatcher thread only.
/// </summary>
internal sealed class SocialBots : IDisposable
{
    /// <summary>The login type the bot players are stored with; they have no password and no token.</summary>
    public const string LoginType = "Bot";
    const long BotCoins = 5_000_000;

    static readonly (string Nickname, int Gender)[] Cast =
        [("Sari", 1), ("Bayu", 0), ("Wulan", 1), ("Rizky", 0), ("Putri", 1), ("Agus", 0), ("Lestari", 1), ("Dimas", 0)];
    static readonly string[] Lines = ["Good luck!", "Nice hand!", "Semangat!", "One more?", "Hi everyone"];
    static readonly string[] Messages = ["Hi! Want to play a table together?", "Thanks for playing with me!", "Good luck today!"];

    readonly GameServers _servers;
    readonly SocialBotOptions _options;
    readonly Random _random;
    // The tables' chat draws from a generator of its own, so the hands' timing never shifts the cast's other choices.
    readonly Random _tableRandom;
    readonly List<int> _ids = [];
    readonly HashSet<ITimer> _pending = [];
    ITimer? _activity;

    public SocialBots(GameServers servers, SocialBotOptions options)
    {
        _servers = servers;
        _options = options;
        _random = new Random(options.Seed);
        _tableRandom = new Random(unchecked(options.Seed + 1));
    }

    /// <summary>The bot players' ids, in cast order.</summary>
    public IReadOnlyList<int> Ids => _ids;

    public bool IsBot(int playerId) => _ids.Contains(playerId);

    /// <summary>Creates the cast in the store (once; later starts find it again) and starts its own acts.</summary>
    public void Start()
    {
        for (int i = 0; i < _options.Count; i++)
        {
            var (nick, gender) = Cast[i % Cast.Length];
            if (i >= Cast.Length) nick += (i / Cast.Length + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _ids.Add(_servers.Store.Accounts.EnsureBotPlayer("bot-" + (i + 1), nick, gender, BotCoins, 1_000L * (i + 3) * (i + 3)));
        }
        if (_ids.Count > 0) Log.Info($"{_ids.Count} bot players online: {string.Join(", ", _ids)}");
        if (_ids.Count > 0 && _options.ActivityInterval > TimeSpan.Zero)
            _activity = _servers.Options.Time.CreateTimer(_ => _servers.Server.Post(Act), null, _options.ActivityInterval, _options.ActivityInterval);
    }

    /// <summary>A request to a bot is accepted after the answer delay.</summary>
    public void OnFriendRequest(int from, int to)
    {
        if (IsBot(to)) Later(() => _servers.AnswerFriendRequest(null, to, from, approve: true));
    }

    /// <summary>An invitation to a bot is taken after the answer delay when the table still has a seat for it.</summary>
    public void OnInvitation(int botId, GameTable table) => Later(() =>
    {
        if (_servers.Store.Accounts.Find(botId) is not { } p) return;
        var seat = new TableSeat
        {
            PlayerId = p.PlayerId, Nickname = p.Nickname, Gender = p.Gender, Coins = p.Coins, Experience = p.Experience,
            Level = LevelTable.LevelOf(p.Experience), IsBot = true,
        };
        if (!table.SeatInvitedBot(seat)) Log.Info($"Bot player {botId} found no free seat at table {table.RoomKey}");
    });

    /// <summary>After a hand: sometimes one bot at the table says a line or shows an emoticon.</summary>
    public void AfterHand(GameTable table)
    {
        var bots = table.Bots.ToList();
        if (bots.Count == 0 || _tableRandom.Next(100) >= _options.TableChatPercent) return;
        var bot = bots[_tableRandom.Next(bots.Count)];
        if (_tableRandom.Next(2) == 0 && !table.ChatDisabled) table.Say(bot, Lines[_tableRandom.Next(Lines.Length)]);
        else table.Show(bot, 1 + _tableRandom.Next(24));
    }

    // One act of the cast towards an online player: a friend request to a stranger, else a gift or a message to a
    // friend. Like a player, the cast keeps at most one request waiting on each player: a player with a bot's request
    // unanswered is asked by no other bot. The generator is drawn from only when some act is possible, so the choices
    // do not depend on timing.
    internal void Act()
    {
        var friends = _servers.Store.Friends;
        var players = _servers.OnlinePlayers().Where(id => !IsBot(id)).Order().ToList();
        var waiting = players.Where(p => _ids.Any(b => friends.HasFriendRequest(b, p))).ToHashSet();
        var pairs = (from p in players
                     from b in _ids
                     where friends.AreFriends(b, p) || !(waiting.Contains(p) || friends.HasFriendRequest(p, b))
                     select (Player: p, Bot: b)).ToList();
        if (pairs.Count == 0) return;
        var (player, bot) = pairs[_random.Next(pairs.Count)];
        if (!_servers.Store.Friends.AreFriends(bot, player))
        {
            _servers.RequestFriend(null, bot, player);
            return;
        }
        if (_random.Next(2) == 0)
        {
            _servers.Store.Gifts.AddGift(player, bot, 0, _options.GiftCoins);
            Log.Info($"Bot player {bot} sends {player} a gift of {_options.GiftCoins} coins");
        }
        else if (_servers.Store.Inbox.SendMessage(bot, player, Messages[_random.Next(Messages.Length)]) != null)
            Log.Info($"Bot player {bot} sends {player} a message");
    }

    void Later(Action work)
    {
        ITimer? timer = null;
        timer = _servers.Options.Time.CreateTimer(_ => _servers.Server.Post(() =>
        {
            _pending.Remove(timer!);
            timer!.Dispose();
            work();
        }), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _pending.Add(timer);
        timer.Change(_options.AnswerDelay, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        _activity?.Dispose();
        foreach (var t in _pending) t.Dispose();
        _pending.Clear();
    }
}

using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>
/// The error codes this server answers with, each with its message in English, Indonesian and Chinese.
/// E0xx: the request itself could not be served; E2xx: account problems; E301: the login token is not valid.
/// </summary>
public static partial class ErrorCodes
{
    public const string UnreadableRequest = "E004";
    public const string UnknownAction = "E005";
    public const string BadParameter = "E006";
    public const string ServerFault = "E009";
    /// <summary>A connection kept more requests waiting than its share; it is closed after this answer.</summary>
    public const string Overloaded = "E010";
    public const string WrongCredentials = "E201";
    public const string LoginIdTaken = "E202";
    public const string InvalidRegistration = "E203";
    public const string PlayerNotFound = "E204";
    public const string TooManyLogins = "E205";
    public const string TooManySignUps = "E206";
    public const string InvalidToken = "E301";
    /// <summary>Not an error: the player still has a seat, and the reply names that room.</summary>
    public const string ReturnToRoom = "E701";
    public const string RoomNotFound = "E702";
    public const string RoomFull = "E703";
    public const string NotEnoughCoins = "E704";
    public const string UnknownBet = "E705";
    public const string TooManyTables = "E706";
    /// <summary>A chat line or emoticon past the player's allowance; only the sender is told.</summary>
    public const string TalkingTooFast = "E721";

    static readonly Dictionary<string, string[]> Messages = new()
    {
        [UnreadableRequest] = ["The request could not be read.", "Permintaan tidak dapat dibaca.", "无法读取请求。"],
        [UnknownAction] = ["This action is not available.", "Tindakan ini tidak tersedia.", "此操作不可用。"],
        [BadParameter] = ["The request is missing information.", "Permintaan tidak lengkap.", "请求缺少信息。"],
        [ServerFault] = ["The server could not complete the request.", "Server tidak dapat menyelesaikan permintaan.", "服务器无法完成请求。"],
        [Overloaded] = ["Too many requests at once. Please connect again.", "Terlalu banyak permintaan sekaligus. Silakan sambungkan kembali.", "同时请求过多，请重新连接。"],
        [WrongCredentials] = ["The ID or password is incorrect.", "ID atau kata sandi salah.", "ID或密码不正确。"],
        [LoginIdTaken] = ["This ID is already in use.", "ID ini sudah digunakan.", "此ID已被使用。"],
        [InvalidRegistration] = ["The ID and password must be 6 to 12 characters and the e-mail is required.",
            "ID dan kata sandi harus 6 sampai 12 karakter dan e-mail wajib diisi.", "ID和密码必须为6至12个字符，且必须填写电子邮件。"],
        [PlayerNotFound] = ["The player could not be found.", "Pemain tidak ditemukan.", "找不到该玩家。"],
        [TooManyLogins] = ["Too many wrong passwords. Please wait a few minutes and try again.",
            "Terlalu banyak kata sandi salah. Silakan tunggu beberapa menit dan coba lagi.", "密码错误次数过多，请等待几分钟后再试。"],
        [TooManySignUps] = ["Too many new accounts were made from here. Please wait a minute and try again.",
            "Terlalu banyak akun baru dibuat dari sini. Silakan tunggu satu menit dan coba lagi.", "此处创建的新账户过多，请等待一分钟后再试。"],
        [InvalidToken] = ["Your session has expired. Please log in again.", "Sesi Anda telah berakhir. Silakan masuk kembali.", "您的会话已过期，请重新登录。"],
        [ReturnToRoom] = ["You are still seated at a table.", "Anda masih duduk di sebuah meja.", "您仍在牌桌上。"],
        [RoomNotFound] = ["This table no longer exists.", "Meja ini sudah tidak ada.", "该牌桌已不存在。"],
        [RoomFull] = ["This table is full.", "Meja ini sudah penuh.", "该牌桌已满。"],
        [NotEnoughCoins] = ["You do not have enough coins for this bet.", "Koin Anda tidak cukup untuk taruhan ini.", "您的金币不足以支付此赌注。"],
        [UnknownBet] = ["This bet is not offered.", "Taruhan ini tidak tersedia.", "不提供此赌注。"],
        [TalkingTooFast] = ["You are sending messages too fast. Please wait a moment.", "Anda mengirim pesan terlalu cepat. Silakan tunggu sebentar.", "您发送消息过快，请稍候。"],
        [TooManyTables] = ["You have opened too many tables. Play at one of them or wait for it to close.",
            "Anda sudah membuka terlalu banyak meja. Bermainlah di salah satunya atau tunggu hingga ditutup.", "您开的牌桌太多了。请先在其中一张牌桌游戏，或等待其关闭。"],
    };

    /// <summary>The three texts (English, Indonesian, Chinese) of a code of this table.</summary>
    public static string[] MessagesOf(string code) =>
        Messages.TryGetValue(code, out var texts) ? texts : throw new ArgumentException($"No messages for error code {code}; add it to {nameof(ErrorCodes)}", nameof(code));

    /// <summary>The plain error report {"ErrorCode", "ErrorMessage": [en, id, cn]} for a code of this table.</summary>
    public static JsonObject Report(string code)
    {
        if (!Messages.TryGetValue(code, out var texts)) throw new ArgumentException($"No messages for error code {code}; add it to {nameof(ErrorCodes)}", nameof(code));
        return new JsonObject { ["ErrorCode"] = code, ["ErrorMessage"] = new JsonArray(texts.Select(t => (JsonNode?)t).ToArray()) };
    }
}

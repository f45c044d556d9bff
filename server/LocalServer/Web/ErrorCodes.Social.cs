/*
 * Extends the shared error table with the refusals of the friend, chat, gift, nickname, picture
 * and sign-in actions. A handler throws ActionError with one of these constants, and Report looks
 * the code up in Messages to build the reply. The class's static constructor calls
 * AddSocialMessages, so these texts are in place before the first lookup. A new code needs both a
 * constant and an entry, because Report and MessagesOf throw ArgumentException for a code without
 * texts.
 */
namespace Vorna.LocalServer;

// Codes of the social side: friends, table chat and decorations, invitations, profile edits, pictures and
// Facebook sign-in. E6xx: social refusals; E70x: the table or the invited player.
public static partial class ErrorCodes
{
    public const string AlreadyFriends = "E606";
    public const string AlreadyRequested = "E607";
    public const string NoFriendRequest = "E608";
    public const string FriendListFull = "E609";
    public const string NotFriends = "E610";
    public const string TextNotAccepted = "E611";
    public const string NicknameInvalid = "E612";
    public const string NicknameTaken = "E613";
    public const string PictureInvalid = "E614";
    public const string FacebookInvalid = "E615";
    public const string GiftNotAllowed = "E617";
    /// <summary>The feature is for signed-in accounts; the client answers this code with its sign-in prompt.</summary>
    public const string SignInNeeded = "E321";
    public const string NotSeated = "E706";
    public const string ChatDisabled = "E707";
    public const string PlayerUnavailable = "E708";

    /// <summary>
    /// A plain method, since a class can have just one static constructor. That constructor runs
    /// after the field initializer of Messages, so the table already exists here.
    /// </summary>
    static void AddSocialMessages()
    {
        // The order is fixed: English, Indonesian and Chinese sit at 0, 1 and 2, and Report copies
        // them in that order into "ErrorMessage".
        Messages[AlreadyFriends] = ["You are already friends.", "Kalian sudah berteman.", "你们已经是好友。"];
        Messages[AlreadyRequested] = ["Your friend request is already waiting for an answer.", "Permintaan pertemanan Anda masih menunggu jawaban.", "您的好友请求正在等待回复。"];
        Messages[NoFriendRequest] = ["This friend request no longer exists.", "Permintaan pertemanan ini sudah tidak ada.", "该好友请求已不存在。"];
        Messages[FriendListFull] = ["The friend list is full.", "Daftar teman sudah penuh.", "好友列表已满。"];
        Messages[NotFriends] = ["This player is not your friend.", "Pemain ini bukan teman Anda.", "该玩家不是您的好友。"];
        Messages[TextNotAccepted] = ["The text is empty or too long.", "Teks kosong atau terlalu panjang.", "文字为空或过长。"];
        Messages[NicknameInvalid] = ["The nickname must be 6 to 16 letters, digits, spaces or _ - .", "Nama panggilan harus 6 sampai 16 huruf, angka, spasi, atau _ - .", "昵称必须为6至16个字母、数字、空格或 _ - ."];
        Messages[NicknameTaken] = ["This nickname is already in use.", "Nama panggilan ini sudah digunakan.", "该昵称已被使用。"];
        // The 1 MB is plain text and must be kept in step with ProfilePictures.MaxBytes.
        // ProfilePictures.Change also answers with this code when the post holds no file or
        // several.
        Messages[PictureInvalid] = ["The picture must be a JPEG or PNG image of at most 1 MB.", "Gambar harus berupa JPEG atau PNG maksimal 1 MB.", "图片必须是不超过1 MB的JPEG或PNG图像。"];
        Messages[FacebookInvalid] = ["The Facebook sign-in could not be verified.", "Masuk dengan Facebook tidak dapat diverifikasi.", "无法验证Facebook登录。"];
        Messages[SignInNeeded] = ["Please sign in to use this feature.", "Silakan masuk untuk memakai fitur ini.", "请先登录再使用此功能。"];
        Messages[GiftNotAllowed] = ["This gift cannot be sent.", "Hadiah ini tidak dapat dikirim.", "无法发送此礼物。"];
        Messages[NotSeated] = ["You are not seated at this table.", "Anda tidak duduk di meja ini.", "您不在此牌桌就座。"];
        Messages[ChatDisabled] = ["Chat is turned off at this table.", "Obrolan dimatikan di meja ini.", "此牌桌已关闭聊天。"];
        Messages[PlayerUnavailable] = ["This player cannot be invited now.", "Pemain ini tidak dapat diundang sekarang.", "现在无法邀请该玩家。"];
    }
}

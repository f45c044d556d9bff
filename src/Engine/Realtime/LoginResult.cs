namespace Vorna.Engine.Realtime;

/// <summary>What a login handler decided: accept with the user's id, or refuse with a 16-bit code and a text.</summary>
public readonly record struct LoginResult(bool Accepted, int UserId, short ErrorCode, string ErrorMessage)
{
    public static LoginResult Accept(int userId) => new(true, userId, 0, "");
    public static LoginResult Refuse(short code, string message) => new(false, -1, code, message ?? "");
}

namespace Vorna.Game.Net;

/// <summary>The nickname change's reply: the saved nickname and the coins left after any fee; a missing key stays null.</summary>
public sealed class ChangeNicknameReply
{
    public string? Nickname;
    public long? InHandMoney;
}

/// <summary>The personal-message change's reply: the message as the server saved it; a missing key stays null.</summary>
public sealed class ChangePersonalMessageReply
{
    public string? PersonalMessage;
}

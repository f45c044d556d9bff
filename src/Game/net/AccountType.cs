namespace Vorna.Game.Net;

/// <summary>The kind of the stored account (preference "AccountType"); <see cref="Guest"/> is never stored.</summary>
public enum AccountType
{
    GameServer = 0,
    Facebook = 1,
    Guest = 2,
}

namespace Vorna.LocalServer;

/// <summary>The grades of the bet tiers, in the order the lobby lists them.</summary>
public enum BetGrade
{
    Beginner = 0,
    Expert = 1,
    Master = 2,
}

/// <summary>One bet tier the lobby offers: the base bet and the least coins in hand a player needs to sit down.</summary>
public sealed record BetTier(int Id, BetGrade Grade, long BaseBet, long MinHandCoin)
{
    /// <summary>The grade as the room list writes it ("BEGINNER", "EXPERT", "MASTER").</summary>
    public string GradeText => Grade.ToString().ToUpperInvariant();
}

namespace Vorna.Game.Account;

/// <summary>The reply of the achievement request: the completed achievements; JSON keys are the field names.</summary>
public sealed class ServerAchievementResponseData
{
    public int Total;
    public List<ServerAchievementData> Data = new();
}

/// <summary>One completed achievement.</summary>
public sealed class ServerAchievementData
{
    public int AchievementID;
    public string CompletionTime = "";
}

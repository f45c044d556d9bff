namespace Vorna.Game.Framework;

public enum EmoticonPage { Recent = 0, First = 1, Second = 2, Third = 3 }

/// <summary>A row of the emoticon table: ids up to 1000 are picture emoticons, above 1000 text emoticons.</summary>
public sealed class EmoticonData
{
    public int ID;
    public EmoticonPage Page;
    public string? FileName;
}

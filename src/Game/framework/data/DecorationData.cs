namespace Vorna.Game.Framework;

public enum DecorationCategory { Recent = 0, Item = 1, Food = 2, Pet = 3, Gift = 4 }

/// <summary>A decoration's name in each language.</summary>
public sealed class DecoName
{
    public string EN = "";
    public string ID = "";
    public string CN = "";
}

/// <summary>A row of the decoration table; its sprite is "Images/Decoration/" + File + "/" + File + "_1".</summary>
public sealed class DecorationData
{
    public int ID;
    public DecorationCategory Category;
    public int Price;
    public string File = "";
    public int Frames;
    public int aFrame;
    public DecoName Name = new();
}

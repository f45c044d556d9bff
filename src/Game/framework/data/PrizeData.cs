namespace Vorna.Game.Framework;

/// <summary>One prize of a spin wheel.</summary>
public sealed class PrizeData
{
    public int number;
    public string Name = "";
    public string ImageName = "";
    public string propertyImage = "";
    public int value;
}

namespace Vorna.Game.Framework;

public enum PropertyCategory { None = 0, GameItems = 1, Transport = 2, Houses = 3, Treasury = 4, Hobby = 5 }

public enum PriceTagType { Coin = 0, Cash = 1 }

/// <summary>A row of the property table; its icon is "Images/Property Icons/prop" + ImageCode.</summary>
public sealed class PropertyData
{
    public int PropertyID;
    public PropertyCategory PropertyType;
    public int BonusCoin;
    public int Price;
    public PriceTagType PriceType;
    public int ImageCode;
    public int UseDay;
    public bool ShopOpen;
}

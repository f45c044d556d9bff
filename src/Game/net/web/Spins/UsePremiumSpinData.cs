namespace Vorna.Game.Net;

/// <summary>The older reply of a paid spin; no operation reads it.</summary>
public sealed class UsePremiumSpinData
{
    public int PlayerID;
    public int EventStatus;
    public int EventMulti;
    public int EventTimeleft;
    public int CurrentSpinGrade;
    public int CurrentSpinCost;
    public int[] ArraySpinGradeMulti = [];
    public string[] SpinMessage = [];
    public int ResultCoin;
    public long InHandMoney;
    public int ResultValue;
    public int BonusMulti;
    public int BaseResult;
}

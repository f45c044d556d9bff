namespace Vorna.Game.Social;

/// <summary>One message with its sender's card, as "ReadMessage" returns it; JSON keys are the field names.</summary>
public sealed class InboxData
{
    public int InboxID;
    public int SenderID;
    public string SentTime = "";
    public string Message = "";
    public int IsRead;
    public bool IsCTCoupon;
    public int Gender;
    public string Nickname = "";
    public string PersonalMessage = "";
    public long InHandMoney;
    public long PlayerEXP;
    public bool IsBlocked;
    public string CTCouponURL = "";
    public int LeagueGrade;
    public int LeagueDivision;
}

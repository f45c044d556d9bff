namespace Vorna.Game.Social;

/// <summary>The inbox, as "LoadAllMessages" returns it; JSON keys are the field names.</summary>
public sealed class MessageData
{
    public int Total;
    public List<Info> Data = new();

    /// <summary>One message of the inbox; sender 0 is the system.</summary>
    public sealed class Info
    {
        public int InboxID;
        public int SenderID;
        public string SentTime = "";
        public string Message = "";
        public int IsRead;
        public int IsCTCoupon;
        public int Gender;
        public string Nickname = "";
        public int LeagueGrade;
        public int LeagueDivision;
    }
}

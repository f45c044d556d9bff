namespace Vorna.Game.Net;

/// <summary>Sends a referral code; the reply is not read (the manager's own starter raises the event).</summary>
public class InputReferralCode : ProtocolBase
{
    public InputReferralCode(string referralCode)
    {
        SendObject = Request("InputReferralCode");
        SendObject["Token"] = StoredToken;
        SendObject["ReferralCode"] = referralCode;
    }
}

namespace Vorna.Game.Net;

/// <summary>Writes a client-side payment failure into the server's log; the reply is not read.</summary>
public class addClientPaymentErrorLog : ProtocolBase
{
    public addClientPaymentErrorLog(string errorLog)
    {
        SendObject = Request("addClientPaymentErrorLog");
        SendObject["Token"] = StoredToken;
        SendObject["errorLog"] = errorLog;
    }
}

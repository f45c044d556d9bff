namespace Vorna.Game;

/// <summary>Stand-in for the VIP lounge popup: keeps the record it was given.</summary>
public class VIPLounge : Popup
{
    public GetVipLoungeData? Data;

    public virtual void SetData(GetVipLoungeData data) => Data = data;
}

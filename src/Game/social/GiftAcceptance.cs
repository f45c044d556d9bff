using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The gift box's acceptances, one on the wire at a time: the server manager answers every acceptance on one
/// pair of shared events, so each answer is handed to the request that is waiting for it and the next one goes
/// out after it. Main thread.
/// </summary>
public sealed class GiftAcceptance
{
    readonly Queue<(List<long> Ids, Action<string> Done, Action Failed)> _waiting = new();
    bool _listening;

    /// <summary>The acceptances asked for and not answered yet (the first is on the wire).</summary>
    public int Waiting => _waiting.Count;

    /// <summary>Accepts <paramref name="giftIDs"/>; <paramref name="done"/> gets the reply, or <paramref name="failed"/> runs.</summary>
    public void Accept(List<long> giftIDs, Action<string> done, Action failed)
    {
        _waiting.Enqueue((giftIDs, done, failed));
        if (_waiting.Count == 1) SendFirst();
    }

    /// <summary>Forgets every waiting acceptance (the box closed); a late answer is ignored.</summary>
    public void Clear()
    {
        _waiting.Clear();
        Listen(false);
    }

    void SendFirst()
    {
        Listen(true);
        SocialRequests.Current.AcceptGift(_waiting.Peek().Ids);
    }

    void Answered(string json) => Finish().Done?.Invoke(json);

    void Refused() => Finish().Failed?.Invoke();

    (List<long>? Ids, Action<string>? Done, Action? Failed) Finish()
    {
        if (_waiting.Count == 0) return default;
        var first = _waiting.Dequeue();
        if (_waiting.Count > 0) SendFirst();
        else Listen(false);
        return first;
    }

    void Listen(bool on)
    {
        if (on == _listening || !ServerManager.HasInstance) return;
        var m = ServerManager.Instance;
        if (on)
        {
            m.OnAcceptGift += Answered;
            m.OnAcceptGiftFailed += Refused;
        }
        else
        {
            m.OnAcceptGift -= Answered;
            m.OnAcceptGiftFailed -= Refused;
        }
        _listening = on;
    }
}

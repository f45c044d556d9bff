namespace Vorna.Game.Net;

/// <summary>The Facebook friends a mysterious box went to; JSON keys are the field names.</summary>
public sealed class GetSentGiftData
{
    public List<string> fbids = new();
}

namespace Vorna.Game.Framework;

/// <summary>A desktop install has no referrer: nothing is delivered unless a test injects a text.</summary>
public sealed class DesktopInstallReferrer : IInstallReferrer
{
    public event Action<string>? Delivered;

    /// <summary>Delivers <paramref name="text"/> as the platform would.</summary>
    public void Inject(string text) => Delivered?.Invoke(text);
}

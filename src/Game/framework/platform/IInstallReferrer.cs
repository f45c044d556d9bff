namespace Vorna.Game.Framework;

/// <summary>The platform's install-referrer delivery: hands the app one text, on the main thread.</summary>
public interface IInstallReferrer
{
    event Action<string>? Delivered;
}

using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Startup;

/// <summary>
/// Registers the server layer's connection-loss popups ("Popups/" + class name) and installs the link state
/// the base screen reads on focus.
/// The bootstrap calls <see cref="Register"/> once per world, after the framework's templates.
/// </summary>
public static class ConnectionScreens
{
    static readonly (string Name, Func<World, GameObject?, GameObject> Build)[] Popups =
    [
        ("RestartPopup", RestartPopup.BuildTemplate),
        ("LoggedOnAnotherDevicePopup", LoggedOnAnotherDevicePopup.BuildTemplate),
        ("LauncherReconnectPopup", LauncherReconnectPopup.BuildTemplate),
        ("iOSConnectPopup", iOSConnectPopup.BuildTemplate),
        ("RetryConnectionPopup", RetryConnectionPopup.BuildTemplate),
        ("RetryDownloadPopup", RetryDownloadPopup.BuildTemplate),
        ("RetryFetchPopup", RetryFetchPopup.BuildTemplate),
    ];

    /// <summary>The popup template names registered under "Popups/".</summary>
    public static IEnumerable<string> PopupNames => Popups.Select(p => p.Name);

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var (name, build) in Popups) world.Resources.RegisterTemplate("Popups/" + name, build);
        GameServices.Register<IConnectionState>(new ServerConnectionState());
    }
}

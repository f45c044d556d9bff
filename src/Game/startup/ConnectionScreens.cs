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
        (RestartPopup.PopupName, RestartPopup.BuildTemplate),
        (LoggedOnAnotherDevicePopup.PopupName, LoggedOnAnotherDevicePopup.BuildTemplate),
        (LauncherReconnectPopup.PopupName, LauncherReconnectPopup.BuildTemplate),
        (iOSConnectPopup.PopupName, iOSConnectPopup.BuildTemplate),
        (RetryConnectionPopup.PopupName, RetryConnectionPopup.BuildTemplate),
        (RetryDownloadPopup.PopupName, RetryDownloadPopup.BuildTemplate),
        (RetryFetchPopup.PopupName, RetryFetchPopup.BuildTemplate),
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

using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>
/// The version check, the first request of every start: sent to the version-check address in turn,
/// it moves to the next address after any failure. Its reply goes to <see cref="ServerEvents.GetVersionAction"/>.
/// </summary>
public class GetVersion : ProtocolBase
{
    /// <summary>The version text the client declares: the build's version.</summary>
    public static string ClientVersion { get => GameContext.State<PerGame>().ClientVersion; set => GameContext.State<PerGame>().ClientVersion = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public string ClientVersion = BuildVersion.Text;
    }

    public GetVersion()
    {
        var manager = ServerManager.Instance;
        url = manager.VersionCheckUrl;
        SendObject = Request("GetVersion");
        SendObject["ClientVersion"] = ClientVersion;
        SendObject["Platform"] = manager.loginOS;
        SendObject["InternalCode"] = manager.gameInternalCode;
    }

    public override void OnResponse(string json) => ServerEvents.GetVersionAction?.Invoke(json);

    public override void OnError(string message)
    {
        var manager = ServerManager.Instance;
        manager.VersionUrlIndex = manager.versionUrlIndex + 1;
    }
}

using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Tests.framework;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.events;

/// <summary>
/// A headless world with the framework's and these screens' templates, the shared sprite registry and a fresh
/// server manager; stand-ins for the popups other parts of the client build.
/// </summary>
internal sealed class CompetitionKit : IDisposable
{
    public PopupKit Kit { get; } = new();
    public World World => Kit.World;
    public PopupManager Popups => Kit.Popups;

    public CompetitionKit()
    {
        CompetitionTemplates.Register(World);
        ServerManager.Instance.PlayerData = new UserProfileData { PlayerID = 7, Nickname = "Me", InHandMoney = 1000 };
        ServerManager.Instance.PlayerID = 7;
    }

    public T Show<T>(string name) where T : Popup => (T)Popups.ShowPopup(name)!;

    public void Run(double seconds) => Kit.Run(seconds);

    /// <summary>
    /// Lets the requests just sent fail (the test world has no server address) and closes the no-connection
    /// notice they raise, so the screen under it takes clicks again.
    /// </summary>
    public void Settle()
    {
        Kit.Run(0.05);
        Popups.HidePopups("NotificationStorePopup", "LoadingTransactionPopup");
    }

    public void Click(GameObject root, string path) => Kit.Click(root, path);

    public static string TextAt(GameObject root, string path) =>
        (root.Find(path) ?? throw new InvalidOperationException($"no '{path}' under {root.Path}")).GetComponent<Text>()!.Value;

    public void Dispose() => Kit.Dispose();
}

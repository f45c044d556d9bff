using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Store;
using Vorna.Game.Table;

namespace Vorna.Game.Startup;

/// <summary>
/// Everything the client registers with a world before its first scene: painted sprites, sounds,
/// templates and scenes. The window app and the headless tests start the game through this one call.
/// </summary>
public static class GameBootstrap
{
    /// <summary>Texts the code draws that are not in the string tables (the font must hold their characters).</summary>
    public static IEnumerable<string> FixedTexts => LanguageControl.DisplayNames;

    /// <summary>Registers the game's resources and scenes with <paramref name="world"/> (main thread, once per world).</summary>
    public static void Register(World world)
    {
        GameSprites.TextMeasurer = world.TextMeasurer;
        GameSprites.Register(world.Resources);
        GameSounds.Register(world.Resources);
        FrameworkTemplates.Register(world.Resources);
        PeripheryTemplates.Register(world.Resources, world.Scenes, GameTheme.Instance);
        SoundManager.HookButtonClicks();
        RoomScene.Register(world);
        ResultTemplates.Register(world.Resources);
        ConnectionScreens.Register(world);
        LobbyRegistration.Register(world);
        EventsATemplates.Register(world);
        CompetitionTemplates.Register(world);
        AccountTemplates.Register(world);
        SocialTemplates.Register(world);
        StoreTemplates.Register(world);
        SpriteResourceManager.Create(world);
        RegisterServices();
        CheckRegistrations();
    }

    /// <summary>The services each part of the client offers the others, registered once before the first scene.</summary>
    static void RegisterServices()
    {
        GameServices.Register<IFacebookAccountPictures>(new FacebookAccountPictures());
        GameServices.Register<IPendingFriendRequests>(new PendingFriendRequests());
        GameServices.Register<IUnconsumedPurchases>(new UnconsumedPurchases());
        GameServices.Register<ILobbyTables>(new LobbyTables());
        GameServices.Register<IEventSummary>(new EventSummary());
        GameServices.Register<IPlayerIdentity>(new PlayerIdentity());
        GameServices.Register<IBillingClient>(new SandboxBillingClient());
    }

    /// <summary>Every service that some screen or manager asks for with <see cref="GameServices.Get{T}"/>.</summary>
    public static readonly Type[] RequiredServices =
    [
        typeof(IFacebookAccountPictures),
        typeof(IPendingFriendRequests),
        typeof(IUnconsumedPurchases),
        typeof(IConnectionState),
        typeof(ILobbyTables),
        typeof(IEventSummary),
        typeof(IPlayerIdentity),
        typeof(IBillingClient),
    ];

    /// <summary>Fails the start, naming what is missing, when a service that the game relies on is not registered.</summary>
    public static void CheckRegistrations()
    {
        var missing = GameServices.Missing(RequiredServices);
        if (missing.Count > 0)
            throw new InvalidOperationException("The start-up left these services unregistered: " + string.Join(", ", missing.Select(t => t.Name)));
    }

    /// <summary>
    /// Forgets the process-wide state of a previous run (plain singletons, shared state, hooks), so the
    /// game can start again in the same process as a fresh launch would. Call after the old world's
    /// <c>Shutdown</c> and before the new world's <see cref="Register"/> (tests and tools).
    /// </summary>
    public static void ForgetProcessState()
    {
        StringDataManager.RemoveInstance();
        SceneManager.ResetForTests();
        PopupManager.ResetForTests();
        GameServerResponse.ResetForTests();
        GlobalVariables.Reset();
        VornaUtilities.IsAndroid = false;
        BillingManager.Discard();
        GameServices.Clear();
        ServerEvents.Clear();
        Debug.Clear();
        FacebookManager.ResetForTests();
        WindowKeyboard.ResetForTests();
        AchievementDataManager.RemoveInstance();
        DecorationDataManager.RemoveInstance();
        PropertyDataManager.RemoveInstance();
        DailySpinDataManager.RemoveInstance();
        EmoticonDataManager.RemoveInstance();
        AbilityDataManager.RemoveInstance();
        CoinDataManager.RemoveInstance();
        DiamondDataManager.RemoveInstance();
        DiamondVoucherDataManager.RemoveInstance();
        TemporaryDataManager.RemoveInstance();
    }
}

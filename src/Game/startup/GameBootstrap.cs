using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Store;
using Vorna.Game.Table;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Startup;

/// <summary>
/// Everything the client registers with a world before its first scene: painted sprites, sounds,
/// templates and scenes. The window app and the headless tests start the game through this one call.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// Registers the game's resources and scenes with <paramref name="world"/> (main thread, once per world). The world
    /// is current for the registration, so what the game keeps beside it (services, managers) goes into its own
    /// context whichever world the caller's flow has; the caller's world is current again afterwards.
    /// </summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        using var entered = World.Enter(world);
        GameSprites.TextMeasurer = world.TextMeasurer;
        GameSprites.Register(world.Resources);
        GameSounds.Register(world.Resources);
        FrameworkTemplates.Register(world.Resources);
        PeripheryTemplates.Register(world.Resources, world.Scenes, GameTheme.Instance);
        SoundManager.HookButtonClicks();
        RoomScene.Register(world);
        ResultTemplates.Register(world.Resources);
        ConnectionScreens.Register(world);
        world.Scenes.Register(StartScene.SceneName, StartScene.BuildScene);
        world.Scenes.Register(LanguageScene.SceneName, LanguageScene.BuildScene);
        world.Scenes.Register(LoadingScene.SceneName, LoadingScene.BuildScene);
        LobbyRegistration.Register(world);
        RewardTemplates.Register(world);
        CompetitionTemplates.Register(world);
        AccountTemplates.Register(world);
        SocialTemplates.Register(world);
        StoreTemplates.Register(world);
        SpriteResourceManager.Create(world);
        RegisterServices();
        CheckRegistrations();
    }

    /// <summary>The services each part of the client offers the others, registered once before the first scene (part of <see cref="Register"/>).</summary>
    public static void RegisterServices()
    {
        GameServices.Register<IFacebookAccountPictures>(new FacebookAccountPictures());
        GameServices.Register<IPendingFriendRequests>(new PendingFriendRequests());
        GameServices.Register<IUnconsumedPurchases>(new UnconsumedPurchases());
        GameServices.Register<ILobbyTables>(new LobbyTables());
        GameServices.Register<IEventSummary>(new EventSummary());
        GameServices.Register<IPlayerIdentity>(new PlayerIdentity());
        GameServices.Register<ITableConnection>(new TableConnection());
        GameServices.Register<IPurchaseScreens>(new PurchaseScreens());
        GameServices.Register<IDailyLoginStamp>(new DailyLoginStamp());
        GameServices.Register<IFacebookSocialReplies>(new FacebookSocialReplies());
        GameServices.Register<IOfferScreens>(new OfferScreens());
        GameServices.Register<IAppEvents>(new FacebookAppEvents());
        GameServices.Register<IPushRegistrations>(new PushRegistrations());
        GameServices.Register<IMasterPushScreens>(new MasterPushScreens());
        GameServices.Register<IInboxNotices>(new InboxBadge());
        GameServices.Register<IStorePayments>(new StorePayments());
        GameServices.Register<IBillingClient>(new SandboxBillingClient());
        GameServices.Register<IPictureCodec>(new SkiaPictureCodec());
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
        typeof(ITableConnection),
        typeof(IPurchaseScreens),
        typeof(IDailyLoginStamp),
        typeof(IFacebookSocialReplies),
        typeof(IOfferScreens),
        typeof(IAppEvents),
        typeof(IPushRegistrations),
        typeof(IMasterPushScreens),
        typeof(IInboxNotices),
        typeof(IStorePayments),
        typeof(IBillingClient),
        typeof(IPictureCodec),
    ];

    /// <summary>Fails the start, naming what is missing, when a service that the game relies on is not registered.</summary>
    public static void CheckRegistrations()
    {
        var missing = GameServices.Missing(RequiredServices);
        if (missing.Count > 0)
            throw new InvalidOperationException("The start-up left these services unregistered: " + string.Join(", ", missing.Select(t => t.Name)));
    }
}

using Vorna.Game.Framework;
using System.Security.Cryptography;

namespace Vorna.Game.Store;

/// <summary>
/// The platform services the store calls: the in-app purchase service and its receipt check, carrier
/// billing and the web view (the billing client is a game service the start-up registers). Each starts as
/// this machine's sandbox; tests put fakes in their place. Main thread.
/// </summary>
public static class StoreServices
{
    /// <summary>The app's package identifier as the stores know it.</summary>
    public static string PackageName { get => GameContext.State<PerGame>().PackageName; set => GameContext.State<PerGame>().PackageName = value; }

    static SandboxStore? _sandbox { get => GameContext.State<PerGame>()._sandbox; set => GameContext.State<PerGame>()._sandbox = value; }

    /// <summary>The desktop sandbox store; its receipt key is <see cref="SandboxReceiptKey"/>.</summary>
    public static SandboxStore Sandbox => _sandbox ??= new SandboxStore(SandboxReceiptKey);

    /// <summary>The key sandbox receipts are signed with (a setting shared with the validating server, random until set); main thread.</summary>
    public static byte[] SandboxReceiptKey
    {
        get => _sandboxKey;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _sandboxKey = value.ToArray();
            _sandbox = null;
        }
    }

    static byte[] _sandboxKey { get => GameContext.State<PerGame>()._sandboxKey; set => GameContext.State<PerGame>()._sandboxKey = value; }

    static IInAppPurchaseService? _purchasing { get => GameContext.State<PerGame>()._purchasing; set => GameContext.State<PerGame>()._purchasing = value; }
    static IReceiptValidator? _validator { get => GameContext.State<PerGame>()._validator; set => GameContext.State<PerGame>()._validator = value; }
    static ICarrierBilling? _carrier { get => GameContext.State<PerGame>()._carrier; set => GameContext.State<PerGame>()._carrier = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public string PackageName = "com.vorna.cardgame";
        public SandboxStore? _sandbox;
        public byte[] _sandboxKey = RandomNumberGenerator.GetBytes(32);
        public IInAppPurchaseService? _purchasing;
        public IReceiptValidator? _validator;
        public ICarrierBilling? _carrier;
    }

    public static IInAppPurchaseService Purchasing { get => _purchasing ?? Sandbox; set => _purchasing = value; }
    public static IReceiptValidator ReceiptValidator { get => _validator ?? Sandbox; set => _validator = value; }
    public static ICarrierBilling CarrierBilling { get => _carrier ??= new SandboxCarrierBilling(); set => _carrier = value; }

    /// <summary>Back to the sandboxes.</summary>
    public static void Reset()
    {
        _sandbox = null;
        _purchasing = null;
        _validator = null;
        _carrier = null;
    }
}

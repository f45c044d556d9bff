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
    public static string PackageName { get; set; } = "com.vorna.cardgame";

    static SandboxStore? _sandbox;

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

    static byte[] _sandboxKey = RandomNumberGenerator.GetBytes(32);

    static IInAppPurchaseService? _purchasing;
    static IReceiptValidator? _validator;
    static ICarrierBilling? _carrier;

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

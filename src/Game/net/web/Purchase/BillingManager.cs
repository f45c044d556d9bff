using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>
/// The billing side's manager: on this platform it holds the inventory of unconfirmed purchases, loaded
/// from the record file "UserMissConsume" in the user-only data folder. Main thread.
/// </summary>
public sealed class BillingManager
{
    public const string RecordFileName = "UserMissConsume";

    static BillingManager? _instance { get => GameContext.State<PerGame>()._instance; set => GameContext.State<PerGame>()._instance = value; }
    bool _listenersAdded;

    /// <summary>Where the record file lives; defaults to the app's user-only data folder (tests point it at a temporary folder).</summary>
    public static string? RecordFilePath { get => GameContext.State<PerGame>().RecordFilePath; set => GameContext.State<PerGame>().RecordFilePath = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public BillingManager? _instance;
        public string? RecordFilePath;
    }

    public static BillingManager instance => _instance ??= new BillingManager();

    public AndroidInventory inventory { get; }

    BillingManager() => inventory = new AndroidInventory(RecordFilePath ?? VornaUtilities.pathForDocumentsFile(RecordFileName));

    /// <summary>Forgets the manager; the next <see cref="instance"/> builds a new one.</summary>
    public static void Discard()
    {
        if (_instance == null) return;
        _instance._listenersAdded = false;
        _instance = null;
    }

    /// <summary>Loads the kept records once per manager.</summary>
    public void init()
    {
        if (_listenersAdded) return;
        _listenersAdded = true;
        inventory.loadConsumeData();
    }
}

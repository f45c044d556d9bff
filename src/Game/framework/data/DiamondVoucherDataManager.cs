namespace Vorna.Game.Framework;

/// <summary>The diamond-voucher table (shipped; no screen reads it). Main thread.</summary>
public sealed class DiamondVoucherDataManager
{
    static DiamondVoucherDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public DiamondVoucherDataManager? m_instance;
    }
    readonly List<DiamondVoucherData> _datas = new();

    static DiamondVoucherDataManager Instance => m_instance ??= new DiamondVoucherDataManager();

    /// <summary>Loads "DiamondVoucherData" unless the table is already filled.</summary>
    public static void LoadData()
    {
        var list = Instance._datas;
        if (list.Count == 0) list.AddRange(PreDataLoader.LoadList<DiamondVoucherData>("DiamondVoucherData"));
    }

    /// <summary>The vouchers of one type, cheapest first.</summary>
    public static DiamondVoucherData[] GetDatas(VoucherType type) =>
        Instance._datas.Where(d => d.type == type).OrderBy(d => d.price).ToArray();
}

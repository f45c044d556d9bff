namespace Vorna.Game.Framework;

public enum VoucherType { GVoucher = 0 }

/// <summary>A row of the diamond-voucher table (shipped, not read by any screen).</summary>
public sealed class DiamondVoucherData
{
    public VoucherType type;
    public int diamonds;
    public int price;
}

using System.Globalization;
using System.Text.Json;

namespace Vorna.Game.Framework;

public static partial class VornaUtilities
{
    /// <summary>One letter pair per registration month, January first; shared with the server, which decodes referral codes.</summary>
    public static readonly string[] REGISTER_MONTH_ID_TABLE = ["KA", "RE", "MI", "TO", "SU", "NE", "BA", "LO", "VI", "PE", "DU", "GO"];

    /// <summary>Added to the player id in a referral code (keeps it at three digits or more); shared with the server.</summary>
    public static long ReferralOffset { get => GameContext.State<PerGame>().ReferralOffset; set => GameContext.State<PerGame>().ReferralOffset = value; }

    static Dictionary<string, int> _fbInviteData { get => GameContext.State<PerGame>()._fbInviteData; set => GameContext.State<PerGame>()._fbInviteData = value; }
    static Dictionary<string, int> _fbBankruptInviteData { get => GameContext.State<PerGame>()._fbBankruptInviteData; set => GameContext.State<PerGame>()._fbBankruptInviteData = value; }
    static Dictionary<string, int> _fbmysterData { get => GameContext.State<PerGame>()._fbmysterData; set => GameContext.State<PerGame>()._fbmysterData = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public long ReferralOffset = 100_000;
        public Dictionary<string, int> _fbInviteData = new();
        public Dictionary<string, int> _fbBankruptInviteData = new();
        public Dictionary<string, int> _fbmysterData = new();
    }

    /// <summary>The player's own referral code, or "" while the registration time is unknown or not a date.</summary>
    public static string playerReferralCode
    {
        get
        {
            var identity = GameServices.Get<IPlayerIdentity>();
            return MakeReferralCode(identity.PlayerID, identity.RegistrationTime);
        }
    }

    /// <summary>The referral code of a player: pair letter 1, the first three digits, pair letter 2, the other digits.</summary>
    public static string MakeReferralCode(int playerId, string? registrationTime)
    {
        if (!DateTime.TryParse(registrationTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var registered)) return "";
        var t = (playerId + ReferralOffset).ToString(CultureInfo.InvariantCulture);
        var p = REGISTER_MONTH_ID_TABLE[registered.Month - 1];
        return t.Length < 3 ? "" : p[0] + t[..3] + p[1] + t[3..];
    }

    /// <summary>The coins a property sells for: Cash-priced Price x 10000, Coin-priced Price less a tenth rounded down.</summary>
    public static int CalculatePropertySellPrice(PropertyData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.PriceType == PriceTagType.Cash
            ? data.Price * 10000
            : data.Price - (int)MathF.Floor(data.Price * 0.1f);
    }

    /// <summary>An amount in US dollars: rupiah divided by 13,000, any other currency unchanged.</summary>
    public static float GetUSDPrice(string currency, float money)
    {
        var usd = currency == "IDR" ? money / 13000f : money;
        Debug.Log($"GetUSDPrice {currency} {money.ToString(CultureInfo.InvariantCulture)} -> {usd.ToString(CultureInfo.InvariantCulture)}");
        return usd;
    }

    /// <summary>The price in a product id ("ld" + cents + letter, or three letters + cents + letter); 0 when it does not parse.</summary>
    public static float GetTapjoyPrice(string SKU)
    {
        if (string.IsNullOrEmpty(SKU)) return 0;
        int start = SKU.StartsWith("ld", StringComparison.Ordinal) ? 2 : 3;
        if (SKU.Length - 1 <= start) return 0;
        return float.TryParse(SKU[start..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var cents) ? cents / 100f : 0;
    }

    /// <summary>The local log of invited Facebook users (read at Facebook login).</summary>
    public static IReadOnlyDictionary<string, int> FacebookInviteLog => _fbInviteData;
    public static IReadOnlyDictionary<string, int> FacebookBankruptInviteLog => _fbBankruptInviteData;
    public static IReadOnlyDictionary<string, int> FacebookMysteryBoxLog => _fbmysterData;

    public static void readFaceBookData() => _fbInviteData = ReadLog(PreferenceKeys.InviteFacebookUser);
    public static void readBankruptFaceBookData() => _fbBankruptInviteData = ReadLog(PreferenceKeys.InviteBankruptFacebookUser);
    public static void readFaceBookMyData() => _fbmysterData = ReadLog(PreferenceKeys.MysterFacebookUser);
    public static void writeFaceBookData() => PlayerPrefs.SetString(PreferenceKeys.InviteFacebookUser, JsonSerializer.Serialize(_fbInviteData));
    public static void writeBankruptFaceBookData() => PlayerPrefs.SetString(PreferenceKeys.InviteBankruptFacebookUser, JsonSerializer.Serialize(_fbBankruptInviteData));

    static Dictionary<string, int> ReadLog(string key)
    {
        var text = PlayerPrefs.GetString(key, "{}");
        if (string.IsNullOrEmpty(text) || text == "null") return new();
        try { return JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? new(); }
        catch (JsonException e)
        {
            // A damaged local log only loses the record of who was invited; start it afresh.
            Debug.LogWarning($"Local log '{key}' is not a JSON object of numbers ({e.Message}); starting empty");
            return new();
        }
    }
}

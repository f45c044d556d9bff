using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorna.Game.Protocol;

/// <summary>
/// The one format of sandbox store receipts, shared by the desktop sandbox store that issues them and the
/// local server that credits them: the purchase data JSON {"orderId","packageName","productId","purchaseTime",
/// "purchaseToken"}, signed with the Base64 text of its HMAC-SHA256 under the sandbox key, and wrapped as a
/// store receipt {"Store":"GooglePlay","TransactionID","Payload":{"json","signature"}}. The key is derived from
/// the payload key, so a client and the local server it runs hold the same key without a second secret. Any thread.
/// </summary>
public static class SandboxReceipt
{
    /// <summary>Purchase data longer than this is refused before any parsing or hashing.</summary>
    public const int MaxLength = 4096;

    /// <summary>The sandbox key of a deployment with this payload key setting (32 bytes).</summary>
    public static byte[] KeyFromPayloadKey(string? payloadKey) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(payloadKey ?? ""), Encoding.UTF8.GetBytes("sandbox store receipts"));

    /// <summary>The purchase data JSON text of one purchase.</summary>
    public static string PurchaseData(string orderId, string packageName, string productId, long purchaseTimeMs, string purchaseToken) =>
        new JsonObject
        {
            ["orderId"] = orderId, ["packageName"] = packageName, ["productId"] = productId,
            ["purchaseTime"] = purchaseTimeMs, ["purchaseToken"] = purchaseToken,
        }.ToJsonString();

    /// <summary>The signature of purchase data under <paramref name="key"/>.</summary>
    public static string Sign(byte[] key, string purchaseData)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(purchaseData)));
    }

    /// <summary>Whether <paramref name="signature"/> is the signature of the purchase data under <paramref name="key"/> (constant time).</summary>
    public static bool Verifies(byte[] key, string purchaseData, string? signature)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (string.IsNullOrEmpty(signature) || purchaseData.Length > MaxLength) return false;
        byte[] given;
        try { given = Convert.FromBase64String(signature); }
        catch (FormatException) { return false; }
        return CryptographicOperations.FixedTimeEquals(given, HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(purchaseData)));
    }

    /// <summary>The store receipt wrapping signed purchase data.</summary>
    public static string Wrap(string orderId, string purchaseData, string signature) =>
        new JsonObject
        {
            ["Store"] = "GooglePlay", ["TransactionID"] = orderId,
            ["Payload"] = new JsonObject { ["json"] = purchaseData, ["signature"] = signature }.ToJsonString(),
        }.ToJsonString();

    /// <summary>The purchase data and signature a store receipt wraps; null when it is not a readable store receipt.</summary>
    public static (string PurchaseData, string Signature)? Unwrap(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt) || receipt.Length > 4 * MaxLength) return null;
        try
        {
            if (JsonNode.Parse(receipt) is not JsonObject outer || Text(outer, "Store") != "GooglePlay" || Text(outer, "Payload") is not { } payloadText) return null;
            if (JsonNode.Parse(payloadText) is not JsonObject payload || Text(payload, "json") is not { } json || Text(payload, "signature") is not { } signature) return null;
            return (json, signature);
        }
        catch (JsonException) { return null; }
    }

    static string? Text(JsonObject o, string name) =>
        o[name] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;
}

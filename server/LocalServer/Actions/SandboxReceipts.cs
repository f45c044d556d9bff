using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>
/// Store receipts of the local server's sandbox. An Android receipt is the store's purchase JSON
/// {"orderId","packageName","productId","purchaseTime","purchaseToken"} with a signature: the Base64 text of its
/// HMAC-SHA256 under this server's receipt key (the format of <see cref="SandboxReceipt"/>, which the client's sandbox store signs with too). An iOS receipt is the Base64 text of that JSON, a ".", and the same
/// signature. The receipt key is derived from the server's payload key, so it never leaves the server's settings.
/// </summary>
public static class SandboxReceipts
{
    /// <summary>The receipt key of a server with these settings.</summary>
    public static byte[] Key(LocalServerOptions options) => SandboxReceipt.KeyFromPayloadKey(options.PayloadKey);

    /// <summary>The signature of a receipt's JSON text.</summary>
    public static string Sign(LocalServerOptions options, string receiptJson) => SandboxReceipt.Sign(Key(options), receiptJson);

    /// <summary>A signed Android receipt for a product (what the sandbox store hands the client).</summary>
    public static (string Receipt, string Signature) Android(LocalServerOptions options, string orderId, string productCode)
    {
        var json = SandboxReceipt.PurchaseData(orderId, "local.sandbox", productCode, 0L, "sandbox-" + orderId);
        return (json, Sign(options, json));
    }

    /// <summary>A signed iOS receipt for a product.</summary>
    public static string Ios(LocalServerOptions options, string orderId, string productCode)
    {
        var (json, signature) = Android(options, orderId, productCode);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(json)) + "." + signature;
    }

    /// <summary>The order id and product of a receipt whose signature holds; null for anything else.</summary>
    public static (string OrderId, string ProductCode)? Verify(LocalServerOptions options, string receiptJson, string? signature)
    {
        if (!SandboxReceipt.Verifies(Key(options), receiptJson, signature)) return null;
        try
        {
            if (JsonNode.Parse(receiptJson) is JsonObject o && o["orderId"] is JsonValue id && id.GetValueKind() == JsonValueKind.String
                && o["productId"] is JsonValue product && product.GetValueKind() == JsonValueKind.String)
                return (id.GetValue<string>(), product.GetValue<string>());
        }
        catch (JsonException) { }
        return null;
    }

    /// <summary>Splits and checks an iOS receipt.</summary>
    public static (string OrderId, string ProductCode)? VerifyIos(LocalServerOptions options, string receipt)
    {
        var dot = receipt.IndexOf('.');
        if (dot <= 0) return null;
        string json;
        try { json = Encoding.UTF8.GetString(Convert.FromBase64String(receipt[..dot])); }
        catch (FormatException) { return null; }
        return Verify(options, json, receipt[(dot + 1)..]);
    }
}

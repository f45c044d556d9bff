using System.Text.Json.Serialization;

namespace Vorna.Game.Social;

/// <summary>One customer-service chat line; the member names are the wire's.</summary>
public sealed class CSMsg
{
    [JsonPropertyName("msg_id")] public long msg_id { get; set; }
    [JsonPropertyName("sender_user_id")] public int sender_user_id { get; set; }
    [JsonPropertyName("sender")] public string sender { get; set; } = "";
    [JsonPropertyName("msg")] public string msg { get; set; } = "";
    [JsonPropertyName("created_at")] public string created_at { get; set; } = "";
}

/// <summary>The state of the customer-service desk; "on" (any case) in <see cref="cs_service_stage"/> means staffed.</summary>
public sealed class ClientCSServiceStatusResponse
{
    [JsonPropertyName("empty_history_message")] public string empty_history_message { get; set; } = "";
    [JsonPropertyName("cs_service_stage")] public string cs_service_stage { get; set; } = "";
    [JsonPropertyName("cs_service_message")] public string cs_service_message { get; set; } = "";
    [JsonPropertyName("created_at")] public string created_at { get; set; } = "";
}

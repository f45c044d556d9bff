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

/// <summary>A customer-service case as the desk keeps it; the member names are the wire's. No screen shows it.</summary>
public sealed class CSCase
{
    [JsonPropertyName("case_no")] public long case_no { get; set; }
    [JsonPropertyName("user_id")] public int user_id { get; set; }
    [JsonPropertyName("nick")] public string nick { get; set; } = "";
    [JsonPropertyName("vip_rank")] public int vip_rank { get; set; }
    [JsonPropertyName("created_at")] public string created_at { get; set; } = "";
    [JsonPropertyName("last_updated_at")] public string last_updated_at { get; set; } = "";
    [JsonPropertyName("last_msg")] public string last_msg { get; set; } = "";
    [JsonPropertyName("game_master")] public string game_master { get; set; } = "";
    [JsonPropertyName("has_new")] public bool has_new { get; set; }
    [JsonPropertyName("account")] public string account { get; set; } = "";
}

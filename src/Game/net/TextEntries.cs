using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorna.Game.Net;

/// <summary>Reads a JSON array of texts, skipping any entry that is not a text, so one bad entry never loses the whole reply.</summary>
public sealed class TextEntries : JsonConverter<List<string>>
{
    /// <summary>The most entries kept from one array.</summary>
    public const int MaxEntries = 64;

    public override List<string> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var list = new List<string>();
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            reader.Skip();
            return list;
        }
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.String && list.Count < MaxEntries) list.Add(reader.GetString()!);
            else reader.Skip();
        }
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<string> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.ToArray(), options);
}

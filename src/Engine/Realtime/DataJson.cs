/*
 * Turns typed values into JSON text and back. Writing walks the tree into a Utf8JsonWriter over a
 * byte buffer: WriteObject and WriteArray hand each value to WriteValue, which calls them again
 * one level deeper for a nested container. Reading parses the whole text into a JsonDocument
 * first, then ToObject and ToArray build the tree through ToValue. JSON carries no type tags, so
 * reading picks a type from the text alone and a round trip can change it: a byte 5 comes back as
 * an int.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorna.Engine.Realtime;

/// <summary>JSON text to and from <see cref="DataObject"/> and <see cref="DataArray"/>.</summary>
internal static class DataJson
{
    // Relaxed escaping keeps Chinese and other non-ASCII text readable; the output is never embedded in HTML.
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    /// <summary>
    /// Writing counts the root as depth 0 and throws once a container's depth passes this number.
    /// Reading hands it to the parser, which thereby also bounds the recursion of ToObject and
    /// ToArray.
    /// </summary>
    const int MaxDepth = 64;

    public static string Write(DataObject o) => Write(w => WriteObject(w, o, 0));
    public static string Write(DataArray a) => Write(w => WriteArray(w, a, 0));

    static string Write(Action<Utf8JsonWriter> body)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // Disposing the writer flushes its pending bytes into the buffer, so this must happen
        // before WrittenSpan is read.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions)) body(writer);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteObject(Utf8JsonWriter w, DataObject o, int depth)
    {
        CheckDepth(depth);
        w.WriteStartObject();
        foreach (ref readonly var e in o.Entries)
        {
            w.WritePropertyName(e.Key);
            // The depth is passed on unchanged; WriteValue adds one only when the value is itself
            // an object or array.
            WriteValue(w, e.Value, depth);
        }
        w.WriteEndObject();
    }

    static void WriteArray(Utf8JsonWriter w, DataArray a, int depth)
    {
        CheckDepth(depth);
        w.WriteStartArray();
        foreach (var value in a.Values) WriteValue(w, value, depth);
        w.WriteEndArray();
    }

    static void CheckDepth(int depth)
    {
        // Also stops an object that contains itself.
        if (depth > MaxDepth) throw new InvalidOperationException($"Objects nested deeper than {MaxDepth} levels cannot be written as JSON");
    }

    /// <summary>
    /// The type tag picks both the JSON form and the cast of Ref, so a reference of another class
    /// fails at the cast. DataType.None has no case and throws, as would a new type until it gets a
    /// case here.
    /// </summary>
    static void WriteValue(Utf8JsonWriter w, DataValue v, int depth)
    {
        switch (v.Type)
        {
            case DataType.Bool: w.WriteBooleanValue(v.AsBool); break;
            case DataType.Byte: w.WriteNumberValue(v.AsByte); break;
            case DataType.Short: w.WriteNumberValue(v.AsShort); break;
            case DataType.Int: w.WriteNumberValue(v.AsInt); break;
            case DataType.Long: w.WriteNumberValue(v.AsLong); break;
            case DataType.Float: WriteFloat(w, v.AsFloat); break;
            case DataType.Double: WriteFloating(w, v.AsDouble); break;
            case DataType.UtfString: w.WriteStringValue((string)v.Ref!); break;
            case DataType.BoolArray:
                w.WriteStartArray();
                foreach (var b in (bool[])v.Ref!) w.WriteBooleanValue(b);
                w.WriteEndArray();
                break;
            case DataType.IntArray:
                w.WriteStartArray();
                foreach (var i in (int[])v.Ref!) w.WriteNumberValue(i);
                w.WriteEndArray();
                break;
            case DataType.LongArray:
                w.WriteStartArray();
                foreach (var l in (long[])v.Ref!) w.WriteNumberValue(l);
                w.WriteEndArray();
                break;
            case DataType.UtfStringArray:
                w.WriteStartArray();
                foreach (var s in (string[])v.Ref!) w.WriteStringValue(s);
                w.WriteEndArray();
                break;
            case DataType.DataObject: WriteObject(w, (DataObject)v.Ref!, depth + 1); break;
            case DataType.DataArray: WriteArray(w, (DataArray)v.Ref!, depth + 1); break;
            default: throw new InvalidOperationException($"Unknown value type {v.Type}");
        }
    }

    static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // Written as a float so 0.1f stays "0.1" rather than its widened double digits.
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else WriteFloating(w, f);
    }

    /// <summary>
    /// A non-finite value does not survive a round trip as a number: NaN goes out as the string
    /// "NaN" and reads back as a UtfString, for which GetDouble gives 0.
    /// </summary>
    static void WriteFloating(Utf8JsonWriter w, double d)
    {
        // JSON has no NaN or infinity; they go out as their names in text.
        if (double.IsFinite(d)) w.WriteNumberValue(d);
        else w.WriteStringValue(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static DataObject ReadObject(string json)
    {
        // The elements read from the document's memory, so the whole tree must be built before it
        // is disposed on return.
        using var doc = Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("The JSON text is not an object");
        return ToObject(doc.RootElement);
    }

    public static DataArray ReadArray(string json)
    {
        using var doc = Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new FormatException("The JSON text is not an array");
        return ToArray(doc.RootElement);
    }

    /// <summary>
    /// Nesting past the limit surfaces from the parser as a JsonException, so callers get
    /// FormatException for it just as for bad syntax; null text gives ArgumentNullException
    /// instead.
    /// </summary>
    static JsonDocument Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try { return JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth }); }
        catch (JsonException e) { throw new FormatException("Invalid JSON: " + e.Message, e); }
    }

    static DataObject ToObject(JsonElement e)
    {
        var o = new DataObject();
        // Put replaces on a repeated key, so the last value wins but keeps the first one's
        // position: {"a":1,"b":2,"a":3} gives a=3, then b=2.
        foreach (var p in e.EnumerateObject()) o.Put(p.Name, ToValue(p.Value));
        return o;
    }

    static DataArray ToArray(JsonElement e)
    {
        var a = new DataArray(e.GetArrayLength());
        foreach (var item in e.EnumerateArray()) a.Add(ToValue(item));
        return a;
    }

    static DataValue ToValue(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.True: return DataValue.Of(true);
            case JsonValueKind.False: return DataValue.Of(false);
            case JsonValueKind.String: return DataValue.Of(DataType.UtfString, e.GetString()!);
            case JsonValueKind.Number:
                // The narrowest fit is tried first: 5 becomes an int, 3000000000 a long, and 1.5
                // or a whole number beyond the long range a double.
                if (e.TryGetInt32(out var i)) return DataValue.Of(i);
                if (e.TryGetInt64(out var l)) return DataValue.Of(l);
                return DataValue.Of(e.GetDouble());
            case JsonValueKind.Object: return DataValue.Of(DataType.DataObject, ToObject(e));
            case JsonValueKind.Array: return ArrayValue(e);
            default: throw new FormatException("JSON null has no typed value");
        }
    }

    /// <summary>
    /// Scans the elements once to see whether one typed array can hold them all, then enumerates
    /// again to fill it. [1, 3000000000] fails allInt but keeps allLong, giving a LongArray; [1,
    /// 2.5] fails all four and becomes a DataArray of an int and a double. A null element also ends
    /// up there, where ToValue throws.
    /// </summary>
    static DataValue ArrayValue(JsonElement e)
    {
        int n = e.GetArrayLength();
        // Starting false when empty sends [] to DataArray, since no element tells its type; an
        // empty int array written out therefore does not read back as one.
        bool allInt = n > 0, allLong = n > 0, allBool = n > 0, allText = n > 0;
        foreach (var item in e.EnumerateArray())
        {
            var kind = item.ValueKind;
            bool isNumber = kind == JsonValueKind.Number;
            allInt &= isNumber && item.TryGetInt32(out _);
            allLong &= isNumber && item.TryGetInt64(out _);
            allBool &= kind is JsonValueKind.True or JsonValueKind.False;
            allText &= kind == JsonValueKind.String;
        }
        // Ints must be tested before longs, because whatever fits an int also passes allLong.
        if (allInt) return DataValue.Of(DataType.IntArray, e.EnumerateArray().Select(x => x.GetInt32()).ToArray());
        if (allLong) return DataValue.Of(DataType.LongArray, e.EnumerateArray().Select(x => x.GetInt64()).ToArray());
        if (allBool) return DataValue.Of(DataType.BoolArray, e.EnumerateArray().Select(x => x.GetBoolean()).ToArray());
        if (allText) return DataValue.Of(DataType.UtfStringArray, e.EnumerateArray().Select(x => x.GetString()!).ToArray());
        return DataValue.Of(DataType.DataArray, ToArray(e));
    }
}

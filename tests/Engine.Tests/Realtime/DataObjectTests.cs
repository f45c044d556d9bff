/*
 * Pins down how DataObject and DataArray store typed values, keep their keys in order and convert
 * to and from JSON. Reads are lenient: a missing key, an index out of range or a value of another
 * type gives the default. Puts and parsing are strict and throw on nulls and bad text. JSON does
 * not carry the exact types, so reading it back picks them from the values, and the tests check
 * the two directions separately.
 */
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

public class DataObjectTests
{
    /// <summary>
    /// Builds a new object on each call, because a put changes the object it is called on and
    /// returns it for chaining. The order of the puts matters: the JSON test expects the same order
    /// in the text.
    /// </summary>
    static DataObject AllTypes() => new DataObject()
        .PutBool("bool", true)
        .PutByte("byte", 200)
        .PutShort("short", -1234)
        .PutInt("int", 42)
        .PutLong("long", 5_000_000_000L)
        .PutFloat("float", 1.5f)
        .PutDouble("double", -2.25)
        .PutUtfString("text", "D1")
        .PutBoolArray("bools", [true, false])
        .PutIntArray("ints", [1, -2, 3])
        .PutLongArray("longs", [long.MaxValue])
        .PutUtfStringArray("texts", ["a", "b"])
        .PutDataObject("object", new DataObject().PutInt("x", 1))
        .PutDataArray("array", new DataArray().AddDataObject(new DataObject()).AddInt(7).AddUtfString("mixed"));

    [Fact]
    public void Each_value_reads_back_with_its_own_getter_and_type()
    {
        var o = AllTypes();
        Assert.Equal(14, o.Size);
        Assert.True(o.GetBool("bool"));
        // 200 is above 127, so it comes back intact only if the byte is treated as unsigned.
        Assert.Equal(200, o.GetByte("byte"));
        Assert.Equal(-1234, o.GetShort("short"));
        Assert.Equal(42, o.GetInt("int"));
        // Five billion is beyond the int range, so a value cut to 32 bits on the way would show.
        Assert.Equal(5_000_000_000L, o.GetLong("long"));
        Assert.Equal(1.5f, o.GetFloat("float"));
        Assert.Equal(-2.25, o.GetDouble("double"));
        Assert.Equal("D1", o.GetUtfString("text"));
        Assert.Equal([true, false], o.GetBoolArray("bools")!);
        Assert.Equal([1, -2, 3], o.GetIntArray("ints")!);
        Assert.Equal([long.MaxValue], o.GetLongArray("longs")!);
        Assert.Equal(["a", "b"], o.GetUtfStringArray("texts")!);
        Assert.Equal(1, o.GetDataObject("object")!.GetInt("x"));
        var a = o.GetDataArray("array")!;
        Assert.Equal(3, a.Size);
        Assert.Equal(DataType.DataObject, a.GetDataType(0));
        Assert.Equal(7, a.GetInt(1));
        Assert.Equal("mixed", a.GetUtfString(2));
        Assert.Equal(DataType.Int, o.GetDataType("int"));
        Assert.Equal(DataType.Long, o.GetDataType("long"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("text")] // a value of another type reads as the default too
    public void Missing_or_wrongly_typed_keys_read_as_the_default(string key)
    {
        // The getters tried with the key are those that match neither case. GetUtfString is left
        // for the "long" key, since it would rightly return "x" for "text".
        var o = new DataObject().PutUtfString("text", "x").PutLong("long", 7);
        Assert.False(o.GetBool(key));
        Assert.Equal(0, o.GetInt(key));
        Assert.Equal(0, o.GetShort(key));
        Assert.Equal(0, o.GetByte(key));
        Assert.Equal(0f, o.GetFloat(key));
        Assert.Equal(0d, o.GetDouble(key));
        Assert.Null(o.GetIntArray(key));
        Assert.Null(o.GetUtfStringArray(key));
        Assert.Null(o.GetDataObject(key));
        Assert.Null(o.GetDataArray(key));
        // A long is not an int, even when it would fit.
        Assert.Equal(0, o.GetInt("long"));
        Assert.Null(o.GetUtfString("long"));
    }

    [Fact]
    public void Array_reads_out_of_range_or_of_another_type_give_the_default()
    {
        var a = new DataArray().AddInt(1);
        // Neither an index past the end nor a negative one throws.
        Assert.Equal(0, a.GetInt(5));
        Assert.Equal(0, a.GetInt(-1));
        // The element is an int 1. It is not widened to a long, so the read gives 0.
        Assert.Equal(0L, a.GetLong(0));
        Assert.Equal(DataType.None, a.GetDataType(9));
    }

    [Fact]
    public void Keys_keep_their_order_and_a_put_replaces()
    {
        // The second put of "b" replaces the value and its type but keeps the first position, so
        // the order stays b, a.
        var o = new DataObject().PutInt("b", 1).PutInt("a", 2).PutUtfString("b", "now text");
        Assert.Equal(["b", "a"], o.GetKeys());
        Assert.True(o.ContainsKey("a"));
        Assert.False(o.ContainsKey("c"));
        Assert.Equal(DataType.UtfString, o.GetDataType("b"));
        Assert.True(o.Remove("a"));
        Assert.Equal(1, o.Size);
    }

    // Around the size past which an object keeps an index beside its entries, and well past it.
    public static TheoryData<int> Sizes => new() { 3, DataObject.IndexThreshold, DataObject.IndexThreshold + 1, 100 };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Keys_keep_their_order_through_puts_removals_and_puts_again_at_any_size(int size)
    {
        var keys = Enumerable.Range(0, size).Select(i => "key" + i).ToList();
        var o = new DataObject();
        // Each value is the length of its key, such as 4 for "key5" and 5 for "key42", so the
        // later checks can work out what to expect from the key alone.
        foreach (var k in keys) o.PutInt(k, k.Length);
        // A key asked for by an equal string, not the one it was put with, is found the same.
        string middle = keys[size / 2];
        o.PutUtfString(new string(middle.AsSpan()), "again");
        Assert.Equal(keys, o.GetKeys());
        Assert.Equal("again", o.GetUtfString(middle));
        // The keys run from 0 to size - 1, so this one was never put.
        Assert.False(o.ContainsKey("key" + size));

        Assert.True(o.Remove(middle));
        // A second removal finds nothing and says so by returning false.
        Assert.False(o.Remove(middle));
        keys.Remove(middle);
        Assert.Equal(keys, o.GetKeys());
        Assert.Equal(size - 1, o.Size);
        // Reading the remaining keys by name after a removal shows that lookups still reach the
        // right entries once later ones have moved up.
        Assert.All(keys, k => Assert.Equal(k.Length, o.GetInt(k)));
        Assert.Equal(DataType.None, o.GetDataType(middle));

        // Put again, the removed key comes last; the first key removed, the rest move up in order.
        o.PutBool(middle, true);
        Assert.True(o.Remove(keys[0]));
        keys.RemoveAt(0);
        keys.Add(middle);
        // With size 3 the order goes from key0, key1, key2 to key0, key2, then key0, key2, key1
        // after the new put, and ends as key2, key1.
        Assert.Equal(keys, o.GetKeys());
        Assert.True(o.GetBool(middle));
        // The last key is left out because it now holds a bool, which would read as 0 through
        // GetInt.
        Assert.All(keys.SkipLast(1), k => Assert.Equal(k.Length, o.GetInt(k)));
    }

    [Fact]
    public void Nulls_are_refused_when_put()
    {
        var o = new DataObject();
        Assert.Throws<ArgumentNullException>(() => o.PutUtfString("k", null!));
        Assert.Throws<ArgumentNullException>(() => o.PutInt(null!, 1));
        // Assert.Throws wants the exact type, so a null element gives a plain ArgumentException,
        // while a null array key or value gives ArgumentNullException.
        Assert.Throws<ArgumentException>(() => o.PutUtfStringArray("k", ["a", null!]));
        Assert.Throws<ArgumentNullException>(() => new DataArray().AddDataObject(null!));
    }

    [Fact]
    public void Json_text_holds_every_value_and_keeps_chinese_readable()
    {
        // The extra entry lands after the fourteen others. Its Chinese characters are written as
        // they are and only the quotes are escaped.
        var json = AllTypes().PutUtfString("nick", "玩家\"一\"").ToJson();
        Assert.Equal(
            "{\"bool\":true,\"byte\":200,\"short\":-1234,\"int\":42,\"long\":5000000000,\"float\":1.5,\"double\":-2.25," +
            "\"text\":\"D1\",\"bools\":[true,false],\"ints\":[1,-2,3],\"longs\":[9223372036854775807],\"texts\":[\"a\",\"b\"]," +
            "\"object\":{\"x\":1},\"array\":[{},7,\"mixed\"],\"nick\":\"玩家\\\"一\\\"\"}", json);
    }

    [Fact]
    public void Json_text_writes_floats_shortest_and_non_finite_numbers_as_names()
    {
        // 0.1f turned into a double would print as 0.10000000149011612, so the float has to be
        // formatted as a float. JSON has no numbers for NaN or infinity, so they are written as
        // strings.
        var json = new DataObject().PutFloat("f", 0.1f).PutDouble("nan", double.NaN).PutFloat("inf", float.PositiveInfinity).ToJson();
        Assert.Equal("{\"f\":0.1,\"nan\":\"NaN\",\"inf\":\"Infinity\"}", json);
    }

    [Fact]
    public void Json_text_is_read_back_with_types_chosen_by_value()
    {
        // Whole numbers become ints when they fit and longs otherwise, and one large element makes
        // the whole of "la" a long array. Arrays of objects, of mixed kinds or with no elements
        // have no single simple type, so they become a DataArray.
        var o = DataObject.FromJson(
            "{\"i\":5,\"l\":9223372036854775807,\"d\":0.5,\"t\":\"中文\",\"b\":false,\"ia\":[1,2],\"la\":[1,5000000000]," +
            "\"ta\":[\"x\"],\"ba\":[true],\"oa\":[{\"k\":1}],\"mixed\":[1,\"a\"],\"empty\":[],\"o\":{\"n\":{}}}");
        Assert.Equal(DataType.Int, o.GetDataType("i"));
        Assert.Equal(long.MaxValue, o.GetLong("l"));
        Assert.Equal(0.5, o.GetDouble("d"));
        Assert.Equal("中文", o.GetUtfString("t"));
        Assert.False(o.GetBool("b"));
        Assert.Equal([1, 2], o.GetIntArray("ia")!);
        Assert.Equal([1L, 5000000000L], o.GetLongArray("la")!);
        Assert.Equal(["x"], o.GetUtfStringArray("ta")!);
        Assert.Equal([true], o.GetBoolArray("ba")!);
        Assert.Equal(1, o.GetDataArray("oa")!.GetDataObject(0)!.GetInt("k"));
        Assert.Equal("a", o.GetDataArray("mixed")!.GetUtfString(1));
        Assert.Equal(0, o.GetDataArray("empty")!.Size);
        Assert.Equal(0, o.GetDataObject("o")!.GetDataObject("n")!.Size);
    }

    /// <summary>
    /// The cases are a null value, a root that is not an object, and text that breaks off. All
    /// three must surface as FormatException, not as a more specific type from the parser.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":null}")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":")]
    public void Bad_json_is_a_format_error(string json) => Assert.Throws<FormatException>(() => DataObject.FromJson(json));

    [Fact]
    public void An_object_that_contains_itself_fails_to_write_instead_of_looping()
    {
        var o = new DataObject();
        // The put accepts the cycle, and the failure comes only on writing. It has to be an
        // ordinary exception, since a stack overflow would end the whole test process.
        o.PutDataObject("self", o);
        Assert.Throws<InvalidOperationException>(() => o.ToJson());
    }
}

/*
 * Turns a DataObject into one text, so a test can compare two objects by comparing strings. Dump
 * starts a recursive walk in which the two Write overloads call each other for nested objects and
 * arrays, all adding to one StringBuilder, while Scalar prints the values that hold no further
 * containers. A type that the printers do not handle throws, so it cannot drop out of a comparison
 * unnoticed.
 */
using System.Globalization;
using System.Text;
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>A text of every value with its type, for comparing objects exactly (an int 1 and a long 1 differ).</summary>
static class Typed
{
    public static string Dump(DataObject o)
    {
        var sb = new StringBuilder();
        Write(sb, o);
        return sb.ToString();
    }

    static void Write(StringBuilder sb, DataObject o)
    {
        sb.Append('{');
        // Keys are written in the order GetKeys returns them, so that order is part of the
        // comparison. An object with the int n = 1 gives {n:Int=1;}.
        foreach (var key in o.GetKeys())
        {
            sb.Append(key).Append(':').Append(o.GetDataType(key)).Append('=');
            switch (o.GetDataType(key))
            {
                case DataType.DataObject: Write(sb, o.GetDataObject(key)!); break;
                case DataType.DataArray: Write(sb, o.GetDataArray(key)!); break;
                default: sb.Append(Scalar(o, key)); break;
            }
            sb.Append(';');
        }
        sb.Append('}');
    }

    static void Write(StringBuilder sb, DataArray a)
    {
        sb.Append('[');
        for (int i = 0; i < a.Size; i++)
        {
            // Each element goes through a one-key object so the same printer serves both.
            var holder = new DataObject();
            // An element has to be put back with the method of its own type, or the dump would
            // show the wrong type name. Only these seven types are accepted inside an array.
            switch (a.GetDataType(i))
            {
                case DataType.DataObject: holder.PutDataObject("", a.GetDataObject(i)!); break;
                case DataType.DataArray: holder.PutDataArray("", a.GetDataArray(i)!); break;
                case DataType.Int: holder.PutInt("", a.GetInt(i)); break;
                case DataType.Long: holder.PutLong("", a.GetLong(i)); break;
                case DataType.UtfString: holder.PutUtfString("", a.GetUtfString(i)!); break;
                case DataType.Bool: holder.PutBool("", a.GetBool(i)); break;
                case DataType.Double: holder.PutDouble("", a.GetDouble(i)); break;
                default: throw new NotSupportedException(a.GetDataType(i).ToString());
            }
            // The empty key and the holder's braces appear in the text: an array of the int 1 and
            // the long 2 gives [{:Int=1;},{:Long=2;},].
            Write(sb, holder);
            sb.Append(',');
        }
        sb.Append(']');
    }

    /// <summary>
    /// Floats and doubles are printed as their raw bits, so 1.0f gives 1065353216, no rounding
    /// hides a difference, and 0.0 and -0.0 come out different. The invariant culture keeps single
    /// numbers the same on every machine.
    /// </summary>
    static string Scalar(DataObject o, string key) => o.GetDataType(key) switch
    {
        DataType.Bool => o.GetBool(key).ToString(),
        DataType.Byte => o.GetByte(key).ToString(CultureInfo.InvariantCulture),
        DataType.Short => o.GetShort(key).ToString(CultureInfo.InvariantCulture),
        DataType.Int => o.GetInt(key).ToString(CultureInfo.InvariantCulture),
        DataType.Long => o.GetLong(key).ToString(CultureInfo.InvariantCulture),
        DataType.Float => BitConverter.SingleToInt32Bits(o.GetFloat(key)).ToString(CultureInfo.InvariantCulture),
        DataType.Double => BitConverter.DoubleToInt64Bits(o.GetDouble(key)).ToString(CultureInfo.InvariantCulture),
        DataType.UtfString => "\"" + o.GetUtfString(key) + "\"",
        DataType.BoolArray => string.Join(",", o.GetBoolArray(key)!),
        DataType.IntArray => string.Join(",", o.GetIntArray(key)!),
        DataType.LongArray => string.Join(",", o.GetLongArray(key)!),
        DataType.UtfStringArray => string.Join(",", o.GetUtfStringArray(key)!.Select(s => "\"" + s + "\"")),
        _ => throw new NotSupportedException(o.GetDataType(key).ToString()),
    };
}

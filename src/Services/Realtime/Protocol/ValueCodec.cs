/*
 * Turns loosely typed values into bytes and back, and underlies the property, remote call, stream
 * and instantiation messages. Write puts down a tag and then the value's body; TryRead reads the
 * tag and picks the matching body reader. Lists and object arrays recurse through the same two
 * methods, with a depth counter on the reading side. Writing throws on a value it can't send,
 * while reading reports bad input by returning false.
 */
using System.Numerics;
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>
/// Encodes the values that remote calls, streams and properties carry, each behind a one-byte type tag.
/// Registered record types travel as <see cref="CustomValue"/>; the client turns them into its own types.
/// </summary>
public static class ValueCodec
{
    /// <summary>
    /// Tags are part of the wire format: both ends must agree on them, and each needs a case in
    /// both Write and TryRead. A changed number would make the other end read the body as another
    /// type.
    /// </summary>
    private const byte NullTag = 0;
    private const byte BoolTag = 1;
    private const byte ByteTag = 2;
    private const byte IntTag = 3;
    private const byte LongTag = 4;
    private const byte FloatTag = 5;
    private const byte DoubleTag = 6;
    private const byte StringTag = 7;
    private const byte IntArrayTag = 8;
    private const byte FloatArrayTag = 9;
    private const byte ByteArrayTag = 10;
    private const byte Vector3Tag = 11;
    private const byte QuaternionTag = 12;
    private const byte ObjectArrayTag = 13;
    private const byte CustomTag = 14;
    private const byte StringArrayTag = 15;

    /// <summary>Whether a value of this type can travel (custom records count once converted).</summary>
    public static bool IsSupported(object? value) => value is null or bool or byte or int or long or float or double
        or string or int[] or float[] or byte[] or Vector3 or Quaternion or object?[] or CustomValue or string[];

    public static void Write(NetWriter writer, object? value)
    {
        // Boxed values match by their exact type and nothing is widened, so a short or a uint
        // isn't sent as an int but ends in the default case.
        switch (value)
        {
            case null: writer.WriteByte(NullTag); break;
            case bool b: writer.WriteByte(BoolTag); writer.WriteBool(b); break;
            case byte b: writer.WriteByte(ByteTag); writer.WriteByte(b); break;
            case int i: writer.WriteByte(IntTag); writer.WriteInt32(i); break;
            case long l: writer.WriteByte(LongTag); writer.WriteInt64(l); break;
            case float f: writer.WriteByte(FloatTag); writer.WriteFloat(f); break;
            case double d: writer.WriteByte(DoubleTag); writer.WriteDouble(d); break;
            case string s: writer.WriteByte(StringTag); writer.WriteString(s); break;
            case int[] ints:
                writer.WriteByte(IntArrayTag);
                WriteCount(writer, ints.Length);
                foreach (var i in ints)
                    writer.WriteInt32(i);
                break;
            case float[] floats:
                writer.WriteByte(FloatArrayTag);
                WriteCount(writer, floats.Length);
                foreach (var f in floats)
                    writer.WriteFloat(f);
                break;
            // A string[] also matches object?[] through array covariance, so this case must stay
            // above that one for the array to keep its own tag and come back as string[].
            case string[] strings:
                writer.WriteByte(StringArrayTag);
                WriteCount(writer, strings.Length);
                foreach (var s in strings)
                    writer.WriteString(s);
                break;
            case byte[] bytes: writer.WriteByte(ByteArrayTag); writer.WriteBytes(bytes); break;
            case Vector3 v: writer.WriteByte(Vector3Tag); writer.WriteFloat(v.X); writer.WriteFloat(v.Y); writer.WriteFloat(v.Z); break;
            case Quaternion q:
                writer.WriteByte(QuaternionTag);
                writer.WriteFloat(q.X); writer.WriteFloat(q.Y); writer.WriteFloat(q.Z); writer.WriteFloat(q.W);
                break;
            // Elements go back through Write and get their own tags, so one array can mix types
            // and hold further arrays.
            case object?[] items: writer.WriteByte(ObjectArrayTag); WriteList(writer, items); break;
            case CustomValue custom: writer.WriteByte(CustomTag); writer.WriteByte(custom.Code); writer.WriteBytes(custom.Data); break;
            // Nothing is written for the unsupported value itself, but inside a list the count and
            // the earlier items are already in the writer.
            default: throw new ArgumentException($"{value.GetType().Name} cannot be sent over the network", nameof(value));
        }
    }

    /// <summary>
    /// Writes a count and tagged items but no tag for the list itself, so it must be read with
    /// TryReadList, not TryRead. Messages use it for fields that are known to be lists.
    /// </summary>
    public static void WriteList(NetWriter writer, IReadOnlyList<object?> items)
    {
        WriteCount(writer, items.Count);
        foreach (var item in items)
            Write(writer, item);
    }

    public static bool TryRead(NetReader reader, out object? value) => TryRead(reader, 0, out value);

    public static bool TryReadList(NetReader reader, out object?[] items) => TryReadList(reader, 0, out items);

    /// <summary>
    /// Items are read at the depth passed in; the depth grows only when an item is itself an object
    /// array. The caller gets an empty array unless every item was read.
    /// </summary>
    private static bool TryReadList(NetReader reader, int depth, out object?[] items)
    {
        items = [];
        if (!TryReadCount(reader, out var count))
            return false;
        var list = new object?[count];
        for (var i = 0; i < count; i++)
        {
            if (!TryRead(reader, depth, out list[i]))
                return false;
        }
        items = list;
        return true;
    }

    /// <summary>
    /// A null value is a valid result, so callers must go by the returned bool and not by the
    /// value. An unknown tag returns false, and since its length can't be known the reader can't
    /// skip past it.
    /// </summary>
    private static bool TryRead(NetReader reader, int depth, out object? value)
    {
        value = null;
        if (!reader.TryReadByte(out var tag))
            return false;
        switch (tag)
        {
            case NullTag: return true;
            // Arguments are evaluated from left to right, so the read has filled its out variable
            // before that variable is passed on as the second argument. The cases below rely on
            // the same order.
            case BoolTag: return Box<bool>(reader.TryReadBool(out var b), b, out value);
            case ByteTag: return Box<byte>(reader.TryReadByte(out var by), by, out value);
            case IntTag: return Box<int>(reader.TryReadInt32(out var i), i, out value);
            case LongTag: return Box<long>(reader.TryReadInt64(out var l), l, out value);
            case FloatTag: return Box<float>(reader.TryReadFloat(out var f), f, out value);
            case DoubleTag: return Box<double>(reader.TryReadDouble(out var d), d, out value);
            case StringTag: return Box<string>(reader.TryReadString(RealtimeLimits.MaxStringLength, out var s), s, out value);
            case IntArrayTag: return Box<int[]>(TryReadArray(reader, (NetReader r, out int x) => r.TryReadInt32(out x), out var ints), ints, out value);
            case FloatArrayTag: return Box<float[]>(TryReadArray(reader, (NetReader r, out float x) => r.TryReadFloat(out x), out var floats), floats, out value);
            case StringArrayTag:
                return Box<string[]>(TryReadArray(reader, (NetReader r, out string x) => r.TryReadString(RealtimeLimits.MaxStringLength, out x), out var strings), strings, out value);
            case ByteArrayTag: return Box<byte[]>(reader.TryReadBytes(RealtimeLimits.MaxBlockLength, out var bytes), bytes, out value);
            case Vector3Tag:
                // The single & runs all three reads even if one fails, so x, y and z are assigned
                // by the time the vector is built; && would not compile here. Box drops the vector
                // if any read failed.
                return Box(reader.TryReadFloat(out var x) & reader.TryReadFloat(out var y) & reader.TryReadFloat(out var z),
                    new Vector3(x, y, z), out value);
            case QuaternionTag:
                return Box(reader.TryReadFloat(out var qx) & reader.TryReadFloat(out var qy) & reader.TryReadFloat(out var qz)
                    & reader.TryReadFloat(out var qw), new Quaternion(qx, qy, qz, qw), out value);
            case ObjectArrayTag:
                {
                    object?[] items = [];
                    // Limits recursion on incoming data. Object arrays at depths 0, 1 and 2 are
                    // read and one at depth 3 is refused, so a value can hold three arrays inside
                    // each other but not a fourth. The items start out empty because the && may
                    // skip the read.
                    var ok = depth < RealtimeLimits.MaxNesting && TryReadList(reader, depth + 1, out items);
                    return Box(ok, items, out value);
                }
            case CustomTag:
                {
                    byte[] data = [];
                    // The data starts out empty because the block isn't read when the code byte
                    // fails; Box then discards the CustomValue made from it.
                    var ok = reader.TryReadByte(out var code) && reader.TryReadBytes(RealtimeLimits.MaxBlockLength, out data);
                    return Box(ok, new CustomValue(code, data), out value);
                }
            default: return false;
        }
    }

    /// <summary>
    /// A delegate of its own is needed because Func can't have an out parameter.
    /// </summary>
    private delegate bool ElementReader<T>(NetReader reader, out T value);

    /// <summary>
    /// Reads arrays whose elements share one type, so the elements carry no tags of their own. The
    /// result stays empty if any element fails.
    /// </summary>
    private static bool TryReadArray<T>(NetReader reader, ElementReader<T> read, out T[] array)
    {
        array = [];
        if (!TryReadCount(reader, out var count))
            return false;
        var items = new T[count];
        for (var i = 0; i < count; i++)
        {
            if (!read(reader, out items[i]))
                return false;
        }
        array = items;
        return true;
    }

    /// <summary>
    /// Joins a read's success flag and its result: a failed read gives null, so a half-read value
    /// never reaches the caller.
    /// </summary>
    private static bool Box<T>(bool ok, T read, out object? value)
    {
        value = ok ? read : null;
        return ok;
    }

    private static void WriteCount(NetWriter writer, int count)
    {
        // The reader applies the same limit of 1024, so a longer list fails here at the sender;
        // the limit also keeps the cast to 16 bits exact.
        if (count > RealtimeLimits.MaxArrayLength)
            throw new ArgumentException($"At most {RealtimeLimits.MaxArrayLength} items can be sent in one value");
        writer.WriteUInt16((ushort)count);
    }

    private static bool TryReadCount(NetReader reader, out int count)
    {
        count = 0;
        // A list item takes at least its tag byte, so a count above what remains can't be met. A
        // count of 1000 with 10 bytes left is refused before an array of 1000 is allocated.
        if (!reader.TryReadUInt16(out var raw) || raw > RealtimeLimits.MaxArrayLength || raw > reader.Remaining)
            return false;
        count = raw;
        return true;
    }
}

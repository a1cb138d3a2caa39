/*
 * Packs values as pairs of a kind number and a MessagePack payload, with no count in front, so the
 * end of the bytes ends the list. Encode picks the kind through KindOf and writes it with Write;
 * Decode mirrors this with Read until nothing is left. Decoding is all or nothing: one bad value
 * gives null for the whole list. Tables travel as the same kind of list, with keys and values
 * alternating.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using MessagePack;

namespace Sentrix.Platform;

/// <summary>Turns a list of values into bytes and back. The kinds named here are the only ones that can travel.</summary>
public static class NetValues
{
    /// <summary>
    /// Checked by Decode while bytes remain: 64 values pass, and a 65th makes the whole list null.
    /// </summary>
    const int MostValues = 64;

    /// <summary>
    /// The position of each kind is its number on the wire, from Int as 0 to Bools as 9. Reordering
    /// them, or inserting one before the end, makes clients of different builds misread each other.
    /// </summary>
    enum Kind : byte
    {
        Int,
        Float,
        Double,
        Bool,
        Text,
        Vector,
        Rotation,
        Ints,
        Floats,
        Bools,
    }

    public static byte[] Encode(ReadOnlySpan<object> values)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        var writer = new MessagePackWriter(buffer);
        foreach (var value in values) Write(ref writer, value);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Null when the bytes are no such list, or when a value is not sound by <see cref="NetArguments"/>.</summary>
    public static object[]? Decode(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        List<object> values = [];
        try
        {
            while (!reader.End)
            {
                // The count is tested first, so nothing past the limit is even read. Read gives
                // null for an unknown kind, a null text, or a vector or rotation with the wrong
                // number of parts.
                if (values.Count == MostValues || Read(ref reader) is not { } value || !NetArguments.IsSound(value)) return null;

                values.Add(value);
            }
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            return null;
        }

        return [.. values];
    }

    /// <summary>
    /// Two entries become four values: key, value, key, value. Decode's limit of 64 values
    /// therefore allows 32 entries.
    /// </summary>
    public static byte[] EncodeTable(IReadOnlyDictionary<string, object> table) =>
        Encode([.. table.SelectMany(entry => new[] { entry.Key, entry.Value })]);

    /// <summary>What cannot be read is left out.</summary>
    public static Dictionary<string, object> DecodeTable(byte[] bytes)
    {
        Dictionary<string, object> table = [];
        // When Decode rejects the list, the table comes out empty. Otherwise a pair without a text
        // as its key is skipped, and a repeated key keeps its last value.
        foreach (var entry in (Decode(bytes) ?? []).Chunk(2))
        {
            if (entry is [string key, var value]) table[key] = value;
        }

        return table;
    }

    static void Write(ref MessagePackWriter writer, object value)
    {
        // The kind goes first because Read needs it to choose how to read what follows. KindOf
        // throws for other types before anything of this value is written.
        writer.Write((byte)KindOf(value));
        switch (value)
        {
            // An enum travels as its number and is decoded as a plain int.
            case int or Enum:
                writer.Write(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                break;
            case float number:
                writer.Write(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case string text:
                writer.Write(text);
                break;
            case Vector3 vector:
                WriteArray(ref writer, [vector.X, vector.Y, vector.Z]);
                break;
            case Quaternion rotation:
                WriteArray(ref writer, [rotation.X, rotation.Y, rotation.Z, rotation.W]);
                break;
            case int[] numbers:
                WriteArray<int>(ref writer, numbers);
                break;
            case float[] numbers:
                WriteArray<float>(ref writer, numbers);
                break;
            case bool[] flags:
                WriteArray<bool>(ref writer, flags);
                break;
        }
    }

    static Kind KindOf(object value) => value switch
    {
        int or Enum => Kind.Int,
        float => Kind.Float,
        double => Kind.Double,
        bool => Kind.Bool,
        string => Kind.Text,
        Vector3 => Kind.Vector,
        Quaternion => Kind.Rotation,
        int[] => Kind.Ints,
        float[] => Kind.Floats,
        bool[] => Kind.Bools,
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be sent.", nameof(value)),
    };

    static object? Read(ref MessagePackReader reader) => (Kind)reader.ReadByte() switch
    {
        Kind.Int => reader.ReadInt32(),
        Kind.Float => reader.ReadSingle(),
        Kind.Double => reader.ReadDouble(),
        Kind.Bool => reader.ReadBoolean(),
        Kind.Text => reader.ReadString(),
        Kind.Vector => ReadArray<float>(ref reader) is [var x, var y, var z] ? new Vector3(x, y, z) : null,
        Kind.Rotation => ReadArray<float>(ref reader) is [var x, var y, var z, var w] ? new Quaternion(x, y, z, w) : null,
        Kind.Ints => ReadArray<int>(ref reader),
        Kind.Floats => ReadArray<float>(ref reader),
        Kind.Bools => Array.ConvertAll(ReadArray<byte>(ref reader), flag => flag != 0),
        _ => null,
    };

    /// <summary>
    /// Copies the items' memory as it lies, so a Vector3 becomes 12 bytes in the machine's own byte
    /// order.
    /// </summary>
    static void WriteArray<T>(ref MessagePackWriter writer, scoped ReadOnlySpan<T> items) where T : unmanaged =>
        writer.Write(MemoryMarshal.AsBytes(items).ToArray());

    /// <summary>
    /// Bytes that do not fill a whole item are dropped: 10 bytes read as floats give two. A nil
    /// gives an empty array.
    /// </summary>
    static T[] ReadArray<T>(ref MessagePackReader reader) where T : unmanaged =>
        MemoryMarshal.Cast<byte, T>(reader.ReadBytes().GetValueOrDefault().ToArray().AsSpan()).ToArray();
}

/*
 * Turns an in-memory object into bytes in one forward pass, with nothing patched afterwards. Write
 * drives the order: header, library, class record, member values, then the arrays those values
 * only referred to. The class record is written from each member's declared type and the values
 * from what the member holds, so the two must agree for a reader to know how many bytes follow.
 * Ids tie the pieces together: header to root, class to library, reference to array.
 */
using System.Text;

namespace Tukoburg.Platform.Storage;

/// <summary>
/// Writes one <see cref="NrbfObject"/> as a .NET Remoting Binary Format stream, laid out as the class library's binary
/// formatter lays out such a graph: the stream header, the library record, the class record with member names and types,
/// the member values (primitives inline, strings as inline string records, arrays as references), the referenced
/// primitive array records, and the end record. Object ids run 1 (the root), 2 (the library), then 3 upwards in member order.
/// </summary>
public static class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>
    /// Byte-sized, and cast at each use, because a record opens with exactly one byte for its kind.
    /// </summary>
    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ArraySinglePrimitive = 15,
    }

    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        PrimitiveArray = 7,
    }

    public static byte[] Write(NrbfObject graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before the stream is copied out.
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            WriteHeader(writer);
            writer.Write((byte)RecordType.BinaryLibrary);
            writer.Write(LibraryId);
            writer.Write(graph.LibraryName);
            WriteClassRecord(writer, graph);
            var arrays = WriteMemberValues(writer, graph);
            foreach (var (id, array) in arrays)
            {
                WriteArray(writer, id, array);
            }

            writer.Write((byte)RecordType.MessageEnd);
        }

        return stream.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write((byte)RecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1); // header id
        writer.Write(1); // major version
        writer.Write(0); // minor version
    }

    private static void WriteClassRecord(BinaryWriter writer, NrbfObject graph)
    {
        writer.Write((byte)RecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(graph.ClassName);
        writer.Write(graph.Members.Count);
        // Names, type kinds and type codes are three separate runs matched only by position, so
        // all three loops must walk the members in the same order.
        foreach (var member in graph.Members)
        {
            writer.Write(member.Name);
        }

        foreach (var member in graph.Members)
        {
            writer.Write((byte)BinaryTypeOf(member.Type));
        }

        foreach (var member in graph.Members)
        {
            // A string needs no further code. For members int, string and byte[], the kinds are 0,
            // 1, 7 and the codes that follow are just 8 and 2.
            if (member.Type != typeof(string))
            {
                writer.Write(NrbfPrimitives.CodeOf(member.Type.IsArray ? member.Type.GetElementType()! : member.Type));
            }
        }

        writer.Write(LibraryId);
    }

    private static BinaryType BinaryTypeOf(Type type) =>
        type == typeof(string) ? BinaryType.String : type.IsArray ? BinaryType.PrimitiveArray : BinaryType.Primitive;

    /// <summary>Writes the values that follow the class record; returns the arrays to write after them, with their ids.</summary>
    private static List<(int Id, Array Array)> WriteMemberValues(BinaryWriter writer, NrbfObject graph)
    {
        var arrays = new List<(int, Array)>();
        // Only strings and non-null arrays use up an id: for int, string "a", null, byte[] the
        // string gets 3 and the array 4.
        var nextId = LibraryId + 1;
        foreach (var member in graph.Members)
        {
            switch (member.Value)
            {
                case null:
                    writer.Write((byte)RecordType.ObjectNull);
                    break;
                case string text:
                    writer.Write((byte)RecordType.BinaryObjectString);
                    // Equal texts are not shared; each occurrence is written in full under its own
                    // id.
                    writer.Write(nextId++);
                    writer.Write(text);
                    break;
                case Array array:
                    writer.Write((byte)RecordType.MemberReference);
                    writer.Write(nextId);
                    // The id is advanced only here, after the reference was written, so the
                    // reference and the later array record carry the same number.
                    arrays.Add((nextId++, array));
                    break;
                default:
                    // Primitives have no record byte; the code in the class record tells a reader
                    // their width.
                    WritePrimitive(writer, member.Value);
                    break;
            }
        }

        return arrays;
    }

    /// <summary>
    /// Length counts elements, not bytes, and an empty array still gets its record, since a member
    /// refers to its id.
    /// </summary>
    private static void WriteArray(BinaryWriter writer, int id, Array array)
    {
        writer.Write((byte)RecordType.ArraySinglePrimitive);
        writer.Write(id);
        writer.Write(array.Length);
        writer.Write(NrbfPrimitives.CodeOf(array.GetType().GetElementType()!));
        foreach (var element in array)
        {
            WritePrimitive(writer, element);
        }
    }

    private static void WritePrimitive(BinaryWriter writer, object value)
    {
        // Unboxing to the exact type selects the overload, and so the width: a short takes 2
        // bytes, a long 8.
        switch (value)
        {
            case bool v: writer.Write(v); break;
            case byte v: writer.Write(v); break;
            case sbyte v: writer.Write(v); break;
            case short v: writer.Write(v); break;
            case ushort v: writer.Write(v); break;
            case int v: writer.Write(v); break;
            case uint v: writer.Write(v); break;
            case long v: writer.Write(v); break;
            case ulong v: writer.Write(v); break;
            case float v: writer.Write(v); break;
            case double v: writer.Write(v); break;
            default: throw new ArgumentException($"{value.GetType()} is not a primitive of the format.", nameof(value));
        }
    }
}

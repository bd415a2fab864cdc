using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Tukoburg.Platform.Storage;

/// <summary>
/// Reads one object of a .NET Remoting Binary Format stream into an <see cref="NrbfObject"/>. Any standard encoding of a
/// class whose members are primitives, strings or one-dimensional primitive arrays is accepted (arrays inline or by
/// reference, records in any order the format allows); the class is matched by its name alone, the library is ignored.
/// Every fault (damaged, truncated, oversized, foreign or unsupported content) raises <see cref="SaveFileFormatException"/>;
/// the input is capped at <see cref="MaxBytes"/>, so nothing read allocates much more than that.
/// </summary>
public static class NrbfReader
{
    /// <summary>The largest stream accepted, in bytes. Save records are a few hundred bytes.</summary>
    public const int MaxBytes = 64 * 1024;

    private static readonly PayloadOptions DecoderOptions = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 4 },
        UndoTruncatedTypeNames = false,
    };

    /// <summary>Reads the file at <paramref name="path"/>, which must be a regular file of at most <see cref="MaxBytes"/>. Input/output errors are passed on as they are.</summary>
    /// <exception cref="SaveFileFormatException">The file does not hold an object of class <paramref name="className"/>, or is refused unread.</exception>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static NrbfObject ReadFile(string path, string className)
    {
        byte[]? bytes;
        try
        {
            bytes = RegularFile.ReadCapped(path, MaxBytes);
        }
        catch (RefusedFileException e)
        {
            throw new SaveFileFormatException(e.Message, e);
        }

        return Read(bytes ?? throw new FileNotFoundException($"{path} does not exist.", path), className);
    }

    /// <exception cref="SaveFileFormatException">The bytes do not hold an object of class <paramref name="className"/>.</exception>
    public static NrbfObject Read(ReadOnlySpan<byte> bytes, string className)
    {
        if (bytes.Length > MaxBytes)
        {
            throw new SaveFileFormatException($"The stream holds {bytes.Length} bytes, more than the {MaxBytes} a save file may have.");
        }

        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            throw new SaveFileFormatException("The data is not a binary-format stream (no stream header).");
        }

        // Whatever the decoder throws on bad input (its exception types are not a closed set) is a format error.
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            if (NrbfDecoder.Decode(stream, DecoderOptions) is not ClassRecord root)
            {
                throw new SaveFileFormatException($"The stream's root is not an object of class {className}.");
            }

            var foundName = root.TypeName.FullName;
            return foundName == className
                ? ToObject(root)
                : throw new SaveFileFormatException($"The stream holds an object of class {foundName}, not {className}.");
        }
        catch (Exception e) when (e is not (SaveFileFormatException or OutOfMemoryException))
        {
            throw new SaveFileFormatException($"The stream is damaged: {e.Message}", e);
        }
    }

    private static NrbfObject ToObject(ClassRecord record)
    {
        var result = new NrbfObject(record.TypeName.FullName, record.TypeName.AssemblyName?.FullName ?? "(none)");
        foreach (var name in record.MemberNames)
        {
            result.AddRead(name, ValueOf(record, name));
        }

        return result;
    }

    private static object? ValueOf(ClassRecord record, string name)
    {
        var raw = record.GetRawValue(name);
        return raw switch
        {
            null or string => raw,
            PrimitiveTypeRecord primitive => Checked(primitive.Value, record, name),
            SZArrayRecord<bool> a => a.GetArray(),
            SZArrayRecord<byte> a => a.GetArray(),
            SZArrayRecord<sbyte> a => a.GetArray(),
            SZArrayRecord<short> a => a.GetArray(),
            SZArrayRecord<ushort> a => a.GetArray(),
            SZArrayRecord<int> a => a.GetArray(),
            SZArrayRecord<uint> a => a.GetArray(),
            SZArrayRecord<long> a => a.GetArray(),
            SZArrayRecord<ulong> a => a.GetArray(),
            SZArrayRecord<float> a => a.GetArray(),
            SZArrayRecord<double> a => a.GetArray(),
            SerializationRecord other => throw new SaveFileFormatException(
                $"{record.TypeName.FullName}.{name} holds a {other.RecordType} record of type {other.TypeName.FullName}, which save records do not use."),
            _ => Checked(raw, record, name),
        };
    }

    private static object Checked(object value, ClassRecord record, string name) =>
        value is string || NrbfPrimitives.IsPrimitive(value.GetType())
            ? value
            : throw new SaveFileFormatException($"{record.TypeName.FullName}.{name} holds a {value.GetType().Name}, which save records do not use.");
}

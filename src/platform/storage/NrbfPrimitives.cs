namespace Tukoburg.Platform.Storage;

/// <summary>The primitive types a save record may hold and their codes in the binary format's primitive type enumeration.</summary>
internal static class NrbfPrimitives
{
    private static readonly Dictionary<Type, byte> Codes = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(sbyte)] = 10,
        [typeof(float)] = 11,
        [typeof(ushort)] = 14,
        [typeof(uint)] = 15,
        [typeof(ulong)] = 16,
    };

    public static bool IsPrimitive(Type type) => Codes.ContainsKey(type);

    public static byte CodeOf(Type type) => Codes[type];

    /// <summary>Whether a member of this declared type can be held and written: a primitive, a string, or a one-dimensional primitive array.</summary>
    public static bool IsSupported(Type type) =>
        type == typeof(string) || IsPrimitive(type) || (type.IsSZArray && IsPrimitive(type.GetElementType()!));
}

using Tukoburg.Platform.Storage;
using static Tukoburg.Tests.Storage.NrbfBytes;

namespace Tukoburg.Tests.Storage;

/// <summary>
/// Streams for a class "GunSave" { bool[] boughtGuns = [true, false]; int[] ammo = [7, 9]; } laid out in the ways the
/// format allows, and hostile streams that must fail fast.
/// </summary>
public sealed class NrbfReaderTests
{
    private const string Library = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    // Stream header: record 0, root id, header id -1, version 1.0.
    private static byte[] Header(int rootId) => Join(Hex("00"), I32(rootId), Hex("FFFFFFFF 01000000 00000000"));

    // Library: record 12, id, display name.
    private static byte[] Lib(int id, string name = Library) => Join(Hex("0C"), I32(id), Str(name));

    // Class with members and types: record 5, object id, name, 2 members, both primitive arrays (7) of Boolean (1)
    // and Int32 (8), library id.
    private static byte[] GunClass(int objectId, int libraryId) =>
        Join(Hex("05"), I32(objectId), Str("GunSave"), I32(2), Str("boughtGuns"), Str("ammo"), Hex("07 07 01 08"), I32(libraryId));

    // Member reference: record 9, id of the record that holds the value.
    private static byte[] Ref(int id) => Join(Hex("09"), I32(id));

    // Single primitive array: record 15, id, length 2, Boolean, one byte each.
    private static byte[] Bools(int id) => Join(Hex("0F"), I32(id), Hex("02000000 01 01 00"));

    // Single primitive array: record 15, id, length 2, Int32, four bytes each.
    private static byte[] Ints(int id) => Join(Hex("0F"), I32(id), Hex("02000000 08 07000000 09000000"));

    private static readonly byte[] End = Hex("0B");

    /// <summary>The formatter's own layout: arrays by reference, after the class record.</summary>
    private static byte[] Standard => Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(4), Bools(3), Ints(4), End);

    public static TheoryData<string, byte[]> Layouts => new()
    {
        { "arrays by reference after the class", Standard },
        { "arrays inline as member values", Join(Header(1), Lib(2), GunClass(1, 2), Bools(3), Ints(4), End) },
        {
            "arrays as general array records", Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(4),
                // Binary array: record 7, id, single (0), rank 1, length 2, primitive (0) Boolean (1), the elements.
                Hex("07"), I32(3), Hex("00 01000000 02000000 00 01 01 00"),
                Hex("07"), I32(4), Hex("00 01000000 02000000 00 08 07000000 09000000"), End)
        },
        { "arrays first, then the library, other ids", Join(Header(9), Bools(20), Ints(21), Lib(5), GunClass(9, 5), Ref(20), Ref(21), End) },
        {
            "an unused second library between the values and the arrays", Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(4),
                Lib(5, "Other, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null"), Bools(3), Ints(4), End)
        },
        { "stale bytes after the end record", Join(Standard, Hex("0F 04000000 0B 00 00 FF")) },
        {
            "members reordered with an unknown member", Join(Header(1), Lib(2),
                // Three members: ammo (primitive array of Int32), version (primitive Int32), boughtGuns (primitive array of Boolean).
                Hex("05"), I32(1), Str("GunSave"), I32(3), Str("ammo"), Str("version"), Str("boughtGuns"), Hex("07 00 07 08 08 01"), I32(2),
                Ref(3), I32(42), Ref(4), Ints(3), Bools(4), End)
        },
        {
            "members declared as object", Join(Header(1), Lib(2),
                // Both members of binary type object (2), which carries no additional info.
                Hex("05"), I32(1), Str("GunSave"), I32(2), Str("boughtGuns"), Str("ammo"), Hex("02 02"), I32(2),
                Ref(3), Ref(4), Bools(3), Ints(4), End)
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Read_StandardLayout_GivesTheRecord(string layout, byte[] bytes)
    {
        var read = NrbfReader.Read(bytes, "GunSave");

        Assert.True(read.ClassName == "GunSave", layout);
        Assert.Equal(new[] { true, false }, read.Get<bool[]>("boughtGuns"));
        Assert.Equal(new[] { 7, 9 }, read.Get<int[]>("ammo"));
    }

    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "empty", [] },
        { "text", "GunSave"u8.ToArray() },
        { "header only", Header(1) },
        { "no end record", Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(4), Bools(3), Ints(4)) },
        { "root is a string", Join(Header(1), Hex("06"), I32(1), Str("GunSave"), End) },
        { "root is an array", Join(Header(1), Bools(1), End) },
        { "root is another class", Join(Header(1), Lib(2), Hex("05"), I32(1), Str("Money"), I32(1), Str("TotalMoney"), Hex("00 08"), I32(2), I32(5), End) },
        {
            "root is a namespaced class of the same name", Join(Header(1), Lib(2),
                Hex("05"), I32(1), Str("Shop.GunSave"), I32(2), Str("boughtGuns"), Str("ammo"), Hex("07 07 01 08"), I32(2), Ref(3), Ref(4), Bools(3), Ints(4), End)
        },
        { "root id names no record", Join(Header(8), Lib(2), GunClass(1, 2), Ref(3), Ref(4), Bools(3), Ints(4), End) },
        { "unknown record type", Join(Header(1), Hex("7F 00 00 00 00"), End) },
        { "method call record", Join(Header(1), Hex("15 00000000"), End) },
        { "class record without types", Join(Header(1), Lib(2), Hex("03"), I32(1), Str("GunSave"), I32(1), Str("ammo"), I32(2), Ref(3), Ints(3), End) },
        { "reference to a missing record", Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(77), Bools(3), End) },
        { "two records with one id", Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(3), Bools(3), Ints(3), End) },
        { "class refers to a missing library", Join(Header(1), GunClass(1, 2), Ref(3), Ref(4), Bools(3), Ints(4), End) },
        {
            "member refers back to the root", Join(Header(1), Lib(2),
                Hex("05"), I32(1), Str("GunSave"), I32(2), Str("boughtGuns"), Str("ammo"), Hex("02 07 08"), I32(2), Ref(1), Ref(4), Ints(4), End)
        },
        {
            "member holds a string array", Join(Header(1), Lib(2),
                // String array (6) member; single string array record 17 with one string record 6.
                Hex("05"), I32(1), Str("GunSave"), I32(2), Str("boughtGuns"), Str("ammo"), Hex("06 07 08"), I32(2), Ref(3), Ref(4),
                Hex("11"), I32(3), I32(1), Hex("06"), I32(5), Str("x"), Ints(4), End)
        },
        {
            "array of nulls with an absurd length", Join(Header(1), Lib(2),
                // Object member refers to a single object array record 16 of length 2^31-1 filled by one
                // null-multiple record 14 of the same count.
                Hex("05"), I32(1), Str("GunSave"), I32(2), Str("boughtGuns"), Str("ammo"), Hex("02 07 08"), I32(2), Ref(3), Ref(4),
                Hex("10"), I32(3), I32(int.MaxValue), Hex("0E"), I32(int.MaxValue), Ints(4), End)
        },
        { "primitive array with an absurd length", Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(4), Bools(3), Hex("0F 04000000 FFFFFF7F 08 07000000"), End) },
        { "negative array length", Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(4), Bools(3), Hex("0F 04000000 FFFFFFFF 08"), End) },
        {
            "general array with an absurd length", Join(Header(1), Lib(2), GunClass(1, 2), Ref(3), Ref(4), Bools(3),
                Hex("07 04000000 00 01000000 FFFFFF7F 00 08 07000000"), End)
        },
        { "absurd member count", Join(Header(1), Lib(2), Hex("05"), I32(1), Str("GunSave"), I32(int.MaxValue), Str("ammo"), End) },
        { "absurd string length", Join(Header(1), Hex("0C"), I32(2), Hex("FFFFFFFF07 41"), End) },
        { "string length prefix too long", Join(Header(1), Hex("0C"), I32(2), Hex("FFFFFFFFFF 41"), End) },
        { "oversized input", Join(Standard, new byte[NrbfReader.MaxBytes]) },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Read_HostileStream_FailsWithoutLargeAllocation(string kind, byte[] bytes)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<SaveFileFormatException>(() => NrbfReader.Read(bytes, "GunSave"));

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(string.IsNullOrWhiteSpace(error.Message), kind);
        Assert.True(allocated < 4 * NrbfReader.MaxBytes, $"{kind}: {allocated} bytes allocated");
    }

    [Fact]
    public void Read_EveryTruncation_FailsWithOurException()
    {
        var whole = Standard;
        for (var length = 0; length < whole.Length; length++)
        {
            var cut = whole[..length];
            var error = Record.Exception(() => NrbfReader.Read(cut, "GunSave"));
            Assert.True(error is SaveFileFormatException, $"cut at {length}: {error?.GetType().Name ?? "no error"}");
        }
    }

    [Fact]
    public void Read_DeepChainOfObjects_FailsWithoutOverflowingTheStack()
    {
        // The first member holds an inline class "Node" (id 3) whose object member "next" holds another node
        // (class-with-id record 1: id, metadata id 3), thousands deep, closed by a null record.
        const int depth = 5000;
        var nodes = new List<byte[]>
        {
            Header(1), Lib(2),
            Hex("05"), I32(1), Str("GunSave"), I32(2), Str("boughtGuns"), Str("ammo"), Hex("02 07 08"), I32(2),
            Hex("05"), I32(3), Str("Node"), I32(1), Str("next"), Hex("02"), I32(2),
        };
        for (var id = 4; id < depth; id++)
        {
            nodes.Add(Join(Hex("01"), I32(id), I32(3)));
        }

        nodes.Add(Hex("0A"));
        nodes.Add(Ref(2 * depth));
        nodes.Add(Ints(2 * depth));
        nodes.Add(End);
        var bytes = Join([.. nodes]);
        Assert.True(bytes.Length < NrbfReader.MaxBytes);

        var error = Assert.Throws<SaveFileFormatException>(() => NrbfReader.Read(bytes, "GunSave"));

        Assert.Contains("boughtGuns", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ReadFile_OversizedFile_IsRefusedBeforeReading()
    {
        var path = Path.Combine(Path.GetTempPath(), $"nrbf-oversized-{Guid.NewGuid():N}.bin");
        try
        {
            using (var file = File.Create(path))
            {
                file.SetLength(1L << 32);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            var error = Assert.Throws<SaveFileFormatException>(() => NrbfReader.ReadFile(path, "GunSave"));

            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < NrbfReader.MaxBytes);
            Assert.Contains(path, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }
}

using Tukoburg.Platform.Storage;
using static Tukoburg.Tests.Storage.NrbfBytes;

namespace Tukoburg.Tests.Storage;

public sealed class NrbfWriterTests
{
    private const string Library = "Lib, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    [Fact]
    public void Write_MixedMembers_ProducesTheFormattersRecordLayout()
    {
        var graph = new NrbfObject("Sample", Library)
            .Add("flag", true)
            .Add("name", "ab")
            .Add("ratio", 1.5f)
            .Add("counts", new[] { 1, -2 })
            .Add("none", (string?)null)
            .Add("big", 0x0102030405060708L)
            .Add("empty", Array.Empty<double>());

        var expected = Join(
            // Stream header: record 0, root id 1, header id -1, version 1.0.
            Hex("00 01000000 FFFFFFFF 01000000 00000000"),
            // Library: record 12, id 2, display name.
            Hex("0C 02000000"), Str(Library),
            // Class with members and types: record 5, object id 1, class name, 7 members.
            Hex("05 01000000"), Str("Sample"), Hex("07000000"),
            Str("flag"), Str("name"), Str("ratio"), Str("counts"), Str("none"), Str("big"), Str("empty"),
            // Binary types: primitive, string, primitive, primitive array, string, primitive, primitive array.
            Hex("00 01 00 07 01 00 07"),
            // Additional infos, strings have none: Boolean 1, Single 11, Int32 8, Int64 9, Double 6; then library id 2.
            Hex("01 0B 08 09 06 02000000"),
            // Values: true; string record 6 with id 3 "ab"; 1.5f; reference record 9 to id 4; null record 10; the long;
            // reference to id 5.
            Hex("01"), Hex("06 03000000"), Str("ab"), Hex("0000C03F"), Hex("09 04000000"), Hex("0A"),
            Hex("0807060504030201"), Hex("09 05000000"),
            // Single primitive array record 15: id 4, length 2, Int32, elements.
            Hex("0F 04000000 02000000 08 01000000 FEFFFFFF"),
            // Id 5, length 0, Double.
            Hex("0F 05000000 00000000 06"),
            // Message end.
            Hex("0B"));

        Assert.Equal(ToHex(expected), ToHex(NrbfWriter.Write(graph)));
    }

    public static TheoryData<object> Values => new()
    {
        false,
        (byte)200,
        (sbyte)-100,
        (short)-30000,
        (ushort)60000,
        int.MinValue,
        uint.MaxValue,
        long.MinValue,
        ulong.MaxValue,
        float.NegativeInfinity,
        double.Epsilon,
        "Grüße, 世界",
        string.Empty,
        new[] { true, false, true },
        new byte[] { 0, 255 },
        new sbyte[] { -128, 127 },
        new short[] { short.MinValue, 1 },
        new ushort[] { ushort.MaxValue },
        new[] { 36, 0, -1 },
        new[] { uint.MaxValue },
        new[] { long.MaxValue },
        new[] { ulong.MaxValue, 0UL },
        new[] { float.NaN, -0.5f },
        new[] { Math.PI },
        Array.Empty<int>(),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void WriteThenRead_EachSupportedType_GivesTheValueBack(object value)
    {
        var graph = new NrbfObject("Sample", Library);
        AddTyped(graph, "before", 7);
        AddDynamic(graph, "value", value);
        AddTyped(graph, "after", "end");

        var read = NrbfReader.Read(NrbfWriter.Write(graph), "Sample");

        Assert.Equal(["before", "value", "after"], read.Members.Select(m => m.Name));
        Assert.Equal(value, read.Members[1].Value);
        Assert.Equal(7, read.Get<int>("before"));
        Assert.Equal("end", read.Get<string>("after"));
    }

    [Fact]
    public void WriteThenRead_NullStringAndArray_StayNull()
    {
        var graph = new NrbfObject("Sample", Library).Add("text", (string?)null).Add("flags", (bool[]?)null);

        var read = NrbfReader.Read(NrbfWriter.Write(graph), "Sample");

        Assert.All(read.Members, m => Assert.Null(m.Value));
        Assert.Throws<SaveFileFormatException>(() => read.Get<bool[]>("flags"));
    }

    [Fact]
    public void Add_UnsupportedOrDuplicateMember_IsRefused()
    {
        var graph = new NrbfObject("Sample", Library).Add("a", 1);

        Assert.Throws<ArgumentException>(() => graph.Add("a", 2));
        Assert.Throws<ArgumentException>(() => graph.Add("b", new object()));
        Assert.Throws<ArgumentException>(() => graph.Add("c", new[] { "x" }));
        Assert.Throws<ArgumentException>(() => graph.Add("d", new int[1, 1]));
        Assert.Throws<ArgumentException>(() => graph.Add("e", 1m));
    }

    private static void AddTyped<T>(NrbfObject graph, string name, T value) => graph.Add(name, value);

    /// <summary>Adds the value with its runtime type as the declared type.</summary>
    private static void AddDynamic(NrbfObject graph, string name, object value) =>
        typeof(NrbfWriterTests).GetMethod(nameof(AddTyped), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(value.GetType()).Invoke(null, [graph, name, value]);
}

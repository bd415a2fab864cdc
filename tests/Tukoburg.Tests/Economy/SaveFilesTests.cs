/*
 * Pins the on-disk form of the three saved records (guns, money, property) and the way SaveFiles
 * copes with files that are missing, damaged or impossible to replace. Hand-written byte arrays
 * stand for known records; tests compare them with what a save writes or feed them to a load.
 * ExpectedBytes, SaveKnown and Load turn a field or file name into the matching array or typed
 * call, so one theory can run over several files. Tests that touch the disk make their own
 * TestWorld and work inside its DataFolder.
 */
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Support;
using Tukoburg.Tests.Storage;
using static Tukoburg.Tests.Storage.NrbfBytes;

namespace Tukoburg.Tests.Economy;

[Collection(EngineCollection.Name)]
public sealed class SaveFilesTests
{
    // Stream header: record 0, root id 1, header id -1, version 1.0; then the library record 12 with id 2 and the
    // game library's display name.
    private static byte[] Prologue => Join(Hex("00 01000000 FFFFFFFF 01000000 00000000"), Hex("0C 02000000"), Str(SaveFiles.LibraryName));

    /// <summary>
    /// The same record as KnownGuns, byte for byte, so change both together. Int32 values are
    /// little-endian: 36 is written 24000000 and -1 is FFFFFFFF.
    /// </summary>
    private static readonly byte[] GunBytes = Join(
        Prologue,
        // Class record 5, id 1, "GunSave", 2 members; both primitive arrays (7), of Boolean (1) and Int32 (8); library 2.
        Hex("05 01000000"), Str("GunSave"), Hex("02000000"), Str("boughtGuns"), Str("ammo"), Hex("07 07 01 08 02000000"),
        // Member references 9 to ids 3 and 4.
        Hex("09 03000000 09 04000000"),
        // Primitive array 15, id 3, length 3, Boolean: true, false, true.
        Hex("0F 03000000 03000000 01 01 00 01"),
        // Primitive array 15, id 4, length 3, Int32: 36, 0, -1.
        Hex("0F 04000000 03000000 08 24000000 00000000 FFFFFFFF"),
        Hex("0B"));

    private static readonly byte[] MoneyBytes = Join(
        Prologue,
        // Class record 5, id 1, "Money", 1 member, primitive (0) Int32 (8), library 2; the value 250 inline; end.
        Hex("05 01000000"), Str("Money"), Hex("01000000"), Str("TotalMoney"), Hex("00 08 02000000"),
        Hex("FA000000"),
        Hex("0B"));

    private static readonly byte[] PropertyBytes = Join(
        Prologue,
        // Class record 5, id 1, "Property", 1 member, primitive array (7) of Boolean (1), library 2.
        Hex("05 01000000"), Str("Property"), Hex("01000000"), Str("RealEstate"), Hex("07 01 02000000"),
        // Reference to id 3; primitive array 15, id 3, length 2, Boolean: false, true; end.
        Hex("09 03000000"),
        Hex("0F 03000000 02000000 01 00 01"),
        Hex("0B"));

    private static GunSave KnownGuns => new() { boughtGuns = [true, false, true], ammo = [36, 0, -1] };

    public static TheoryData<string, string> Files => new()
    {
        { SaveFiles.GunFile, nameof(GunBytes) },
        { SaveFiles.BankFile, nameof(MoneyBytes) },
        { SaveFiles.PropertyFile, nameof(PropertyBytes) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Save_KnownRecord_WritesExactBytes(string file, string expectedName)
    {
        using var world = new TestWorld();

        Assert.True(SaveKnown(file));

        Assert.Equal(ToHex(ExpectedBytes(expectedName)), ToHex(File.ReadAllBytes(world.DataFolder + file)));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Load_KnownBytes_GivesTheRecord(string file, string bytesName)
    {
        using var world = new TestWorld();
        File.WriteAllBytes(world.DataFolder + file, ExpectedBytes(bytesName));

        switch (file)
        {
            case SaveFiles.GunFile:
                var guns = SaveFiles.LoadGuns()!;
                Assert.Equal(KnownGuns.boughtGuns, guns.boughtGuns);
                Assert.Equal(KnownGuns.ammo, guns.ammo);
                break;
            case SaveFiles.BankFile:
                Assert.Equal(250, SaveFiles.LoadMoney()!.TotalMoney);
                break;
            default:
                Assert.Equal([false, true], SaveFiles.LoadProperty()!.RealEstate);
                break;
        }
    }

    [Fact]
    public void Load_MissingFiles_GiveNullAndLogNothing()
    {
        using var world = new TestWorld();

        Assert.Null(SaveFiles.LoadGuns());
        Assert.Null(SaveFiles.LoadMoney());
        Assert.Null(SaveFiles.LoadProperty());
        // A missing file is the normal state of a new game: it gives null without a log line, and
        // the reads must not create a file either.
        Assert.Empty(world.LogSink.Lines);
        Assert.Empty(Directory.GetFiles(world.DataFolder));
    }

    [Fact]
    public void NewRecords_HaveTheDefaultLengthsUnlessTheSceneHasMore()
    {
        Assert.Equal((15, 15), (new GunSave().boughtGuns.Length, new GunSave().ammo.Length));
        Assert.All(new GunSave().boughtGuns, Assert.False);
        Assert.All(new GunSave().ammo, a => Assert.Equal(0, a));
        // The length is the larger of the default 15 and the count asked for: 3 still gives 15,
        // while 22 gives 22. Property follows the same rule with 10, so 4 gives 10 and 13 gives
        // 13.
        Assert.Equal((15, 15), (GunSave.ForShop(3).boughtGuns.Length, GunSave.ForShop(3).ammo.Length));
        Assert.Equal((22, 22), (GunSave.ForShop(22).boughtGuns.Length, GunSave.ForShop(22).ammo.Length));
        Assert.Equal(10, new Property().RealEstate.Length);
        Assert.All(new Property().RealEstate, Assert.False);
        Assert.Equal(10, Property.ForDealers(4).RealEstate.Length);
        Assert.Equal(13, Property.ForDealers(13).RealEstate.Length);
    }

    /// <summary>
    /// Loading must keep the stored lengths instead of stretching the arrays to the default 15: 0
    /// comes back as empty arrays, and 5 guns with 2 ammo entries stay unequal.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(40, 40)]
    [InlineData(5, 2)]
    public void SaveThenLoad_GunArraysOfAnyLength_KeepEveryEntry(int bought, int ammo)
    {
        using var world = new TestWorld();
        // The ammo values run -100, 7819, 15738 and so on, so a lost sign, swapped bytes or a
        // shifted entry would show in the comparison.
        var record = new GunSave
        {
            boughtGuns = [.. Enumerable.Range(0, bought).Select(i => i % 3 == 0)],
            ammo = [.. Enumerable.Range(0, ammo).Select(i => (i * 7919) - 100)],
        };

        SaveFiles.Save(record);
        var loaded = SaveFiles.LoadGuns()!;

        Assert.Equal(record.boughtGuns, loaded.boughtGuns);
        Assert.Equal(record.ammo, loaded.ammo);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(100)]
    [InlineData(int.MaxValue)]
    public void SaveThenLoad_Money_KeepsTheAmount(int amount)
    {
        using var world = new TestWorld();

        SaveFiles.Save(new Money { TotalMoney = amount });

        Assert.Equal(amount, SaveFiles.LoadMoney()!.TotalMoney);
    }

    [Fact]
    public void Save_ShorterRecordOverLongerFile_LeavesNoStaleBytesAndNoTemporaryFile()
    {
        using var world = new TestWorld();
        var path = world.DataFolder + SaveFiles.GunFile;
        // Two hundred entries make the first file far longer than the three-entry one that
        // follows, so bytes left over from it would be seen.
        SaveFiles.Save(GunSave.ForShop(200));
        var longer = new FileInfo(path).Length;

        SaveFiles.Save(KnownGuns);

        Assert.True(new FileInfo(path).Length < longer);
        Assert.Equal(ToHex(GunBytes), ToHex(File.ReadAllBytes(path)));
        Assert.Equal([path], Directory.GetFiles(world.DataFolder));
    }

    /// <summary>
    /// Each row holds a label, the file to place and its content. The contents fail at different
    /// depths: some are no complete stream, others are well formed but carry the wrong class,
    /// member name or element type, or a null array. The truncated row drops the last 6 bytes,
    /// which are the end record, the whole -1 and one byte of the 0 before it.
    /// </summary>
    public static TheoryData<string, string, byte[]> Unreadable => new()
    {
        { "garbage", SaveFiles.GunFile, "not a save file at all"u8.ToArray() },
        { "empty", SaveFiles.BankFile, [] },
        { "truncated", SaveFiles.GunFile, GunBytes[..(GunBytes.Length - 6)] },
        { "another class", SaveFiles.GunFile, MoneyBytes },
        { "another class", SaveFiles.PropertyFile, GunBytes },
        {
            "ammo holds booleans", SaveFiles.GunFile, Join(Prologue,
                Hex("05 01000000"), Str("GunSave"), Hex("02000000"), Str("boughtGuns"), Str("ammo"), Hex("07 07 01 01 02000000"),
                Hex("09 03000000 09 04000000 0F 03000000 01000000 01 01 0F 04000000 01000000 01 01 0B"))
        },
        {
            "money as a 64-bit integer", SaveFiles.BankFile, Join(Prologue,
                Hex("05 01000000"), Str("Money"), Hex("01000000"), Str("TotalMoney"), Hex("00 09 02000000 FA00000000000000 0B"))
        },
        {
            "real estate missing", SaveFiles.PropertyFile, Join(Prologue,
                Hex("05 01000000"), Str("Property"), Hex("01000000"), Str("Dealers"), Hex("07 01 02000000 09 03000000 0F 03000000 00000000 01 0B"))
        },
        {
            // The library name's length prefix decodes to -1.
            "negative string length", SaveFiles.GunFile, Hex("0001000000FFFFFFFF01000000000000000C02000000FFFFFFFF0F0B")
        },
        {
            "real estate null", SaveFiles.PropertyFile, Join(Prologue,
                Hex("05 01000000"), Str("Property"), Hex("01000000"), Str("RealEstate"), Hex("07 01 02000000 0A 0B"))
        },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Load_UnreadableFile_FailsAndKeepsACopyThatTheNextSaveLeavesAlone(string kind, string file, byte[] content)
    {
        using var world = new TestWorld();
        var path = world.DataFolder + file;
        File.WriteAllBytes(path, content);

        // The load has to come first, because it sets the damaged copy aside; the save then
        // overwrites the file itself.
        var error = Assert.Throws<SaveFileFormatException>(() => Load(file));
        SaveKnown(file);

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllBytes(path + SaveFiles.DamagedSuffix));
        Assert.NotEqual(content, File.ReadAllBytes(path));
        Assert.True(Load(file) != null, kind);
    }

    [Fact]
    public void Load_DamagedTwiceThenOtherwiseDamaged_KeepsOneCopyOfEach()
    {
        using var world = new TestWorld();
        var path = world.DataFolder + SaveFiles.BankFile;
        File.WriteAllBytes(path, [1, 2, 3]);
        Assert.Throws<SaveFileFormatException>(SaveFiles.LoadMoney);
        // The second load throws as well, so the damaged file stays in place after the first; its
        // content is already kept, and no further copy is made.
        Assert.Throws<SaveFileFormatException>(SaveFiles.LoadMoney);
        // Different damage in the same file needs a copy of its own, and since the first name is
        // taken, the new copy gets .1 added instead of overwriting it.
        File.WriteAllBytes(path, [4, 5]);

        var error = Assert.Throws<SaveFileFormatException>(SaveFiles.LoadMoney);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path + ".damaged"));
        Assert.Equal([4, 5], File.ReadAllBytes(path + ".damaged.1"));
        // The three are the bank file itself and its two copies; a second copy of 1, 2, 3 would
        // make four.
        Assert.Equal(3, Directory.GetFiles(world.DataFolder).Length);
        Assert.Contains(path + ".damaged.1", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Load_DamagedFileDuringStartUp_LogsAnErrorSkipsTheLaterReadsAndTheGameGoesOn()
    {
        using var world = new TestWorld();
        File.WriteAllBytes(world.DataFolder + SaveFiles.GunFile, [0, 1, 2]);
        // A readable bank file makes the later check conclusive: had Awake gone on to it, money
        // would be 500, and with no file it would be 0.
        SaveFiles.Save(new Money { TotalMoney = 500 });
        var loader = new GameObject("Loader").AddComponent<StartUpLoader>();

        world.Frames(3);

        Assert.Single(world.Errors, e => e.Contains(nameof(SaveFileFormatException), StringComparison.Ordinal)
            && e.Contains(SaveFiles.GunFile, StringComparison.Ordinal));
        Assert.Equal(-1, loader.money);
        Assert.Equal(3, loader.frames);
    }

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void Load_NotARegularFileOrTooLarge_FailsAtOnceWithoutCopyingIt_AndTheNextSaveReplacesIt(string kind)
    {
        using var world = new TestWorld();
        var path = world.DataFolder + SaveFiles.BankFile;
        HostileFiles.Make(kind, path);
        SaveFileFormatException? error = null;

        // The time limit catches a read that blocks or runs very long, and the allocation count
        // shows whether the content was pulled into memory: the huge file has 100 MiB, the limit
        // is 1 MiB.
        var allocated = HostileFiles.Allocated(() =>
            HostileFiles.WithinSeconds(() => error = Assert.Throws<SaveFileFormatException>(SaveFiles.LoadMoney)));

        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
        Assert.Contains(path, error!.Message, StringComparison.Ordinal);
        var aside = path + SaveFiles.DamagedSuffix;
        // Here -1 stands for no file under the damaged name. The huge file must turn up there at
        // its full 104857600 bytes, while the other kinds leave nothing that File.Exists reports.
        Assert.Equal(kind == HostileFiles.Huge ? 100L * 1024 * 1024 : -1, File.Exists(aside) ? new FileInfo(aside).Length : -1);
        // A save cannot replace a folder and returns false; for the other kinds it succeeds, and
        // the amount is then read back.
        Assert.Equal(kind != HostileFiles.Folder, SaveFiles.Save(new Money { TotalMoney = 9 }));
        if (kind != HostileFiles.Folder)
        {
            Assert.Equal(9, SaveFiles.LoadMoney()!.TotalMoney);
        }
    }

    [Fact]
    public void Save_WriteFails_ReturnsFalse_LogsTheReason_AndKeepsTheOldFile()
    {
        using var world = new TestWorld();
        var path = world.DataFolder + SaveFiles.GunFile;
        SaveFiles.Save(KnownGuns);
        // A folder sitting on the name of the save's temporary file makes the write fail before
        // the real file is touched. That name holds the file name and the process id, and must
        // match the one SaveFiles uses, or the save would succeed.
        Directory.CreateDirectory(Path.Combine(world.DataFolder, $".GunSave.marnu.{Environment.ProcessId}.tmp"));

        Assert.False(SaveFiles.Save(new GunSave()));

        Assert.Equal(ToHex(GunBytes), ToHex(File.ReadAllBytes(path)));
        Assert.Single(world.Errors, e => e.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void Save_PathTakenByAFolder_LogsAnErrorAndReturnsFalse()
    {
        using var world = new TestWorld();
        Directory.CreateDirectory(world.DataFolder + SaveFiles.PropertyFile);

        Assert.False(SaveFiles.Save(new Property()));
        Assert.True(SaveFiles.Save(new Money()));

        Assert.Single(world.Errors, e => e.Contains(SaveFiles.PropertyFile, StringComparison.Ordinal));
    }

    /// <summary>
    /// Names other than the first two fall through to PropertyBytes, so a new record needs its own
    /// arm here and in SaveKnown and Load.
    /// </summary>
    private static byte[] ExpectedBytes(string name) => name switch
    {
        nameof(GunBytes) => GunBytes,
        nameof(MoneyBytes) => MoneyBytes,
        _ => PropertyBytes,
    };

    private static bool SaveKnown(string file) => file switch
    {
        SaveFiles.GunFile => SaveFiles.Save(KnownGuns),
        SaveFiles.BankFile => SaveFiles.Save(new Money { TotalMoney = 250 }),
        _ => SaveFiles.Save(new Property { RealEstate = [false, true] }),
    };

    private static object? Load(string file) => file switch
    {
        SaveFiles.GunFile => SaveFiles.LoadGuns(),
        SaveFiles.BankFile => SaveFiles.LoadMoney(),
        _ => SaveFiles.LoadProperty(),
    };

    /// <summary>Reads the files in the start-up order; an unreadable file ends the sequence with an exception.</summary>
    private sealed class StartUpLoader : Behaviour
    {
        /// <summary>
        /// Stays -1 unless Awake gets as far as the bank file; a missing file gives 0 instead, so
        /// the two cases can be told apart.
        /// </summary>
        public int money = -1;
        public int frames;

        protected override void Awake()
        {
            SaveFiles.LoadGuns();
            money = SaveFiles.LoadMoney()?.TotalMoney ?? 0;
        }

        protected override void Update() => frames++;
    }
}

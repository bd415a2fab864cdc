/*
 * Fuzzes the save and settings loaders with damaged variants of valid files. Each test builds seed
 * bytes, lets CsCheck generate one to six edits per sample, folds them over a seed with Apply, and
 * hands the result to CheckSaveFile or CheckSettingsFile. Those write the bytes into the world's
 * data folder, load them under an allocation limit, and finish in CheckSetAside, which inspects
 * the files left on disk. All samples of a test share one TestWorld, so they run on a single
 * thread and each starts with Clear.
 */
using CsCheck;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Storage;

/// <summary>
/// Good save and settings files, mutated at random (bytes changed, cut, inserted, lengths and counts set to extremes), fed
/// to the loaders: a load either succeeds or raises the format error, never hangs, allocates a few megabytes at most,
/// and a rejected file stays as it was with exactly one copy of it set aside, however often it is met.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StoredFileFuzzTests
{
    private const long MaxAllocatedBytes = 4L * 1024 * 1024;
    private const int Iterations = 1500;

    /// <summary>
    /// Values that strain a parser when they land on a length or count: negative, far beyond the
    /// file's size, or zero.
    /// </summary>
    private static readonly int[] Extremes = [-1, int.MinValue, int.MaxValue, 0x10000, 1 << 30, 0, 128];

    /// <summary>
    /// Both ends of these ranges are inclusive, so kinds run from 0 to 4. Positions may exceed the
    /// file, since ApplyTo wraps them, and noise has at least one byte because ApplyTo reads
    /// Noise[0].
    /// </summary>
    private static readonly Gen<Edit> Edits = Gen.Select(Gen.Int[0, 4], Gen.Int[0, 1 << 16], Gen.Int[0, Extremes.Length - 1], Gen.Byte.Array[1, 8],
        (kind, at, extreme, noise) => new Edit(kind, at, Extremes[extreme], noise));

    [Fact]
    public void MutatedSaveFiles_LoadOrRaiseTheFormatError_AndAreSetAsideOnceUnchanged()
    {
        using var world = new TestWorld();
        SaveFiles.Save(new GunSave { boughtGuns = [true, false, true], ammo = [36, 0, 7] });
        SaveFiles.Save(new Money { TotalMoney = 4321 });
        SaveFiles.Save(new Property { RealEstate = [false, true] });
        var files = new[] { SaveFiles.GunFile, SaveFiles.BankFile, SaveFiles.PropertyFile };
        var seeds = files.Select(f => File.ReadAllBytes(SaveFiles.PathOf(f))).ToArray();

        var samples = Gen.Select(Gen.Int[0, files.Length - 1], Edits.Array[1, 6], (i, edits) => (File: files[i], Bytes: Apply(seeds[i], edits)));
        // The 120 seconds cover the whole run of samples, so one load that hangs fails the test
        // instead of blocking it. More than one thread would let samples overwrite each other's
        // files.
        HostileFiles.WithinSeconds(() => samples.Sample(s => CheckSaveFile(world, s.File, s.Bytes), iter: Iterations, threads: 1), 120);
    }

    [Fact]
    public void MutatedSettingsFiles_LoadOrFallBackToDefaults_AndAreSetAsideOnceUnchanged()
    {
        using var world = new TestWorld();
        var seeds = new[]
        {
            "{\"ints\": {\"QT\": 2, \"SC\": 5}, \"floats\": {\"SNS\": 12.5, \"X\": \"NaN\"}}"u8.ToArray(),
            [0xEF, 0xBB, 0xBF, .. "{\"ints\": {\"QT\": 3}}"u8],
        };

        var samples = Gen.Select(Gen.Int[0, seeds.Length - 1], Edits.Array[1, 6], (i, edits) => Apply(seeds[i], edits));
        HostileFiles.WithinSeconds(() => samples.Sample(bytes => CheckSettingsFile(world, bytes), iter: Iterations, threads: 1), 120);
    }

    private static void CheckSaveFile(TestWorld world, string file, byte[] bytes)
    {
        Clear(world);
        var path = SaveFiles.PathOf(file);
        File.WriteAllBytes(path, bytes);
        Func<object?> load = file switch
        {
            SaveFiles.GunFile => SaveFiles.LoadGuns,
            SaveFiles.BankFile => SaveFiles.LoadMoney,
            _ => SaveFiles.LoadProperty,
        };

        Exception? error = null;
        var allocated = HostileFiles.Allocated(() => error = Record.Exception(() => load()));

        Assert.True(error is null or SaveFileFormatException, error?.ToString());
        Assert.True(allocated < MaxAllocatedBytes, $"{allocated} bytes allocated");
        // A rejected save stays in place, so a second load meets the same bytes. It must fail the
        // same way, and the single copy demanded below shows that this repeat set nothing more
        // aside.
        if (error != null)
        {
            Assert.IsType<SaveFileFormatException>(Record.Exception(() => load()));
        }

        CheckSetAside(world, path, bytes, rejected: error != null, originalKept: true);
    }

    /// <summary>
    /// GetInt raises nothing for a damaged file, so rejection is recognised by a new entry in the
    /// error log. Unlike a save, a rejected settings file must be gone from its path afterwards.
    /// </summary>
    private static void CheckSettingsFile(TestWorld world, byte[] bytes)
    {
        Clear(world);
        var path = Path.Combine(world.DataFolder, StoredSettings.FileName);
        // The log keeps growing across samples in the shared world, so only the increase over this
        // count belongs to the current one.
        var errors = world.Errors.Count();
        File.WriteAllBytes(path, bytes);
        StoredSettings.Reload();

        var allocated = HostileFiles.Allocated(() => StoredSettings.GetInt("QT", 7));

        Assert.True(allocated < MaxAllocatedBytes, $"{allocated} bytes allocated");
        var rejected = world.Errors.Count() > errors;
        if (rejected)
        {
            // Met again at the next start: the same content is not kept twice.
            File.WriteAllBytes(path, bytes);
            StoredSettings.Reload();
            // The seeds store 2 and 3 under QT, so 7 can be told apart as the caller's default.
            Assert.Equal(7, StoredSettings.GetInt("QT", 7));
        }

        CheckSetAside(world, path, bytes, rejected, originalKept: !rejected);
    }

    private static void CheckSetAside(TestWorld world, string path, byte[] bytes, bool rejected, bool originalKept)
    {
        var copies = Directory.GetFiles(world.DataFolder, "*" + DamagedCopies.Suffix + "*");
        if (rejected)
        {
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(copies)));
        }
        else
        {
            Assert.Empty(copies);
        }

        if (originalKept)
        {
            Assert.Equal(bytes, File.ReadAllBytes(path));
        }
        else
        {
            Assert.False(File.Exists(path));
        }
    }

    /// <summary>
    /// Removes files and copies left by the previous sample; otherwise CheckSetAside would count
    /// old copies. The closing assertion makes sure the loaders still use the folder that was just
    /// emptied.
    /// </summary>
    private static void Clear(TestWorld world)
    {
        foreach (var file in Directory.GetFiles(world.DataFolder))
        {
            File.Delete(file);
        }

        Assert.Equal(world.DataFolder, Application.PersistentDataPath);
    }

    /// <summary>
    /// Each edit works on the output of the one before, so its position is wrapped against the
    /// current length, not the seed's.
    /// </summary>
    private static byte[] Apply(byte[] seed, Edit[] edits) => edits.Aggregate(seed, (bytes, edit) => edit.ApplyTo(bytes));

    /// <summary>One change to a file: a byte set, a range cut, bytes inserted, a 32-bit value set to an extreme, or the rest cut off.</summary>
    private readonly record struct Edit(int Kind, int At, int Extreme, byte[] Noise)
    {
        public byte[] ApplyTo(byte[] bytes)
        {
            // Wraps the position into the file: 70 in a 50-byte file becomes 20. Empty input needs
            // its own case because a remainder by zero would throw.
            var at = bytes.Length == 0 ? 0 : At % bytes.Length;
            // Kind 3 keeps the length by moving the position back far enough for four bytes: at 8
            // in a 10-byte file, bytes 6 to 9 are overwritten. Kinds 0 and 3 drop to the last arm
            // when the file is too short for them, and so cut the file at the position like kind
            // 4.
            return Kind switch
            {
                0 when bytes.Length > 0 => [.. bytes[..at], Noise[0], .. bytes[(at + 1)..]],
                1 => [.. bytes[..at], .. bytes[Math.Min(bytes.Length, at + Noise.Length)..]],
                2 => [.. bytes[..at], .. Noise, .. bytes[at..]],
                3 when bytes.Length >= 4 => [.. bytes[..Math.Min(at, bytes.Length - 4)], .. BitConverter.GetBytes(Extreme), .. bytes[(Math.Min(at, bytes.Length - 4) + 4)..]],
                _ => bytes[..at],
            };
        }
    }
}

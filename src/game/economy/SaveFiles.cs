using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Economy;

/// <summary>
/// Loads and saves the three save files in the data folder. Each save goes to a temporary file that then replaces the old
/// one, so a shorter record never leaves old bytes behind and a crash never leaves half a file. Only a regular file of at
/// most <see cref="NrbfReader.MaxBytes"/> is read. One that does not hold its record is copied aside under the first free
/// numbered ".damaged" name (once per content) before the load fails, so the next save cannot destroy what it held; one
/// over the cap is moved aside unread; a device, pipe or folder is left alone unopened.
/// </summary>
public static class SaveFiles
{
    /// <summary>The library that the files name as the home of their record classes.</summary>
    public const string LibraryName = "Tukoburg.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string GunFile = "/GunSave.marnu";
    public const string BankFile = "/BankSave.marnu";
    public const string PropertyFile = "/PDealer.marnu";

    public const string DamagedSuffix = DamagedCopies.Suffix;

    /// <summary>The data folder's path followed by <paramref name="file"/>, which carries the leading slash.</summary>
    public static string PathOf(string file) => Application.PersistentDataPath + file;

    /// <summary>The gun record, or null when there is no gun file.</summary>
    /// <exception cref="SaveFileFormatException">The file does not hold a gun record; a copy of it has been set aside.</exception>
    public static GunSave? LoadGuns() => Load(GunFile, GunSave.ClassName, GunSave.FromGraph);

    /// <inheritdoc cref="LoadGuns"/>
    public static Money? LoadMoney() => Load(BankFile, GameTags.Money, Money.FromGraph);

    /// <inheritdoc cref="LoadGuns"/>
    public static Property? LoadProperty() => Load(PropertyFile, Property.ClassName, Property.FromGraph);

    /// <summary>Writes the gun file. Returns false (and logs an error) when the file cannot be written.</summary>
    public static bool Save(GunSave record) => Save(GunFile, record.ToGraph());

    /// <inheritdoc cref="Save(GunSave)"/>
    public static bool Save(Money record) => Save(BankFile, record.ToGraph());

    /// <inheritdoc cref="Save(GunSave)"/>
    public static bool Save(Property record) => Save(PropertyFile, record.ToGraph());

    private static T? Load<T>(string file, string className, Func<NrbfObject, T> map)
        where T : class
    {
        var path = PathOf(file);
        byte[]? bytes;
        try
        {
            bytes = RegularFile.ReadCapped(path, NrbfReader.MaxBytes);
        }
        catch (RefusedFileException e)
        {
            var kept = e.TooLarge ? SetAside(() => DamagedCopies.MoveAside(path), "moved") : "it is not opened, and the next save replaces it";
            throw new SaveFileFormatException($"{path} does not hold a {className} record ({e.Message}); {kept}", e);
        }

        if (bytes == null)
        {
            return null;
        }

        try
        {
            return map(NrbfReader.Read(bytes, className));
        }
        catch (SaveFileFormatException e)
        {
            throw new SaveFileFormatException(
                $"{path} does not hold a {className} record ({e.Message}); {SetAside(() => DamagedCopies.Keep(path, bytes), "kept")}", e);
        }
    }

    private static bool Save(string file, NrbfObject graph)
    {
        var path = PathOf(file);
        try
        {
            AtomicFile.WriteAllBytes(path, NrbfWriter.Write(graph));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} could not be written: {e.Message}");
            return false;
        }
    }

    private static string SetAside(Func<string> keep, string verb)
    {
        try
        {
            return $"a copy is {verb} at {keep()}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside: {e.Message}";
        }
    }
}

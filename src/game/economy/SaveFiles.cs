using Tukoburg.Platform.Core;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Economy;

/// <summary>
/// Loads and saves the three save files in the data folder. Each save goes to a temporary file that then replaces the old
/// one, so a shorter record never leaves old bytes behind and a crash never leaves half a file. A file that cannot be read
/// is copied aside (".damaged") before the load fails, so the next save cannot destroy what it held.
/// </summary>
public static class SaveFiles
{
    /// <summary>The library that the files name as the home of their record classes.</summary>
    public const string LibraryName = "Tukoburg.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string GunFile = "/GunSave.marnu";
    public const string BankFile = "/BankSave.marnu";
    public const string PropertyFile = "/PDealer.marnu";

    public const string DamagedSuffix = ".damaged";

    /// <summary>The data folder's path followed by <paramref name="file"/>, which carries the leading slash.</summary>
    public static string PathOf(string file) => Application.PersistentDataPath + file;

    /// <summary>The gun record, or null when there is no gun file.</summary>
    /// <exception cref="SaveFileFormatException">The file does not hold a gun record; a copy of it has been set aside.</exception>
    public static GunSave? LoadGuns() => Load(GunFile, GunSave.ClassName, GunSave.FromGraph);

    /// <inheritdoc cref="LoadGuns"/>
    public static Money? LoadMoney() => Load(BankFile, Money.ClassName, Money.FromGraph);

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
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return map(NrbfReader.ReadFile(path, className));
        }
        catch (SaveFileFormatException e)
        {
            throw new SaveFileFormatException($"{path} does not hold a {className} record ({e.Message}); {SetAside(path)}", e);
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

    /// <summary>Copies a damaged file to the first free ".damaged" name; an identical earlier copy is kept instead.</summary>
    private static string SetAside(string path)
    {
        try
        {
            for (var n = 0; ; n++)
            {
                var copy = n == 0 ? path + DamagedSuffix : $"{path}{DamagedSuffix}.{n}";
                if (!File.Exists(copy))
                {
                    File.Copy(path, copy);
                    return $"a copy is kept at {copy}";
                }

                if (SameSmallContent(path, copy))
                {
                    return $"a copy is kept at {copy}";
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be copied aside: {e.Message}";
        }
    }

    private static bool SameSmallContent(string a, string b)
    {
        var length = new FileInfo(a).Length;
        return length <= NrbfReader.MaxBytes && new FileInfo(b).Length == length
            && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
    }
}

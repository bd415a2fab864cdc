namespace Tukoburg.Platform.Storage;

/// <summary>
/// Keeps what a file held when it could not be used, under the first free numbered name beside it ("NAME.damaged",
/// "NAME.damaged.1", …). The same content is never kept twice, so a damaged file met at every start costs one copy.
/// </summary>
public static class DamagedCopies
{
    public const string Suffix = ".damaged";

    /// <summary>Keeps <paramref name="content"/>, read from <paramref name="path"/>, unless a copy of it is kept already. Returns the copy's path.</summary>
    public static string Keep(string path, ReadOnlySpan<byte> content)
    {
        for (var n = 0; ; n++)
        {
            var copy = CopyName(path, n);
            if (!Path.Exists(copy) && !IsLink(copy))
            {
                using var stream = new FileStream(copy, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                stream.Write(content);
                stream.Flush(flushToDisk: true);
                return copy;
            }

            if (HoldsExactly(copy, content))
            {
                return copy;
            }
        }
    }

    /// <summary>Moves <paramref name="path"/> unread to the first free copy name (for a file too large to read). Returns that name.</summary>
    public static string MoveAside(string path)
    {
        for (var n = 0; ; n++)
        {
            var copy = CopyName(path, n);
            if (!Path.Exists(copy) && !IsLink(copy))
            {
                File.Move(path, copy);
                return copy;
            }
        }
    }

    private static string CopyName(string path, int n) => n == 0 ? path + Suffix : $"{path}{Suffix}.{n}";

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    private static bool HoldsExactly(string copy, ReadOnlySpan<byte> content)
    {
        try
        {
            return RegularFile.ReadCapped(copy, content.Length) is { } kept && content.SequenceEqual(kept);
        }
        catch (RefusedFileException)
        {
            return false;
        }
    }
}

namespace Tukoburg.Platform.Storage;

/// <summary>A file that <see cref="RegularFile"/> would not read: not a regular file, or larger than its cap.</summary>
public sealed class RefusedFileException : IOException
{
    public RefusedFileException()
    {
    }

    public RefusedFileException(string message)
        : base(message)
    {
    }

    public RefusedFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public RefusedFileException(string message, bool tooLarge)
        : base(message) => TooLarge = tooLarge;

    /// <summary>True for a regular file over the cap (it can be moved aside unread); false for a device, pipe, folder or socket.</summary>
    public bool TooLarge { get; }
}

namespace Tukoburg.Platform.Storage;

/// <summary>A save file that does not hold the expected record: damaged, truncated, too large, or of another class.</summary>
public sealed class SaveFileFormatException : Exception
{
    public SaveFileFormatException()
    {
    }

    public SaveFileFormatException(string message)
        : base(message)
    {
    }

    public SaveFileFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

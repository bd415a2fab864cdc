namespace Tukoburg.Platform.UI;

/// <summary>How an image covers its rectangle: whole, or cut by <see cref="Image.FillAmount"/>.</summary>
public enum ImageType
{
    Simple,
    Filled,
}

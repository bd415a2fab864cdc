namespace Tukoburg.Platform.UI;

/// <summary>
/// One primitive of the UI draw list, in window pixels from the top-left corner. A painter draws the list in order:
/// <see cref="QuadCommand"/>, <see cref="TextCommand"/> and <see cref="ClipCommand"/>.
/// </summary>
public abstract record UiDrawCommand;

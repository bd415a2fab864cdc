namespace Tukoburg.Platform.UI;

/// <summary>Limits the following commands to <see cref="Area"/> (window pixels from the top-left); null draws everywhere again.</summary>
public sealed record ClipCommand(UiRect? Area) : UiDrawCommand;

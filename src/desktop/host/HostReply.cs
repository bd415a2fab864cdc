namespace Tukoburg.Desktop.Host;

/// <summary>
/// What the desktop host sends back after an advert: <paramref name="Method"/> with <paramref name="Argument"/> on the
/// object named <paramref name="Target"/>, or, without a target, on whichever scene object carries that host callback.
/// </summary>
public sealed record HostReply(string? Target, string Method, string Argument = "");

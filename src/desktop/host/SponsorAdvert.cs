namespace Tukoburg.Desktop.Host;

/// <summary>One rewarded advert: its headline and line of text, and the reply sent once it has been watched.</summary>
public sealed record SponsorAdvert(string Headline, string Line, HostReply Reply);

using Tukoburg.Platform.Core;

namespace Tukoburg.Tests.Game.Flow;

/// <summary>An application host that records the pages opened and whether the game asked to quit.</summary>
public sealed class RecordingBrowser : IApplicationHost
{
    public List<string> Opened { get; } = [];

    public bool Quit { get; private set; }

    public void OpenBrowser(Uri address) => Opened.Add(address.AbsoluteUri);

    void IApplicationHost.Quit() => Quit = true;
}

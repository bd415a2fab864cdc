using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Props;

/// <summary>The city's advertising boards: a list for whoever wants to reach them, and the distance they are meant to be seen from.</summary>
public sealed class BillboardManager : Behaviour
{
    public GameObject[] billboards = [];
    public int billboardDistance = 50;
}

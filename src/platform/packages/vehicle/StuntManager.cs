using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// The scene's stunt settings: score rates, the drift connect delay (hundredths of a second
/// of game time), boost rewards and the stunt definitions. The scene's <see cref="StuntManager"/> (the latest to wake)
/// is reached through <see cref="Settings"/>.
/// </summary>
public sealed class StuntManager : Component
{
    public float driftScoreRate = 0.01f;
    public float driftConnectDelay = 20f;
    public float driftBoostAdd = 1f;
    public float jumpScoreRate = 40f;
    public float jumpBoostAdd = 1f;
    public List<Stunt> stunts = [];

    private static InstanceSlot<StuntManager> instance;

    /// <summary>The scene's stunt settings, or the defaults of a new holder when the scene has none.</summary>
    public static StuntManager Settings => instance.Value ?? Defaults;

    private static StuntManager Defaults { get; } = new();

    protected override void Awake() => instance.Value = this;
}

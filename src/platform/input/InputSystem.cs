using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Input;

/// <summary>Starts each engine with cleared input and no device, and reads the device at the start of every frame.</summary>
[StartsWithEngine]
public sealed class InputSystem : EngineSystem
{
    public InputSystem() => Input.Reset();

    protected internal override void FrameBegins() => Input.BeginFrame();
}

using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Input;

/// <summary>Starts each engine with cleared input and no device, reads the device at the start of every frame and notes which kind of device was used.</summary>
[StartsWithEngine]
public sealed class InputSystem : EngineSystem
{
    public InputSystem()
    {
        Input.Reset();
        ActiveDevice.Reset();
    }

    protected internal override void FrameBegins()
    {
        Input.BeginFrame();
        ActiveDevice.Observe(Input.Current);
    }
}

/*
 * Holds one key per vehicle action beside a separate on/off flag for it; AllKeys builds a new
 * array from the current keys on each read, so writing to that array rebinds nothing, and the
 * flags do not filter it.
 */
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Rova;

/// <summary>The vehicle system's key bindings, each with a switch.</summary>
public sealed class Controls
{
    public Key reloadScene = Key.R;
    public Key startTheVehicle = Key.F;
    public Key enterEndExit = Key.T;
    public Key handBrakeInput = Key.Space;
    public Key switchingCameras = Key.C;

    public bool enable_reloadScene_Input = true;
    public bool enable_startTheVehicle_Input = true;
    public bool enable_enterEndExit_Input = true;
    public bool enable_handBrakeInput_Input = true;
    public bool enable_switchingCameras_Input = true;

    /// <summary>Every binding, in field order.</summary>
    public Key[] AllKeys => [reloadScene, startTheVehicle, enterEndExit, handBrakeInput, switchingCameras];
}

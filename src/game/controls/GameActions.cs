/*
 * Declares the game's own input actions as shared static objects, each with an identifier, a
 * label, a context and default bindings, and gathers them with the movement actions into one
 * display list. A new action needs both a field and an entry in Listed to be shown there. F11 and
 * Alt+Enter are read directly by DisplayOptions, so they have no action here, and giving an action
 * F11 would also switch full screen.
 */
using Tukoburg.Platform.Input;

namespace Tukoburg.Game.Controls;

/// <summary>
/// The game's rebindable actions with their default keys and gamepad buttons, beside the movement, jump and run
/// actions of <see cref="InputBindings"/>. Escape and the gamepad's Start always pause and leave menus; 1 to 7 always
/// take a weapon. <see cref="Listed"/> is the order the options sheet shows them in.
/// </summary>
public static class GameActions
{
    public static readonly InputAction Interact = new("Interact", "USE / ENTER / PICK UP", BindingContext.Always, Key.F, GamepadButton.Y);
    /// <summary>
    /// Has no gamepad button of its own, since Start already pauses.
    /// </summary>
    public static readonly InputAction Pause = new("Pause", "PAUSE", BindingContext.Always, Key.P);
    public static readonly InputAction Map = new("Map", "MAP", BindingContext.Always, Key.M, GamepadButton.Back);
    public static readonly InputAction Phone = new("Phone", "PHONE", BindingContext.Always, Key.T, GamepadButton.DpadUp);
    public static readonly InputAction Tutorial = new("Tutorial", "HOW TO PLAY", BindingContext.Always, Key.F1);
    public static readonly InputAction Camera = new("Camera", "CAMERA ANGLE", BindingContext.Always, Key.C, GamepadButton.DpadRight);
    public static readonly InputAction SlowMotion = new("SlowMotion", "SLOW MOTION", BindingContext.Always, Key.Tab, GamepadButton.RightStick);
    public static readonly InputAction Money = new("Money", "MONEY CHEAT", BindingContext.Always, Key.Q);
    /// <summary>
    /// The context marks where an action applies. Default keys and buttons are still distinct
    /// across all contexts within this class.
    /// </summary>
    public static readonly InputAction NextWeapon = new("NextWeapon", "NEXT WEAPON", BindingContext.OnFoot, Key.X, GamepadButton.RightBumper);
    public static readonly InputAction PreviousWeapon = new("PreviousWeapon", "PREVIOUS WEAPON", BindingContext.OnFoot, Key.Z, GamepadButton.LeftBumper);
    public static readonly InputAction Grenade = new("Grenade", "HOLD GRENADE", BindingContext.OnFoot, Key.G);
    public static readonly InputAction Unlock = new("Unlock", "UNLOCK WEAPON", BindingContext.OnFoot, Key.U);
    public static readonly InputAction AddAmmo = new("AddAmmo", "ADD AMMUNITION", BindingContext.OnFoot, Key.B);
    public static readonly InputAction Handbrake = new("Handbrake", "HANDBRAKE / CAR JUMP", BindingContext.Driving, Key.Space, GamepadButton.A);
    public static readonly InputAction Boost = new("Boost", "BOOST", BindingContext.Driving, Key.LeftShift, GamepadButton.X);
    public static readonly InputAction StuntMode = new("StuntMode", "STUNT MODE", BindingContext.Driving, Key.N);

    /// <summary>
    /// Must stay below the action fields: static initialisers run in textual order, so a list
    /// placed above them would capture nulls. It is built once, and its order is independent of the
    /// declarations, with StuntMode, for example, following Camera.
    /// </summary>
    public static IReadOnlyList<InputAction> Listed { get; } =
    [
        InputBindings.Forward, InputBindings.Back, InputBindings.Left, InputBindings.Right, InputBindings.Jump, InputBindings.Run,
        Interact, NextWeapon, PreviousWeapon, Grenade, SlowMotion, Camera, StuntMode, Map, Phone, Pause, Tutorial, Unlock,
        AddAmmo, Handbrake, Boost, Money,
    ];
}

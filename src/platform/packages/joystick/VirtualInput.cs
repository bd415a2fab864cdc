using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Packages.Joystick;

/// <summary>
/// The named virtual axes of the on-screen sticks. An enabled <see cref="OnScreenJoystick"/> drives the axes it names;
/// a name that no stick drives falls back to the engine's axis of the same name (keyboard, gamepad). Main thread only.
/// </summary>
public static class VirtualInput
{
    private static readonly List<OnScreenJoystick> Sticks = [];

    /// <summary>The axis value in [-1, 1]: the driving stick's, else the engine's smoothed axis.</summary>
    public static float GetAxis(string name) =>
        StickFor(name) is { } stick ? stick.AxisValue(name) : Input.Input.GetAxis(name);

    /// <summary>Whether the stick driving <paramref name="name"/> is held; without a stick, whether the engine's raw axis is off centre.</summary>
    public static bool IsHeld(string name) =>
        StickFor(name) is { } stick ? stick.IsHeld : Input.Input.GetAxisRaw(name) != 0f;

    /// <summary>The enabled stick that drives <paramref name="name"/>, the latest enabled first; null when none does.</summary>
    public static OnScreenJoystick? StickFor(string name)
    {
        for (var i = Sticks.Count - 1; i >= 0; i--)
        {
            var stick = Sticks[i];
            if (!Scene.Exists(stick) || !stick.IsActiveAndEnabled)
            {
                Sticks.RemoveAt(i);
                continue;
            }

            if (stick.Drives(name))
            {
                return stick;
            }
        }

        return null;
    }

    internal static void Add(OnScreenJoystick stick)
    {
        Sticks.Remove(stick);
        Sticks.Add(stick);
    }

    internal static void Remove(OnScreenJoystick stick) => Sticks.Remove(stick);
}

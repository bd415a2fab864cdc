using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Testing.Soak;

/// <summary>
/// A seeded random player at the keyboard and mouse: walks (W A S D, sometimes running with Shift or jumping), looks
/// around, holds the fire button in bursts, throws grenades (G), switches weapons (Q, E), opens the map (M), clicks on
/// it and closes it again, pauses and resumes (P) and toggles slow motion (Tab). Draws from its own random stream, so
/// the game's random source sees the same calls as without it. Counts what it did in <see cref="Counts"/>.
/// </summary>
public sealed class RandomPlayerInput(int seed) : IInputDevice
{
    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];

    private readonly RandomStream random = new(seed);
    private readonly HashSet<Key> held = [];
    private readonly List<Key> pressedThisFrame = [];
    private int framesToNextMove;
    private int fireFramesLeft;
    private int grenadeFramesLeft;
    private int menuFramesLeft;
    private Key menuKey;
    private Vector2 look;
    private Vector2 click;
    private int frame;

    /// <summary>How often each action was started, by name.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    public void Poll(InputFrame input)
    {
        frame++;
        input.KeysHeld.Clear();
        Array.Clear(input.MouseButtons);
        input.MouseDelta = Vector2.Zero;
        input.ScrollWheel = 0f;
        input.MousePosition = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        pressedThisFrame.Clear();

        if (menuFramesLeft > 0)
        {
            StayInMenu(input);
        }
        else
        {
            Play(input);
        }

        foreach (var key in held)
        {
            input.KeysHeld.Add(key);
        }

        foreach (var key in pressedThisFrame)
        {
            input.KeysHeld.Add(key);
        }
    }

    /// <summary>The map or the pause menu is open: click once on the map, then press the same key to leave.</summary>
    private void StayInMenu(InputFrame input)
    {
        menuFramesLeft--;
        if (menuKey == Key.M && menuFramesLeft is 21 or 20 or 19)
        {
            // Press and release at one spot: a move between them would count as a drag of the map.
            if (menuFramesLeft == 21)
            {
                click = new Vector2(random.Range(0.2f, 0.8f) * input.ScreenWidth, random.Range(0.2f, 0.8f) * input.ScreenHeight);
            }

            input.MousePosition = click;
            input.MouseButtons[0] = menuFramesLeft == 20;
        }

        if (menuFramesLeft == 0)
        {
            pressedThisFrame.Add(menuKey);
        }
    }

    private void Play(InputFrame input)
    {
        if (--framesToNextMove <= 0)
        {
            ChooseMovement();
        }

        look = (look * 0.9f) + new Vector2(random.Range(-3f, 3f), random.Range(-1.5f, 1.5f));
        input.MouseDelta = look;
        if (fireFramesLeft > 0)
        {
            fireFramesLeft--;
            input.MouseButtons[0] = true;
        }

        if (grenadeFramesLeft > 0)
        {
            grenadeFramesLeft--;
            pressedThisFrame.Add(Key.G);
        }

        var roll = random.Value;
        if (roll < 0.012f)
        {
            Start("fire burst");
            fireFramesLeft = random.Range(5, 90);
        }
        else if (roll < 0.016f)
        {
            Start("grenade key");
            grenadeFramesLeft = random.Range(10, 40);
        }
        else if (roll < 0.020f)
        {
            Start("switch weapon");
            pressedThisFrame.Add(random.Value < 0.5f ? Key.E : Key.Q);
        }
        else if (roll < 0.0208f)
        {
            Start("map");
            EnterMenu(Key.M, random.Range(30, 120));
        }
        else if (roll < 0.0214f)
        {
            Start("pause");
            EnterMenu(Key.P, random.Range(10, 90));
        }
        else if (roll < 0.0218f)
        {
            Start("slow motion");
            pressedThisFrame.Add(Key.Tab);
        }
        else if (roll < 0.026f)
        {
            Start("jump");
            pressedThisFrame.Add(Key.Space);
        }
    }

    private void EnterMenu(Key key, int frames)
    {
        held.Clear();
        fireFramesLeft = 0;
        grenadeFramesLeft = 0;
        menuKey = key;
        menuFramesLeft = Math.Max(frames, 25);
        pressedThisFrame.Add(key);
    }

    private void ChooseMovement()
    {
        held.Clear();
        framesToNextMove = random.Range(20, 180);
        if (random.Value < 0.2f)
        {
            return;
        }

        held.Add(random.Value < 0.7f ? Key.W : random.Pick(MoveKeys));
        if (random.Value < 0.3f)
        {
            held.Add(random.Pick(MoveKeys));
        }

        if (random.Value < 0.3f)
        {
            held.Add(Key.LeftShift);
        }
    }

    private void Start(string action) => Counts[action] = Counts.GetValueOrDefault(action) + 1;
}

using System.Globalization;
using System.Text;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;

namespace Tukoburg.Tests.Determinism;

/// <summary>
/// Writes a seeded input script of a player on foot: spans of 20–120 frames, each holding a new choice of walking keys
/// (sometimes running with Shift), often turning with a steady mouse drag, and starting one action at a random frame
/// of the span: a burst of fire, a jump or a weapon switch (a number key, Z / X or the wheel). The same seed gives the
/// same script.
/// </summary>
public static class RandomInputScript
{
    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];
    private static readonly Key[] WeaponKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Z, Key.X];

    /// <summary>The script's lines for frames <paramref name="firstFrame"/> up to <paramref name="endFrame"/>, every key released by the end.</summary>
    public static string Generate(int seed, int firstFrame, int endFrame)
    {
        var random = new RandomStream(seed);
        var script = new StringBuilder();
        void Line(int frame, string verb) => script.Append(CultureInfo.InvariantCulture, $"{frame} {verb}\n");
        var held = new List<Key>();
        var frame = firstFrame;
        while (frame < endFrame)
        {
            var span = Math.Min(random.Range(20, 120), endFrame - frame);
            held.ForEach(key => Line(frame, $"key up {key}"));
            held.Clear();
            if (random.Value < 0.8f)
            {
                held.Add(random.Value < 0.6f ? Key.W : random.Pick(MoveKeys));
                if (random.Value < 0.3f && random.Pick(MoveKeys) is var second && !held.Contains(second))
                {
                    held.Add(second);
                }

                if (random.Value < 0.3f)
                {
                    held.Add(Key.LeftShift);
                }
            }

            held.ForEach(key => Line(frame, $"key down {key}"));
            if (random.Value < 0.6f)
            {
                var turnX = random.Range(-8f, 8f);
                var turnY = random.Range(-1.5f, 1.5f);
                for (var f = frame; f < frame + span; f++)
                {
                    Line(f, string.Create(CultureInfo.InvariantCulture, $"mouse delta {turnX:F2} {turnY:F2}"));
                }
            }

            var at = frame + random.Range(0, span);
            var action = random.Value;
            if (action < 0.4f)
            {
                Line(at, "mouse down 0");
                Line(Math.Min(at + random.Range(5, 60), endFrame), "mouse up 0");
            }
            else if (action < 0.6f)
            {
                Line(at, "key press Space");
            }
            else if (action < 0.75f)
            {
                Line(at, $"key press {random.Pick(WeaponKeys)}");
            }
            else if (action < 0.85f)
            {
                Line(at, random.Value < 0.5f ? "wheel 1" : "wheel -1");
            }

            frame += span;
        }

        held.ForEach(key => Line(endFrame, $"key up {key}"));
        return script.ToString();
    }
}

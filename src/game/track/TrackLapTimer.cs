using Tukoburg.Game.Rova;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Track;

/// <summary>
/// Times laps of the driven vehicle: the start line (checkpoint 0) starts the clock, and passing every checkpoint in
/// order back to the start line counts a lap. Shows the running and best times at the top right.
/// </summary>
public sealed class TrackLapTimer : Behaviour
{
    public int checkpointCount = 4;

    private static readonly GuiStyle Big = new() { FontSize = 22f, Alignment = TextAnchor.UpperRight, TextColor = Color.White };
    private static readonly GuiStyle Small = new() { FontSize = 15f, Alignment = TextAnchor.UpperRight, TextColor = new Color(1f, 0.85f, 0.3f) };

    private RovaVehicleController? timed;
    private int next;
    private double lapStart = -1;

    /// <summary>Laps completed in this scene.</summary>
    public int Laps { get; private set; }

    /// <summary>The best lap, seconds; 0 before the first.</summary>
    public float BestLap { get; private set; }

    private float Running => lapStart < 0 ? 0f : (float)(Time.ElapsedDouble - lapStart);

    public void Passed(int index, RovaVehicleController vehicle)
    {
        if (vehicle != timed)
        {
            timed = vehicle;
            lapStart = -1;
            next = 0;
        }

        if (index != next)
        {
            return;
        }

        if (index == 0)
        {
            if (lapStart >= 0 && next == 0)
            {
                FinishLap();
            }

            lapStart = Time.ElapsedDouble;
        }

        next = (index + 1) % checkpointCount;
        Log.Info($"Test track: checkpoint {index} passed at {Running:F1} s");
    }

    private void FinishLap()
    {
        var lap = Running;
        Laps++;
        BestLap = BestLap == 0f ? lap : MathF.Min(BestLap, lap);
        Log.Info($"Test track: lap {Laps} in {lap:F1} s");
    }

    private static string Clock(float seconds) => $"{(int)(seconds / 60f)}:{seconds % 60f:00.0}";

    protected override void OnGUI()
    {
        var width = Screen.Width;
        Gui.Label(new UiRect(width - 320f, 8f, 310f, 34f), lapStart < 0 ? "Cross the start line" : $"Lap {Laps + 1}   {Clock(Running)}", Big);
        if (BestLap > 0f)
        {
            Gui.Label(new UiRect(width - 320f, 40f, 310f, 26f), $"Best {Clock(BestLap)}", Small);
        }
    }
}

using System.Globalization;
using System.Text;

namespace Tukoburg.EndToEnd.Support;

/// <summary>A frame-numbered input script for the runner's <c>--script</c> option; screen positions are pixels from the bottom-left.</summary>
public sealed class InputScript
{
    private readonly StringBuilder text = new();

    public void Line(int frame, string action) => text.AppendLine(CultureInfo.InvariantCulture, $"{frame} {action}");

    /// <summary>A left click at (x, y) from the bottom-left; the position is given every frame while the button is held, because the window's own mouse is read every frame too.</summary>
    public void Click(int frame, int x, int y)
    {
        for (var f = frame - 1; f <= frame + 3; f++)
        {
            Line(f, $"mouse move {x} {y}");
        }

        Line(frame, "mouse down 0");
        Line(frame + 2, "mouse up 0");
    }

    /// <summary>A click on a control whose centre is (x, y) in the 1920 × 1080 layout, in a window of <paramref name="windowWidth"/> pixels across (16:9).</summary>
    public void ClickLayout(int frame, float x, float y, int windowWidth = 1280)
    {
        var scale = windowWidth / 1920f;
        Click(frame, (int)MathF.Round(x * scale), (int)MathF.Round(y * scale));
    }

    /// <summary>The same mouse delta in each of <paramref name="frames"/> frames from <paramref name="frame"/>: a turn of the view while the cursor is captured.</summary>
    public void Turn(int frame, int frames, int dx, int dy)
    {
        for (var f = frame; f < frame + frames; f++)
        {
            Line(f, $"mouse delta {dx} {dy}");
        }
    }

    /// <summary>Writes the script into <paramref name="path"/> and returns the path.</summary>
    public string WriteTo(string path)
    {
        File.WriteAllText(path, text.ToString());
        return path;
    }

    public override string ToString() => text.ToString();
}

using System.Globalization;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Population;

/// <summary>Shows the frames counted over each second in a text field; can restart the current scene.</summary>
public sealed class PerformanceStats : Behaviour
{
    public Text? fpsText;

    [NonSerialized] private float countdown;
    [NonSerialized] private int frames;

    protected override void Update()
    {
        countdown = MathF.Max(0f, countdown - Time.DeltaTime);
        if (countdown > 0f)
        {
            frames++;
            return;
        }

        if (fpsText != null)
        {
            fpsText.Value = "FPS: " + frames.ToString(CultureInfo.InvariantCulture);
        }

        countdown = 1f;
        frames = 0;
    }

    /// <summary>Reloads the active scene by name at normal speed.</summary>
    public void Restart()
    {
        Engine.Current.Scenes.LoadScene(Scene.Active.Name);
        GameSpeed.Reset();
    }
}

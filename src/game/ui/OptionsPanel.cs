using System.Globalization;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Controls;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.UI;

/// <summary>
/// The player's options, shown in the menu's settings sheet and in the pause menu's settings window: volumes, field
/// of view, full screen, v-sync, frame cap, inverted look, the HUD's text scale, the language and the controls table.
/// Each change is stored (<see cref="GameSettings"/>) and takes effect at once; the controls are set from the stored
/// values whenever the panel opens.
/// </summary>
public sealed class OptionsPanel : Behaviour
{
    public const string ResetDone = "Controls back to their defaults.";

    public Slider? masterSlider;
    public Slider? effectsSlider;
    public Slider? musicSlider;
    public Slider? fovSlider;
    public Slider? textScaleSlider;
    public Toggle? fullScreenToggle;
    public Toggle? vsyncToggle;
    public Toggle? invertToggle;
    public Text? frameCapLabel;

    /// <summary>The underline under the chosen language's button (its shape shows the choice, not only its colour).</summary>
    public RectTransform? languageSelector;
    public Button? englishButton;
    public Button? chineseButton;

    public List<KeyRebindButton> rebinds = [];

    /// <summary>The line that says how the last rebinding went.</summary>
    public Text? status;

    /// <summary>Closes the window or sheet the panel sits in.</summary>
    public Action? close;

    public static string FrameCapCaption(int cap) => cap == 0 ? "NO CAP" : cap.ToString(CultureInfo.InvariantCulture) + " FPS";

    /// <summary>The message for a rebinding of <paramref name="action"/> to <paramref name="name"/>.</summary>
    public static string Describe(InputAction action, BindResult result, string name, bool gamepad) => result.Outcome switch
    {
        BindOutcome.Bound => $"{action.Caption}: {name}",
        BindOutcome.Swapped => $"{name} was used by {result.Other!.Caption}: swapped, it now has {BoundName(result.Other, gamepad)}.",
        _ when result.Other != null => $"{name} can't move: {result.Other.Caption} would clash.",
        _ => $"{name} is kept for menus, full screen and weapons (Esc, Enter, arrows, F11, F12, Alt, 1–7).",
    };

    /// <summary>Puts every control at its stored value without applying anything.</summary>
    public void Load()
    {
        masterSlider?.SetValueWithoutNotify(GameSettings.MasterVolume.Value);
        effectsSlider?.SetValueWithoutNotify(GameSettings.EffectsVolume.Value);
        musicSlider?.SetValueWithoutNotify(GameSettings.MusicVolume.Value);
        fovSlider?.SetValueWithoutNotify(GameSettings.FieldOfView.Value);
        textScaleSlider?.SetValueWithoutNotify(GameSettings.TextScale.Value);
        fullScreenToggle?.SetIsOnWithoutNotify(Screen.FullScreen);
        vsyncToggle?.SetIsOnWithoutNotify(GameSettings.VSync.IsOn);
        invertToggle?.SetIsOnWithoutNotify(GameSettings.InvertY.IsOn);
        ShowFrameCap();
        ShowLanguage();
        foreach (var cell in rebinds)
        {
            cell.Refresh();
        }
    }

    public void SetVolume(StoredOption volume, float value)
    {
        volume.Set(value);
        GameMixer.Current.ApplyStoredVolumes();
    }

    public void SetFieldOfView(float degrees) => GameSettings.FieldOfView.Set(degrees);

    public void SetTextScale(float scale) => GameSettings.TextScale.Set(scale);

    public void SetFullScreen(bool on) => DisplayOptions.SetFullScreen(on);

    public void SetVSync(bool on)
    {
        GameSettings.VSync.Set(on ? 1f : 0f);
        DisplayOptions.Apply();
    }

    /// <summary>Steps the frame cap through <see cref="GameSettings.FrameCaps"/>, wrapping at either end.</summary>
    public void StepFrameCap(int step)
    {
        var caps = GameSettings.FrameCaps;
        var at = IndexOfNearest(caps, GameSettings.FrameCapValue);
        GameSettings.FrameCap.Set(caps[(((at + step) % caps.Count) + caps.Count) % caps.Count]);
        DisplayOptions.Apply();
        ShowFrameCap();
    }

    public void SetInvertY(bool on)
    {
        GameSettings.InvertY.Set(on ? 1f : 0f);
        if (Scene.FindFirst<Look>() is { } look)
        {
            look.invertY = on;
        }
    }

    public void ChooseLanguage(string language)
    {
        GameSettings.SetLanguage(language);
        ShowLanguage();
    }

    public void ResetControls()
    {
        KeyRebindButton.CancelListening();
        InputBindings.ResetToDefaults();
        foreach (var cell in rebinds)
        {
            cell.Refresh();
        }

        ShowStatus(ResetDone);
    }

    /// <summary>Escape or B: stops a rebinding that waits for a key, else closes the panel.</summary>
    public void Back()
    {
        if (KeyRebindButton.CancelListening())
        {
            ShowStatus("");
            return;
        }

        close?.Invoke();
    }

    /// <summary>Hooks a controls-table cell to the status line (the builder calls it for each cell).</summary>
    public void Add(KeyRebindButton cell)
    {
        rebinds.Add(cell);
        cell.Finished += (action, result, name) =>
        {
            foreach (var other in rebinds)
            {
                other.Refresh();
            }

            ShowStatus(Describe(action, result, name, cell.gamepad));
        };
    }

    protected override void OnEnable() => Load();

    protected override void Update()
    {
        if (fullScreenToggle != null && fullScreenToggle.IsOn != Screen.FullScreen)
        {
            fullScreenToggle.SetIsOnWithoutNotify(Screen.FullScreen);
        }
    }

    private static string BoundName(InputAction action, bool gamepad) =>
        gamepad ? InputBindings.ButtonName(InputBindings.ButtonFor(action)) : InputBindings.KeyName(InputBindings.KeyFor(action));

    private static int IndexOfNearest(IReadOnlyList<int> caps, int cap)
    {
        var best = 0;
        for (var i = 1; i < caps.Count; i++)
        {
            if (Distance(caps[i], cap) < Distance(caps[best], cap))
            {
                best = i;
            }
        }

        return best;

        static int Distance(int a, int b) => a == 0 || b == 0 ? (a == b ? 0 : int.MaxValue) : Math.Abs(a - b);
    }

    private void ShowFrameCap()
    {
        if (frameCapLabel != null)
        {
            frameCapLabel.Value = FrameCapCaption(GameSettings.FrameCapValue);
        }
    }

    private void ShowLanguage()
    {
        var chosen = GameSettings.Language == GameSettings.Chinese ? chineseButton : englishButton;
        if (languageSelector != null && chosen?.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            languageSelector.AnchoredPosition = languageSelector.AnchoredPosition with { X = rect.AnchoredPosition.X };
        }
    }

    private void ShowStatus(string text)
    {
        if (status != null)
        {
            status.Value = text;
        }
    }
}

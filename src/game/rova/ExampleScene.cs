/*
 * Draws a fixed on-screen list of the vehicle keys and sets the scene's lighting once at start.
 * Awake finds the scene controller and copies its key names into strings; OnGUI draws only those
 * strings, so a key rebound after Awake still shows its old name. Without a controller the list
 * stays hidden, but Start applies the lighting all the same.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Rova;

/// <summary>An overlay listing the vehicle system's keys; it also sets its own light, the reflections and the sky's ambient colour.</summary>
public sealed class ExampleScene : Behaviour
{
    private static readonly GuiStyle Heading = new() { FontSize = 14f, TextColor = new Color(0.2f, 0.9f, 0.3f) };
    private static readonly GuiStyle Line = new() { FontSize = 14f };

    /// <summary>The ambient colour set when the scene starts; white unless the scene asks for another.</summary>
    public Color ambientSkyColor = Color.White;

    private GameObject? sceneLight;
    private bool showControls = true;
    private RovaSceneController? sceneController;
    private string enterKeyName = "";
    private string startKeyName = "";
    private string reloadKeyName = "";
    private string handBrakeKeyName = "";
    private string switchCameraKeyName = "";

    protected override void Awake()
    {
        sceneController = Scene.FindFirst<RovaSceneController>(includeInactive: true);
        // Looked up before the controller check, so Start can set the light's intensity even when
        // there is no controller; with no light found this stays null and Start skips that step.
        sceneLight = GetComponentInChildren<Light>(includeInactive: true)?.GameObject;
        showControls = true;
        // Returning here keeps the key reads below off a null controller; the name strings stay
        // empty and OnGUI draws nothing.
        if (sceneController == null)
        {
            showControls = false;
            return;
        }

        var keys = sceneController.controls;
        enterKeyName = keys.enterEndExit.ToString();
        startKeyName = keys.startTheVehicle.ToString();
        reloadKeyName = keys.reloadScene.ToString();
        handBrakeKeyName = keys.handBrakeInput.ToString();
        switchCameraKeyName = keys.switchingCameras.ToString();
    }

    protected override void Start()
    {
        if (sceneLight?.GetComponent<Light>() is { } light)
        {
            light.Intensity = 1f;
        }

        RenderSettings.ReflectionIntensity = 1f;
        RenderSettings.AmbientSkyColor = ambientSkyColor;
    }

    protected override void OnGUI()
    {
        if (!showControls)
        {
            return;
        }

        // The box spans y 160 to 295 and the key rows step by 20 from 190 to 270, so a sixth row
        // at 290 would need a taller box.
        Gui.Box(new UiRect(5f, 160f, 180f, 135f));
        Gui.Label(new UiRect(10f, 165f, 180f, 35f), "CONTROLS", Heading);
        Gui.Label(new UiRect(10f, 190f, 300f, 35f), "Enter/Exit Vehicle: " + enterKeyName, Line);
        Gui.Label(new UiRect(10f, 210f, 300f, 35f), "Start the vehicle: " + startKeyName, Line);
        Gui.Label(new UiRect(10f, 230f, 300f, 35f), "Reload Scene: " + reloadKeyName, Line);
        Gui.Label(new UiRect(10f, 250f, 300f, 35f), "Hand Brake: " + handBrakeKeyName, Line);
        Gui.Label(new UiRect(10f, 270f, 300f, 35f), "Switch Cameras: " + switchCameraKeyName, Line);
    }
}

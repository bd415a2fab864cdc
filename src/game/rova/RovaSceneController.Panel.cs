/*
 * Turns the active vehicle's state into strings and draws them. UpdateTexts runs at the end of the
 * controller's Update, after activeVehicle is looked up, and OnGUI draws what it stored. The arrow
 * buttons go through StepVehicle, which changes currentVehicle at once, while activeVehicle and
 * the texts follow at the next Update.
 */
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Rova;

/// <summary>The on-screen panel: the vehicle arrows and the gear, speed and hand-brake read-outs.</summary>
public sealed partial class RovaSceneController
{
    private static readonly GuiStyle PanelLabel = new() { FontSize = 14f };

    private string gearText = "";
    private string speedKmhText = "";
    private string speedMsText = "";
    private string speedMphText = "";
    private string handBrakeText = "";
    private int speedSign = 1;

    /// <summary>The five read-outs: gear, km/h, m/s, mp/h, hand brake.</summary>
    public IReadOnlyList<string> PanelTexts => [gearText, speedKmhText, speedMsText, speedMphText, handBrakeText];

    /// <summary>The arrows show while nobody walks: with no walking player, or while he sits in a vehicle.</summary>
    private bool ArrowsShown => vehicles.Count > 1 && (player == null || !player.ActiveSelf);

    private void UpdateTexts()
    {
        if (activeVehicle == null)
        {
            return;
        }

        var gear = activeVehicle.currentGear;
        // The sign comes from the gear: −1 makes the speeds negative, 4 is cut to 1, and neutral
        // counts as forward because a factor of 0 would show a coasting car as standing still.
        speedSign = gear == 0 ? 1 : Math.Clamp(gear, -1, 1);
        var kmh = activeVehicle.KMh;
        gearText = "Gear: " + gear;
        speedKmhText = "Velocity(km/h): " + (int)(kmh * speedSign);
        // The casts cut towards zero: 50 km/h in reverse reads −50, −13 and −31 in the three
        // units.
        speedMsText = "Velocity(m/s): " + (int)(kmh / 3.6f * speedSign);
        speedMphText = "Velocity(mp/h): " + (int)(kmh * 0.621371f * speedSign);
        handBrakeText = "HandBreak: " + (activeVehicle.handBrakeTrue ? "True" : "False");
    }

    protected override void OnGUI()
    {
        if (setupError)
        {
            return;
        }

        if (ArrowsShown)
        {
            if (Gui.Button(new UiRect(5f, 5f, 50f, 40f), "<<"))
            {
                StepVehicle(-1);
            }

            if (Gui.Button(new UiRect(60f, 5f, 50f, 40f), ">>"))
            {
                StepVehicle(1);
            }
        }

        // The pattern also fails for a null activeVehicle, so texts left over from an earlier
        // vehicle are not drawn.
        if (vehicles.Count == 0 || currentVehicle < 0 || currentVehicle >= vehicles.Count || !GUIVisualizer || activeVehicle is not { isInsideTheCar: true })
        {
            return;
        }

        Gui.Box(new UiRect(5f, 50f, 180f, 105f));
        var texts = PanelTexts;
        for (var i = 0; i < texts.Count; i++)
        {
            Gui.Label(new UiRect(10f, 50f + (20f * i), 300f, 35f), texts[i], PanelLabel);
        }
    }
}

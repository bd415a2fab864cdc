using System.Numerics;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Content.Sounds;
using Tukoburg.Game.Player;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.Props;

/// <summary>A wall switch tagged "Act": a shot or a punch turns <c>lamp</c> on or off with a click.</summary>
public static class LightSwitchPrefab
{

    private static readonly Lazy<Mesh> Mesh = PropMesh.Of("Light switch", Parts);

    /// <summary>The switch plate centred at <paramref name="position"/> (world), its face along its −Z, switching <paramref name="lamp"/>.</summary>
    public static Interactable Build(Vector3 position, float yawDegrees, GameObject lamp, Transform? parent = null)
    {
        var plate = new GameObject("Light Switch", parent) { Tag = GameTags.Activatable };
        plate.Transform.Position = position;
        plate.Transform.Rotation = PartKit.Yaw(yawDegrees);
        PropMesh.Show(plate, Mesh.Value);
        // A little larger than the plate, so the switch is not hard to hit.
        plate.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.08f);
        var toggle = plate.AddComponent<Interactable>();
        toggle.Music = false;
        toggle.switchLight = true;
        toggle.thingToSwitch = lamp;
        toggle.voices = [SoundLibrary.Tick];
        return toggle;
    }

    private static IEnumerable<MeshPart> Parts()
    {
        yield return PartKit.Box(Vector3.Zero, new Vector3(0.16f, 0.22f, 0.03f), new Color(0.94f, 0.93f, 0.88f));
        yield return PartKit.Box(new Vector3(0f, 0.02f, -0.02f), new Vector3(0.05f, 0.09f, 0.03f), QuaternionMath.Euler(15f, 0f, 0f), new Color(0.85f, 0.84f, 0.8f));
    }
}

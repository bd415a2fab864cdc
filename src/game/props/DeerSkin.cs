using System.Globalization;
using Tukoburg.Game.Economy;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.Storage;

namespace Tukoburg.Game.Props;

/// <summary>
/// Dresses the player model in the stored skin when the scene starts: every part of <see cref="player"/> that wears
/// one of the <see cref="deerSkin"/> materials wears entry "Skin" instead. A stored number outside the list falls back
/// to the first skin with a log line. The seated driver of the vehicle the player gets into wears the same skin.
/// </summary>
public sealed class DeerSkin : Behaviour
{
    public Material[] deerSkin = [];
    public GameObject? player;

    /// <summary>Other figures of the player that wear the same skin (his ragdoll).</summary>
    public GameObject[] alsoDressed = [];
    private int skinIndex;
    private GameObject? dressedDriver;

    /// <summary>The skin now worn (an index into <see cref="deerSkin"/>).</summary>
    public int SkinIndex => skinIndex;

    protected override void Start()
    {
        skinIndex = StoredSettings.GetInt(MyPlayerPrefs.Skin, 0);
        if (skinIndex < 0 || skinIndex >= deerSkin.Length)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Stored skin {0} is not one of the {1} skins; wearing skin 0.", skinIndex, deerSkin.Length));
            skinIndex = 0;
        }

        Log.Info("aaaaaaaaaaaaa=========" + GameObject.Name);
        InSkin();
    }

    protected override void LateUpdate()
    {
        var hub = GameManager.Instance;
        if (hub == null || !hub.InTheCar || !Scene.Exists(hub.carToDrive))
        {
            return;
        }

        var driver = hub.carToDrive!.man;
        if (driver != dressedDriver && Scene.Exists(driver))
        {
            DressToo(driver!);
            dressedDriver = driver;
        }
    }

    /// <summary>Puts the chosen skin on the player model.</summary>
    public void InSkin()
    {
        if (deerSkin.Length == 0 || !Scene.Exists(player))
        {
            return;
        }

        var material = deerSkin[skinIndex];
        Dress(player!, material);
        foreach (var figure in alsoDressed)
        {
            if (Scene.Exists(figure))
            {
                Dress(figure, material);
            }
        }

        Log.Info("ssssssssss=========" + material.Name);
    }

    /// <summary>Gives <paramref name="figure"/> the skin now worn.</summary>
    public void DressToo(GameObject figure)
    {
        if (deerSkin.Length > 0)
        {
            Dress(figure, deerSkin[skinIndex]);
        }
    }

    private void Dress(GameObject figure, Material material)
    {
        foreach (var part in figure.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var materials = part.SharedMaterials;
            var worn = false;
            for (var i = 0; i < materials.Length; i++)
            {
                if (Array.IndexOf(deerSkin, materials[i]) >= 0)
                {
                    materials[i] = material;
                    worn = true;
                }
            }

            if (worn)
            {
                part.SharedMaterials = materials;
            }
        }
    }
}

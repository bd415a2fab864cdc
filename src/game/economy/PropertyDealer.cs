using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Economy;

/// <summary>
/// A property for sale: its lock keeps the player out until it is bought through the inventory. The dealer's own
/// object (its "Propt" look target) disappears once bought, so it cannot be bought twice; the inventory keeps the
/// dealer in its list, so the flag is saved again.
/// </summary>
public sealed class PropertyDealer : Behaviour
{
    /// <summary>Identifies the property in the scene; the purchase rules do not use it.</summary>
    public int propertyId;

    public int price = 2000;

    /// <summary>The barrier that keeps the player out; hidden once bought.</summary>
    public GameObject? lockObject;

    /// <summary>World position where the purchase effect plays.</summary>
    public Vector3 particlePos;

    public bool bought;

    /// <summary>Opens the property after its price has been paid.</summary>
    public void UnlockProperty()
    {
        lockObject?.SetActive(false);
        bought = true;
        if (AudioManager.Instance is { } sounds)
        {
            sounds.PlayGlobalAudio(sounds.cash);
        }

        if (FxManager.Instance is { } fx)
        {
            fx.PlayGloabalPs(fx.carSpawnPs, particlePos);
        }

        GameObject.SetActive(false);
    }

    /// <summary>A property bought in an earlier game (flag set by the inventory's load) starts open, without its dealer object.</summary>
    protected override void Start()
    {
        if (!bought)
        {
            return;
        }

        lockObject?.SetActive(false);
        Scene.Destroy(GameObject);
    }
}

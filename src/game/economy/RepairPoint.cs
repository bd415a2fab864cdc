using Tukoburg.Game.Flow;
using Tukoburg.Game.Vehicles;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Game.Economy;

/// <summary>
/// A drive-in repair stop, on its trigger volume: a damaged vehicle that the player drives in is mended
/// (<see cref="VehicleDamage.Repair"/>) for <see cref="price"/> from the wallet, with a spray of paint mist and the
/// till's ring; without the money it stays as it is and the notice says what the repair costs. A whole vehicle passes
/// through untouched and pays nothing.
/// </summary>
public sealed class RepairPoint : Behaviour
{
    public int price = 50;
    public AudioSource? till;
    public ParticleSystem? spray;

    /// <summary>Vehicles the player is not driving are mended too when this is set (the hub is absent in some scenes).</summary>
    public bool anyDriver;

    /// <summary>The vehicle last mended and when: its other colliders entering, or a scrape on the way out, do not charge again.</summary>
    [NonSerialized] private VehicleDamage? lastMended;
    [NonSerialized] private double mendedAt;

    /// <summary>Seconds a mended vehicle is left alone.</summary>
    private const double Grace = 3.0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<VehicleDamage>() is not { damaged: true } damage)
        {
            return;
        }

        if (damage == lastMended && Time.ElapsedDouble - mendedAt < Grace)
        {
            return;
        }

        var hub = GameManager.Instance;
        if (!anyDriver && (hub == null || !hub.IsDriving(damage.GameObject)))
        {
            return;
        }

        if (Bank.Instance is { } bank)
        {
            if (bank.MyMoney < price)
            {
                GameEvents.Notice($"Repairs cost ${price}");
                return;
            }

            bank.DeductMoney(price);
        }

        damage.Repair();
        lastMended = damage;
        mendedAt = Time.ElapsedDouble;
        spray?.Play();
        till?.Play();
        GameEvents.Notice("Vehicle repaired");
        Log.Info($"Repair point: {damage.Name} repaired for {price}");
    }
}

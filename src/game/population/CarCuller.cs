using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Population;

/// <summary>
/// A stand-alone proxy with a renderer that shadows one parked drivable car: the car starts switched off, and the
/// proxy follows it ten times a second and switches it on only while the proxy is seen and the player is within the
/// drivables distance (carts also while he is within 25 m; a car just delivered also for its first seconds, so it lands). The car the player stands at or drives is never switched
/// off for being unseen. A proxy whose car is gone removes itself.
/// </summary>
public sealed class CarCuller : Behaviour
{
    public const float FollowSeconds = 0.1f;

    /// <summary>Carts stay on while the player is closer than this, seen or not (metres).</summary>
    public const float CartKeepDistance = 25f;

    public Transform? car;
    public bool IsCart;

    /// <summary>Until this game time the car stays on, seen or not (a delivered car dropping into place out of view).</summary>
    public double keepOnUntil;

    [NonSerialized] private bool isVisible;

    /// <summary>
    /// A proxy for <paramref name="vehicle"/> copied from the hub's <see cref="GameManager.cullerCube"/> and named after
    /// the vehicle followed by "'s Cube"; none without a hub or a template.
    /// </summary>
    public static CarCuller? CreateFor(Transform vehicle, bool isCart, float keepOnSeconds = 0f)
    {
        if (GameManager.Instance?.cullerCube is not { } template)
        {
            return null;
        }

        var proxy = Scene.Instantiate(template, vehicle.Position, vehicle.Rotation);
        proxy.Name = vehicle.Name + "'s Cube";
        var culler = proxy.GetComponent<CarCuller>() ?? proxy.AddComponent<CarCuller>();
        culler.car = vehicle;
        culler.IsCart = isCart;
        culler.keepOnUntil = keepOnSeconds > 0f ? Time.ElapsedDouble + keepOnSeconds : 0d;
        return culler;
    }

    protected override void Start()
    {
        InvokeRepeating(SetPos, FollowSeconds, FollowSeconds);
        if (Scene.Exists(car) && !KeptOn)
        {
            car!.GameObject.SetActive(false);
        }
    }

    /// <summary>Follows the car and applies the activation rule; removes the proxy once the car is gone.</summary>
    public void SetPos()
    {
        if (!Scene.Exists(car))
        {
            Scene.Destroy(GameObject);
            return;
        }

        Transform.SetPositionAndRotation(car!.Position, car.Rotation);
        UpdateCarActive();
    }

    protected override void OnBecameVisible()
    {
        if (Scene.Exists(car) && InDrivablesReach)
        {
            car!.GameObject.SetActive(true);
        }

        isVisible = true;
    }

    protected override void OnBecameInvisible()
    {
        if (IsCart && PlayerDistance < CartKeepDistance)
        {
            return;
        }

        isVisible = false;
        if (Scene.Exists(car) && !IsPlayersCar && !KeptOn)
        {
            car!.GameObject.SetActive(false);
        }
    }

    /// <summary>Off beyond the drivables distance; within it, on once the proxy has been seen (unseen, nothing changes).</summary>
    private void UpdateCarActive()
    {
        if (keepOnUntil > 0d && !KeptOn)
        {
            // The keep-on time is over: an unseen car goes off now, as if it had just left the view.
            keepOnUntil = 0d;
            if (!isVisible && !IsPlayersCar)
            {
                car!.GameObject.SetActive(false);
                return;
            }
        }

        var on = InDrivablesReach;
        if (on && (!isVisible || KeptOn))
        {
            return;
        }

        if (car!.GameObject.ActiveSelf != on)
        {
            car.GameObject.SetActive(on);
        }
    }

    private bool KeptOn => Time.ElapsedDouble < keepOnUntil;

    private bool InDrivablesReach => PlayerDistance < (AIManager.Instance?.drivablesDist ?? float.PositiveInfinity);

    private float PlayerDistance => GameManager.Instance?.DistanceFromPlayer(Transform.Position) ?? float.PositiveInfinity;

    private bool IsPlayersCar => GameManager.Instance?.carToDrive is { } playersCar && Scene.Exists(playersCar) && playersCar.Transform == car;
}

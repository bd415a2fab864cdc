using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Population;

/// <summary>
/// A one-shot placeholder: when it starts it creates, with a chance of <see cref="spawnChance"/> percent, one of
/// <see cref="cars"/> at its own pose; a car given an <see cref="aiTarget"/> drives at it (<see cref="FollowAI"/>) and
/// joins <see cref="AIManager.aiCars"/>, which switches it off far from the player. Then the spawner removes itself
/// (also when it has no cars to choose from, which it logs).
/// </summary>
public sealed class CarSpawner : Behaviour
{
    public GameObject[] cars = [];
    public int spawnChance = 70;
    public Transform? aiTarget;

    /// <summary>The car made, if any.</summary>
    [NonSerialized] public GameObject? Spawned;

    protected override void Start()
    {
        if (cars.Length == 0)
        {
            Log.Warning($"CarSpawner \"{GameObject.Name}\": no cars to choose from");
        }
        else if (GameRandom.Range(0, 100) < spawnChance)
        {
            Spawn();
        }

        Scene.Destroy(GameObject);
    }

    private void Spawn()
    {
        var car = Scene.Instantiate(cars[GameRandom.Range(0, cars.Length)], Transform.Position, Transform.Rotation);
        Spawned = car;
        if (aiTarget == null)
        {
            return;
        }

        if (car.GetComponent<FollowAI>() is { } driver)
        {
            driver.target = aiTarget;
        }

        AIManager.Instance?.aiCars.Add(car.Transform);
    }
}

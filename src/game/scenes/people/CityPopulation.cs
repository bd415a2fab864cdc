using System.Numerics;
using Tukoburg.Game.City;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Population;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes.People;

/// <summary>
/// The city's people: the population manager with the pedestrian and police templates and one target point per
/// sidewalk point of the plan, idle people posed along the sidewalks (phone, dance, angry, sitting, standing) and a
/// shopkeeper in front of every shopping block; also the clothing textures, when the effects manager has none. Deterministic from the plan's seed.
/// </summary>
public static class CityPopulation
{
    public const string ObjectName = "Population";
    public const int IdleEvery = 9;
    public const float ShopkeeperOffset = 1.2f;

    public static AIManager Build(CityPlan plan)
    {
        PeoplePrefabs.ConfigureLayers();
        if (Scene.Exists(FxManager.Instance) && FxManager.Instance!.clotheTextures.Length == 0)
        {
            FxManager.Instance.clotheTextures = ClothingPictures.Build();
        }

        var holder = new GameObject(ObjectName);
        var targets = new GameObject("Targets", holder.Transform);
        var pedestrian = PeoplePrefabs.Pedestrian();
        var manager = holder.AddComponent<AIManager>();
        holder.AddComponent<CrowdSchedule>();
        manager.man = pedestrian;
        manager.popo = PeoplePrefabs.Police();
        manager.manTargets = [.. plan.TargetPoints.Select((p, i) => new GameObject("Target " + i, targets.Transform) { Transform = { Position = p } }.Transform)];

        var random = new RandomStream(plan.Seed + 1);
        var poses = IdlePoses(pedestrian);
        for (var i = 0; i < plan.TargetPoints.Count; i += IdleEvery)
        {
            var spot = plan.TargetPoints[i] + new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f));
            var person = Scene.Instantiate(poses[(i / IdleEvery) % poses.Length], spot, QuaternionMath.Euler(0f, random.Range(0f, 360f), 0f), holder.Transform);
            manager.idlePeople.Add(person.Transform);
        }

        var shopkeeper = Posed(pedestrian, "Shopkeeper", p => p.IsShopkeeper = true);
        foreach (var block in plan.Blocks.Where(b => b.District == CityDistrict.Shops))
        {
            var spot = new Vector3((block.MinX + block.MaxX) * 0.5f, CityPlan.KerbHeight, block.MinZ - ShopkeeperOffset);
            var person = Scene.Instantiate(shopkeeper, spot, QuaternionMath.Euler(0f, 180f, 0f), holder.Transform);
            manager.shopPeople.Add(person.Transform);
        }

        return manager;
    }

    private static GameObject[] IdlePoses(GameObject pedestrian) =>
    [
        Posed(pedestrian, "On the phone", p => p.UseMobile = true),
        Posed(pedestrian, "Dancer", p => p.danceId = 5),
        Posed(pedestrian, "Angry", p => p.Angry = true),
        Posed(pedestrian, "Sitting", p => p.SitNAim = true),
        Posed(pedestrian, "Standing", p => p.walkSpeed = 0f),
    ];

    /// <summary>A template copy of <paramref name="pedestrian"/> set up as a stationary person; idle unless made a shopkeeper.</summary>
    private static GameObject Posed(GameObject pedestrian, string name, Action<ManAI> pose)
    {
        var template = Scene.CopyAsTemplate(pedestrian);
        template.Name = name;
        var person = template.GetComponent<ManAI>()!;
        person.IsIdle = true;
        pose(person);
        if (person.IsShopkeeper)
        {
            person.IsIdle = false;
            person.walkSpeed = 0f;
        }

        return template;
    }
}

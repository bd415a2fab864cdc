using System.Numerics;
using Tukoburg.Game.Content.Hub;
using Tukoburg.Game.Population;
using Tukoburg.Game.Scenes.City;
using Tukoburg.Platform.Animation;
using Tukoburg.Platform.Audio;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Navigation;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.People;

/// <summary>
/// The templates of the city's people: a pedestrian in everyday clothes with random hats, glasses, moustaches and
/// beards, and a police officer in uniform with a bat, a pistol and its muzzle flash. Both walk the navigation mesh,
/// animate with <see cref="PeopleAnimations"/> and fall as ragdolls.
/// </summary>
public static class PeoplePrefabs
{
    public const int PeopleLayer = 9;
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.3f;
    public const float PoliceSpeed = 5f;

    private static readonly FigureLook Civilian = new(new Color(0.87f, 0.69f, 0.55f), new Color(0.85f, 0.85f, 0.85f), new Color(0.22f, 0.27f, 0.42f), new Color(0.2f, 0.15f, 0.12f), new Color(0.25f, 0.17f, 0.1f));
    private static readonly FigureLook Officer = new(new Color(0.78f, 0.6f, 0.47f), new Color(0.16f, 0.22f, 0.45f), new Color(0.1f, 0.12f, 0.22f), new Color(0.05f, 0.05f, 0.05f), new Color(0.12f, 0.08f, 0.05f));

    /// <summary>Keeps ragdoll parts from colliding with each other (neighbouring parts overlap at the joints), and people's look-out rays off people.</summary>
    public static void ConfigureLayers()
    {
        Physics.IgnoreLayerCollision(FigureBuilder.RagdollLayer, FigureBuilder.RagdollLayer);
        Physics.IgnoreLayerCollision(FigureBuilder.RagdollLayer, PeopleLayer);
        ManAI.LookMask = Physics.DefaultRaycastLayers & ~(1 << PeopleLayer) & ~(1 << FigureBuilder.RagdollLayer);
    }

    public static GameObject Pedestrian()
    {
        var (template, person, figure) = Person("Pedestrian", Civilian, PeopleAnimations.Pedestrian);
        var head = figure.Head;
        person.Headwear = [Empty("Bare head", head), Cap(head), Hat(head)];
        person.Eyewear = [Empty("No glasses", head), Glasses(head, new Color(0.1f, 0.1f, 0.1f)), Glasses(head, new Color(0.55f, 0.35f, 0.15f))];
        person.Moustaches = [Empty("Shaven lip", head), Empty("Shaven lip", head), Accessory("Moustache", head, [PartKit.Box(new Vector3(0f, 0.1f, 0.115f), new Vector3(0.08f, 0.02f, 0.02f), new Color(0.2f, 0.13f, 0.08f))])];
        person.Beards = [Empty("Shaven chin", head), Empty("Shaven chin", head), Accessory("Beard", head, [PartKit.Box(new Vector3(0f, 0.06f, 0.09f), new Vector3(0.17f, 0.09f, 0.08f), new Color(0.22f, 0.15f, 0.09f))])];
        var zone = HitZone(template.Transform);
        zone.SetActive(false);
        person.hitTrigger = zone;
        return template;
    }

    public static GameObject Police()
    {
        var (template, officer, figure) = Person("Police", Officer, PeopleAnimations.Police);
        officer.IsPolice = true;
        officer.Randomise = false;
        officer.walkSpeed = PoliceSpeed;
        officer.GetComponent<NavMeshAgent>()!.areaMask = NavMesh.AllAreas;
        PartKit.Draw("Police cap", [
            PartKit.Cylinder(new Vector3(0f, 0.27f, 0f), 0.12f, 0.07f, Officer.Shirt),
            PartKit.Box(new Vector3(0f, 0.24f, 0.1f), new Vector3(0.2f, 0.015f, 0.1f), new Color(0.05f, 0.05f, 0.08f)),
        ], figure.Head);
        PartKit.Draw("Badge", [PartKit.Box(new Vector3(-0.1f, 0.36f, 0.115f), new Vector3(0.05f, 0.06f, 0.01f), new Color(0.95f, 0.8f, 0.3f))], figure.Spine);
        var hand = figure.RightHand;
        officer.bat = PartKit.Draw("Bat", [PartKit.Cylinder(new Vector3(0f, 0f, 0.3f), 0.025f, 0.62f, QuaternionMath.Euler(90f, 0f, 0f), new Color(0.08f, 0.08f, 0.08f))], hand);
        var pistol = PartKit.Draw("Pistol", [
            PartKit.Box(new Vector3(0f, 0f, 0.08f), new Vector3(0.04f, 0.05f, 0.17f), new Color(0.12f, 0.12f, 0.13f)),
            PartKit.Box(new Vector3(0f, -0.05f, 0.02f), new Vector3(0.035f, 0.09f, 0.045f), new Color(0.12f, 0.12f, 0.13f)),
        ], hand);
        pistol.Transform.LocalRotation = QuaternionMath.Euler(90f, 0f, 0f);
        var muzzle = PartKit.Draw("Muzzle", [PartKit.Sphere(Vector3.Zero, new Vector3(0.09f, 0.09f, 0.16f), new Color(1f, 0.85f, 0.3f))], pistol.Transform, castShadows: false);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.22f);
        muzzle.SetActive(false);
        pistol.SetActive(false);
        officer.pistol = pistol;
        officer.muzzle = muzzle;
        HitZone(template.Transform);
        return template;
    }

    private static (GameObject Template, ManAI Person, Figure Figure) Person(string name, FigureLook look, AnimatorController controller)
    {
        var template = GameObject.CreateTemplate(name);
        template.Tag = "PPL";
        template.Layer = PeopleLayer;
        var agent = template.AddComponent<NavMeshAgent>();
        agent.radius = BodyRadius;
        agent.speed = 2f;
        agent.acceleration = 12f;
        agent.angularSpeed = 360f;
        agent.areaMask = CityNavMesh.WithoutRoads;
        agent.Enabled = false;
        template.AddComponent<Animator>().Controller = controller;
        var voice = template.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        voice.MinDistance = 3f;
        var capsule = template.AddComponent<CapsuleCollider>();
        capsule.height = BodyHeight;
        capsule.radius = BodyRadius;
        capsule.center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        var contact = template.AddComponent<BoxCollider>();
        contact.isTrigger = true;
        contact.size = new Vector3(0.8f, BodyHeight, 0.8f);
        contact.center = capsule.center;
        var figure = FigureBuilder.Build(template.Transform, look, new Material(name + " clothes"));
        var person = template.AddComponent<ManAI>();
        person.rig = figure.Rig;
        figure.Body.GameObject.AddComponent<Culler>().root = figure.Spine;
        return (template, person, figure);
    }

    private static GameObject HitZone(Transform parent)
    {
        var zone = new GameObject("Hit zone", parent) { Tag = "PPL", Layer = Physics.IgnoreRaycastLayer };
        zone.Transform.LocalPosition = new Vector3(0f, 1f, 0.6f);
        var volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(0.9f, 1.6f, 1.2f);
        zone.AddComponent<PoliceTrigger>();
        return zone;
    }

    private static GameObject Empty(string name, Transform head)
    {
        var none = new GameObject(name, head);
        none.SetActive(false);
        return none;
    }

    private static GameObject Accessory(string name, Transform head, IEnumerable<MeshPart> parts)
    {
        var item = PartKit.Draw(name, parts, head, castShadows: false);
        item.SetActive(false);
        return item;
    }

    private static GameObject Cap(Transform head) => Accessory("Cap", head, [
        PartKit.Sphere(new Vector3(0f, 0.23f, 0f), new Vector3(0.235f, 0.14f, 0.245f), new Color(0.75f, 0.15f, 0.12f)),
        PartKit.Box(new Vector3(0f, 0.22f, 0.14f), new Vector3(0.18f, 0.015f, 0.1f), new Color(0.75f, 0.15f, 0.12f)),
    ]);

    private static GameObject Hat(Transform head) => Accessory("Hat", head, [
        PartKit.Cylinder(new Vector3(0f, 0.25f, 0f), 0.19f, 0.015f, new Color(0.35f, 0.28f, 0.2f)),
        PartKit.Cylinder(new Vector3(0f, 0.31f, 0f), 0.12f, 0.12f, new Color(0.35f, 0.28f, 0.2f)),
    ]);

    private static GameObject Glasses(Transform head, Color frame) => Accessory("Glasses", head, [
        PartKit.Box(new Vector3(-0.05f, 0.165f, 0.118f), new Vector3(0.065f, 0.045f, 0.01f), frame),
        PartKit.Box(new Vector3(0.05f, 0.165f, 0.118f), new Vector3(0.065f, 0.045f, 0.01f), frame),
        PartKit.Box(new Vector3(0f, 0.17f, 0.118f), new Vector3(0.04f, 0.01f, 0.01f), frame),
    ]);
}

/*
 * Puts together the two person templates that the city's people are made from. Pedestrian and
 * Police each create the art and pass it to Person, which adds navigation, animation, voice and
 * colliders, has FigureRigging turn the art into a ragdoll rig, and attaches the ManAI. Each then
 * fills in its own fields on that ManAI: accessory choices for the pedestrian, weapons and wider
 * walking rights for the officer. ConfigureLayers stands apart and sets collision rules and a
 * static mask shared by all people.
 */
using System.Numerics;
using Tukoburg.Game.Combat;
using Tukoburg.Game.Content;
using Tukoburg.Game.Scenes.Hub;
using Tukoburg.Game.Content.People;
using Tukoburg.Game.Content.Weapons;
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
    /// <summary>
    /// Sizes the solid capsule and the contact box alike; half of it is their centre height, so
    /// both stand on the ground at the root.
    /// </summary>
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.3f;
    public const float PoliceSpeed = 5f;

    /// <summary>
    /// A fixed seed makes both templates come out with the same look on each run.
    /// </summary>
    public const int LookSeed = 11;
    public const string FlashName = "Flash";

    /// <summary>Keeps ragdoll parts from colliding with each other (neighbouring parts overlap at the joints), and people's look-out rays off people.</summary>
    public static void ConfigureLayers()
    {
        Physics.IgnoreLayerCollision(GameLayers.Ragdoll, GameLayers.Ragdoll);
        Physics.IgnoreLayerCollision(GameLayers.Ragdoll, GameLayers.People);
        // Clears two bits from the default mask, so a look-out ray passes through living people
        // and ragdoll parts and still stops at the other default layers.
        ManAI.LookMask = Physics.DefaultRaycastLayers & ~(1 << GameLayers.People) & ~(1 << GameLayers.Ragdoll);
    }

    public static GameObject Pedestrian()
    {
        // White shirt: the outfit texture a pedestrian gets at start gives the colour.
        var look = FigureLook.FromSeed(LookSeed) with { Shirt = Color.White, Headwear = Headwear.None, Glasses = false, FacialHair = FacialHair.None };
        var (template, person, figure) = Person("Pedestrian", FigureBuilder.Create(look, "Pedestrian figure"), PeopleAnimations.Pedestrian);
        var head = figure.Head;
        // Moustache and beard share this material so that they match the hair.
        var hair = ContentMaterials.Solid(look.Hair);
        person.Headwear = [Empty("Bare head", head), Accessory(head, "Cap", FigureMeshes.Cap, ContentMaterials.Solid(Palette.Red)), Accessory(head, "Hat", FigureMeshes.Hat, ContentMaterials.Solid(Palette.Earth))];
        // Repeated empty entries weight the choice: with an even pick, glasses and a moustache
        // come up one time in three, a beard one in four. Every entry starts inactive, so the bare
        // template shows none.
        person.Eyewear = [Empty("No glasses", head), Empty("No glasses", head), Accessory(head, "Glasses", FigureMeshes.Glasses, ContentMaterials.For(Surface.Painted))];
        person.Moustaches = [Empty("Shaven lip", head), Empty("Shaven lip", head), Accessory(head, "Moustache", FigureMeshes.Moustache, hair)];
        person.Beards = [Empty("Shaven chin", head), Empty("Shaven chin", head), Empty("Shaven chin", head), Accessory(head, "Beard", FigureMeshes.Beard, hair)];
        var zone = HitZone(template.Transform);
        // The pedestrian's zone starts off and is handed to the ManAI to control, whereas the
        // officer's stays on.
        zone.SetActive(false);
        person.hitTrigger = zone;
        return template;
    }

    public static GameObject Police()
    {
        var (template, officer, figure) = Person("Police", PoliceBuilder.Create(LookSeed), PeopleAnimations.Police);
        officer.IsPolice = true;
        officer.Randomise = false;
        officer.walkSpeed = PoliceSpeed;
        // Overrides the road-free mask set in Person, so officers may cross and follow along
        // roads.
        officer.GetComponent<NavMeshAgent>()!.AreaMask = NavMesh.AllAreas;
        // Searched for under the rig, because rigging has moved the parts there and destroyed the
        // art object. A missing bat or pistol fails here with a null reference.
        officer.bat = FigureBuilder.Find(figure.Rig, "Bat")!.GameObject;
        var pistol = FigureBuilder.Find(figure.Rig, "Pistol")!.GameObject;
        // The flash hangs from the pistol's muzzle point, 0.06 m ahead of it, and stays hidden
        // until it is activated.
        var muzzle = PartKit.Draw(FlashName, [PartKit.Sphere(Vector3.Zero, new Vector3(0.09f, 0.09f, 0.16f), new Color(1f, 0.85f, 0.3f))], FigureBuilder.Find(pistol, WeaponViewBuilder.MuzzleName)!, castShadows: false);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.06f);
        muzzle.SetActive(false);
        officer.pistol = pistol;
        officer.muzzle = muzzle;
        HitZone(template.Transform);
        return template;
    }

    /// <summary>
    /// Builds what both kinds share. The art is used up by the rigging, so callers must go on with
    /// the returned figure.
    /// </summary>
    private static (GameObject Template, ManAI Person, Figure Figure) Person(string name, GameObject art, AnimatorController controller)
    {
        var template = GameObject.CreateTemplate(name);
        template.Tag = GameTags.People;
        template.Layer = GameLayers.People;
        var agent = template.AddComponent<NavMeshAgent>();
        agent.Radius = BodyRadius;
        agent.Speed = 2f;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 360f;

        // Stop short of the target so a chaser does not walk into the player's capsule and shove him along.
        agent.StoppingDistance = 1f;
        agent.AreaMask = CityNavMesh.WithoutRoads;
        // Left off in the template, and nothing here turns it on, so a person does not navigate
        // until other code enables the agent.
        agent.Enabled = false;
        template.AddComponent<Animator>().Controller = controller;
        var voice = template.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        voice.MinDistance = 3f;
        voice.Volume = GameMixer.VoiceLevel;
        var capsule = template.AddComponent<CapsuleCollider>();
        capsule.Height = BodyHeight;
        capsule.Radius = BodyRadius;
        capsule.Center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        // A trigger around the solid capsule, 0.8 m wide against the capsule's 0.6, so contact is
        // noticed 0.1 m before the bodies touch.
        var contact = template.AddComponent<BoxCollider>();
        contact.IsTrigger = true;
        contact.Size = new Vector3(0.8f, BodyHeight, 0.8f);
        contact.Center = capsule.Center;
        var figure = FigureRigging.Build(template.Transform, art);
        var person = template.AddComponent<ManAI>();
        person.rig = figure.Rig;
        // Sits on the torso renderer, which lies outside the rig and so remains active when the
        // rig is hidden.
        figure.Body.GameObject.AddComponent<Culler>().root = figure.Spine;
        return (template, person, figure);
    }

    /// <summary>
    /// A trigger box in front of the person: centred 0.6 m ahead and 1.2 m deep, it reaches from
    /// the root to 1.2 m forward, and from 0.2 to 1.8 m in height. Its layer keeps default raycasts
    /// from hitting it.
    /// </summary>
    private static GameObject HitZone(Transform parent)
    {
        var zone = new GameObject("Hit zone", parent) { Tag = GameTags.People, Layer = Physics.IgnoreRaycastLayer };
        zone.Transform.LocalPosition = new Vector3(0f, 1f, 0.6f);
        var volume = zone.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.9f, 1.6f, 1.2f);
        zone.AddComponent<PoliceTrigger>();
        return zone;
    }

    /// <summary>
    /// Stands for wearing nothing, so that a choice from the arrays is always a real object.
    /// </summary>
    private static GameObject Empty(string name, Transform head)
    {
        var none = new GameObject(name, head);
        none.SetActive(false);
        return none;
    }

    /// <summary>
    /// Placed at the head's own origin without an offset, so the mesh must already be modelled in
    /// its worn position.
    /// </summary>
    private static GameObject Accessory(Transform head, string name, Mesh mesh, Material material)
    {
        var item = ArtObject.Child(head, name, Vector3.Zero, mesh, material);
        item.GetComponent<MeshRenderer>()!.CastShadows = false;
        item.SetActive(false);
        return item;
    }
}

using Tukoburg.Game.Combat;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Population;

/// <summary>
/// Sits on a person's clothed body mesh: dresses non-police people in a random outfit (the sleeves too), switches the body and its
/// animation off while no camera sees it, and after death removes the corpse once the player is far away, replacing
/// a civilian with a new roaming pedestrian.
/// </summary>
public sealed class Culler : Behaviour
{
    public const float CheckSeconds = 3f;
    public const float CorpseKeepDistance = 40f;
    public const string MainTextureName = "_MainTex";

    /// <summary>The point of the body whose distance from the player decides corpse removal.</summary>
    public Transform? root;
    public MeshRenderer? mesh;
    public Material[] mats = [];

    [NonSerialized] private ManAI? owner;
    [NonSerialized] private Material[] worn = [];

    protected override void Awake()
    {
        mesh = GetComponent<MeshRenderer>();
        worn = mesh?.SharedMaterials ?? [];
        mats = mesh?.Materials ?? [];
        owner = GetComponentInParent<ManAI>();
    }

    protected override void Start()
    {
        if (owner is { Randomise: true })
        {
            RandomiseClothes();
        }
    }

    private void RandomiseClothes()
    {
        if (owner!.IsPolice || !Scene.Exists(FxManager.Instance) || FxManager.Instance!.GetRandomSuit() is not { } suit)
        {
            return;
        }

        foreach (var m in mats)
        {
            m.SetTexture(MainTextureName, suit);
        }

        DressLimbs();
    }

    /// <summary>Parts drawn with the body's original materials (sleeves) take the body's outfit copies.</summary>
    private void DressLimbs()
    {
        foreach (var part in owner!.GetComponentsInChildren<MeshRenderer>(true))
        {
            var index = Array.IndexOf(worn, part.SharedMaterial);
            if (part != mesh && index >= 0 && index < mats.Length)
            {
                part.SharedMaterial = mats[index];
            }
        }
    }

    protected override void OnBecameVisible() => owner?.Optimize(true);

    protected override void OnBecameInvisible() => owner?.Optimize(false);

    public void CheckNDestroy()
    {
        var at = (root ?? Transform).Position;
        if (Scene.Exists(GameManager.Instance) && GameManager.Instance!.DistanceFromPlayer(at) > CorpseKeepDistance)
        {
            RemoveCorpse();
        }
    }

    private void RemoveCorpse()
    {
        var wasPolice = owner?.IsPolice ?? false;
        Scene.Destroy(owner != null ? owner.GameObject : Transform.Parent?.GameObject);
        if (!wasPolice && Scene.Exists(AIManager.Instance))
        {
            AIManager.Instance!.SpawnAIManRandomPos();
        }
    }
}

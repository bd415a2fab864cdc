using Tukoburg.Platform.Core;
using Tukoburg.Platform.Particles;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Platform.Packages.Vehicle;

/// <summary>
/// A glass-like part that a hard enough impact (above <see cref="breakForce"/>) shatters: it shows
/// <see cref="brokenMaterial"/>, or hides when there is none, and plays <see cref="shatterParticles"/>.
/// <see cref="seamKeeper"/> is the frame its dents are measured in. <see cref="Unshatter"/> makes it whole again.
/// </summary>
public sealed class ShatterPart : Component
{
    public Transform? seamKeeper;
    public float breakForce = 5f;
    public MeshRenderer? rend;
    public Material? brokenMaterial;
    public ParticleSystem? shatterParticles;

    [NonSerialized] public Material? initialMat;
    [NonSerialized] public bool shattered;

    public void Shatter()
    {
        if (shattered)
        {
            return;
        }

        shattered = true;
        if (rend != null)
        {
            if (brokenMaterial != null)
            {
                rend.SharedMaterial = brokenMaterial;
            }
            else
            {
                rend.Enabled = false;
            }
        }

        shatterParticles?.Play();
    }

    /// <summary>Whole again: the initial material back, or the renderer shown again when there is no broken material.</summary>
    public void Unshatter()
    {
        if (!shattered)
        {
            return;
        }

        shattered = false;
        if (rend != null)
        {
            if (brokenMaterial != null)
            {
                rend.SharedMaterial = initialMat;
            }
            else
            {
                rend.Enabled = true;
            }
        }
    }

    protected override void Awake()
    {
        rend ??= GetComponent<MeshRenderer>();
        initialMat = rend?.SharedMaterial;
    }
}

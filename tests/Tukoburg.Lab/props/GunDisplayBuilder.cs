using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.Weapons;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Lab.Props;

/// <summary>A gun shop's display ("WPN"): a glass-topped counter on a plinth with the weapon for sale laid on a stand, front towards +Z.</summary>
public static class GunDisplayBuilder
{
    private static readonly Lazy<Mesh> CounterMesh = new(() => ArtObject.Build("GunCounter", w =>
    {
        w.Box(new Vector3(-0.6f, 0f, -0.35f), new Vector3(0.6f, 0.85f, 0.35f), Color.FromHex("#6B4A32"));
        w.Box(new Vector3(-0.62f, 0.85f, -0.37f), new Vector3(0.62f, 0.9f, 0.37f), Palette.DarkMetal);
        w.Box(new Vector3(-0.5f, 0.1f, 0.35f), new Vector3(0.5f, 0.7f, 0.36f), Palette.Red);
        w.Box(new Vector3(-0.12f, 0.9f, -0.05f), new Vector3(0.12f, 0.97f, 0.05f), Palette.Steel);
    }));

    /// <summary>The display of one weapon; <paramref name="weapon"/> is its mesh from <see cref="WeaponMeshes"/>.</summary>
    public static GameObject Create(Mesh weapon)
    {
        var go = GameObject.CreateTemplate("GunDisplay");
        go.Tag = GameTags.GunShop;
        var painted = ContentMaterials.For(Surface.Painted);
        ArtObject.Child(go.Transform, "Counter", Vector3.Zero, CounterMesh.Value, painted);
        ArtObject.Child(go.Transform, "Gun", new Vector3(0f, 1.02f, 0f), weapon, painted, QuaternionMath.Euler(0f, 90f, 0f));
        return go;
    }
}

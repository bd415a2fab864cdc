using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Content;

/// <summary>
/// How far a prop is drawn: the taller it is, the longer it stays readable through the haze, up to
/// <see cref="LongestDistance"/>, beyond which even a tree or a lamp post is a few hazy pixels. At the medium quality
/// level a bench goes at about 85 m and a street light at 150 m; a software renderer pays for every vertex of a prop
/// that would cover a few pixels.
/// </summary>
public static class PropCulling
{
    private const float BaseDistance = 60f;
    private const float PerMetreOfHeight = 25f;
    private const float LongestDistance = 150f;

    public static float DistanceFor(Mesh mesh) => MathF.Min(BaseDistance + (PerMetreOfHeight * mesh.Bounds.Size.Y), LongestDistance);

    /// <summary>Gives <paramref name="renderer"/> the cull distance of its mesh's height.</summary>
    public static void Apply(MeshRenderer renderer, Mesh mesh) => renderer.CullDistance = DistanceFor(mesh);
}

namespace Tukoburg.Platform.Rendering;

/// <summary>Shapes of <see cref="Primitives.Create"/>: unit box, sphere of diameter 1, capsule and cylinder 2 m tall and 1 m wide, 10 m plane, 1 m quad.</summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Quad,
}

namespace Tukoburg.Platform.Physics;

/// <summary>A shape in the world that stands for a collider.</summary>
internal interface IOwnedShape
{
    Collider Owner { get; }
}

using System.Numerics;

namespace Tukoburg.Game.Content.City;

/// <summary>A straight stretch of fence from one point to another (world metres, on the ground).</summary>
public readonly record struct FenceRun(Vector3 From, Vector3 To);

using System.Numerics;

namespace Tukoburg.Game.Flow;

/// <summary>
/// A death in the city as the person reports it: where it fell (world metres), whether it was police, whether the
/// player caused it (a shot, a blow, an explosion, or the car he drives), whether it had turned on him before, and
/// whether the killing shot was a headshot.
/// </summary>
public readonly record struct PersonKilled(Vector3 Position, bool Police, bool ByPlayer, bool WasHostile, bool Headshot);

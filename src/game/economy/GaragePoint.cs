using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Economy;

/// <summary>Marks the point of a garage where a parked vehicle stands; it has no behaviour of its own.</summary>
public sealed class GaragePoint : Component;

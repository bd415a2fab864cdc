using System.Numerics;
using Tukoburg.Platform.Core;

namespace Tukoburg.Game.Scenes.Shop;

/// <summary>One gun on the shop's wall: its name, how it is drawn (returning its look-target box size, metres), its price and whether it is for sale.</summary>
public sealed record ShopGun(string Name, Func<Transform, Vector3> Draw, int Price, bool ForSale);

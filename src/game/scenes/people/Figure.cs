using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;

namespace Tukoburg.Game.Scenes.People;

/// <summary>What <see cref="FigureRigging"/> made: the posable rig, the clothed body renderer and the attachment points.</summary>
public sealed record Figure(GameObject Rig, MeshRenderer Body, Transform Spine, Transform Head, Transform RightHand);

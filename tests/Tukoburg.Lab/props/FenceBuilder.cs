using System.Numerics;
using Tukoburg.Game.Content;
using Tukoburg.Game.Content.City;
using Tukoburg.Game;
using Tukoburg.Platform.Core;

namespace Tukoburg.Lab.Props;

/// <summary>A fence panel ("Fence"), 2.5 m along X, the same mesh the park's fence is made of.</summary>
public static class FenceBuilder
{
    public static GameObject Panel()
    {
        var fence = GameObject.CreateTemplate("FencePanel");
        fence.Tag = GameTags.Fence;
        ArtObject.Child(fence.Transform, "Model", Vector3.Zero, StreetPropMeshes.For(StreetProp.FencePanel), ContentMaterials.For(Surface.Painted));
        return fence;
    }
}

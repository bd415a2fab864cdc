/*
 * Checks two properties of objects instantiated from a template: non-serialized fields start
 * afresh, and renderers are seen by a camera.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class TemplateInitialValueTests
{
    private sealed class Counter : Behaviour
    {
        [NonSerialized] public int slot = -1;
    }

    [Fact]
    public void Instantiate_NonSerializedValueWithInitialiser_StartsAtTheInitialiser()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("T");
        // The template's 7 must not reach the copy. Expecting -1 rather than 0 shows that the
        // field initialiser ran for the new component.
        template.AddComponent<Counter>().slot = 7;
        var copy = Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(-1, copy.GetComponent<Counter>()!.slot);
    }

    [Fact]
    public void Instantiate_TemplateWithRenderer_CopyIsSeenByTheCamera()
    {
        using var world = new TestWorld();
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        var template = GameObject.CreateTemplate("Box");
        Primitives.Create(PrimitiveShape.Box, "Shape", null, template.Transform);
        // The copy is placed 5 units along z from a camera left at its default pose, and frames
        // must run before visibility is read.
        var copy = Scene.Instantiate(template, new Vector3(0f, 0f, 5f), Quaternion.Identity);
        world.Frames(2);
        Assert.True(copy.GetComponentInChildren<MeshRenderer>()!.IsVisible);
    }
}

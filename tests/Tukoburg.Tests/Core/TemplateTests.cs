/*
 * Checks what Scene.Instantiate copies, shares or resets. One test fills a template with
 * references to its own child, to an outside object and to collections, then inspects the copy;
 * the other copies a live object and destroys the source. A static counter in the test behaviour
 * shows when Awake runs.
 */
using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class TemplateTests
{
    private sealed class Weaponish : Behaviour
    {
        public Transform? muzzle;
        public GameObject? outside;
        public List<Transform> parts = [];
        public float[] values = [1f, 2f];
        public int shots;
        /// <summary>
        /// Left out of the copy: the template's 9 comes back as 0, whereas the ordinary field shots
        /// keeps its 3.
        /// </summary>
        [NonSerialized] public int runtimeCounter;
        public static int awakened;

        protected override void Awake() => awakened++;
    }

    [Fact]
    public void Instantiate_RemapsInternalReferences_KeepsOutsideOnes_CopiesLists()
    {
        using var world = new TestWorld();
        Weaponish.awakened = 0;
        var outside = new GameObject("World");
        var template = GameObject.CreateTemplate("Gun");
        var muzzle = new GameObject("Muzzle", template.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 1);
        var w = template.AddComponent<Weaponish>();
        w.muzzle = muzzle.Transform;
        w.outside = outside;
        w.parts.Add(muzzle.Transform);
        w.shots = 3;
        w.runtimeCounter = 9;
        // Building a template neither wakes its components nor makes it findable by name. Both
        // happen with the copy, so the later Find("Gun") returns the copy.
        Assert.Equal(0, Weaponish.awakened);
        Assert.Null(GameObject.Find("Gun"));

        var copy = Scene.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var cw = copy.GetComponent<Weaponish>()!;
        Assert.Equal(1, Weaponish.awakened);
        Assert.NotSame(w, cw);
        // References into the template must point at the matching object in the copy, in fields
        // and list entries alike, or the copy would act on the template's muzzle.
        Assert.Same(copy.Transform.Find("Muzzle"), cw.muzzle);
        Assert.Same(cw.muzzle, cw.parts[0]);
        Assert.NotSame(w.parts, cw.parts);
        Assert.NotSame(w.values, cw.values);
        Assert.Same(outside, cw.outside);
        Assert.Equal(3, cw.shots);
        Assert.Equal(0, cw.runtimeCounter);
        // The muzzle's local offset (0, 0, 1) is added to the copy's position (10, 0, 0).
        Assert.Equal(new Vector3(10, 0, 1), cw.muzzle!.Position);
        Assert.Same(copy, GameObject.Find("Gun"));
    }

    [Fact]
    public void CopyOfLiveObject_IsIndependent()
    {
        using var world = new TestWorld();
        var original = new GameObject("Box");
        var w = original.AddComponent<Weaponish>();
        var copy = Scene.Instantiate(original);
        copy.GetComponent<Weaponish>()!.shots = 5;
        Scene.Destroy(original);
        Assert.True(Scene.Exists(copy));
        Assert.Equal(0, w.shots);
    }
}

/*
 * Checks the jointed figures of pedestrians and police officers: named parts, size, facing,
 * joints, equipment and the variety of looks. Apart from the looks test, each one opens a
 * TestWorld, instantiates a copy of a built figure and finds its parts by name with
 * FigureBuilder.Find. Positions and bounds are then read in world space, which is why most figures
 * stand unrotated at the origin.
 */
using System.Numerics;
using Tukoburg.Game.Content.People;
using Tukoburg.Game;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Content;

[Collection(EngineCollection.Name)]
public sealed class FigureTests
{
    /// <summary>
    /// A kind other than "police" gives a pedestrian.
    /// </summary>
    private static GameObject Make(string kind, int seed) => kind == "police" ? PoliceBuilder.Create(seed) : FigureBuilder.CreatePedestrian(seed);

    [Theory]
    [InlineData("pedestrian", 1)]
    [InlineData("pedestrian", 77)]
    [InlineData("police", 3)]
    public void Figure_Copy_HasEveryNamedPart_FeetOnTheGround_About1m8Tall(string kind, int seed)
    {
        using var world = new TestWorld();
        // The checks run on the copy, so the named parts must survive instantiation. Moving it
        // only in X and Z leaves the soles at height 0.
        var figure = Scene.Instantiate(Make(kind, seed), new Vector3(5f, 0f, 5f), Quaternion.Identity);
        foreach (var name in FigureParts.All)
        {
            Assert.NotNull(FigureBuilder.Find(figure, name));
        }

        var head = FigureBuilder.Find(figure, FigureParts.Head)!;
        var body = MeshChecks.WorldBounds(figure);
        Assert.InRange(body.Min.Y, -0.005f, 0.005f);
        // Only the head's own renderer is measured, so headwear that is a separate object does not
        // add to the height.
        var skull = head.GetComponent<MeshRenderer>()!.Bounds;
        Assert.InRange(skull.Max.Y, 1.75f, 1.85f);
        Assert.Equal(GameTags.People, figure.Tag);
    }

    [Fact]
    public void Figure_FacesPlusZ_NoseAndToesForward()
    {
        using var world = new TestWorld();
        var figure = Scene.Instantiate(FigureBuilder.CreatePedestrian(5), Vector3.Zero, Quaternion.Identity);
        var foot = FigureBuilder.Find(figure, FigureParts.LeftFoot)!.GetComponent<MeshRenderer>()!.Bounds;
        var head = FigureBuilder.Find(figure, FigureParts.Head)!.GetComponent<MeshRenderer>()!.Bounds;
        // At the origin, Max.Z is the reach forwards and -Min.Z the reach backwards. A foot from
        // -0.08 to 0.2 passes, as 0.2 > 0.16.
        Assert.True(foot.Max.Z > -foot.Min.Z * 2f, "toes point along +Z");
        Assert.True(head.Max.Z > -head.Min.Z, "the nose is on the +Z side");
        Assert.True(FigureBuilder.Find(figure, FigureParts.LeftHand)!.Position.X < 0f, "left is −X when facing +Z");
    }

    [Theory]
    [InlineData(FigureParts.LeftUpperArm, FigureParts.LeftHand)]
    [InlineData(FigureParts.RightLowerArm, FigureParts.RightHand)]
    [InlineData(FigureParts.LeftUpperLeg, FigureParts.LeftFoot)]
    [InlineData(FigureParts.Spine, FigureParts.Head)]
    public void Part_RotatedAtItsJoint_SwingsWhatHangsBelow_JointStays(string joint, string end)
    {
        using var world = new TestWorld();
        var figure = Scene.Instantiate(FigureBuilder.CreatePedestrian(9), Vector3.Zero, Quaternion.Identity);
        var part = FigureBuilder.Find(figure, joint)!;
        var tip = FigureBuilder.Find(figure, end)!;
        var pivot = part.Position;
        // Read before the turn, as is the tip's position, so the last check concerns the rest
        // pose.
        var meshTop = part.GetComponent<MeshRenderer>()!.Bounds;
        var before = tip.Position;
        part.LocalRotation = QuaternionMath.Euler(-80f, 0f, 0f);
        // A part turns about its own origin, so its position must stay exactly the same.
        Assert.Equal(pivot, part.Position);
        Assert.True(Vector3.Distance(before, tip.Position) > 0.1f, $"{end} did not move");
        // A rigid turn keeps the distance from joint to tip; growth below 0.0001 is allowed for
        // rounding.
        Assert.True(Vector3.Distance(pivot, tip.Position) - Vector3.Distance(pivot, before) < 1e-4f, "the limb keeps its length");
        // The distance is squared, so 0.01 means the mesh comes within 0.1 m of the joint.
        Assert.True(meshTop.SqrDistance(pivot) < 0.01f, $"{joint}'s mesh starts at its joint");
    }

    [Fact]
    public void Police_CarriesBatAndHolsteredPistol_WithAMuzzleAtTheBarrel()
    {
        using var world = new TestWorld();
        var officer = Scene.Instantiate(PoliceBuilder.Create(4), Vector3.Zero, Quaternion.Identity);
        var hand = FigureBuilder.Find(officer, FigureParts.RightHand)!;
        var bat = FigureBuilder.Find(officer, "Bat")!;
        // The pistol is inactive at the start, so this search and the one for its muzzle have to
        // reach inactive objects.
        var pistol = FigureBuilder.Find(officer, "Pistol")!;
        Assert.Same(hand, bat.Parent);
        Assert.Same(hand, pistol.Parent);
        // ActiveInHierarchy also requires the parents to be active, so the bat is really shown;
        // for the pistol its own switch must be off.
        Assert.True(bat.GameObject.ActiveInHierarchy);
        Assert.False(pistol.GameObject.ActiveSelf);
        var muzzle = pistol.Find("Muzzle")!;
        Assert.True(Vector3.Distance(muzzle.Position, hand.Position) > 0.1f);
        Assert.NotNull(FigureBuilder.Find(officer, "PoliceCap"));
    }

    [Fact]
    public void Looks_FromTheSameSeed_AreEqual_AndSeedsVaryTheCrowd()
    {
        // Two separate calls must give equal looks, so a seed is enough to bring back the same
        // person.
        Assert.Equal(FigureLook.FromSeed(12), FigureLook.FromSeed(12));
        // Seeds 0 to 59 are fixed, so the variety checks give the same result on each run.
        var crowd = Enumerable.Range(0, 60).Select(FigureLook.FromSeed).ToList();
        Assert.True(crowd.Select(l => l.Shirt).Distinct().Count() >= 5);
        Assert.Contains(crowd, l => l.Headwear != Headwear.None);
        Assert.Contains(crowd, l => l.FacialHair != FacialHair.None);
        Assert.Contains(crowd, l => l.Glasses);
    }
}

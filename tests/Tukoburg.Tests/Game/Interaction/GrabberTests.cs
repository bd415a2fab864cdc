/*
 * Checks which context button the HUD shows for a tagged box ahead of the player, and which object
 * the grabber reports in view. A test places a box with the rig's Ahead, runs Look so that the
 * grabber checks the view again, and then reads the buttons. Buttons change during those looks, so
 * a scene change needs another Look before its assert. GetObjectInView is asked directly and
 * answers without a look. xUnit builds a new instance, and so a new rig, for each case.
 */
using System.Numerics;
using Tukoburg.Game.Scenes.Props;
using Tukoburg.Platform.Core;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Interaction;

[Collection(EngineCollection.Name)]
public sealed class GrabberTests : IDisposable
{
    private readonly InteractionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.3f, true)]
    [InlineData(20.5f, true)]
    [InlineData(22f, false)]
    public void CashAhead_ShowsTheMoneyButtonOnlyBetweenOneAndTwentyOneMetres(float distance, bool shown)
    {
        // The distance is to the centre of a 0.2 m box, so its near face is 0.1 m closer: 1.3 puts
        // the face at 1.2 m, and 22 puts it at 21.9 m.
        rig.Ahead("Money", distance);
        rig.Look();
        Assert.Equal(shown, rig.Hud.moneyButton.ActiveSelf);
    }

    [Theory]
    [InlineData("Money", "Pistol_Rig", "money")]
    [InlineData("WPN", "Pistol_Rig", "weapon")]
    [InlineData("Ammo", "Pistol_Rig", "ammo")]
    [InlineData("Ammo", "Rifle_Rig", "ammo")]
    [InlineData("Ammo", "Grenade_Rig", "")]
    [InlineData("Ammo", "Slap_Rig", "")]
    [InlineData("Nade", "Grenade_Rig", "ammo")]
    [InlineData("Nade", "Pistol_Rig", "")]
    [InlineData("Phzx", "Slap_Rig", "grab")]
    [InlineData("NPC", "Slap_Rig", "grab")]
    [InlineData("Phzx", "Rifle_Rig", "")]
    [InlineData("NPC", "Pistol_Rig", "")]
    [InlineData("HDoor", "Rifle_Rig", "door")]
    [InlineData("Propt", "Pistol_Rig", "garage")]
    [InlineData("Tv", "Slap_Rig", "")]
    [InlineData("Untagged", "Slap_Rig", "")]
    public void TaggedThingAhead_ShowsItsOneButtonForTheWeaponInHand(string tag, string weapon, string button)
    {
        // With the six buttons switched on first, the assert also proves that the unwanted ones
        // get hidden, not merely that they were never shown.
        foreach (var b in rig.ContextButtons.Values)
        {
            b.SetActive(true);
        }

        rig.Wield(weapon);
        rig.Ahead(tag, 5f, size: 1f);
        rig.Look();
        Assert.Equal(button.Length == 0 ? [] : new[] { button }, rig.ShownButtons);
    }

    [Fact]
    public void NothingAhead_HidesEveryButton()
    {
        var cash = rig.Ahead("Money", 3f);
        rig.Look();
        Assert.Equal(["money"], rig.ShownButtons);
        Scene.Destroy(cash);
        rig.Look();
        Assert.Empty(rig.ShownButtons);
    }

    [Fact]
    public void WhileHolding_TheGrabButtonStaysAndTheOthersAreLeftAsTheyAre()
    {
        var cash = rig.Ahead("Money", 3f);
        rig.Look();
        rig.Grabber.IsGrabbing = true;
        Scene.Destroy(cash);
        rig.Look();
        // ShownButtons sorts by name, so grab comes before money. The money button survives
        // although its box is gone, because holding stops the grabber from hiding it.
        Assert.Equal(["grab", "money"], rig.ShownButtons);
        rig.Grabber.IsGrabbing = false;
        rig.Look();
        Assert.Empty(rig.ShownButtons);
    }

    [Fact]
    public void SavePointInFrontOfADoor_DoesNotHideTheDoorFromEitherRay()
    {
        var door = rig.Ahead("HDoor", 6f, size: 1f);
        // The save point stands 3.5 m ahead, between the eye and the door's near face at 5.5 m.
        SavePointPrefab.Build(rig.Eye + new Vector3(0f, -1.75f, 3.5f));
        rig.Look();
        Assert.Equal(["door"], rig.ShownButtons);
        Assert.Same(door, rig.Grabber.GetObjectInView());
    }

    [Fact]
    public void ObjectInView_StartsAtTheCameraAndSeesOnlyTheGrabLayers()
    {
        // At 0.6 m this box is too near for the button ray, yet GetObjectInView finds it.
        var near = rig.Ahead("Phzx", 0.6f);
        Assert.Same(near, rig.Grabber.GetObjectInView());

        near.Layer = 5;
        rig.Grabber.grabLayer = Tukoburg.Platform.Physics.Physics.DefaultRaycastLayers & ~(1 << 5);
        var far = rig.Ahead("Phzx", 8f);
        Assert.Same(far, rig.Grabber.GetObjectInView());

        // The near face is now at 20.4 m, where the cash button would still show, but this ray
        // ends sooner.
        far.Transform.Position = rig.Eye + new Vector3(0f, 0f, 20.5f);
        rig.World.Seconds(0.05f);
        Assert.Null(rig.Grabber.GetObjectInView());
    }
}

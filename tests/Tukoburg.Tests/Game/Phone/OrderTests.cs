/*
 * Exercises vehicle delivery from the order click to the place where the vehicle appears. A click
 * only records a choice and asks the host for a video; the video callback then releases the
 * pending order, and the vehicle spawns after a short delay. The tests follow that sequence with a
 * recording host or the desktop advert host, then check the spawn point when a roof or a solid
 * block is in the way. Deliveries are counted by name among the objects without a parent, so the
 * template names matter.
 */
using System.Numerics;
using Tukoburg.Desktop.Host;
using Tukoburg.Game.Flow;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Host;
using Tukoburg.Platform.Physics;
using PhysicsQueries = Tukoburg.Platform.Physics.Physics;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.Game.Phone;

[Collection(EngineCollection.Name)]
public sealed class OrderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no order, delivered vehicle
    /// or time scale of one rig is carried in this field to the next.
    /// </summary>
    private readonly PhoneRig rig = new();

    public OrderTests()
    {
        rig.Hub.O_Kart = GameObject.CreateTemplate("Kart");
        rig.Hub.O_Quad = GameObject.CreateTemplate("Quad");
        rig.Hub.O_Chair = GameObject.CreateTemplate("Chair");
        rig.Hub.O_Formula = GameObject.CreateTemplate("Formula");
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Counts delivered copies, not templates: it gives 0 while a template exists but nothing has
    /// been delivered.
    /// </summary>
    private int Orderable(string name) => PhoneRig.Named(name).Count;

    /// <summary>The host reports the video watched, and the delivery's short delay passes.</summary>
    private void VideoWatched()
    {
        rig.Phone.carvideo_CallBack();
        // Without this wait the count would be read before the delayed spawn and come out too low.
        rig.World.Seconds(0.2f);
    }

    [Fact]
    public void AnOrder_AsksForTheVideo_AndArrivesOnlyAfterIt_SevenAheadAndEightUp()
    {
        rig.Phone.Click_OrderKart();
        Assert.Equal(["AddCar"], rig.Host.Calls);
        // A full second is five times the wait in VideoWatched, so a delivery timer started by the
        // click itself would show up here.
        rig.World.Seconds(1f);
        Assert.Equal(0, Orderable("Kart"));

        VideoWatched();
        var kart = Assert.Single(PhoneRig.Named("Kart"));
        var player = rig.Player.Transform;
        // For a player at (0, 1, 0) facing +z this gives (0, 1 + 8, 0 + 7) = (0, 9, 7).
        var expected = player.Position + (player.Forward * 7f) + new Vector3(0f, 8f, 0f);
        Assert.True(Vector3.Distance(expected, kart.Transform.Position) < 0.01f, $"{kart.Transform.Position}");
    }

    [Fact]
    public void TheLastOrderBeforeTheVideo_IsTheOneDelivered()
    {
        rig.Phone.Click_OrderKart();
        rig.Phone.Click_OrderQuad();
        VideoWatched();
        Assert.Equal((0, 1), (Orderable("Kart"), Orderable("Quad")));
    }

    [Fact]
    public void EachWatchedVideo_DeliversItsOrderOnce()
    {
        rig.Phone.Click_OrderQuad();
        VideoWatched();
        // The first callback used up the order, so this one finds nothing pending: the count stays
        // at 1 and the log says so.
        VideoWatched();
        Assert.Equal(1, Orderable("Quad"));
        Assert.True(rig.World.LogSink.Contains("no order pending"));

        rig.Phone.Click_OrderQuad();
        VideoWatched();
        Assert.Equal(2, Orderable("Quad"));
    }

    [Fact]
    public void ACallbackWithNoOrder_OrADeliveryWithNoneChosen_BringsNothing()
    {
        VideoWatched();
        // Calls the delivery step directly, past the check for a pending order, to show that it
        // also copes with no chosen template.
        rig.Hub.SpawnOrderedCar();
        Assert.Empty(rig.World.Errors);
        Assert.Null(rig.Hub.OrderedTemplate);
    }

    [Theory]
    [InlineData(nameof(GameManager.OrderDrifty))]
    [InlineData(nameof(GameManager.OrderLambo))]
    [InlineData(nameof(GameManager.OrderRampy))]
    [InlineData(nameof(GameManager.OrderBuggati))]
    [InlineData(nameof(GameManager.OrderKart))]
    [InlineData(nameof(GameManager.OrderQuad))]
    [InlineData(nameof(GameManager.OrderSkate))]
    [InlineData(nameof(GameManager.OrderMuscleCar))]
    [InlineData(nameof(GameManager.OrderDelorean))]
    [InlineData(nameof(GameManager.OrderSanchez))]
    [InlineData(nameof(GameManager.OrderCycle))]
    public void EveryOrderButton_ChoosesItsOwnVehicle(string order)
    {
        // Maps the order method to the field holding its template: OrderKart becomes O_Kart by
        // swapping the prefix. Two fields do not follow that pattern and are named outright.
        var field = order switch
        {
            nameof(GameManager.OrderDrifty) => nameof(GameManager.O_driftCar),
            nameof(GameManager.OrderSkate) => nameof(GameManager.O_Skate),
            _ => "O_" + order["Order".Length..],
        };
        // The name starts with the order, as in "OrderKart Vehicle", so the prefix search cannot
        // count a copy of the constructor's "Kart" template by mistake.
        var template = GameObject.CreateTemplate(order + " Vehicle");
        typeof(GameManager).GetField(field)!.SetValue(rig.Hub, template);
        // Single throws when no click method matches the order or when two do, so a missing or
        // ambiguous button fails the test here.
        var button = typeof(Tukoburg.Game.UI.ITuko).GetMethods().Single(m => m.Name.StartsWith("Click_Order", StringComparison.Ordinal)
            && ButtonFor(m.Name) == order);
        button.Invoke(rig.Phone, null);
        VideoWatched();
        Assert.Single(PhoneRig.Named(order + " Vehicle"));
    }

    /// <summary>
    /// Click_OrderKart gives OrderKart; the skateboard is the one click name whose ending differs
    /// from its order method.
    /// </summary>
    private static string ButtonFor(string click) => click == "Click_OrderSkateBoard" ? nameof(GameManager.OrderSkate) : "Order" + click["Click_Order".Length..];

    [Fact]
    public void ThroughTheDesktopHostsAdvert_TheOrderedVehicleArrivesOnceTheAdvertCloses()
    {
        // Takes the place of the rig's recording host; the rig clears the activity again when
        // disposed.
        HostBridge.Activity = new DesktopHostActivity(closeAdvertsAutomatically: true);
        rig.Phone.Click_OrderQuad();
        Assert.Equal(0f, Time.TimeScale);
        // The game's time scale is 0 during the advert, yet the advert still runs its course.
        // Nothing has arrived after 2.5 seconds, and by 2.5 + 1.2 = 3.7 seconds the advert has
        // closed and the delivery delay has passed.
        rig.World.Seconds(2.5f);
        Assert.Equal(0, Orderable("Quad"));
        rig.World.Seconds(1.2f);
        Assert.Equal(1, Orderable("Quad"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void UnderARoof_TheVehicleStartsClearOfIt_BelowTheRoof()
    {
        var roof = new GameObject("Roof");
        // One metre thick and centred at 9, the roof spans heights 8.5 to 9.5, so the usual
        // delivery point (0, 9, 7) lies inside it.
        roof.Transform.Position = new Vector3(0f, 9f, 7f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);
        rig.World.Frames(1);

        var chair = rig.Hub.SpawnChair()!;
        var at = chair.Transform.Position;
        // The lower bound counts from the player's height of 1. The upper bound keeps a sphere of
        // the clearance radius below the roof's underside at 8.5.
        Assert.InRange(at.Y, 1f + GameManager.LowestDeliveryHeight, 8.5f - GameManager.DeliveryClearanceRadius);
        Assert.DoesNotContain(PhysicsQueries.OverlapSphere(at, GameManager.DeliveryClearanceRadius), c => c.GameObject == roof);
        // Only the height gives way to the roof; the spot stays seven metres ahead.
        Assert.Equal(new Vector2(0f, 7f), new Vector2(at.X, at.Z));
    }

    [Fact]
    public void InsideASolidBlock_TheVehicleStartsAboveIt()
    {
        var block = new GameObject("Block");
        // The block spans heights 0 to 10 around the delivery spot, so there is no room below the
        // usual height of 9 and the search has to go up.
        block.Transform.Position = new Vector3(0f, 5f, 7f);
        block.AddComponent<BoxCollider>().Size = new Vector3(30f, 10f, 30f);
        rig.World.Frames(1);

        var at = rig.Hub.SpawnFormula()!.Transform.Position;
        // The bottom of the clearance sphere, not just its centre, must reach the block's top at
        // 10.
        Assert.True(at.Y - GameManager.DeliveryClearanceRadius >= 10f, $"{at}");
    }
}

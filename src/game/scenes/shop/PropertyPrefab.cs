using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hub.PartKit;

namespace Tukoburg.Game.Scenes.Shop;

/// <summary>
/// A property for sale: a locked gate across its entrance (the dealer's lock, a solid barrier), a shed inside, and
/// beside the gate on the street side a "for sale" board tagged "Propt" that carries the <see cref="PropertyDealer"/>
/// and a floating price label. Local frame: the gate runs along X at z = 0, the property lies on +Z.
/// </summary>
public static class PropertyPrefab
{
    public const float GateHeight = 2.6f;

    public static readonly Vector3 BoardSize = new(1.3f, 0.9f, 0.08f);

    private static readonly Color Iron = new(0.2f, 0.21f, 0.24f);
    private static readonly Color Padlock = new(0.85f, 0.7f, 0.2f);
    private static readonly Color BoardGreen = new(0.1f, 0.5f, 0.25f);
    private static readonly Color ShedWall = new(0.62f, 0.6f, 0.55f);
    private static readonly Color ShedDoor = new(0.35f, 0.42f, 0.5f);
    private static readonly Color PriceColor = new(0.55f, 1f, 0.6f);

    /// <summary>
    /// Builds a property whose gate of <paramref name="gateWidth"/> metres is centred on <paramref name="gate"/>, turned
    /// by <paramref name="yaw"/> degrees, with its price label under <paramref name="labelLayer"/>.
    /// </summary>
    public static PropertyDealer Build(Vector3 gate, float yaw, float gateWidth, int propertyId, int price, RectTransform labelLayer, Transform? parent = null)
    {
        var root = new GameObject("Property " + propertyId, parent);
        root.Transform.Position = gate;
        root.Transform.Rotation = Yaw(yaw);

        var lockObject = new GameObject("Lock", root.Transform);
        Draw("Gate", GateParts(gateWidth), lockObject.Transform);
        var bars = lockObject.AddComponent<BoxCollider>();
        bars.Size = new Vector3(gateWidth, GateHeight, 0.2f);
        bars.Center = new Vector3(0f, GateHeight * 0.5f, 0f);

        var shed = new GameObject("Shed", root.Transform);
        shed.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        var shedSize = new Vector3(gateWidth - 0.4f, 2.8f, 4f);
        Draw("Shed", [
            Box(new Vector3(0f, shedSize.Y * 0.5f, 0f), shedSize, ShedWall),
            Box(new Vector3(0f, 1.1f, -(shedSize.Z * 0.5f) - 0.01f), new Vector3(shedSize.X - 0.5f, 2.2f, 0.02f), ShedDoor),
        ], shed.Transform);
        var walls = shed.AddComponent<BoxCollider>();
        walls.Size = shedSize;
        walls.Center = new Vector3(0f, shedSize.Y * 0.5f, 0f);

        var board = new GameObject("For Sale", root.Transform) { Tag = GameTags.Property };
        board.Transform.LocalPosition = new Vector3(-(gateWidth * 0.5f) - 0.9f, 1.5f, -0.4f);
        Draw("Board", BoardParts(), board.Transform);
        board.AddComponent<BoxCollider>().Size = BoardSize;
        var dealer = board.AddComponent<PropertyDealer>();
        dealer.propertyId = propertyId;
        dealer.price = price;
        dealer.lockObject = lockObject;
        dealer.particlePos = root.Transform.TransformPoint(new Vector3(0f, 1.2f, 0f));
        ShopLabel.Create(board.Name + " Price", labelLayer, board.Transform, new Vector3(0f, (BoardSize.Y * 0.5f) + 0.15f, 0f), GunShopPrefab.PriceLabel(price), PriceColor);
        return dealer;
    }

    private static IEnumerable<MeshPart> GateParts(float width)
    {
        yield return Box(new Vector3(0f, GateHeight - 0.05f, 0f), new Vector3(width, 0.1f, 0.1f), Iron);
        yield return Box(new Vector3(0f, 0.15f, 0f), new Vector3(width, 0.1f, 0.1f), Iron);
        yield return Box(new Vector3(0f, 1.3f, 0f), new Vector3(width, 0.08f, 0.08f), Iron);
        var bars = (int)(width / 0.25f);
        for (var i = 0; i <= bars; i++)
        {
            yield return Box(new Vector3((-width * 0.5f) + (i * width / bars), GateHeight * 0.5f, 0f), new Vector3(0.05f, GateHeight, 0.05f), Iron);
        }

        yield return Box(new Vector3(0f, 1.2f, -0.08f), new Vector3(0.22f, 0.2f, 0.08f), Padlock);
        yield return Cylinder(new Vector3(0f, 1.36f, -0.08f), 0.07f, 0.1f, QuaternionMath.Euler(90f, 0f, 0f), Iron);
    }

    private static IEnumerable<MeshPart> BoardParts()
    {
        yield return Box(Vector3.Zero, BoardSize, BoardGreen);
        yield return Box(new Vector3(0f, -0.9f, 0.05f), new Vector3(0.08f, 1.2f, 0.08f), Iron);

        // A white house on the board: walls, roof and a door.
        var white = Color.White;
        var front = -(BoardSize.Z * 0.5f) - 0.01f;
        yield return Box(new Vector3(0f, -0.1f, front), new Vector3(0.44f, 0.3f, 0.01f), white);
        yield return Box(new Vector3(-0.12f, 0.12f, front), new Vector3(0.36f, 0.06f, 0.01f), QuaternionMath.Euler(0f, 0f, 35f), white);
        yield return Box(new Vector3(0.12f, 0.12f, front), new Vector3(0.36f, 0.06f, 0.01f), QuaternionMath.Euler(0f, 0f, -35f), white);
        yield return Box(new Vector3(0f, -0.16f, front - 0.005f), new Vector3(0.1f, 0.18f, 0.01f), BoardGreen);
    }
}

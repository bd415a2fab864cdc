namespace Tukoburg.Game.Content;

/// <summary>The shared surfaces of static art; each is one material, so merged geometry draws one call per surface and chunk.</summary>
public enum Surface
{
    /// <summary>Vertex colours only: most low-poly parts.</summary>
    Painted,
    CurtainWall,
    PunchedWindows,
    Shopfront,
    Brick,
    Corrugated,
    RoofTiles,
    RoadLanes,
    Asphalt,
    Zebra,
    Paving,
    Grass,
    Water,

    /// <summary>Lamps and screens: vertex colours shown without lighting.</summary>
    Glow,

    /// <summary>Clouds: vertex colours lit by the sun with a glow of their own, so their shaded sides stay bright.</summary>
    Cloud,
}

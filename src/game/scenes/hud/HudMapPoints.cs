using System.Numerics;
using Tukoburg.Game.UI;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;
using static Tukoburg.Game.Scenes.Hud.HudElements;

namespace Tukoburg.Game.Scenes.Hud;

/// <summary>
/// The map's points of interest (the gun shop, the save points, the properties for sale), drawn on the map window and
/// the minimap, the GPS line to the waypoint on both, and the map window's legend.
/// </summary>
public static class HudMapPoints
{
    /// <summary>Objects of one kind closer than this are one point (a shop's guns, a property's board and gate).</summary>
    public const float SamePointMetres = 15f;

    public static readonly Color ShopColor = new(1f, 0.62f, 0.2f);
    public static readonly Color SaveColor = new(0.4f, 0.9f, 0.45f);
    public static readonly Color PropertyColor = new(0.75f, 0.55f, 1f);

    private static readonly Color WaypointColor = new(1f, 0.3f, 0.3f);

    /// <summary>A kind of point: its legend caption, icon and colour, and the tag of the world objects it stands for.</summary>
    private readonly record struct PointKind(string Caption, string Tag, Func<HudIcons, Sprite> Icon, Color Color);

    private static readonly PointKind[] Kinds =
    [
        new("Shop", GameTags.GunShop, i => i.Gun, ShopColor),
        new("Save point", GameTags.SavePoint, i => i.Floppy, SaveColor),
        new("Property", GameTags.Property, i => i.House, PropertyColor),
    ];

    /// <summary>Adds the points and the route to both pictures, and the legend to the map window's frame.</summary>
    public static void Build(UIManager ui, RectTransform mapFrame, HudIcons icons)
    {
        var mapLine = Route("Route", ui.mapImage, 9f);
        var miniLine = Route("MiniRoute", ui.miniMap, 7f);
        foreach (var kind in Kinds)
        {
            foreach (var point in Points(kind.Tag))
            {
                Icon(ui.mapImage, kind, point, icons, 46f);
                Icon(ui.miniMap, kind, point, icons, 34f);
            }
        }

        // The player and the waypoint stay drawn over the points and the line.
        ui.mapPlayerPos.Transform.SetAsLastSibling();
        ui.marker.Transform.SetAsLastSibling();
        var route = ui.GameObject.AddComponent<WaypointRoute>();
        route.lines = [mapLine, miniLine];
        BuildLegend(mapFrame, icons);
    }

    /// <summary>One object per point of <paramref name="tag"/>: the first of each group closer than <see cref="SamePointMetres"/>.</summary>
    public static List<GameObject> Points(string tag)
    {
        var points = new List<GameObject>();
        foreach (var obj in GameObject.FindGameObjectsWithTag(tag).OrderBy(o => o.Name, StringComparer.Ordinal).ThenBy(o => o.Transform.Position.X))
        {
            var at = obj.Transform.Position;
            if (!points.Any(p => Vector2.Distance(Flat(p.Transform.Position), Flat(at)) < SamePointMetres))
            {
                points.Add(obj);
            }
        }

        return points;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static RouteLine Route(string name, RectTransform picture, float width)
    {
        var rect = Rect(name, picture, Centre, Vector2.Zero, Vector2.Zero);
        var line = rect.GameObject.AddComponent<RouteLine>();
        line.width = width;
        return line;
    }

    private static void Icon(RectTransform picture, PointKind kind, GameObject target, HudIcons icons, float size)
    {
        var at = Flat(target.Transform.Position) * UIManager.MapUnitsPerMetre;
        var back = Image($"{kind.Caption} Point", picture, Centre, at, new Vector2(size, size), icons.Disc, Color.White);
        back.RectTransform.Pivot = Centre;
        Image("Icon", back.RectTransform, Centre, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f), kind.Icon(icons), kind.Color);
        back.GameObject.AddComponent<MapIcon>().target = target;
    }

    private static void BuildLegend(RectTransform frame, HudIcons icons)
    {
        var rows = Kinds.Select(k => (k.Caption, Icon: k.Icon(icons), k.Color)).Concat(
        [
            ("Waypoint", icons.Pin, WaypointColor),
            ("You", icons.PlayerArrow, Color.White),
        ]).ToList();
        const float rowHeight = 46f;
        var legend = RoundedBox("Legend", frame, TopLeft, new Vector2(130f, -120f), new Vector2(300f, 40f + ((rows.Count + 1) * rowHeight)), icons, new Color(0.05f, 0.06f, 0.09f, 0.85f)).RectTransform;
        legend.Pivot = TopLeft;
        var y = -20f - (rowHeight / 2f);
        foreach (var (caption, icon, color) in rows)
        {
            Image(caption + " Key", legend, TopLeft, new Vector2(44f, y), new Vector2(36f, 36f), icon, color).RectTransform.Pivot = Centre;
            Row(legend, caption, y);
            y -= rowHeight;
        }

        var swatch = Image("Route Key", legend, TopLeft, new Vector2(44f, y), new Vector2(40f, 9f), null, RouteLine.DefaultColor);
        swatch.RectTransform.Pivot = Centre;
        Row(legend, "Route", y);
    }

    private static void Row(RectTransform legend, string caption, float y) =>
        Label(caption + " Caption", legend, TopLeft, new Vector2(80f, y), new Vector2(210f, 40f), caption, 28f, TextAnchor.MiddleLeft, Color.White)
            .RectTransform.Pivot = new Vector2(0f, 0.5f);
}

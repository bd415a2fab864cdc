using System.Numerics;
using Tukoburg.Game.Economy;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Rendering;
using Tukoburg.Platform.UI;

namespace Tukoburg.Game.Scenes.Shop;

/// <summary>A screen label under <c>layer</c> that floats over a world object (prices, "SOLD").</summary>
public static class ShopLabel
{
    public const float FontSize = 34f;
    public static readonly Vector2 Size = new(240f, 46f);

    /// <summary>A label showing <paramref name="value"/>, its bottom centre kept at <paramref name="target"/> + <paramref name="offset"/> (world, metres).</summary>
    public static Text Create(string name, RectTransform layer, Transform target, Vector3 offset, string value, Color color)
    {
        var rect = RectTransform.Create(name, layer);
        rect.Place(Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero, Size);
        var label = rect.GameObject.AddComponent<Text>();
        label.Value = value;
        label.FontSize = FontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = color;
        label.Wrap = false;
        label.RaycastTarget = false;
        var tag = rect.GameObject.AddComponent<PriceTag>();
        tag.target = target;
        tag.offset = offset;
        return label;
    }
}

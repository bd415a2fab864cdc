using System.Numerics;
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Input;
using Tukoburg.Platform.UI;
using Tukoburg.Tests.Support;

namespace Tukoburg.Tests.UI;

/// <summary>A test world with a canvas on a 1920×1080 window (one reference unit = one pixel) and a hand-driven pointer.</summary>
public sealed class UiTestScene : IDisposable
{
    public UiTestScene(int width = 1920, int height = 1080)
    {
        World = new TestWorld();
        Input.Device = Pointer;
        Pointer.Width = width;
        Pointer.Height = height;
        Canvas = NewCanvas("Canvas", 0);
        World.Frames(1);
    }

    public TestWorld World { get; }

    public UiTestInput Pointer { get; } = new();

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.GetComponent<RectTransform>()!;

    public static Canvas NewCanvas(string name, int sortOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element with its bottom-left corner at <paramref name="x"/>, <paramref name="y"/> of its parent (reference units).</summary>
    public static T Add<T>(string name, RectTransform parent, float x, float y, float width, float height) where T : Component, new()
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>A button: an image with a <see cref="Button"/> on it that counts its clicks.</summary>
    public Button AddButton(string name, RectTransform parent, float x, float y, float width, float height, List<string>? clicks = null)
    {
        var image = Add<Image>(name, parent, x, y, width, height);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks?.Add(name));
        return button;
    }

    public void MoveTo(float x, float y, int frames = 1)
    {
        Pointer.Mouse = new Vector2(x, y);
        World.Frames(frames);
    }

    public void Down(int frames = 1)
    {
        Pointer.MouseHeld = true;
        World.Frames(frames);
    }

    public void Up(int frames = 1)
    {
        Pointer.MouseHeld = false;
        World.Frames(frames);
    }

    /// <summary>Moves there, presses and releases, a frame each.</summary>
    public void Click(float x, float y)
    {
        MoveTo(x, y);
        Down();
        Up();
    }

    public void Dispose() => World.Dispose();
}

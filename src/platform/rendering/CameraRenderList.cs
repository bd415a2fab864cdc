namespace Tukoburg.Platform.Rendering;

/// <summary>One renderer a camera draws this frame, with its squared distance in metres from the camera to its bounds.</summary>
public readonly record struct RenderItem(Renderer Renderer, float SqrDistance);

/// <summary>
/// The renderers one camera draws this frame, culled by <see cref="CullingView"/> after LateUpdate, in registry order.
/// Kept from frame to frame, so a steady scene allocates nothing.
/// </summary>
public sealed class CameraRenderList
{
    private readonly List<RenderItem> items = [];

    public Camera Camera { get; private set; } = null!;

    public IReadOnlyList<RenderItem> Items => items;

    internal CullingView View { get; private set; }

    internal void Begin(Camera camera)
    {
        Camera = camera;
        View = CullingView.Of(camera);
        items.Clear();
    }

    internal void Add(Renderer renderer, float sqrDistance) => items.Add(new RenderItem(renderer, sqrDistance));

    /// <summary>Drops renderers switched off since they were listed (by a visibility notice).</summary>
    internal void DropUnlisted() => items.RemoveAll(static i => i.Renderer.registryIndex < 0);
}

using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// Knows every enabled camera, renderer and light, and after LateUpdate decides which renderers some camera sees:
/// a renderer is visible while its world bounds meet the view volume (up to the camera's effective far clip) of at
/// least one enabled camera whose culling mask holds its layer. Changes call OnBecameVisible / OnBecameInvisible on
/// every enabled component of the renderer's object, on the main thread. Runs headless too.
/// </summary>
public sealed class VisibilitySystem : EngineSystem
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Light> lights = [];
    private readonly List<Frustum> frustums = [];
    private readonly List<int> masks = [];
    private readonly List<Renderer> changed = [];

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled renderers on active objects; the order changes as renderers come and go.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    public static VisibilitySystem Of(Engine engine) => engine.GetSystem<VisibilitySystem>();

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    internal void AddLight(Light light) => lights.Add(light);

    internal void RemoveLight(Light light) => lights.Remove(light);

    internal void AddRenderer(Renderer renderer)
    {
        if (renderer.registryIndex >= 0)
        {
            return;
        }

        renderer.registryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        var index = renderer.registryIndex;
        if (index < 0)
        {
            return;
        }

        var last = renderers[^1];
        renderers[index] = last;
        last.registryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.registryIndex = -1;
        if (renderer.visible)
        {
            renderer.visible = false;
            if (renderer.GameObject.ActiveInHierarchy && !renderer.IsDestroyed)
            {
                Notify(renderer, visible: false);
            }
        }
    }

    protected internal override void AfterLateUpdate()
    {
        frustums.Clear();
        masks.Clear();
        foreach (var camera in cameras)
        {
            frustums.Add(camera.Frustum);
            masks.Add(camera.CullingMask);
        }

        changed.Clear();
        foreach (var renderer in renderers)
        {
            var seen = SeenByAnyCamera(renderer);
            if (seen != renderer.visible)
            {
                renderer.visible = seen;
                changed.Add(renderer);
            }
        }

        foreach (var renderer in changed)
        {
            if (renderer.registryIndex >= 0)
            {
                Notify(renderer, renderer.visible);
            }
        }

        changed.Clear();
    }

    private bool SeenByAnyCamera(Renderer renderer)
    {
        if (renderer.LocalBounds == null)
        {
            return false;
        }

        var layerBit = 1 << renderer.GameObject.Layer;
        var bounds = renderer.Bounds;
        for (var i = 0; i < frustums.Count; i++)
        {
            if ((masks[i] & layerBit) != 0 && frustums[i].Intersects(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private static void Notify(Renderer renderer, bool visible)
    {
        var components = renderer.GameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (visible)
            {
                Lifecycle.Guard(c, static x => x.CallOnBecameVisible());
            }
            else
            {
                Lifecycle.Guard(c, static x => x.CallOnBecameInvisible());
            }
        }
    }
}

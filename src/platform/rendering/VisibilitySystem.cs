using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Rendering;

/// <summary>
/// Knows every enabled camera, renderer and light, and after LateUpdate culls each enabled camera's render list by
/// <see cref="CullingView"/>: a renderer is visible while at least one camera draws it. The lists drive both the
/// visibility notices and the frame renderer. A renderer's first pass after it is enabled tells its object's enabled
/// components its state, seen or not (OnBecameVisible / OnBecameInvisible); later passes tell only changes. Notices run
/// on the main thread. Without a frame renderer (headless) only renderers with a listener for the notices are culled;
/// <see cref="Renderer.IsVisible"/> of the others is worked out when read.
/// </summary>
public sealed class VisibilitySystem : EngineSystem
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Renderer> watched = [];
    private readonly List<Light> lights = [];
    private readonly List<CameraRenderList> lists = [];
    private readonly List<CameraRenderList> listsByDepth = [];
    private readonly List<Renderer> changed = [];
    private readonly List<Renderer> joined = [];
    private bool notifying;
    private bool leftDuringNotices;
    private bool listedEveryRenderer;
    private int listCount;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled renderers on active objects; the order changes as renderers come and go.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>This frame's render lists of the enabled cameras, lowest <see cref="Camera.Depth"/> first (filled while a frame renderer draws).</summary>
    public IReadOnlyList<CameraRenderList> ListsByDepth => listsByDepth;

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
        renderer.noticed = false;
        renderers.Add(renderer);
        if (CallbackKindsOf.HasVisibilityListener(renderer.GameObject))
        {
            Watch(renderer);
        }

        if (notifying)
        {
            joined.Add(renderer);
        }
    }

    /// <summary>Culls <paramref name="renderer"/> every frame from now on: its object has a listener for the notices.</summary>
    internal void Watch(Renderer renderer)
    {
        if (renderer.registryIndex < 0 || renderer.watchIndex >= 0)
        {
            return;
        }

        renderer.watchIndex = watched.Count;
        renderer.noticed = false;
        watched.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        if (renderer.registryIndex < 0)
        {
            return;
        }

        SwapOut(renderers, renderer.registryIndex, static (r, i) => r.registryIndex = i);
        renderer.registryIndex = -1;
        if (renderer.watchIndex >= 0)
        {
            SwapOut(watched, renderer.watchIndex, static (r, i) => r.watchIndex = i);
            renderer.watchIndex = -1;
        }

        leftDuringNotices |= notifying;
        if (renderer.visible)
        {
            renderer.visible = false;
            if (renderer.GameObject.ActiveInHierarchy && !renderer.IsDestroyed)
            {
                Notify(renderer, visible: false);
            }
        }
    }

    /// <summary>Whether some camera saw <paramref name="renderer"/> at the last pass, worked out now when the pass left it out.</summary>
    internal bool IsVisible(Renderer renderer)
    {
        return renderer.registryIndex < 0 || renderer.watchIndex >= 0 || listedEveryRenderer ? renderer.visible : SeenByAnyCamera(renderer);
    }

    protected internal override void AfterLateUpdate()
    {
        listedEveryRenderer = Engine.Current.Renderer != null;
        BeginLists();
        changed.Clear();
        var source = listedEveryRenderer ? renderers : watched;
        for (var r = 0; r < source.Count; r++)
        {
            var renderer = source[r];
            var seen = listedEveryRenderer ? List(renderer) : SeenByAnyCamera(renderer);
            if (seen != renderer.visible || !renderer.noticed)
            {
                renderer.visible = seen;
                renderer.noticed = true;
                if (renderer.watchIndex >= 0)
                {
                    changed.Add(renderer);
                }
            }
        }

        SendNotices();
        OrderListsByDepth();
    }

    private void BeginLists()
    {
        listCount = cameras.Count;
        while (lists.Count < listCount)
        {
            lists.Add(new CameraRenderList());
        }

        for (var i = 0; i < listCount; i++)
        {
            lists[i].Begin(cameras[i]);
        }
    }

    /// <summary>Adds the renderer to the list of every camera that draws it; true when one does.</summary>
    private bool List(Renderer renderer)
    {
        var seen = false;
        for (var i = 0; i < listCount; i++)
        {
            if (lists[i].View.Draws(renderer, out var sqrDistance))
            {
                lists[i].Add(renderer, sqrDistance);
                seen = true;
            }
        }

        return seen;
    }

    private bool SeenByAnyCamera(Renderer renderer)
    {
        for (var i = 0; i < listCount; i++)
        {
            if (lists[i].View.Draws(renderer, out _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Tells the changes; renderers a notice switches on are drawn from this frame (their own notice comes with the
    /// next pass), and those it switches off leave the lists.
    /// </summary>
    private void SendNotices()
    {
        notifying = true;
        leftDuringNotices = false;
        try
        {
            foreach (var renderer in changed)
            {
                if (renderer.registryIndex >= 0)
                {
                    Notify(renderer, renderer.visible);
                }
            }
        }
        finally
        {
            notifying = false;
            changed.Clear();
        }

        if (listedEveryRenderer)
        {
            foreach (var renderer in joined)
            {
                if (renderer.registryIndex >= 0)
                {
                    List(renderer);
                }
            }
        }

        joined.Clear();
        if (leftDuringNotices && listedEveryRenderer)
        {
            for (var i = 0; i < listCount; i++)
            {
                lists[i].DropUnlisted();
            }
        }
    }

    private void OrderListsByDepth()
    {
        listsByDepth.Clear();
        if (!listedEveryRenderer)
        {
            return;
        }

        for (var i = 0; i < listCount; i++)
        {
            listsByDepth.Add(lists[i]);
        }

        listsByDepth.Sort(static (a, b) => a.Camera.Depth.CompareTo(b.Camera.Depth));
    }

    private static void SwapOut(List<Renderer> list, int index, Action<Renderer, int> setIndex)
    {
        var last = list[^1];
        list[index] = last;
        setIndex(last, index);
        list.RemoveAt(list.Count - 1);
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

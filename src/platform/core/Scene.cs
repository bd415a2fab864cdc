using System.Numerics;

namespace Tukoburg.Platform.Core;

/// <summary>Object life and lookup in the running scene: copies of templates, destruction, absence tests and searches.</summary>
public static class Scene
{
    /// <summary>True when <paramref name="obj"/> is set and not destroyed. The one absence test used everywhere;
    /// an object left over from an earlier engine (a previous test or run) is absent too.</summary>
    public static bool Exists(GameObject? obj) => obj != null && !obj.destroyed && (obj.IsTemplate || obj.engine == Engine.Current);

    /// <inheritdoc cref="Exists(GameObject?)"/>
    public static bool Exists(Component? component) => component != null && !component.destroyed && component.owner != null && Exists(component.owner);

    /// <summary>Copies a template (or a live object) into the scene: Awake and enable calls run now for the copy.</summary>
    public static GameObject Instantiate(GameObject template) => Instantiate(template, template.Transform.LocalPosition, template.Transform.LocalRotation, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) => Instantiate(template, position, rotation, null);

    /// <summary>Copies under <paramref name="parent"/>, keeping the template's local pose.</summary>
    public static GameObject Instantiate(GameObject template, Transform parent)
    {
        var copy = CopyInto(template, parent, worldPose: null);
        return copy;
    }

    /// <summary>Copies at a world position and rotation, optionally under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent) =>
        CopyInto(template, parent, (position, rotation));

    /// <summary>Copies a component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation) where T : Component
    {
        var map = new Dictionary<object, object>();
        var copy = CopyInto(template.GameObject, null, (position, rotation), map);
        return (T)map[template];
    }

    /// <summary>Makes a detached template copy of an object tree (never runs), for later copies.</summary>
    public static GameObject CopyAsTemplate(GameObject source) => TemplateCloner.Clone(source, true, []);

    private static GameObject CopyInto(GameObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? worldPose, Dictionary<object, object>? map = null)
    {
        map ??= [];
        var copy = TemplateCloner.Clone(template, false, map);
        var registry = Engine.Current.Objects;
        foreach (var value in map.Values)
        {
            if (value is GameObject go)
            {
                registry.Register(go);
            }
        }

        if (parent != null)
        {
            copy.Transform.AttachUnder(parent);
        }

        if (worldPose is var (position, rotation))
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }

        Lifecycle.RefreshHierarchy(copy);
        return copy;
    }

    /// <summary>Destroys an object and its subtree now: disable and destroy calls run, and it tests as absent from here on.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.destroyed)
        {
            return;
        }

        if (obj.IsTemplate)
        {
            obj.destroyed = true;
            return;
        }

        obj.Transform.DetachFromParentForDestroy();
        DestroyTree(obj);
    }

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(GameObject? obj, float delay)
    {
        if (obj == null)
        {
            return;
        }

        if (delay <= 0f)
        {
            Destroy(obj);
        }
        else
        {
            Engine.Current.Timers.ScheduleDestroy(obj, delay);
        }
    }

    /// <summary>Destroys one component now; a transform cannot be destroyed on its own.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.destroyed)
        {
            return;
        }

        if (component is Transform t)
        {
            Destroy(t.GameObject);
            return;
        }

        DestroyComponent(component);
        component.owner?.components.Remove(component);
    }

    private static void DestroyTree(GameObject go)
    {
        var children = go.Transform.children.ToArray();
        foreach (var child in children)
        {
            DestroyTree(child.GameObject);
        }

        go.activeInHierarchy = false;
        foreach (var c in go.components.ToArray())
        {
            DestroyComponent(c);
        }

        go.destroyed = true;
        Engine.Current.Objects.Unregister(go);
    }

    private static void DestroyComponent(Component c)
    {
        var engine = Engine.Current;
        if (c.wasEnabled)
        {
            c.wasEnabled = false;
            engine.Callbacks.Delist(c);
            Lifecycle.Guard(c, static x => x.CallOnDisable());
        }

        engine.Routines.StopAll(c);
        if (c.awoken)
        {
            Lifecycle.Guard(c, static x => x.CallOnDestroy());
        }

        c.destroyed = true;
    }

    /// <summary>Keeps a root object (and its subtree) alive when another scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.keepAcrossLoads = true;

    /// <summary>The first component of kind <typeparamref name="T"/> on an active object, or null.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => Engine.Current.Objects.FindFirst<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Engine.Current.Objects.FindAll<T>(includeInactive);

    /// <summary>Every live scene object, roots and children.</summary>
    public static IReadOnlyList<GameObject> AllObjects => Engine.Current.Objects.All;

    /// <summary>The build index and name of the scene that is loaded now.</summary>
    public static SceneInfo Active => Engine.Current.Scenes.Active;
}

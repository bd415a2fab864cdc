namespace Tukoburg.Platform.Core;

/// <summary>
/// A named object of the scene with a <see cref="Transform"/>, a tag, a layer (0–31) and components.
/// Objects made with <see cref="CreateTemplate"/> (and their children) are templates: they never run and
/// serve only as the source of <see cref="Scene.Instantiate(GameObject)"/>.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = [];
    internal bool activeSelf = true;
    internal bool activeInHierarchy = true;
    internal bool destroyed;
    internal bool keepAcrossLoads;
    internal int registryIndex = -1;
    internal Engine? engine;
    private int layer;

    /// <summary>Creates an active object at the origin of the current scene, or under <paramref name="parent"/> (local origin).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.owner = this;
        components.Add(Transform);
        IsTemplate = parent?.GameObject.IsTemplate ?? false;
        if (!IsTemplate)
        {
            Engine.Current.Objects.Register(this);
        }

        if (parent != null)
        {
            Transform.SetParent(parent, false);
        }
    }

    private GameObject(string name, bool template)
    {
        Name = name;
        Transform = new Transform();
        Transform.owner = this;
        components.Add(Transform);
        IsTemplate = template;
    }

    /// <summary>Creates a template root: an object outside the scene to copy from.</summary>
    public static GameObject CreateTemplate(string name) => new(name, true);

    internal static GameObject CreateDetached(string name, bool template) => new(name, template);

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics and rendering layer, 0–31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers run from 0 to 31.");
    }

    public Transform Transform { get; }

    public bool IsTemplate { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    public bool IsDestroyed => destroyed;

    /// <summary>True when the object is kept across scene loads (through its root).</summary>
    public bool IsKeptAcrossLoads => Transform.Root.GameObject.keepAcrossLoads;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Activates or deactivates the object; enable and disable calls run at once for its subtree.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
        {
            return;
        }

        activeSelf = value;
        Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Adds a component; its <see cref="Component.Awake"/> and <see cref="Component.OnEnable"/> run now when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        if (destroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }

        component.owner = this;
        components.Add(component);
        if (!IsTemplate)
        {
            if ((CallbackKindsOf.Get(component.GetType()) & CallbackKinds.Visibility) != 0)
            {
                foreach (var c in components)
                {
                    c.VisibilityListenerAdded();
                }
            }

            Lifecycle.Refresh(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                found.Add(t);
            }
        }

        return [.. found];
    }

    /// <summary>The first component of kind <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                found.Add(t);
            }
        }

        foreach (var child in Transform.children)
        {
            child.GameObject.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The first component of kind <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Current.Objects.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.Objects.FindAllWithTag(tag);

    /// <summary>The first active object with this name, or null. A name with '/' is a path from a root.</summary>
    public static GameObject? Find(string name) => Engine.Current.Objects.FindByName(name);

    public override string ToString() => Name;
}

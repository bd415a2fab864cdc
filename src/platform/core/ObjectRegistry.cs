/*
 * Holds the scene objects in one list and answers lookups by scanning it from the front. Each
 * object stores its own position in registryIndex, which Register sets and Unregister uses to
 * remove without a search; -1 means not registered. Removal moves the last object into the gap, so
 * "first" in a lookup means list order, not creation order.
 */
namespace Tukoburg.Platform.Core;

/// <summary>Every live scene object, for lookups by tag, name and component kind.</summary>
internal sealed class ObjectRegistry(Engine engine)
{
    private readonly List<GameObject> objects = [];

    /// <summary>
    /// A live view, not a copy: registering or unregistering during a foreach over it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyList<GameObject> All => objects;

    public void Register(GameObject go)
    {
        go.engine = engine;
        go.registryIndex = objects.Count;
        objects.Add(go);
    }

    /// <summary>Removes in O(1); the order of the remaining objects stays deterministic.</summary>
    public void Unregister(GameObject go)
    {
        var index = go.registryIndex;
        if (index < 0)
        {
            return;
        }

        // With [A, B, C, D], removing B gives [A, D, C] and D takes index 1. The index of the
        // removed object is reset last because it may itself be the last object, which the line
        // before would give a valid index.
        var last = objects[^1];
        objects[index] = last;
        last.registryIndex = index;
        objects.RemoveAt(objects.Count - 1);
        go.registryIndex = -1;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
        {
            if (go.activeInHierarchy && go.Tag == tag)
            {
                return go;
            }
        }

        return null;
    }

    public GameObject[] FindAllWithTag(string tag) =>
        [.. objects.Where(go => go.activeInHierarchy && go.Tag == tag)];

    public GameObject? FindByName(string name)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
        {
            return objects.FirstOrDefault(go => go.activeInHierarchy && go.Name == name);
        }

        // "A/B/C" looks for an active root "A", then asks its transform for "B/C". Roots may share
        // a name, so a failed path moves on to the next one.
        var rootName = name[..slash];
        foreach (var go in objects)
        {
            if (go.activeInHierarchy && go.Transform.Parent == null && go.Name == rootName)
            {
                var found = go.Transform.Find(name[(slash + 1)..]);
                if (found != null && found.GameObject.activeInHierarchy)
                {
                    return found.GameObject;
                }
            }
        }

        return null;
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (includeInactive || go.activeInHierarchy)
            {
                var c = go.GetComponent<T>();
                if (c != null)
                {
                    return c;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Returns a new list, so the caller can create or destroy objects while going through it.
    /// </summary>
    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var go in objects)
        {
            if (includeInactive || go.activeInHierarchy)
            {
                foreach (var c in go.components)
                {
                    if (c is T t && !c.destroyed)
                    {
                        found.Add(t);
                    }
                }
            }
        }

        return found;
    }

    public List<GameObject> Roots() => [.. objects.Where(go => go.Transform.Parent == null)];
}

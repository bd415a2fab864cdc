/*
 * Copies an object tree in two passes. CopyTree first builds the objects, poses and component
 * clones and records each original with its copy in the map; RemapFields then rewrites the clones'
 * fields through that map. The second pass must wait for the whole tree, because a component may
 * refer to an object that is copied after it. The caller supplies the map and can use it
 * afterwards, as Scene does to register the new objects and to find a component's copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tukoburg.Platform.Core;

/// <summary>
/// Deep copy of an object tree: objects, transforms and components (a field-by-field copy). References to objects,
/// transforms or components inside the source tree are remapped to their copies, also inside arrays and lists;
/// arrays and lists are copied; other references (meshes, materials, clips) stay shared; fields marked
/// <see cref="NonSerializedAttribute"/> start as they do in a newly made component.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject source, bool asTemplate, Dictionary<object, object> map)
    {
        var root = CopyTree(source, asTemplate, map);
        foreach (var (original, copy) in map)
        {
            // Transforms are left out: CopyTree has already given them their pose and parent, and
            // copying fields would tie them back to the source tree.
            if (copy is Component component && component is not Transform)
            {
                RemapFields((Component)original, component, map);
            }
        }

        return root;
    }

    private static GameObject CopyTree(GameObject source, bool asTemplate, Dictionary<object, object> map)
    {
        var copy = GameObject.CreateDetached(source.Name, asTemplate);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.activeSelf = source.activeSelf;
        copy.Transform.CopyLocalPose(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            // The copy already has its own transform. A destroyed component gets no map entry, so
            // a field that refers to it keeps the original reference.
            if (c is Transform || c.destroyed)
            {
                continue;
            }

            var clone = c.CloneShallow();
            // RemapFields does not touch this later, because FieldsOf stops before the fields
            // declared on Component.
            clone.owner = copy;
            copy.components.Add(clone);
            map[c] = clone;
        }

        foreach (var child in source.Transform.children)
        {
            // Leaves out the destroyed child together with everything under it.
            if (child.GameObject.destroyed)
            {
                continue;
            }

            var childCopy = CopyTree(child.GameObject, asTemplate, map);
            childCopy.Transform.AttachUnder(copy.Transform);
        }

        return copy;
    }

    private static void RemapFields(Component original, Component copy, Dictionary<object, object> map)
    {
        // Made at most once per component, and only if a field needs it. The type must then have a
        // parameterless constructor, public or not, or the call throws.
        Component? fresh = null;
        foreach (var field in FieldsOf(copy.GetType()))
        {
            if (field.IsDefined(typeof(NonSerializedAttribute), false))
            {
                // A copy starts such a field as a newly made component does, initialiser included.
                fresh ??= (Component)Activator.CreateInstance(copy.GetType(), nonPublic: true)!;
                field.SetValue(copy, field.GetValue(fresh));
                continue;
            }

            var value = field.GetValue(original);
            if (value == null)
            {
                continue;
            }

            field.SetValue(copy, CopyValue(value, map));
        }
    }

    /// <summary>
    /// Lists and arrays are not entered in the map, so two fields that share one list in the source
    /// get a separate list each in the copy.
    /// </summary>
    private static object? CopyValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Component:
                // A reference to a child inside the tree becomes the child's copy; one to an
                // object outside the tree has no entry and stays as it is.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    // Elements of a value type are complete after Clone. Among reference elements
                    // only objects and components are remapped, so a list held inside an array
                    // stays shared with the source.
                    if (!array.GetType().GetElementType()!.IsValueType)
                    {
                        for (var i = 0; i < copy.Length; i++)
                        {
                            var element = copy.GetValue(i);
                            if (element is GameObject or Component)
                            {
                                copy.SetValue(CopyValue(element, map), i);
                            }
                        }
                    }

                    return copy;
                }

            // Matches List<> exactly; a class derived from it, or a dictionary, falls to the
            // default case and stays shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var element in list)
                    {
                        copy.Add(element is GameObject or Component ? CopyValue(element, map) : element);
                    }

                    return copy;
                }

            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up class by class because reflection does not return a base class's private fields
        // when asked for the derived type.
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
        {
            // Read-only fields of value types are skipped, while read-only references are kept, so
            // that a read-only list is also copied and remapped.
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        }

        return [.. fields];
    });
}

/*
 * Duplicates an object tree in two passes: CopyTree clones the objects and components while
 * recording each source and its copy in a map, then Remap swaps the references held by the cloned
 * components through that map. The passes stay apart because a component may refer to an object
 * that is cloned after it. Copy then places the finished tree under a parent or among the roots,
 * holding it inactive until it is attached. The fields worth remapping are found by reflection per
 * component type and cached.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>Copies object trees, live or dormant, remapping the references inside them.</summary>
public static class ObjectCopier
{
    /// <summary>
    /// Keys are held weakly, so the cache does not keep a type alive.
    /// </summary>
    static readonly ConditionalWeakTable<Type, FieldInfo[]> remapFields = new();

    /// <summary>
    /// With a parent, the copy joins the parent's scene instead of becoming a root of the given
    /// one.
    /// </summary>
    public static SceneObject Copy(SceneObject source, Scene scene, Transform? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component source, Component copy)>();
        var copy = CopyTree(source, map, pairs);

        foreach (var (from, to) in pairs)
        {
            Remap(from, to, map);
        }

        // The copy enters the scene last, so that its callbacks see a finished tree.
        var wasActive = copy.ActiveSelf;
        // Created and OnEnable need an active object, so switching the copy off keeps them from
        // running while it is being attached.
        copy.SetActive(false);
        if (parent is not null)
        {
            copy.Transform.AttachInitial(parent);
            copy.MoveToScene(parent.SceneObject.Scene);
        }
        else
        {
            scene.AddRoot(copy);
            copy.MoveToScene(scene);
        }

        if (wasActive)
        {
            copy.SetActive(true);
        }
        else
        {
            scene.RefreshTree(copy);
        }

        return copy;
    }

    static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            ExtraTags = source.ExtraTags is null ? null : new List<string>(source.ExtraTags),
        };
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        copy.Transform.CopyLocal(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            // A skipped component gets no map entry, so references to it keep pointing at the
            // destroyed one. A component merely queued for destruction is still cloned, and
            // CloneShallow resets its flag.
            if (component.WasDestroyed)
            {
                continue;
            }

            var duplicate = component.CloneShallow();
            // CloneShallow leaves the owner null and FieldsOf stops short of Component's own
            // fields, so Remap would not fill it in.
            duplicate.SceneObject = copy;
            copy.ComponentList.Add(duplicate);
            map[component] = duplicate;
            pairs.Add((component, duplicate));
        }

        foreach (var child in source.Transform.ChildList)
        {
            var childCopy = CopyTree(child.SceneObject, map, pairs);
            childCopy.Transform.AttachInitial(copy.Transform);
        }

        return copy;
    }

    /// <summary>
    /// The shallow clone starts out sharing its lists and arrays with the source; writing the
    /// remapped value back gives it its own.
    /// </summary>
    static void Remap(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            var value = field.GetValue(from);
            if (value is null)
            {
                continue;
            }

            field.SetValue(to, RemapValue(value, map));
        }
    }

    /// <summary>
    /// Containers are copied one level deep: a list held inside a list stays shared with the
    /// source.
    /// </summary>
    static object? RemapValue(object value, Dictionary<object, object> map)
    {
        if (value is SceneObject or Transform or Component)
        {
            // A reference to something outside the copied tree has no map entry and is kept, so
            // the copy points at the same outsider as its source.
            return map.TryGetValue(value, out var mapped) ? mapped : value;
        }

        if (value is Array array)
        {
            var element = array.GetType().GetElementType()!;
            // Value elements cannot be tree references, so a plain clone is enough and spares
            // boxing each one.
            if (!IsCopiedReference(element) && element.IsValueType)
            {
                return array.Clone();
            }

            // For a field holding [child, null, outsider], the copy gets [child's copy, null,
            // outsider].
            var copy = Array.CreateInstance(element, array.Length);
            for (int i = 0; i < array.Length; i++)
            {
                var item = array.GetValue(i);
                copy.SetValue(item is null ? null : IsCopiedReference(item.GetType()) ? RemapValue(item, map) : item, i);
            }

            return copy;
        }

        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            foreach (var item in list)
            {
                copy.Add(item is not null && IsCopiedReference(item.GetType()) ? RemapValue(item, map) : item);
            }

            return copy;
        }

        return value;
    }

    static bool IsCopiedReference(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);

    /// <summary>The fields that a copy must look at: those that may hold tree references, lists or arrays.</summary>
    static FieldInfo[] FieldsOf(Type type) => remapFields.GetValue(type, static t =>
    {
        var found = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so each level is asked for its
        // own declared ones. Stopping at Component leaves the engine state alone.
        for (var walk = t; walk is not null && walk != typeof(Component); walk = walk.BaseType)
        {
            foreach (var field in walk.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = field.FieldType;
                // An object field is included because its value may turn out to be a reference,
                // list or array at run time. Fields of other types, such as dictionaries, keep
                // what the shallow clone gave them.
                if (IsCopiedReference(ft) || ft.IsArray || (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) || ft == typeof(object))
                {
                    found.Add(field);
                }
            }
        }

        return found.ToArray();
    });
}

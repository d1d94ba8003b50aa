/*
 * Builds a separate copy of an object tree in two passes. Copy first has CopyTree clone objects
 * and components depth first, noting each source and its copy in one shared map, and then has
 * Remap rewrite the component fields through that map. The order matters: a field may refer to an
 * object cloned later, so the map must be complete before fields are rewritten. Parent, pose,
 * OnCopied hooks and the hand-over to the context's objects follow, in that order.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Handful.Engine.Core;

/// <summary>
/// Copies object trees. Each component is copied field by field; references to objects,
/// transforms and components inside the copied tree are pointed at their copies, arrays and
/// lists are copied, sets and dictionaries are copied as they are (entries not re-pointed), and
/// everything else (materials, meshes, clips, delegates) is shared.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject template, Transform? parent, Vector3 position, Quaternion rotation, bool positionIsLocal)
    {
        var ctx = EngineContext.Current;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Source, Component Copy)>();
        var root = CopyTree(ctx, template, map, copies);
        root.Name = template.Name + "(Clone)";

        foreach (var (_, copy) in copies)
        {
            Remap(copy, map);
        }

        // The parent goes on before the pose, because the position and rotation may be given
        // relative to it.
        if (parent != null)
        {
            root.Transform.SetParentForCopy(parent);
        }

        if (positionIsLocal)
        {
            root.Transform.SetLocalPositionAndRotation(position, rotation);
        }
        else
        {
            root.Transform.SetPositionAndRotation(position, rotation);
        }

        // Hooks run after remapping and placing, so they meet fields that already point at the
        // copies.
        foreach (var (source, copy) in copies)
        {
            copy.OnCopied(source);
        }

        // The objects were constructed with register: false, so the root is handed over last, once
        // the tree is complete.
        ctx.Objects.AdoptCopy(root);
        return root;
    }

    private static GameObject CopyTree(EngineContext ctx, GameObject source, Dictionary<object, object> map, List<(Component, Component)> copies)
    {
        // The initializer runs after the constructor, so IsTemplate ends up false even while a
        // template is being built.
        var go = new GameObject(ctx, source.Name, register: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            CreationStage = source.CreationStage,
            IsTemplate = false,
        };
        // A new object starts out active, and SetActive would refresh activation on an object that
        // is not registered yet.
        if (!source.ActiveSelf)
        {
            go.SetActiveSilently(false);
        }

        var t = go.Transform;
        t.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        t.LocalScale = source.Transform.LocalScale;
        map[source] = go;
        map[source.Transform] = t;

        foreach (var c in source.components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var copy = c.ShallowCopy();
            copy.ResetEngineState(c.Enabled);
            copy.GameObject = go;
            go.components.Add(copy);
            map[c] = copy;
            copies.Add((c, copy));
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(ctx, child.GameObject, map, copies);
            childCopy.Transform.SetParentForCopy(t);
        }

        return go;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            if (f.IsDefined(typeof(NotCopiedAttribute)))
            {
                // Writes the default of the type and not the field's initializer: an int declared
                // with = 5 becomes 0 in the copy, a class reference becomes null.
                f.SetValue(copy, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                continue;
            }

            var value = f.GetValue(copy);
            if (value == null)
            {
                continue;
            }

            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value))
            {
                f.SetValue(copy, mapped);
            }
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (IsKeyedCollection(value.GetType()))
        {
            // Each copy gets its own set or table (same comparer, same entries); sharing the
            // template's would let one copy's bookkeeping leak into every other.
            return CopyKeyedCollection(value);
        }

        switch (value)
        {
            case GameObject or Transform or Component:
                // A miss means the target has no copy in this tree, for example a scene object
                // outside it, and the reference stays as it was.
                return map.TryGetValue(value, out var m) ? m : value;
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    // The clone is enough for value elements. Reference elements are mapped one by
                    // one: of three transforms with two inside the tree, those two are replaced
                    // and the third stays.
                    if (!array.GetType().GetElementType()!.IsValueType)
                    {
                        for (int i = 0; i < copy.Length; i++)
                        {
                            var e = copy.GetValue(i);
                            if (e != null)
                            {
                                copy.SetValue(MapValue(e, map), i);
                            }
                        }
                    }

                    return copy;
                }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var e in list)
                    {
                        copy.Add(e == null ? null : MapValue(e, map));
                    }

                    return copy;
                }

            default:
                return value;
        }
    }

    private static object CopyKeyedCollection(object value)
    {
        var type = value.GetType();
        var args = type.GetGenericArguments();
        var source = type.GetGenericTypeDefinition() == typeof(HashSet<>)
            ? typeof(IEnumerable<>).MakeGenericType(args[0])
            : typeof(IDictionary<,>).MakeGenericType(args);
        // The constructor is found by exact parameter types, entries and comparer. Passing the
        // comparer on matters: a string table that ignores case would otherwise become
        // case-sensitive in the copy.
        var ctor = type.GetConstructor(new[] { source, typeof(IEqualityComparer<>).MakeGenericType(args[0]) })!;
        return ctor.Invoke(new[] { value, type.GetProperty("Comparer")!.GetValue(value) });
    }

    private static bool IsKeyedCollection(Type t) =>
        t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(HashSet<>) || t.GetGenericTypeDefinition() == typeof(Dictionary<,>));

    /// <summary>
    /// Climbs the base types one at a time, because GetFields leaves out private fields inherited
    /// from a base class. It stops before Component, so Remap does not touch the fields declared
    /// there.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields are listed only for arrays, lists, sets and dictionaries, so
                // that a copy gets its own container even there.
                if (!f.IsInitOnly || f.FieldType.IsArray || IsList(f.FieldType) || IsKeyedCollection(f.FieldType))
                {
                    list.Add(f);
                }
            }
        }

        return list.ToArray();
    });

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}

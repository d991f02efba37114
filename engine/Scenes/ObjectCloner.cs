/*
 * Cloning runs in two passes over a shared map from template objects to their copies. The first
 * walks the template tree, creating objects and shallow behaviour clones and recording each pair;
 * the second goes through the cloned behaviours' fields by reflection and swaps mapped references.
 * Two passes are needed because a behaviour may refer to an object that is copied later in the
 * walk. The clone hooks run only after all the swapping, and the root is shown last.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Ridgeback.Engine.Scenes;

/// <summary>
/// Copies a template object with its children and behaviours. References that point inside the
/// template are pointed at the copy's own objects; references outside it are kept.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection results per behaviour type, so the field walk runs once for a type and later
    /// spawns reuse it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static SceneObject Clone(Scene scene, SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        // Keys compare by identity, so an Equals override on a stored value cannot produce a false
        // match.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Behaviour>();
        var root = CopyTree(scene, template, parent, map, copies, isRoot: true);
        root.Transform.SetPositionAndRotation(position, rotation);
        // Separate loops: a clone hook may follow references into other copied behaviours, so all
        // of them must be remapped first.
        foreach (var copy in copies) Remap(copy, map);
        foreach (var copy in copies) copy.AfterClone();
        // The copy is built hidden so that nothing wakes before its references are right.
        root.SetActive(template.ActiveSelf);
        return root;
    }

    private static SceneObject CopyTree(Scene scene, SceneObject source, SceneObject? parent,
        Dictionary<object, object> map, List<Behaviour> copies, bool isRoot)
    {
        var copy = scene.CreateObject(isRoot ? source.Name + "(Clone)" : source.Name, parent);
        // Only the root is forced inactive; a child keeps its own flag, so a child hidden in the
        // template stays hidden once the root is shown.
        if (isRoot) copy.SetActive(false);
        else if (!source.ActiveSelf) copy.SetActive(false);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        // Transforms get their own entry because a field may hold one directly.
        map[source.Transform] = copy.Transform;
        foreach (var b in source.Behaviours)
        {
            // A destroyed behaviour gets no map entry, so references to it are left as they were.
            if (b.IsDestroyed) continue;
            var c = b.CloneDetached();
            copy.Add(c);
            map[b] = c;
            copies.Add(c);
        }
        for (var i = 0; i < source.ChildCount; i++)
            CopyTree(scene, source.GetChild(i), copy, map, copies, isRoot: false);
        return copy;
    }

    /// <summary>
    /// Example: a field holding the template's child is set to the copied child, while one holding
    /// an object elsewhere in the scene misses the map and stays.
    /// </summary>
    private static void Remap(Behaviour copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            switch (value)
            {
                case null:
                    break;
                case SceneObject or Behaviour or Transform:
                    if (map.TryGetValue(value, out var mapped)) field.SetValue(copy, mapped);
                    break;
                case Array array:
                    // The shallow clone still shares the template's array, so a new one is
                    // assigned even if no element is mapped.
                    field.SetValue(copy, RemapArray(array, map));
                    break;
                case IList list when field.FieldType.IsGenericType:
                    field.SetValue(copy, RemapList(list, map));
                    break;
            }
        }
    }

    private static Array RemapArray(Array source, Dictionary<object, object> map)
    {
        var copy = (Array)source.Clone();
        for (var i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var mapped))
                copy.SetValue(mapped, i);
        return copy;
    }

    /// <summary>
    /// Fills a new list of the same type, keeping order, nulls and outside references; the
    /// template's list is not touched.
    /// </summary>
    private static IList RemapList(IList source, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source)
            copy.Add(item is not null && map.TryGetValue(item, out var mapped) ? mapped : item);
        return copy;
    }

    /// <summary>Fields that may hold scene references: objects, behaviours, transforms and arrays or lists of them.</summary>
    private static FieldInfo[] FieldsOf(Type type) => ReferenceFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up the bases because GetFields omits inherited private fields; DeclaredOnly
        // prevents duplicates. It stops before Behaviour, whose own state is reset when cloning.
        for (var c = t; c is not null && c != typeof(Behaviour); c = c.BaseType)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (HoldsReferences(f.FieldType)) fields.Add(f);
        return fields.ToArray();
    });

    private static bool HoldsReferences(Type type)
    {
        if (IsSceneReference(type)) return true;
        if (type.IsArray) return IsSceneReference(type.GetElementType()!);
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsSceneReference(type.GetGenericArguments()[0]);
    }

    /// <summary>
    /// Plain object counts too, since such a field may hold a scene reference at run time; Remap
    /// then decides by the value.
    /// </summary>
    private static bool IsSceneReference(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Behaviour).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type)
        || type == typeof(object);
}

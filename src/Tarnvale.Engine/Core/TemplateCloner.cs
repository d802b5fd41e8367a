using System.Collections;
using System.Reflection;

namespace Tarnvale.Engine.Core;

/// <summary>
/// Deep copy of an object tree for <see cref="GameObject.Instantiate(GameObject, Transform?)"/>: objects, transforms and components
/// with their field values. References into the copied tree are pointed at the copies; references outside it
/// (sprites, clips, other scene objects) are shared. Lists, arrays and [Serializable] classes are copied;
/// delegates whose target lies in the tree are re-bound to the copy.
/// </summary>
internal static class TemplateCloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();

    internal static GameObject Clone(GameObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyTree(original, map, pairs);
        foreach (var (source, copy) in pairs) RemapFields(copy, map);
        if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
        foreach (var (source, copy) in pairs)
        {
            copy.GameObject = (GameObject)map[source.GameObject];
            copy.OnCloned(source);
            copy.GameObject.Attach(copy);
        }
        return root;
    }

    static GameObject CopyTree(GameObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = GameObject.CreateLike(source);
        var t = source.Transform;
        copy.Transform.LocalPosition = t.LocalPosition;
        copy.Transform.LocalRotation = t.LocalRotation;
        copy.Transform.LocalScale = t.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.components)
        {
            if (component.removed) continue;
            var c = component.ShallowCopy();
            map[component] = c;
            pairs.Add((component, c));
        }
        foreach (var child in t.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CopyTree(child.GameObject, map, pairs);
            childCopy.Transform.SetParent(copy.Transform, keepWorld: false);
        }
        return copy;
    }

    static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    static object? MapValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Delegate d: return MapDelegate(d, map);
            case Array array:
                {
                    var copyArray = (Array)array.Clone();
                    for (int i = 0; i < copyArray.Length; i++) copyArray.SetValue(MapValue(copyArray.GetValue(i), map), i);
                    return copyArray;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copyList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copyList.Add(MapValue(item, map));
                    return copyList;
                }
        }
        var type = value.GetType();
        if (!type.IsValueType && type != typeof(string) && Attribute.IsDefined(type, typeof(SerializableAttribute)))
        {
            if (map.TryGetValue(value, out var done)) return done;
            var copy = CloneSerializable(value);
            map[value] = copy;
            RemapFields(copy, map);
            return copy;
        }
        return value;
    }

    static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static object CloneSerializable(object value) => memberwiseClone.Invoke(value, null)!;

    static Delegate? MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var bound = target != null && map.TryGetValue(target, out var newTarget)
                ? Delegate.CreateDelegate(part.GetType(), newTarget, part.Method)
                : part;
            result = Delegate.Combine(result, bound);
        }
        return result;
    }

    /// <summary>
    /// The fields the game's own classes declare that can hold a reference (engine bookkeeping in the base classes
    /// is left out). Numbers, flags, vectors, colours and strings were copied whole by the shallow copy already;
    /// leaving them out spares reading and boxing each of them on every copy.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var known)) return known;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (MayHoldReference(f.FieldType)) fields.Add(f);
        return fieldsByType[type] = fields.ToArray();
    }

    static readonly Dictionary<Type, bool> holdsReference = new();
    static readonly MethodInfo isReferenceOrContainsReferences =
        typeof(System.Runtime.CompilerServices.RuntimeHelpers).GetMethod(nameof(System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences))!;

    static bool MayHoldReference(Type type)
    {
        if (type == typeof(string)) return false;
        if (!type.IsValueType) return true;
        if (holdsReference.TryGetValue(type, out bool known)) return known;
        bool holds = (bool)isReferenceOrContainsReferences.MakeGenericMethod(type).Invoke(null, null)!;
        return holdsReference[type] = holds;
    }
}

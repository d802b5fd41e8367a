using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Core;

/// <summary>
/// Deep copy of an object tree for <see cref="GameObject.Instantiate(GameObject, Transform?)"/>: objects, transforms and components
/// with their field values. References into the copied tree are pointed at the copies; references outside it
/// (sprites, clips, other scene objects) are shared. Lists, arrays and [Serializable] classes are copied;
/// delegates whose target lies in the tree are re-bound to the copy.
/// </summary>
/// <remarks>
/// How each type is copied is worked out once (<see cref="CopyPlan"/>), and the table from originals to copies
/// is kept between copies, so filling a pool of a hundred copies builds only the copies themselves.
/// </remarks>
internal static class TemplateCloner
{
    static readonly Func<object, object> memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    // The table of the last copy, emptied and ready; a copy started while another runs (from OnCloned) makes its own.
    static Context? spare;

    internal static GameObject Clone(GameObject original, Transform? parent)
    {
        var context = spare ?? new Context();
        spare = null;
        try
        {
            var root = CopyTree(original, null, context);
            var pairs = context.Pairs;
            for (int i = 0; i < pairs.Count; i++) context.MapFields(pairs[i].Copy);
            if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
            for (int i = 0; i < pairs.Count; i++)
            {
                var (source, copy, owner) = pairs[i];
                copy.GameObject = owner;
                copy.OnCloned(source);
                owner.Attach(copy);
            }
            return root;
        }
        finally
        {
            context.Clear();
            spare = context;
        }
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Context context)
    {
        var copy = GameObject.CreateLike(source, parent);
        var t = source.Transform;
        copy.Transform.LocalPosition = t.LocalPosition;
        copy.Transform.LocalRotation = t.LocalRotation;
        copy.Transform.LocalScale = t.LocalScale;
        context.Add(source, copy);
        context.Add(t, copy.Transform);
        foreach (var component in source.components)
        {
            if (component.removed) continue;
            var c = component.ShallowCopy();
            context.Add(component, c);
            context.Pairs.Add((component, c, copy));
        }
        foreach (var child in t.Children)
            if (!child.GameObject.IsDestroyed) CopyTree(child.GameObject, copy.Transform, context);
        return copy;
    }

    /// <summary>The originals met so far with their copies, and the components still to finish.</summary>
    internal sealed class Context
    {
        readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

        public List<(Component Source, Component Copy, GameObject Owner)> Pairs { get; } = new();

        public void Add(object original, object copy) => copies[original] = copy;

        public void Clear()
        {
            copies.Clear();
            Pairs.Clear();
        }

        /// <summary>Points the fields of a component or [Serializable] copy at the copies of what they held.</summary>
        public void MapFields(object target)
        {
            var fields = CopyPlan.For(target.GetType()).Fields;
            for (int i = 0; i < fields.Length; i++)
            {
                var (field, plan) = fields[i];
                var value = field.GetValue(target);
                if (value == null) continue;
                var mapped = Map(value, plan ?? CopyPlan.For(value.GetType()));
                if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
            }
        }

        public object? Map(object? value) => value == null ? null : Map(value, CopyPlan.For(value.GetType()));

        object Map(object value, CopyPlan plan)
        {
            switch (plan.Kind)
            {
                case CopyKind.TreeMember:
                    return copies.TryGetValue(value, out var copy) ? copy : value;
                case CopyKind.Delegate:
                    return MapDelegate((Delegate)value);
                case CopyKind.Array:
                    return CopyArray((Array)value, plan);
                case CopyKind.List:
                    return plan.CopyList!(value, this);
                case CopyKind.Serializable:
                    {
                        // One copy per original, so two fields that shared it share its copy.
                        if (copies.TryGetValue(value, out var done)) return done;
                        var made = memberwiseClone(value);
                        copies[value] = made;
                        MapFields(made);
                        return made;
                    }
                default:
                    return value;
            }
        }

        Array CopyArray(Array array, CopyPlan plan)
        {
            var copy = (Array)array.Clone();
            if (!plan.MapsElements) return copy;
            // The elements are references whatever the array's rank, so they are walked as one run of objects.
            var items = MemoryMarshal.CreateSpan(ref Unsafe.As<byte, object?>(ref MemoryMarshal.GetArrayDataReference(copy)), copy.Length);
            for (int i = 0; i < items.Length; i++) items[i] = Map(items[i]);
            return copy;
        }

        Delegate MapDelegate(Delegate d)
        {
            if (!AnyTargetCopied(d)) return d;
            Delegate? result = null;
            foreach (var part in d.GetInvocationList())
            {
                var target = part.Target;
                var bound = target != null && copies.TryGetValue(target, out var newTarget)
                    ? Delegate.CreateDelegate(part.GetType(), newTarget, part.Method)
                    : part;
                result = Delegate.Combine(result, bound);
            }
            return result!;
        }

        bool AnyTargetCopied(Delegate d)
        {
            if (d.HasSingleTarget) return d.Target != null && copies.ContainsKey(d.Target);
            foreach (var part in d.GetInvocationList())
                if (part.Target != null && copies.ContainsKey(part.Target)) return true;
            return false;
        }
    }
}

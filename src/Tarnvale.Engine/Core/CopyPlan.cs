using System.Reflection;

namespace Tarnvale.Engine.Core;

/// <summary>How <see cref="TemplateCloner"/> treats a value of one runtime type.</summary>
internal enum CopyKind
{
    /// <summary>Kept as it is: strings, numbers and structs, sprites, clips and any other plain class.</summary>
    Shared,
    /// <summary>An object, transform or component: the copy's counterpart when it lies in the copied tree.</summary>
    TreeMember,
    /// <summary>A delegate: parts whose target lies in the copy are bound to the copy.</summary>
    Delegate,
    /// <summary>An array: copied, with its elements mapped.</summary>
    Array,
    /// <summary>A <see cref="List{T}"/>: copied, with its items mapped.</summary>
    List,
    /// <summary>A [Serializable] class: copied once per copy, with its fields mapped.</summary>
    Serializable,
}

/// <summary>
/// What the template cloner needs to know about one type, worked out on its first copy and kept: how a value of
/// it is copied and, for components and [Serializable] classes, which of its fields can need mapping. Copying
/// then does no reflection look-up and no boxing.
/// </summary>
internal sealed class CopyPlan
{
    static readonly Dictionary<Type, CopyPlan> plans = new();
    static readonly MethodInfo copyList = typeof(CopyPlan).GetMethod(nameof(CopyListOf), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo mapList = typeof(CopyPlan).GetMethod(nameof(MapListOf), BindingFlags.Static | BindingFlags.NonPublic)!;

    readonly Type type;
    FieldPlan[]? fields;

    public CopyKind Kind { get; }

    /// <summary>For arrays and lists: the elements are references that may need mapping (else a plain copy does).</summary>
    public bool MapsElements { get; }

    /// <summary>For lists: makes the copy of a list of this exact type, its items mapped when they need it.</summary>
    public Func<object, TemplateCloner.Context, object>? CopyList { get; }

    CopyPlan(Type type)
    {
        this.type = type;
        Kind = KindOf(type);
        if (Kind == CopyKind.Array) MapsElements = ElementsMayNeedMapping(type.GetElementType()!);
        else if (Kind == CopyKind.List)
        {
            var item = type.GetGenericArguments()[0];
            MapsElements = ElementsMayNeedMapping(item);
            CopyList = (MapsElements ? mapList : copyList).MakeGenericMethod(item)
                .CreateDelegate<Func<object, TemplateCloner.Context, object>>();
        }
    }

    public static CopyPlan For(Type type)
    {
        if (plans.TryGetValue(type, out var known)) return known;
        // Stored before anything else is worked out, so a type that refers to itself finds its own plan.
        var plan = new CopyPlan(type);
        plans[type] = plan;
        return plan;
    }

    /// <summary>
    /// The fields the type and its bases declare that can hold something to map (engine bookkeeping in the
    /// component base classes is left out). Numbers, vectors, structs, strings and fields of sealed plain
    /// classes (sprites, gradients) always stay as the shallow copy left them, so they are not visited at all.
    /// </summary>
    public FieldPlan[] Fields => fields ??= FindFields();

    FieldPlan[] FindFields()
    {
        var found = new List<FieldPlan>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var declared = f.FieldType;
                if (declared.IsValueType || declared.IsPointer || declared.IsFunctionPointer || declared == typeof(string)) continue;
                var fixedPlan = ExactTypeOf(declared) ? For(declared) : null;
                if (fixedPlan is { Kind: CopyKind.Shared }) continue;
                found.Add(new FieldPlan(f, fixedPlan));
            }
        return found.ToArray();
    }

    /// <summary>
    /// True when every non-null value of the declared type has exactly that type: a sealed class. Arrays are
    /// sealed too but may hold an array of a derived element type, so they are looked at value by value.
    /// </summary>
    static bool ExactTypeOf(Type declared) => declared.IsSealed && !declared.IsArray;

    static bool ElementsMayNeedMapping(Type element) =>
        !element.IsValueType && element != typeof(string) && !(ExactTypeOf(element) && For(element).Kind == CopyKind.Shared);

    static CopyKind KindOf(Type type)
    {
        if (typeof(GameObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
            return CopyKind.TreeMember;
        if (typeof(Delegate).IsAssignableFrom(type)) return CopyKind.Delegate;
        if (type.IsArray) return CopyKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CopyKind.List;
        if (!type.IsValueType && type != typeof(string) && Attribute.IsDefined(type, typeof(SerializableAttribute))) return CopyKind.Serializable;
        return CopyKind.Shared;
    }

    // The same capacity as the original list's count, as a list built item by item would have.
    static object CopyListOf<T>(object list, TemplateCloner.Context context) => new List<T>((List<T>)list);

    static object MapListOf<T>(object list, TemplateCloner.Context context)
    {
        var source = (List<T>)list;
        var copy = new List<T>(source.Count);
        for (int i = 0; i < source.Count; i++) copy.Add((T)context.Map(source[i])!);
        return copy;
    }
}

/// <summary>One field to visit on each copy; <see cref="Plan"/> is set when the field's type fixes how its value is copied.</summary>
internal readonly record struct FieldPlan(FieldInfo Field, CopyPlan? Plan);

/*
 * Validates a built scene by reflection. Check walks the components under each root, asks FieldsOf
 * for the marked fields of each component's type, and tests their values with IsMissing. The field
 * lists are cached by type, so later scenes skip that reflection.
 */
using System.Collections;
using System.Reflection;
using Tarnvale.Engine.Core;

namespace Tarnvale.Frame;

/// <summary>Checks, once a scene is built, that every <see cref="WiredAttribute"/> field of its components is set.</summary>
public static class SceneWiring
{
    static readonly Dictionary<Type, FieldInfo[]> wiredFields = new();
    /// <summary>
    /// Scratch list shared by all calls, so Check must not run on two threads at once.
    /// </summary>
    static readonly List<Component> components = new();

    /// <summary>Throws, naming the scene, the object and each field, when a marked reference is missing or an empty list.</summary>
    public static void Check(Scene scene)
    {
        var missing = new List<string>();
        foreach (var root in scene.RootObjects)
        {
            components.Clear();
            root.GetComponentsInChildren(components, includeInactive: true);
            foreach (var component in components)
                foreach (var field in FieldsOf(component.GetType()))
                    if (IsMissing(field.GetValue(component)))
                        missing.Add($"'{component.Name}' {component.GetType().Name}.{field.Name}");
        }
        // Emptied so the static list does not keep the scene's components alive.
        components.Clear();
        if (missing.Count > 0)
            throw new InvalidOperationException($"The scene '{scene.Name}' is not wired: {string.Join(", ", missing)} not set.");
    }

    /// <summary>
    /// Only an empty collection counts as missing; a list holding a single null entry passes.
    /// </summary>
    static bool IsMissing(object? value) => value switch
    {
        null => true,
        Component c => c.IsDestroyed,
        GameObject o => o.IsDestroyed,
        ICollection list => list.Count == 0,
        _ => false,
    };

    static FieldInfo[] FieldsOf(Type type)
    {
        if (wiredFields.TryGetValue(type, out var known)) return known;
        var fields = new List<FieldInfo>();
        // Climbs the base types one by one because reflection on a derived type leaves out private
        // fields declared in its bases.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (field.IsDefined(typeof(WiredAttribute))) fields.Add(field);
        return wiredFields[type] = fields.ToArray();
    }
}

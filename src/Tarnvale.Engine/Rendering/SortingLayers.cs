namespace Tarnvale.Engine.Rendering;

/// <summary>The ordered sorting layers; earlier layers draw first.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    static readonly List<string> order = new() { Default };

    public static IReadOnlyList<string> Order => order;

    /// <summary>The layer's place in drawing order; an unknown name counts as the default layer.</summary>
    public static int IndexOf(string name)
    {
        int i = order.IndexOf(name);
        return i >= 0 ? i : order.IndexOf(Default);
    }

    /// <summary>Replaces the layer order, back to front; the game sets its own list once its host runs.</summary>
    public static void Set(params string[] names)
    {
        order.Clear();
        order.AddRange(names);
        if (!order.Contains(Default)) order.Add(Default);
    }

    /// <summary>Back to the default layer alone.</summary>
    internal static void Reset() => Set();
}

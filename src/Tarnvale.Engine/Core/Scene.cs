namespace Tarnvale.Engine.Core;

/// <summary>A loaded scene: its name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    /// <summary>The scene's place in registration order; −1 for the scene of objects kept across loads.</summary>
    public int BuildIndex { get; }
    public IReadOnlyList<GameObject> RootObjects => roots;
}

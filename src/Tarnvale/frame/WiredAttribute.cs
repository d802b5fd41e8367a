namespace Tarnvale.Frame;

/// <summary>
/// Marks a reference that the scene's builder must set, as a scene file would hold it. <see cref="SceneWiring"/>
/// checks every marked field once the scene is built, so a missing one fails at once and by name rather than
/// as a silent no-op later. References the game's design allows to be absent stay unmarked.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WiredAttribute : Attribute { }

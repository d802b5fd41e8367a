using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders;

/// <summary>The start scene: the opening picture and its controller.</summary>
public static class StartSceneContent
{
    public static void Build()
    {
        PersistentContent.Ensure();
        new GameObject("StartScene").AddComponent<StartScene>();
    }
}

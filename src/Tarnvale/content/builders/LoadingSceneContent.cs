using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders;

/// <summary>The loading scene: only its controller, which hands over at once.</summary>
public static class LoadingSceneContent
{
    public static void Build()
    {
        PersistentContent.Ensure();
        new GameObject("LoadingScene").AddComponent<LoadingScene>();
    }
}

using Tarnvale.Engine.Core;

namespace Tarnvale.Content.Builders;

/// <summary>The village (stage 0) and the stage scenes.</summary>
public static class StageSceneContent
{
    public static void Build(int stage)
    {
        PersistentContent.Ensure();
        new GameObject(stage == 0 ? "Village" : "Stage");
    }
}

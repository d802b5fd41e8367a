using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>The camera of every scene that shows the road: sized from the design resolution by its camera setting.</summary>
public static class StageCamera
{
    public static CameraSetting Build()
    {
        var holder = new GameObject("Main Camera");
        holder.Transform.Position = new Vector3(0f, 0f, CameraSetting.CameraZ);
        var setting = holder.AddComponent<CameraSetting>();
        setting.gameWidth = StageSettings.GameWidth;
        setting.gameHeight = StageSettings.GameHeight;
        setting.unitSize = StageSettings.UnitSize;
        setting.mainCamera = holder.AddComponent<Camera>();
        return setting;
    }
}

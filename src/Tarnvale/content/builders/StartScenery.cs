/*
 * Lays out the stage 0 scenery in Start rather than on creation, because the scene's builder sets
 * the camera and background fields only after adding the component.
 */
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Scenery;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders;

/// <summary>Lays out the village's scenery behind the start scene once the scene has woken.</summary>
public sealed class StartScenery : Behaviour
{
    public CameraSetting? cameraSetting;
    public GameBackground? background;

    protected override void Start()
    {
        // With either reference missing, nothing is laid out and no error is raised.
        if (cameraSetting == null || background == null) return;
        background.settingBackgroundImages(0, null, cameraSetting);
        background.createBackground(StageSettings.StripStart, GameScene.VillageWidth, StageSettings.GroundHeight, cameraSetting.Transform);
        background.createBackgroundSub(cameraSetting.getCameraWidth(), cameraSetting.getCameraHeight(), cameraSetting.Transform);
    }
}

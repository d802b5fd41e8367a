using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Templates;
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Screens;

/// <summary>
/// A headless scene with what the stage's pools and screens stand on: the asset registry filled from the art
/// catalogue and the pool templates, a main camera, and a sound manager whose effects can be asked whether
/// they just played.
/// </summary>
sealed class ScreenWorld : IDisposable
{
    public static readonly string[] SoundTags =
    [
        "uiClick", "getCoin", "equipmentDrop_Normal", "equipmentDrop_Legendary", "win", "timer",
        "uiEquipmentSelect", "equipmentChange", "itemSorting", "EquipmentAttachSuccessed", "EquipmentAttachFailed",
    ];

    public const float Frame = 1f / 60f;

    public ScreenWorld(Action? build = null)
    {
        World = new GameWorld(() =>
        {
            BuildKept();
            build?.Invoke();
        });
    }

    public GameWorld World { get; }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds) => World.Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public bool StepUntil(Func<bool> condition, int maxFrames) => World.Host.StepUntil(condition, maxFrames);

    /// <summary>The screens of stage 1, built and past their first frame.</summary>
    public UIControlManager Screens()
    {
        var control = ScreenContent.Build(null, 1);
        Step();
        return control;
    }

    /// <summary>True while the effect of <paramref name="tag"/> plays (each plays ten seconds, so a play is seen right after it).</summary>
    public static bool Played(string tag) => SoundManager.Instance!.getSource(tag)!.IsPlaying;

    public static void Silence()
    {
        foreach (string tag in SoundTags) SoundManager.Instance!.getSource(tag)!.Stop();
    }

    static void BuildKept()
    {
        var assets = new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        foreach (string key in ArtCatalogue.Keys)
            if (ArtCatalogue.TryGetSprite(key, out var sprite)) assets.addSprite(key, sprite);
        GameTemplates.AddTo(assets);

        var sounds = new GameObject(nameof(SoundManager));
        var clip = new AudioClip("test", new short[1000], 100);
        foreach (string tag in SoundTags)
            sounds.CreateChild(tag).AddComponent<AudioSource>().Clip = clip;
        sounds.AddComponent<SoundManager>();

        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
    }

    public static EquipmentData Piece(EquipmentType type, EquipmentRank rank, int imageIndex) =>
        new() { type = type, rank = rank, imageIndex = imageIndex, power = 10 };

    public void Dispose()
    {
        World.Dispose();
    }
}

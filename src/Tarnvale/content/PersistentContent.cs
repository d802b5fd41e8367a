using Tarnvale.Ads;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Ads;
using Tarnvale.Content.Sound;
using Tarnvale.Content.Templates;
using Tarnvale.Content.Templates.Scenery;
using Tarnvale.Content.Templates.Skills;
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Content;

/// <summary>
/// What lives across scene changes, made by whichever scene the game starts in: the pixel font every label draws
/// with, the scene switcher, the asset registry filled from the art catalogue, the sound manager with one source
/// per tag, the outside services (advertising, attribution, the in-house interstitial clock) and the F11 key.
/// </summary>
public static class PersistentContent
{
    public static void Ensure()
    {
        PixelFont.Install();
        if (GameObject.FindObjectOfType<SceneManager>() == null) new GameObject(nameof(SceneManager)).AddComponent<SceneManager>();
        if (GameObject.FindObjectOfType<AssetManager>() == null) BuildAssetManager();
        if (GameObject.FindObjectOfType<SoundManager>() == null) BuildSoundManager();
        if (GameObject.FindObjectOfType<FullScreenKey>() == null) new GameObject(nameof(FullScreenKey)).AddComponent<FullScreenKey>();
        if (GameObject.FindObjectOfType<AdCommunicator>() == null) AdContent.Build();
    }

    static void BuildAssetManager()
    {
        ArtCatalogue.Build();
        var holder = new GameObject(nameof(AssetManager));
        var assets = holder.AddComponent<AssetManager>();
        foreach (string key in ArtCatalogue.Keys)
            if (ArtCatalogue.TryGetSprite(key, out var sprite)) assets.addSprite(key, sprite);
        GameTemplates.AddTo(assets);
        EnemyTemplates.AddTo(assets);
        SkillTemplates.AddTo(assets);
        SceneryTemplates.AddTo(assets);
    }

    static void BuildSoundManager()
    {
        // Without a sound device nothing is ever heard, so nothing is synthesised (a headless run, a machine without sound).
        if (PendingClip.DeviceAvailable)
        {
            SoundCatalogue.RenderEffectsInBackground();
            SoundCatalogue.RenderMusicInBackground();
        }
        var holder = new GameObject(nameof(SoundManager));
        foreach (string tag in SoundCatalogue.EffectTags) AddSource(holder, tag);
        foreach (string tag in SoundCatalogue.MusicTags) AddSource(holder, tag);
        holder.AddComponent<SoundManager>();
    }

    static void AddSource(GameObject holder, string tag)
    {
        var child = holder.CreateChild(tag);
        child.AddComponent<AudioSource>();
        child.AddComponent<PendingClip>();
    }
}

using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Frame;

namespace Tarnvale.Content.Sound;

/// <summary>
/// Gives a sound manager's source its clip once the background renderer has made it, so start-up never waits
/// for the synthesiser. Music asked for before its clip existed starts as soon as the clip arrives. Without a sound
/// device the sources stay without clips: nothing would be heard, and nothing is synthesised.
/// </summary>
public sealed class PendingClip : Behaviour
{
    AudioSource? source;

    /// <summary>True when the running host's platform plays sound.</summary>
    public static bool DeviceAvailable => GameHost.Current?.Platform.Audio.IsAvailable ?? false;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        if (!DeviceAvailable) Enabled = false;
    }

    protected override void Update()
    {
        if (source == null || !SoundCatalogue.TryGetRendered(GameObject.Name, out var clip))
        {
            if (source == null) Enabled = false;
            return;
        }
        source.Clip = clip;
        Enabled = false;
        var sound = SoundManager.Instance;
        if (sound != null && SoundCatalogue.IsMusic(GameObject.Name) && sound.getBGMTag() == GameObject.Name && sound.getBGMState())
        {
            source.Loop = true;
            source.Play();
        }
    }
}

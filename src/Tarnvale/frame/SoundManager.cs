using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Tweening;

namespace Tarnvale.Frame;

/// <summary>
/// Plays sound effects and background music by tag. The tags are the names of the manager's child objects,
/// each holding one audio source, so the manager comes from the scene content. Kept alive across scene changes.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>How long the music takes to fade out at a stage clear.</summary>
    public const float BgmFadeSeconds = 0.5f;

    readonly Dictionary<string, AudioSource> mapAudioDatas = new();
    string strBGMTag = "";
    bool soundState = true;
    bool bgmState = true;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            var source = child.GetComponent<AudioSource>();
            if (source != null) mapAudioDatas[child.Name] = source;
        }
    }

    /// <summary>True when a source of that tag exists.</summary>
    public bool hasTag(string tag) => mapAudioDatas.ContainsKey(tag);

    /// <summary>The source of a tag (tests and the settings screen's preview), or null.</summary>
    public AudioSource? getSource(string tag) => mapAudioDatas.GetValueOrDefault(tag);

    /// <summary>The music now remembered, empty for none.</summary>
    public string getBGMTag() => strBGMTag;

    public bool getBGMState() => bgmState;

    /// <summary>Plays an effect from its start, when effects are on.</summary>
    public void playSound(string tag)
    {
        if (!soundState) return;
        var source = Find(tag);
        source?.Play();
    }

    /// <summary>Starts a music track looping at full volume; while music is off it is only remembered.</summary>
    public void playBGM(string tag)
    {
        stopBGM();
        strBGMTag = tag;
        if (!bgmState) return;
        var source = Find(tag);
        if (source == null) return;
        Tweens.Kill(source);
        source.Loop = true;
        source.Volume = 1f;
        source.Play();
    }

    public void stopBGM()
    {
        if (strBGMTag.Length == 0) return;
        var source = Find(strBGMTag);
        if (source != null)
        {
            Tweens.Kill(source);
            source.Stop();
        }
        strBGMTag = "";
    }

    /// <summary>Fades the music out and forgets it; the source keeps running silently until played again.</summary>
    public void stopBGMFade()
    {
        if (strBGMTag.Length == 0) return;
        var source = Find(strBGMTag);
        if (source != null) Tweens.To(source, () => source.Volume, v => source.Volume = v, 0f, BgmFadeSeconds);
        strBGMTag = "";
    }

    /// <summary>Effects on or off; effects already playing run on.</summary>
    public void setSoundState(bool state) => soundState = state;

    /// <summary>Music on or off; switching on resumes the remembered track looping at its current volume.</summary>
    public void setBGMState(bool state)
    {
        bgmState = state;
        if (strBGMTag.Length == 0) return;
        var source = Find(strBGMTag);
        if (source == null) return;
        if (!state)
        {
            source.Stop();
            return;
        }
        source.Loop = true;
        source.Play();
    }

    AudioSource? Find(string tag)
    {
        if (mapAudioDatas.TryGetValue(tag, out var source)) return source;
        Log.Warning($"There is no sound \"{tag}\".");
        return null;
    }
}

using Tarnvale.Engine.Audio;

namespace Tarnvale.Content.Sound;

/// <summary>
/// Every sound the game plays, by tag: the synthesised effects and the three music loops. Each clip is rendered
/// once, on first request; start <see cref="RenderEffectsInBackground"/> and <see cref="RenderMusicInBackground"/>
/// early and the clips are ready by the time a scene asks for them.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>Sample rate of every clip (mono, 16-bit).</summary>
    public const int SampleRate = SfxSynth.SampleRate;

    static readonly MusicTrack[] trackList = [VillageTheme.Track, StageTheme.Track, KnightTheme.Track];
    static readonly Dictionary<string, SfxPreset> presets = SfxPresets.All.ToDictionary(p => p.Tag, StringComparer.Ordinal);
    static readonly Dictionary<string, MusicTrack> tracks = trackList.ToDictionary(t => t.Tag, StringComparer.Ordinal);

    /// <summary>Tags of the effects, in the catalogue's order.</summary>
    public static IReadOnlyList<string> EffectTags { get; } = SfxPresets.All.Select(p => p.Tag).ToArray();
    /// <summary>Tags of the music loops: the village's first, as it is the first to play (and to render in the background).</summary>
    public static IReadOnlyList<string> MusicTags { get; } = trackList.Select(t => t.Tag).ToArray();

    static readonly ClipCache effects = new(EffectTags, tag => Signal.ToClip(tag, SfxSynth.Render(presets[tag])));
    static readonly ClipCache music = new(MusicTags, tag => Signal.ToClip(tag, MusicRenderer.Render(tracks[tag])));

    /// <summary>True for every effect and music tag (tags are case-sensitive).</summary>
    public static bool HasTag(string tag) => effects.Contains(tag) || music.Contains(tag);

    /// <summary>True for the tags of music loops, which are played looping.</summary>
    public static bool IsMusic(string tag) => music.Contains(tag);

    /// <summary>The effect of <paramref name="tag"/>, the same clip on every call. Throws <see cref="KeyNotFoundException"/> for a tag not in <see cref="EffectTags"/>.</summary>
    public static AudioClip GetEffect(string tag) => effects.Get(tag);

    /// <summary>
    /// The seamless loop of <paramref name="tag"/>, the same clip on every call: rendered now when nobody has
    /// started it, else waited for. Throws <see cref="KeyNotFoundException"/> for a tag not in <see cref="MusicTags"/>.
    /// </summary>
    public static AudioClip GetMusic(string tag) => music.Get(tag);

    /// <summary>Starts rendering all music loops on a worker thread (once; later calls return the same task).</summary>
    public static Task RenderMusicInBackground() => music.RenderAllInBackground();

    /// <summary>
    /// Starts rendering all effects on a worker thread (once; later calls return the same task). All of them
    /// take some tens of milliseconds, which a start-up had better not spend on the main thread.
    /// </summary>
    public static Task RenderEffectsInBackground() => effects.RenderAllInBackground();

    /// <summary>The clip of an effect or music tag when it has been rendered already; never waits.</summary>
    public static bool TryGetRendered(string tag, out AudioClip clip) =>
        music.TryGetRendered(tag, out clip) || effects.TryGetRendered(tag, out clip);
}

using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Content.Sound;

/// <summary>
/// Clips by tag, each rendered once on first request, by whichever thread asks first; a second thread asking
/// for the same tag meanwhile waits for that render instead of starting its own.
/// </summary>
internal sealed class ClipCache
{
    readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    readonly List<Lazy<AudioClip>> inOrder = new();
    readonly object backgroundLock = new();
    Task? background;

    public ClipCache(IEnumerable<string> tags, Func<string, AudioClip> render)
    {
        foreach (var tag in tags)
        {
            var clip = new Lazy<AudioClip>(() => render(tag), LazyThreadSafetyMode.ExecutionAndPublication);
            clips.Add(tag, clip);
            inOrder.Add(clip);
        }
    }

    public bool Contains(string tag) => clips.ContainsKey(tag);

    public bool IsRendered(string tag) => TryGetRendered(tag, out _);

    /// <summary>The clip of <paramref name="tag"/> when it has been rendered already; never waits.</summary>
    public bool TryGetRendered(string tag, out AudioClip clip)
    {
        bool ready = clips.TryGetValue(tag, out var lazy) && lazy.IsValueCreated;
        clip = ready ? lazy!.Value : null!;
        return ready;
    }

    public AudioClip Get(string tag) =>
        clips.TryGetValue(tag, out var clip) ? clip.Value : throw new KeyNotFoundException($"No sound has the tag \"{tag}\".");

    /// <summary>
    /// Renders every clip in order on one worker thread, so that they are ready before they are asked for, and then
    /// asks for the synthesis' working buffers to be given back. Only the first call starts the worker; every call
    /// returns its task.
    /// </summary>
    public Task RenderAllInBackground()
    {
        lock (backgroundLock)
        {
            return background ??= Task.Factory.StartNew(() =>
            {
                foreach (var clip in inOrder) _ = clip.Value;
                HeapCompaction.Request();
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }
}

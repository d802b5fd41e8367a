using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Stage;

/// <summary>
/// Shows a renderer's pictures one after another, each for its own time, looping: the horse's gallop while the
/// rider rides, an enemy's blink or wing beat while it stands. Stopped, it shows <see cref="rest"/> (the first
/// frame when there is none). It counts game time, so it slows with the game.
/// </summary>
public sealed class FrameCycle : Behaviour
{
    public SpriteRenderer? target;
    /// <summary>The picture shown while stopped; null shows the first frame.</summary>
    public Sprite? rest;
    public List<Sprite> frames = new();
    /// <summary>How long each frame shows, in game seconds (the last entry serves the frames beyond the list).</summary>
    public List<float> frameSeconds = new();
    /// <summary>Runs from the start, each copy at its own point of the cycle (enemies standing side by side).</summary>
    public bool playOnStart;

    bool playing;
    int frame;
    float clock;

    public bool isPlaying() => playing;
    public int getFrame() => frame;

    protected override void Start()
    {
        if (!playOnStart || !play()) return;
        // A phase drawn from the place where the copy stands, so neighbours do not beat in step and the game's
        // random draws stay untouched.
        float phase = Transform.Position.X * 0.618034f;
        clock = (phase - MathF.Floor(phase)) * cycleSeconds();
        advance();
    }

    /// <summary>Takes new pictures (a new horse); a running cycle goes on with them from its first frame.</summary>
    public void setFrames(Sprite? restPicture, IReadOnlyList<Sprite> cycle)
    {
        rest = restPicture;
        frames.Clear();
        frames.AddRange(cycle);
        frame = 0;
        clock = 0f;
        show();
    }

    /// <summary>Starts the cycle from its first frame; false when there is nothing to cycle. A running cycle goes on.</summary>
    public bool play()
    {
        if (frames.Count == 0) return false;
        if (playing) return true;
        playing = true;
        frame = 0;
        clock = 0f;
        show();
        return true;
    }

    /// <summary>Ends the cycle and shows the resting picture.</summary>
    public void stop()
    {
        playing = false;
        frame = 0;
        clock = 0f;
        show();
    }

    protected override void Update()
    {
        if (!playing) return;
        clock += Time.DeltaTime;
        advance();
    }

    void advance()
    {
        int before = frame;
        for (float seconds = secondsOf(frame); clock >= seconds && seconds > 0f; seconds = secondsOf(frame))
        {
            clock -= seconds;
            frame = (frame + 1) % frames.Count;
        }
        if (frame != before) show();
    }

    float secondsOf(int index) =>
        frameSeconds.Count == 0 ? 0f : frameSeconds[Math.Min(index, frameSeconds.Count - 1)];

    float cycleSeconds()
    {
        float total = 0f;
        for (int i = 0; i < frames.Count; i++) total += secondsOf(i);
        return total;
    }

    void show()
    {
        if (target == null) return;
        if (playing && frame < frames.Count) target.Sprite = frames[frame];
        else if (rest != null) target.Sprite = rest;
        else if (frames.Count > 0) target.Sprite = frames[0];
    }
}

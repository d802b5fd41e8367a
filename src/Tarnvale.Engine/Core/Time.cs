namespace Tarnvale.Engine.Core;

/// <summary>Frame time as the game sees it. The host advances it once per frame.</summary>
public static class Time
{
    /// <summary>A stalled frame counts as at most this long, so the game never jumps far.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Seconds of this frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }
    /// <summary>Seconds of this frame, unscaled.</summary>
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled game seconds since start.</summary>
    public static float GameTime => (float)gameTime;
    /// <summary>Unscaled seconds since start, advanced per frame.</summary>
    public static float UnscaledTime => (float)unscaledTime;

    // Summed in double: a float sum of 1/60 s steps falls short of whole seconds (a one-second wait took 61
    // frames) and drifts by several percent once it passes a few hours.
    static double gameTime, unscaledTime;

    /// <summary>Frames run since start.</summary>
    public static int FrameCount { get; private set; }

    static float timeScale = 1f;
    /// <summary>Game time runs this much faster than real time (0 pauses it).</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>The frame rate the host aims for; the windowed platform applies it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    static Func<double> realClock = DefaultClock;
    static readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    static double DefaultClock() => clock.Elapsed.TotalSeconds;

    /// <summary>Real seconds since start. The headless host replaces the clock by its fixed steps.</summary>
    public static float RealtimeSinceStartup => (float)realClock();

    internal static void UseClock(Func<double> clockSource) => realClock = clockSource;

    internal static void Advance(float realFrameSeconds)
    {
        float real = Math.Clamp(realFrameSeconds, 0f, MaxFrameTime);
        UnscaledDeltaTime = real;
        DeltaTime = real * timeScale;
        gameTime += DeltaTime;
        unscaledTime += real;
        FrameCount++;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        gameTime = unscaledTime = 0;
        FrameCount = 0;
        timeScale = 1f;
        TargetFrameRate = 60;
        realClock = DefaultClock;
    }
}

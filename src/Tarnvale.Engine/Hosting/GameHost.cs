using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// Runs the frame loop on a platform. One frame: input → UI pointer events → Update → tweens → timed sequences → LateUpdate →
/// physics and particles → draw → removal of destroyed objects (and of their renderers' holes) → a pending scene load.
/// Only one host runs at a time; a new host starts from an empty world.
/// </summary>
public sealed class GameHost : IDisposable
{
    bool quitHandled;

    public GameHost(IPlatform platform)
    {
        EngineState.Reset();
        Platform = platform;
        Current = this;
        Time.UseClock(() => platform.ClockSeconds);
        platform.Open();
    }

    /// <summary>The host now running.</summary>
    public static GameHost? Current { get; private set; }

    public IPlatform Platform { get; }

    /// <summary>True once the window was closed or the game quit.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Loads the first scene before the first frame.</summary>
    public void Start(string firstScene)
    {
        Scenes.Load(firstScene);
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (!HasEnded) RunFrame();
    }

    /// <summary>Runs a number of frames (headless tests and tools).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !HasEnded; i++) RunFrame();
    }

    /// <summary>Runs frames until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !HasEnded; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    void RunFrame()
    {
        float realSeconds = Platform.BeginFrame(out var raw);
        GameInput.Feed(raw);
        if (Platform.InputInterrupted) GameInput.ResetInput();
        Time.Advance(realSeconds);
        UiEvents.Process();
        World.RunStartsAndUpdates();
        TweenRunner.Tick();
        CoroutineScheduler.Tick();
        World.RunLateUpdates();
        PhysicsWorld.Step(Time.DeltaTime);
        ParticleWorld.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        Platform.Audio.Update();
        Platform.Render();
        World.FlushDestroyed();
        // A platform that draws nothing never reads the renderers: the holes of every renderer ever removed would
        // pile up (8 bytes each, megabytes over an hour of scene changes). Nothing walks the list here.
        RenderRegistry.Compact();
        Scenes.ApplyPendingLoad();
        if (Platform.CloseRequested || Application.IsQuitting) EndRun();
    }

    void EndRun()
    {
        if (quitHandled) return;
        quitHandled = true;
        HasEnded = true;
        Application.RaiseQuitting();
        World.RunQuit();
    }

    /// <summary>
    /// Runs the quit hooks (when not run yet) and closes the platform. Code that runs after the host is gone
    /// (tools, plain tests) starts a new run, no longer closing.
    /// </summary>
    public void Dispose()
    {
        EndRun();
        Platform.Dispose();
        if (Current == this) Current = null;
        Application.Reset();
    }
}

using Tarnvale.Content;
using Tarnvale.Engine.Audio;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Storage;
using Tarnvale.Frame;
using Tarnvale.Platform;
using Tarnvale.Save;

namespace Tarnvale.Tests;

/// <summary>
/// A headless host on an empty scene with a data folder of its own, default settings and a fresh progress
/// store; everything the game keeps between runs is thrown away afterwards.
/// </summary>
public sealed class GameWorld : IDisposable
{
    readonly ScratchDataFolder folder = new();

    public GameWorld(Action? build = null)
    {
        GameSettings.Use(new GameSettings());
        Platform = new HeadlessPlatform();
        Host = new GameHost(Platform);
        Scenes.Register("Test", build ?? (() => { }));
        Host.Start("Test");
    }

    public string DataDir => folder.Path;
    public HeadlessPlatform Platform { get; }
    public GameHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>The progress file as a new process would open it.</summary>
    public static IPreferenceStore ReopenProgress() => ProgressStore.Open();

    /// <summary>
    /// Gives the game's sound source of <paramref name="tag"/> a short silent clip, making the lasting content first if
    /// no scene has: without a sound device the sources get no clips, and a source without one never plays.
    /// </summary>
    public static AudioSource GiveClip(string tag)
    {
        PersistentContent.Ensure();
        var source = SoundManager.Instance!.getSource(tag)!;
        source.Clip = new AudioClip("quiet", new short[1000], 1000);
        return source;
    }

    public void Dispose()
    {
        Host.Dispose();
        // Draws a test scripted but the game never made must not leak into the next test.
        GameRandom.ClearScript();
        GameSettings.Use(null);
        SaveFailures.Reset();
        folder.Dispose();
    }
}

/// <summary>Collects logged lines while it lives.</summary>
public sealed class LogRecorder : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogRecorder() => Log.Written += OnWritten;

    void OnWritten(LogLevel level, string text) => Lines.Add((level, text));

    public bool Has(LogLevel level, string part) => Lines.Exists(l => l.Level == level && l.Text.Contains(part));

    public void Dispose() => Log.Written -= OnWritten;
}

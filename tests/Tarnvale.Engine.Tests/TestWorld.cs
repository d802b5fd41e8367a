using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Engine.Tests;

/// <summary>A headless host with one empty scene loaded; objects made in a test join that scene.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(Action? build = null)
    {
        Platform = new HeadlessPlatform();
        Host = new GameHost(Platform);
        Scenes.Register("Test", build ?? (() => { }));
        Host.Start("Test");
    }

    public HeadlessPlatform Platform { get; }
    public GameHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}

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
/// Every static subsystem of the engine that carries state from one run into the next. A new host resets them
/// all, in this order, so that a run (or a test) starts from nothing; a subsystem that keeps state belongs here.
/// </summary>
internal static class EngineState
{
    static readonly Action[] resets =
    {
        // The world first: it marks the objects of the run that ends as destroyed, the kept scene's included.
        World.Reset,
        CoroutineScheduler.Reset,
        Scenes.Reset,
        Time.Reset,
        GameInput.Reset,
        RenderRegistry.Reset,
        Camera.Reset,
        SortingLayers.Reset,
        TweenRunner.Reset,
        PhysicsWorld.Reset,
        Physics2D.Reset,
        ParticleWorld.Reset,
        UiTree.Reset,
        UiEvents.Reset,
        Screen.Reset,
        Application.Reset,
    };

    internal static void Reset()
    {
        foreach (var reset in resets) reset();
    }
}

using Tarnvale.Engine.Core;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>Opens one screen of <see cref="ScreenOpeners"/> in its first update, after the village hub's start, and goes.</summary>
sealed class ScreenOpener : Behaviour
{
    public Action? screen;

    protected override void Update()
    {
        screen?.Invoke();
        Destroy(GameObject);
    }
}

using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>The swirl that turns in an open portal's doorway: its frames in a loop, on the game clock.</summary>
public sealed class PortalSwirl : Behaviour
{
    public const float FramesPerSecond = 8f;

    [Wired] public SpriteRenderer? render;
    [Wired] public List<Sprite> frames = new();

    protected override void Update()
    {
        if (render == null || frames.Count == 0) return;
        int frame = (int)(Time.GameTime * FramesPerSecond) % frames.Count;
        render.Sprite = frames[frame];
    }
}

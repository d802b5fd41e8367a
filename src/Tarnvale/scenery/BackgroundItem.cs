using Tarnvale.Engine.Rendering;

namespace Tarnvale.Scenery;

/// <summary>One scenery layer: a sprite tiled across the map and moved at its own parallax rate.</summary>
public sealed class BackgroundItem
{
    public Sprite image;
    /// <summary>0 moves with the world, 1 stays with the camera.</summary>
    public float movePercent;
    /// <summary>The layer's depth; larger is farther.</summary>
    public float zorder;
    /// <summary>The layer hangs from the top edge of the view instead of standing on the ground.</summary>
    public bool top;
    public ItemAction action;
    /// <summary>Seconds of one fade cycle for <see cref="ItemAction.ACTION_FADE"/>.</summary>
    public float actionSubData;
    public List<BackgroundItemParticle>? listParticles;

    public BackgroundItem(Sprite image, float movePercent, float zorder, bool top = false,
        ItemAction action = ItemAction.ACTION_NOT, float actionSubData = 0f, List<BackgroundItemParticle>? listParticles = null)
    {
        this.image = image;
        this.movePercent = movePercent;
        this.zorder = zorder;
        this.top = top;
        this.action = action;
        this.actionSubData = actionSubData;
        this.listParticles = listParticles;
    }
}

using System.Numerics;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Scenery;

/// <summary>
/// One extra scenery piece. <see cref="supData"/> by kind: drifting clouds [speed, lowest, highest start height];
/// lights [pulse seconds]; wheels [degrees a second].
/// </summary>
public sealed class BackgroundSubItem
{
    public Sprite image;
    public SubItem state;
    public float[] supData;
    public Vector3 position;
    public Vector2 scrollRandomPosition;

    public BackgroundSubItem(Sprite image, SubItem state, float[] supData, Vector3 position)
    {
        this.image = image;
        this.state = state;
        this.supData = supData;
        this.position = position;
        scrollRandomPosition = Vector2.Zero;
    }
}

using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Scenery;

/// <summary>A placed parallax tile and where it stood when placed.</summary>
public sealed class BackgroundObject
{
    public GameObject gameObject;
    public float movePercent;
    public Vector3 oldPosition;

    public BackgroundObject(GameObject gameObject, float movePercent, Vector3 oldPosition)
    {
        this.gameObject = gameObject;
        this.movePercent = movePercent;
        this.oldPosition = oldPosition;
    }
}

using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Scenery;

/// <summary>A particle effect placed on every tile of a layer, at a local position on the tile.</summary>
public sealed class BackgroundItemParticle
{
    public GameObject obj;
    public Vector3 position;

    public BackgroundItemParticle(GameObject obj, Vector3 position)
    {
        this.obj = obj;
        this.position = position;
    }
}

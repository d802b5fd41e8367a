using Tarnvale.Engine.Core;

namespace Tarnvale.Scenery;

#pragma warning disable CS8981 // the component's name is the design's own, lower case as it stands
/// <summary>Turns its object about the view axis at a steady speed, in game time (slowing time slows it).</summary>
public class rotate : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float speed;

    protected override void Update()
    {
        if (speed != 0f) Transform.LocalRotation += speed * Time.DeltaTime;
    }
}

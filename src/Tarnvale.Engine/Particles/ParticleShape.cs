namespace Tarnvale.Engine.Particles;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the system's origin, at the direction ± the spread.</summary>
    Point,
    /// <summary>From anywhere inside a disc of the shape radius, flying outward from its centre, within the direction ± the spread.</summary>
    Circle,
    /// <summary>From a base line of width 2 × radius across the direction, fanning out: the ends fly at ± the spread, the middle straight on.</summary>
    Cone,
}

/// <summary>The space live particles move in.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object (and turn and scale with it).</summary>
    Local,
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
}

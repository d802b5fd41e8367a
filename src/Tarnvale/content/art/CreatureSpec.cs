namespace Tarnvale.Content.Art;

/// <summary>The body plans the enemies are built on; every plan faces left, toward the rider.</summary>
public enum CreaturePlan { Blob, Beast, Biped, Flyer, Crawler }

/// <summary>What a biped holds in its front hand.</summary>
public enum CreatureGear { None, Club, Dagger, Sword, Staff, Axe }

/// <summary>
/// One enemy's design: its plan, its materials and the features that make it read as what it is
/// (horns, a crown, a ridge of spikes, armour, a weapon). <see cref="Eye"/> is the pupil's colour. <see cref="Size"/> is the growth over the
/// 32-pixel base grid: ordinary kinds grow from 0.8 to 1, bosses are twice that.
/// </summary>
public sealed record CreatureSpec(CreaturePlan Plan, Ramp Skin, Ramp Accent, Rgba Eye, float Size)
{
    public bool Horns { get; init; }
    public bool Crown { get; init; }
    public bool Spikes { get; init; }
    public bool Ears { get; init; }
    public bool Tail { get; init; }
    /// <summary>Plate armour and a closed helm over the skin (the knight, armoured brutes).</summary>
    public Ramp? Armor { get; init; }
    /// <summary>A cloak or cape behind the body.</summary>
    public Ramp? Cloak { get; init; }
    public CreatureGear Gear { get; init; }
    public Ramp GearRamp { get; init; } = Palette.Iron;
    /// <summary>A glow of this colour around the eyes and along the body (fire, ice, the abyss).</summary>
    public Rgba? Aura { get; init; }
    /// <summary>Extra length of leg in base pixels: everything above the hips stands this much higher (the tall knight).</summary>
    public float Stature { get; init; }
    /// <summary>Angle of the front arm in degrees: 0 holds the weapon forward, 90 straight up, 150 raised behind the head.</summary>
    public float ArmAngle { get; init; } = 35;
    /// <summary>Its head part is only a face painted over its body (a slime's eyes, a flame's), outlined only where it stands free.</summary>
    public bool FaceOnBody { get; init; }
    /// <summary>The creature's own painter; without one it is built on its <see cref="Plan"/>.</summary>
    public CreatureDesign? Design { get; init; }
    /// <summary>
    /// The seconds each pose of its idle motion shows (a blink, a wing beat, a flicker), pose 0 the resting one;
    /// empty for a creature that only bobs.
    /// </summary>
    public float[] PoseSeconds { get; init; } = [];
}

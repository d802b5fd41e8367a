/*
 * Holds the shared colours as static readonly fields, built once when the type is initialised: an
 * Rgba for a single colour and a four-step Ramp for a material. Painters shade a mask with a whole
 * ramp or pick one step for a line or dot, so changing an entry recolours everything that uses it;
 * Leather, for example, is both the goblin's jerkin and the scarecrow's hat. No initialiser reads
 * another field, so their order is free. Rank turns a number into a rank colour, and any value
 * other than 0, 1 or 2, negatives included, gives the super legendary one.
 */
namespace Tarnvale.Content.Art;

/// <summary>
/// The master palette: every painter takes its materials from here, and the colours the game names
/// (ranks, sets, the critical number) are exact.
/// </summary>
public static class Palette
{
    /// <summary>
    /// A single colour, so a painter shading a mask with it wraps it in Ramp.From first, as the
    /// scarecrow's eyes do.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex(0x1a1423);
    public static readonly Rgba ShadowTint = Rgba.Of(20, 12, 28);

    // Colours the game names.
    public static readonly Rgba RankNormal = Rgba.Of(255, 255, 255);
    public static readonly Rgba RankUnique = Rgba.Of(235, 10, 255);
    public static readonly Rgba RankLegendary = Rgba.Of(255, 96, 10);
    public static readonly Rgba RankSuperLegendary = Rgba.Of(255, 252, 10);
    /// <summary>
    /// The same colour as the mid step of Flame (0xff6a00); change both to keep the set's name and
    /// its flames matching.
    /// </summary>
    public static readonly Rgba SetFire = Rgba.Of(255, 106, 0);
    /// <summary>
    /// Equal to RankNormal and to the highlight of MachineSteel, so colour alone cannot tell this
    /// set from the normal rank.
    /// </summary>
    public static readonly Rgba SetMachine = Rgba.Of(255, 255, 255);
    /// <summary>
    /// This is 0xcc1212, also the highlight of BloodMetal and the light step of Blood.
    /// </summary>
    public static readonly Rgba SetBlood = Rgba.Of(204, 18, 18);
    /// <summary>
    /// This is 0x74e5ff, the light step of IceCrystal.
    /// </summary>
    public static readonly Rgba SetIce = Rgba.Of(116, 229, 255);
    /// <summary>
    /// This is 0xb5ccff, the mid step of Bolt, which fills the lightning ornament.
    /// </summary>
    public static readonly Rgba SetLightning = Rgba.Of(181, 204, 255);
    /// <summary>The critical damage number's tint over the white "Numbers/" digits.</summary>
    public static readonly Rgba Critical = Rgba.Of(255, 96, 40);

    // Materials (dark, mid, light, highlight).
    public static readonly Ramp Iron = Ramp.Of(0x3b3f4a, 0x62687a, 0x8d94a6, 0xc9ced9);
    public static readonly Ramp Steel = Ramp.Of(0x46506a, 0x7d8aa3, 0xb4c0d6, 0xf2f6ff);
    public static readonly Ramp DarkSteel = Ramp.Of(0x24243a, 0x3c3e5a, 0x5e6384, 0x9aa0c4);
    public static readonly Ramp Gold = Ramp.Of(0x8a5210, 0xc98e1e, 0xf2c53c, 0xfff1a0);
    public static readonly Ramp Brass = Ramp.Of(0x6e4a1a, 0xa87a30, 0xd6ac52, 0xf6de96);
    public static readonly Ramp Enamel = Ramp.Of(0x3e1260, 0x7018a4, 0xa93fde, 0xe2a4ff);
    public static readonly Ramp Leather = Ramp.Of(0x43271a, 0x6e4228, 0x9c653a, 0xc8905a);
    public static readonly Ramp Wood = Ramp.Of(0x4f321c, 0x7c522c, 0xa87a44, 0xd2a666);
    public static readonly Ramp Skin = Ramp.Of(0x9a5a3c, 0xd28c62, 0xf0b68a, 0xffdcb8);
    public static readonly Ramp ClothRed = Ramp.Of(0x5c1420, 0x96242c, 0xc8423a, 0xee7a5e);
    public static readonly Ramp ClothBlue = Ramp.Of(0x1a2458, 0x2c4496, 0x4a70cc, 0x88aef0);
    public static readonly Ramp ClothGreen = Ramp.Of(0x1c3a24, 0x2e6038, 0x4c8c4a, 0x86bc6a);
    public static readonly Ramp ClothBrown = Ramp.Of(0x3e2c22, 0x665040, 0x8c745c, 0xb8a084);
    public static readonly Ramp Bone = Ramp.Of(0x7a6a58, 0xb4a48a, 0xdcd0b4, 0xfff8e6);
    public static readonly Ramp Stone = Ramp.Of(0x4a4a54, 0x76767f, 0xa2a2aa, 0xcfcfd4);
    public static readonly Ramp White = Ramp.Of(0x9aa0b8, 0xcfd4e2, 0xf2f4fa, 0xffffff);

    // Set materials.
    public static readonly Ramp FireMetal = Ramp.Of(0x2a1214, 0x4a1e1a, 0x74302a, 0xa44a36);
    /// <summary>
    /// The flame ornament nests these from dark outside to light inside, and adds the highlight
    /// only from a height of 5 pixels.
    /// </summary>
    public static readonly Ramp Flame = Ramp.Of(0xb82400, 0xff6a00, 0xffb030, 0xfff0a0);
    public static readonly Ramp MachineSteel = Ramp.Of(0x3a414e, 0x6e7888, 0xaab4c2, 0xffffff);
    public static readonly Ramp BloodMetal = Ramp.Of(0x2c080e, 0x5a0e16, 0x8c1420, 0xcc1212);
    public static readonly Ramp Blood = Ramp.Of(0x6a0810, 0xa80e14, 0xcc1212, 0xff6458);
    public static readonly Ramp IceCrystal = Ramp.Of(0x2a6c9e, 0x48a8d8, 0x74e5ff, 0xe4fcff);
    public static readonly Ramp IceMetal = Ramp.Of(0x3a5a80, 0x6c94bc, 0xa6cce6, 0xe8f8ff);
    public static readonly Ramp StormMetal = Ramp.Of(0x1c2250, 0x2c3a84, 0x4c64c0, 0x8ca4ee);
    public static readonly Ramp Bolt = Ramp.Of(0x5a78e0, 0xb5ccff, 0xe2ebff, 0xffffff);

    // Horse coats.
    public static readonly Ramp CoatBay = Ramp.Of(0x4a2616, 0x7c4224, 0xa8643a, 0xcc8c5a);
    public static readonly Ramp CoatGrey = Ramp.Of(0x545868, 0x8a8e9c, 0xb8bcc6, 0xe2e4ea);
    public static readonly Ramp CoatBlack = Ramp.Of(0x16141e, 0x2a2834, 0x44424e, 0x6c6a78);
    public static readonly Ramp CoatWhite = Ramp.Of(0x9a9cae, 0xcfd1dc, 0xeff0f5, 0xffffff);
    public static readonly Ramp CoatChestnut = Ramp.Of(0x5a2410, 0x9a421c, 0xc8662c, 0xea9450);
    public static readonly Ramp CoatDun = Ramp.Of(0x6a5030, 0xa08050, 0xc8a872, 0xeed4a0);
    public static readonly Ramp Hair = Ramp.Of(0x1a1214, 0x2e2224, 0x4a3a38, 0x6e5a52);
    /// <summary>
    /// Also serves as the scarecrow's straw, so a change made for hair shows there too.
    /// </summary>
    public static readonly Ramp HairBlond = Ramp.Of(0x8a6a3a, 0xc8a25a, 0xe8cc86, 0xfff0c0);

    /// <summary>The rank colours in rank order (NORMAL, UNIQUE, LEGENDARY, SUPER LEGENDARY).</summary>
    public static Rgba Rank(int rank) => rank switch
    {
        0 => RankNormal,
        1 => RankUnique,
        2 => RankLegendary,
        _ => RankSuperLegendary,
    };
}

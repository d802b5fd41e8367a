using Tarnvale.Rules;

namespace Tarnvale.Content.Art;

/// <summary>
/// The enemies of every stage scene by picture index. Stages 1–6 have four ordinary kinds (0–3, growing
/// in menace) and a boss (4); the crack stage has thirty demons of the abyss in six groups of four
/// and a boss, then the final boss (30); the knight stage has the knight (0).
/// </summary>
public static class EnemyRoster
{
    public const int CrackStage = StageNumbers.Crack, KnightStage = StageNumbers.Knight;
    static readonly float[] kindSize = [0.8f, 0.88f, 0.94f, 1f];
    const float BossSize = 2f;

    static readonly Ramp slimeGreen = Ramp.Of(0x2a6a2a, 0x4caa3a, 0x86d85a, 0xd4ffa0);
    static readonly Ramp grassPale = Ramp.Of(0x5a8a3a, 0x8cc45a, 0xbce686, 0xeaffc8);
    static readonly Ramp boar = Ramp.Of(0x4a2c1c, 0x7a4a2c, 0xa46e44, 0xcc9a68);
    static readonly Ramp goblin = Ramp.Of(0x2e4a1a, 0x4e7a2a, 0x78a83e, 0xb4d870);
    static readonly Ramp moss = Ramp.Of(0x2a3a22, 0x46603a, 0x6c8a52, 0xa0bc7c);
    static readonly Ramp spider = Ramp.Of(0x24182e, 0x3e2a4e, 0x604474, 0x94709e);
    static readonly Ramp sand = Ramp.Of(0x8a6a3a, 0xc8a060, 0xe6c888, 0xfff0c4);
    static readonly Ramp scorpion = Ramp.Of(0x7a2e10, 0xb85420, 0xe0843a, 0xffbc70);
    static readonly Ramp wrap = Ramp.Of(0x8a7e62, 0xbcb092, 0xdcd4ba, 0xfffae8);
    static readonly Ramp frost = Ramp.Of(0x5a7a9e, 0x9cc0de, 0xd4ecfa, 0xffffff);
    static readonly Ramp bog = Ramp.Of(0x2a3620, 0x4a5a30, 0x6e7e44, 0xa0ac6a);
    static readonly Ramp croc = Ramp.Of(0x1e3a2a, 0x36604a, 0x52886a, 0x8ab898);
    static readonly Ramp wisp = Ramp.Of(0x1a6a6a, 0x3aaaa0, 0x7ae4cc, 0xd8fff4);
    static readonly Ramp zombie = Ramp.Of(0x3a4a3e, 0x5e7262, 0x86988a, 0xb8c8ba);
    static readonly Ramp magma = Ramp.Of(0x5a1208, 0xa82a0c, 0xe85a18, 0xffa040);
    static readonly Ramp ember = Ramp.Of(0x3a1410, 0x6a2418, 0x9a3a22, 0xd46a3a);

    static readonly Rgba fireGlow = Rgba.Of(255, 190, 60), iceGlow = Rgba.Of(170, 240, 255), wispGlow = Rgba.Of(190, 255, 220);

    /// <summary>The number of pictures a stage scene's enemy lists hold.</summary>
    public static int Count(int stage) => stage switch
    {
        >= 1 and <= 6 => 5,
        CrackStage => 31,
        KnightStage => 1,
        _ => 0,
    };

    public static CreatureSpec For(int stage, int index)
    {
        if (index < 0 || index >= Count(stage)) throw new ArgumentOutOfRangeException(nameof(index), $"Stage {stage} has no enemy picture {index}.");
        return stage switch
        {
            CrackStage => Demon(index),
            KnightStage => Knight,
            _ => Ordinary(stage, index),
        };
    }

    /// <summary>The knight as it stands, the sword held low; the opening and its attacks reuse this design.</summary>
    public static readonly CreatureSpec Knight = new(CreaturePlan.Biped, Palette.DarkSteel, Palette.BloodMetal, Palette.SetBlood, 2.5f)
    {
        Armor = Palette.DarkSteel, Cloak = Palette.ClothRed, Horns = true, Crown = true,
        Gear = CreatureGear.Sword, GearRamp = Palette.Steel, Aura = Rgba.Of(255, 60, 40), ArmAngle = -35, Stature = 7,
    };

    static CreatureSpec Ordinary(int stage, int i)
    {
        float f = i == 4 ? BossSize : kindSize[i];
        return (stage, i) switch
        {
            (1, 0) => new(CreaturePlan.Blob, slimeGreen, grassPale, Palette.Ink, f),
            (1, 1) => new(CreaturePlan.Beast, boar, Palette.Bone, Palette.Ink, f) { Ears = true, Spikes = true },
            (1, 2) => new(CreaturePlan.Beast, Palette.CoatGrey, Palette.White, Palette.Ink, f) { Ears = true, Tail = true },
            (1, 3) => new(CreaturePlan.Biped, Palette.CoatChestnut, Palette.Leather, Palette.Ink, f) { Ears = true, Gear = CreatureGear.Club },
            (1, _) => new(CreaturePlan.Blob, slimeGreen, grassPale, Palette.Ink, f) { Crown = true },

            (2, 0) => new(CreaturePlan.Blob, moss, Palette.ClothBrown, Palette.Ink, f) { Spikes = true },
            (2, 1) => new(CreaturePlan.Crawler, spider, Palette.ClothRed, Palette.Ink, f) { Aura = Rgba.Of(255, 90, 90) },
            (2, 2) => new(CreaturePlan.Biped, goblin, Palette.Leather, Palette.Ink, f) { Ears = true, Gear = CreatureGear.Dagger },
            (2, 3) => new(CreaturePlan.Biped, goblin, Palette.Leather, Palette.Ink, f) { Ears = true, Armor = Palette.Leather, Gear = CreatureGear.Axe },
            (2, _) => new(CreaturePlan.Biped, moss, Palette.Wood, Palette.Ink, f) { Horns = true, Spikes = true, Gear = CreatureGear.Club, Cloak = Palette.ClothBrown },

            (3, 0) => new(CreaturePlan.Blob, sand, Palette.Bone, Palette.Ink, f),
            (3, 1) => new(CreaturePlan.Crawler, scorpion, Palette.Bone, Palette.Ink, f) { Tail = true },
            (3, 2) => new(CreaturePlan.Biped, wrap, Palette.ClothBrown, Palette.Ink, f) { Aura = Rgba.Of(120, 255, 160), ArmAngle = 5 },
            (3, 3) => new(CreaturePlan.Beast, Palette.CoatDun, Palette.CoatBlack, Palette.Ink, f) { Ears = true, Tail = true },
            (3, _) => new(CreaturePlan.Crawler, scorpion, Palette.Gold, Palette.Ink, f) { Tail = true, Crown = true, Spikes = true },

            (4, 0) => new(CreaturePlan.Blob, Palette.IceCrystal, Palette.White, Palette.Ink, f),
            (4, 1) => new(CreaturePlan.Flyer, Palette.IceMetal, Palette.ClothBlue, Palette.Ink, f) { Ears = true },
            (4, 2) => new(CreaturePlan.Beast, Palette.White, Palette.IceMetal, Palette.Ink, f) { Ears = true, Tail = true },
            (4, 3) => new(CreaturePlan.Biped, frost, Palette.IceMetal, Palette.Ink, f) { Gear = CreatureGear.Club },
            (4, _) => new(CreaturePlan.Biped, frost, Palette.IceCrystal, iceGlow, f) { Horns = true, Crown = true, Spikes = true, Gear = CreatureGear.Club, Aura = iceGlow },

            (5, 0) => new(CreaturePlan.Blob, bog, Palette.ClothBrown, Palette.Ink, f) { Spikes = true },
            (5, 1) => new(CreaturePlan.Flyer, wisp, Ramp.From(wisp.Light), wispGlow, f) { Aura = wispGlow },
            (5, 2) => new(CreaturePlan.Beast, croc, Palette.Bone, Palette.Ink, f) { Spikes = true, Tail = true },
            (5, 3) => new(CreaturePlan.Biped, zombie, Palette.ClothBrown, Palette.Ink, f) { Cloak = Palette.ClothBrown, Gear = CreatureGear.Staff, GearRamp = wisp },
            (5, _) => new(CreaturePlan.Biped, bog, Palette.Enamel, wispGlow, f) { Horns = true, Spikes = true, Cloak = Palette.Enamel, Gear = CreatureGear.Staff, GearRamp = wisp, Aura = wispGlow },

            (6, 0) => new(CreaturePlan.Blob, magma, Palette.Flame, fireGlow, f) { Aura = fireGlow },
            (6, 1) => new(CreaturePlan.Flyer, ember, Palette.Flame, fireGlow, f) { Ears = true, Aura = fireGlow },
            (6, 2) => new(CreaturePlan.Beast, Palette.FireMetal, Palette.Flame, fireGlow, f) { Ears = true, Spikes = true, Tail = true, Aura = fireGlow },
            (6, 3) => new(CreaturePlan.Biped, magma, Palette.FireMetal, fireGlow, f) { Horns = true, Tail = true, Gear = CreatureGear.Staff, GearRamp = Palette.Flame, Aura = fireGlow },
            _ => new(CreaturePlan.Biped, Palette.FireMetal, Palette.Flame, fireGlow, f) { Horns = true, Spikes = true, Gear = CreatureGear.Axe, GearRamp = Palette.Flame, Aura = fireGlow, Cloak = Palette.ClothRed },
        };
    }

    /// <summary>The six demon tribes of the abyss, one per group of five, each in its own hue.</summary>
    static readonly (Ramp Skin, Ramp Accent, Rgba Glow)[] tribes =
    [
        (Ramp.Of(0x2a1640, 0x4a2868, 0x74449a, 0xb07ad6), Palette.Enamel, Rgba.Of(230, 120, 255)),
        (Ramp.Of(0x4a0c12, 0x7e1620, 0xb42a30, 0xe8645a), Palette.BloodMetal, Rgba.Of(255, 110, 80)),
        (Ramp.Of(0x1a3a44, 0x2a6470, 0x44949c, 0x86d0cc), Palette.IceMetal, Rgba.Of(140, 255, 230)),
        (Ramp.Of(0x3a3a40, 0x5e5e68, 0x8a8a96, 0xc4c4cc), Palette.Bone, Rgba.Of(255, 230, 120)),
        (Ramp.Of(0x141420, 0x24243a, 0x3c3c5c, 0x6a6a94), Palette.StormMetal, Rgba.Of(150, 180, 255)),
        (Ramp.Of(0x5a2a08, 0x8a4a10, 0xc07a1c, 0xf0b040), Palette.Gold, Rgba.Of(255, 240, 140)),
    ];

    static CreatureSpec Demon(int index)
    {
        if (index == 30)
            return new(CreaturePlan.Biped, Ramp.Of(0x300818, 0x561028, 0x8a1c3a, 0xc8445a), Palette.Gold, Rgba.Of(255, 220, 90), 2.5f)
            {
                Horns = true, Crown = true, Spikes = true, Cloak = Palette.Enamel, Gear = CreatureGear.Sword, GearRamp = Palette.BloodMetal,
                Aura = Rgba.Of(255, 220, 90), ArmAngle = -20,
            };
        var (skin, accent, glow) = tribes[index / 5];
        int kind = index % 5;
        float f = kind == 4 ? BossSize : kindSize[kind];
        return kind switch
        {
            0 => new(CreaturePlan.Blob, skin, accent, glow, f) { Horns = true, Aura = glow },
            1 => new(CreaturePlan.Flyer, skin, accent, glow, f) { Horns = true, Aura = glow },
            2 => new(CreaturePlan.Beast, skin, accent, glow, f) { Horns = true, Spikes = true, Tail = true, Aura = glow },
            3 => new(CreaturePlan.Biped, skin, accent, glow, f) { Horns = true, Tail = true, Gear = CreatureGear.Axe, GearRamp = accent, Aura = glow },
            _ => new(CreaturePlan.Biped, skin, accent, glow, f) { Horns = true, Spikes = true, Cloak = accent, Armor = index / 5 % 2 == 1 ? Palette.DarkSteel : null, Gear = CreatureGear.Sword, GearRamp = accent, Aura = glow },
        };
    }
}

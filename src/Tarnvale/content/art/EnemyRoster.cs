/*
 * Answers what each enemy of a stage looks like: a picture index becomes a CreatureSpec with body
 * plan, colours, size, design and pose timings, and a stage becomes the rim its pictures get.
 * EnemyBodyArt.Paint asks Count how many pictures to paint, calls For for each of them and applies
 * the stage's Rim; EnemyBodyArt.Get later calls For again to work out how far the parts bob and
 * how long each pose lasts. For checks the index against Count and then hands over to Demon,
 * Ordinary or the fixed Knight, and those two rely on that check. Painting runs on several threads
 * at once, so the static tables here must only be read.
 */
using Tarnvale.Rules;

namespace Tarnvale.Content.Art;

/// <summary>
/// The enemies of every stage scene by picture index. Stages 1–6 have four ordinary kinds (0–3, growing
/// in menace) and a boss (4), each a design of its own in the stage's theme; the crack stage has thirty
/// demons of the abyss in six groups of four and a boss, each group in its tribe's hue and mixing eight
/// ordinary bodies and three bosses, then the final boss (30); the knight stage has the knight (0).
/// </summary>
public static class EnemyRoster
{
    /// <summary>
    /// These have to be compile-time constants because Rim, Count and For use them as switch
    /// patterns. Neither may fall within 1–6: Count tests that range first, and the compiler
    /// rejects a later arm that is already covered.
    /// </summary>
    public const int CrackStage = StageNumbers.Crack, KnightStage = StageNumbers.Knight;
    /// <summary>
    /// Size by kind 0–3. EnemyBodyArt.Get multiplies its bob distances by the size, so kind 0 moves
    /// its head 1.8 × 0.8 = 1.44 grid pixels and kind 3 the full 1.8. There is no entry for kind 4,
    /// so callers must pick BossSize before indexing.
    /// </summary>
    static readonly float[] kindSize = [0.8f, 0.88f, 0.94f, 1f];
    /// <summary>
    /// Used for kind 4 of stages 1–6 and of each demon group. The final demon and the knight give
    /// their own 2.5 instead, so changing this leaves them as they are.
    /// </summary>
    const float BossSize = 2f;

    /// <summary>
    /// The ramps from here to dragonRed each list four colours from darkest to lightest; keep that
    /// order when recolouring. They serve as the skin or the accent in Ordinary, while the demons
    /// take their colours from the tribes table.
    /// </summary>
    static readonly Ramp slimeBlue = Ramp.Of(0x1e4a9a, 0x3a7ad8, 0x6ab0f4, 0xc8ecff);
    static readonly Ramp boar = Ramp.Of(0x4a2c1c, 0x7a4a2c, 0xa46e44, 0xcc9a68);
    static readonly Ramp goblin = Ramp.Of(0x2e4a1a, 0x4e7a2a, 0x78a83e, 0xb4d870);
    static readonly Ramp toadstool = Ramp.Of(0x3a1a6a, 0x6a2aa8, 0x9a50d8, 0xcc90f4);
    static readonly Ramp stalk = Ramp.Of(0x9a8a6a, 0xd4c8a8, 0xeee6cc, 0xfffaf0);
    static readonly Ramp spider = Ramp.Of(0x24182e, 0x3e2a4e, 0x604474, 0x94709e);
    static readonly Ramp wolf = Ramp.Of(0x4a4e5e, 0x7a8090, 0xa8aebc, 0xd8dce6);
    static readonly Ramp bear = Ramp.Of(0x1c1618, 0x2e2628, 0x463a3a, 0x685656);
    static readonly Ramp muzzle = Ramp.Of(0x7a5a3a, 0xae8656, 0xd0aa78, 0xeed2a4);
    static readonly Ramp autumn = Ramp.Of(0x8a3a0a, 0xd06a14, 0xf0a030, 0xffd870);
    static readonly Ramp wormFlesh = Ramp.Of(0x5a1e44, 0x94386a, 0xc86a8e, 0xf0a8b8);
    static readonly Ramp sand = Ramp.Of(0x8a6a3a, 0xc8a060, 0xe6c888, 0xfff0c4);
    static readonly Ramp blackShell = Ramp.Of(0x1a1018, 0x2e1e28, 0x4a3040, 0x74506a);
    static readonly Ramp vulture = Ramp.Of(0x1e1820, 0x342a30, 0x4e4046, 0x70606a);
    static readonly Ramp wrap = Ramp.Of(0x8a7e62, 0xbcb092, 0xdcd4ba, 0xfffae8);
    static readonly Ramp bronze = Ramp.Of(0x5a3414, 0x8e5a26, 0xbc8440, 0xe8b46a);
    /// <summary>
    /// Shared by three enemies of stage 4: the skin of the snowman and the yeti, and the accent of
    /// the mammoth. A change of colour shows on all of them.
    /// </summary>
    static readonly Ramp snow = Ramp.Of(0x8a9ab8, 0xc8d4ea, 0xeef4fc, 0xffffff);
    static readonly Ramp iceFur = Ramp.Of(0x4a6a9a, 0x7aa2d0, 0xaed0f0, 0xe4f4ff);
    static readonly Ramp yetiFace = Ramp.Of(0x24386a, 0x3a5a9a, 0x5a82c4, 0x90b4e8);
    static readonly Ramp woolly = Ramp.Of(0x3e2418, 0x6a3e24, 0x96603a, 0xc08a58);
    static readonly Ramp poison = Ramp.Of(0x3a1458, 0x6a2a94, 0x9a4ec8, 0xcc8cf0);
    /// <summary>
    /// The wisp's accent ramp is built from this ramp's Highlight, so recolouring it shifts both
    /// skin and accent.
    /// </summary>
    static readonly Ramp wisp = Ramp.Of(0x1a6a6a, 0x3aaaa0, 0x7ae4cc, 0xd8fff4);
    static readonly Ramp croc = Ramp.Of(0x2e3a14, 0x4e6024, 0x76883a, 0xa8b866);
    static readonly Ramp zombie = Ramp.Of(0x3a4a3e, 0x5e7262, 0x86988a, 0xb8c8ba);
    static readonly Ramp hydra = Ramp.Of(0x14384a, 0x1e5e70, 0x348a94, 0x6cc4c0);
    static readonly Ramp fireBody = Ramp.Of(0xc83a00, 0xff7a10, 0xffb43c, 0xfff0a0);
    static readonly Ramp salamander = Ramp.Of(0x6a1808, 0xa83010, 0xd85a1c, 0xff9a4a);
    static readonly Ramp impRed = Ramp.Of(0x5a0c14, 0x9a1a22, 0xcc3a30, 0xf07a5a);
    static readonly Ramp basalt = Ramp.Of(0x1a1416, 0x2e2426, 0x4a3a38, 0x6e5a54);
    static readonly Ramp dragonRed = Ramp.Of(0x5a0a0a, 0x981a14, 0xcc3a1e, 0xf0784a);

    /// <summary>
    /// The first is the frost sprite's aura. The second is both the glow colour and the aura of the
    /// wisp, and also the aura of the bog zombie.
    /// </summary>
    static readonly Rgba iceGlow = Rgba.Of(170, 240, 255), wispGlow = Rgba.Of(190, 255, 220);

    /// <summary>
    /// The dark colour of every rim below. EnemyRim.At falls back to it only where no light row
    /// matches, and a row's upper end is exclusive: in stage 6 heights 0–4 are light, 5–13 ink, and
    /// 14 upwards light again. Where a single row starts at 0 and runs to int.MaxValue, the ink
    /// does not show at all.
    /// </summary>
    static readonly Rgba ink = Rgba.Of(10, 6, 16);

    /// <summary>
    /// How each stage's enemies are rimmed against its scenery (heights in art pixels above the ground, as the
    /// enemy contrast test measures the scenery behind them): ink on the light meadow and desert; a pale rim in the
    /// dark forest, the swamp and the abyss; ink against the snowfield with a rim above it against the pines; in
    /// the volcano ink against the band of lava-lit rock just above the ground and an ember rim below it (the dark
    /// ground's edge) and above it (the night). The knight keeps its own outline.
    /// </summary>
    public static EnemyRim? Rim(int stage) => stage switch
    {
        1 or 3 => EnemyRim.Inked(ink),
        2 => new(ink, Rgba.Of(222, 240, 178), (0, int.MaxValue)),
        4 => new(ink, Rgba.Of(214, 238, 255), (19, int.MaxValue)),
        5 => new(ink, Rgba.Of(206, 252, 220), (0, int.MaxValue)),
        6 => new(ink, Rgba.Of(255, 196, 120), (0, 5), (14, int.MaxValue)),
        CrackStage => new(ink, Rgba.Of(236, 178, 255), (0, int.MaxValue)),
        _ => null,
    };

    /// <summary>The number of pictures a stage scene's enemy lists hold.</summary>
    public static int Count(int stage) => stage switch
    {
        >= 1 and <= 6 => 5,
        CrackStage => 31,
        KnightStage => 1,
        _ => 0,
    };

    /// <summary>
    /// Gives equal values for the same arguments each time, which the callers need: Paint draws as
    /// many poses as PoseSeconds has entries, and Get pairs those frames with the same times later.
    /// It runs inside Paint's Parallel.For, so nothing reached from here may change shared state.
    /// </summary>
    public static CreatureSpec For(int stage, int index)
    {
        // Count gives 0 for a stage it does not know, so every index of such a stage ends here.
        // The check also protects the arithmetic in Demon, where index 31 would be read as group 6
        // of a table that ends at group 5.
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

    /// <summary>
    /// Expects stage 1–6 and i 0–4, as For guarantees. The boss arms match any i left over in their
    /// stage, and the last arm matches everything left over, which today is only stage 6 with i 4.
    /// A stage added to Count without arms here would therefore come out as the dragon for the
    /// indices it lacks.
    /// </summary>
    static CreatureSpec Ordinary(int stage, int i)
    {
        float f = i == 4 ? BossSize : kindSize[i];
        // The length of PoseSeconds decides how many pictures are painted, the resting one first:
        // the slime rests for 1.1 seconds and shows its second pose for 0.22, while the fire
        // spirit has three poses. The plan also affects motion, as EnemyBodyArt.Get lets the back
        // of a Flyer bob 2.5 grid pixels and that of other plans 0.5.
        return (stage, i) switch
        {
            (1, 0) => new(CreaturePlan.Blob, slimeBlue, Ramp.Of(0x5a9ae8, 0x8cc4fa, 0xbce0ff, 0xeaf8ff), Palette.Ink, f) { FaceOnBody = true, Design = MeadowCreatures.Slime, PoseSeconds = [1.1f, 0.22f] },
            (1, 1) => new(CreaturePlan.Flyer, Palette.Gold, Palette.Gold, Palette.Ink, f) { Design = MeadowCreatures.Bee, PoseSeconds = [0.09f, 0.09f] },
            (1, 2) => new(CreaturePlan.Beast, boar, Palette.Bone, Palette.Ink, f) { Design = MeadowCreatures.Boar, PoseSeconds = [1.6f, 0.25f] },
            (1, 3) => new(CreaturePlan.Biped, goblin, Palette.Leather, Rgba.Of(200, 30, 30), f) { Design = MeadowCreatures.Goblin, PoseSeconds = [2.2f, 0.14f] },
            (1, _) => new(CreaturePlan.Biped, Palette.Enamel, Palette.HairBlond, Palette.Ink, f) { Design = MeadowCreatures.Scarecrow, Stature = 2, Aura = Rgba.Of(255, 170, 40), PoseSeconds = [1.4f, 0.3f] },

            (2, 0) => new(CreaturePlan.Blob, toadstool, stalk, Palette.Ink, f) { FaceOnBody = true, Design = ForestCreatures.Toadstool, PoseSeconds = [2.4f, 0.14f] },
            (2, 1) => new(CreaturePlan.Crawler, spider, Ramp.From(Palette.Flame.Mid), Rgba.Of(255, 60, 60), f) { Design = ForestCreatures.Spider, PoseSeconds = [0.3f, 0.3f] },
            (2, 2) => new(CreaturePlan.Beast, wolf, Palette.White, Rgba.Of(220, 150, 20), f) { Design = ForestCreatures.Wolf, PoseSeconds = [0.5f, 0.5f] },
            (2, 3) => new(CreaturePlan.Biped, bear, muzzle, Palette.Ink, f) { Design = ForestCreatures.Bear, PoseSeconds = [2.2f, 0.5f] },
            (2, _) => new(CreaturePlan.Biped, Palette.Wood, autumn, Palette.Ink, f) { Design = ForestCreatures.Treant, Stature = 2, Aura = Rgba.Of(255, 230, 120), PoseSeconds = [1.2f, 0.4f] },

            (3, 0) => new(CreaturePlan.Blob, wormFlesh, sand, Palette.Ink, f) { Design = DesertCreatures.Sandworm, PoseSeconds = [1.5f, 0.35f] },
            (3, 1) => new(CreaturePlan.Crawler, blackShell, Palette.ClothRed, Rgba.Of(255, 70, 40), f) { Design = DesertCreatures.Scorpion, PoseSeconds = [0.8f, 0.25f] },
            (3, 2) => new(CreaturePlan.Beast, vulture, Palette.White, Palette.Ink, f) { Design = DesertCreatures.Vulture, PoseSeconds = [1.6f, 0.5f] },
            (3, 3) => new(CreaturePlan.Biped, wrap, Palette.Gold, Palette.Ink, f) { Design = DesertCreatures.Mummy, Aura = Rgba.Of(120, 255, 160), PoseSeconds = [0.6f, 0.6f] },
            (3, _) => new(CreaturePlan.Beast, bronze, Palette.Gold, Rgba.Of(200, 30, 30), f) { Design = DesertCreatures.Sphinx, PoseSeconds = [1.6f, 0.5f] },

            (4, 0) => new(CreaturePlan.Blob, snow, Palette.ClothRed, Palette.Ink, f) { Design = SnowCreatures.Snowman, PoseSeconds = [1.8f, 0.5f] },
            (4, 1) => new(CreaturePlan.Flyer, iceFur, Palette.IceCrystal, Rgba.Of(30, 60, 140), f) { Design = SnowCreatures.IceBat, PoseSeconds = [0.18f, 0.18f] },
            (4, 2) => new(CreaturePlan.Flyer, Palette.IceCrystal, Ramp.From(Palette.White.Light), Rgba.Of(20, 70, 140), f) { FaceOnBody = true, Design = SnowCreatures.FrostSprite, Aura = iceGlow, PoseSeconds = [0.5f, 0.5f] },
            (4, 3) => new(CreaturePlan.Biped, snow, yetiFace, Rgba.Of(200, 30, 30), f) { Design = SnowCreatures.Yeti, PoseSeconds = [2, 0.5f] },
            (4, _) => new(CreaturePlan.Beast, woolly, snow, Palette.Ink, f) { Design = SnowCreatures.Mammoth, PoseSeconds = [1.4f, 0.6f] },

            (5, 0) => new(CreaturePlan.Blob, poison, Ramp.From(Palette.Gold.Light), Palette.Ink, f) { Design = SwampCreatures.Toad, PoseSeconds = [1.2f, 0.4f] },
            (5, 1) => new(CreaturePlan.Flyer, wisp, Ramp.From(wisp.Highlight), wispGlow, f) { FaceOnBody = true, Design = SwampCreatures.Wisp, Aura = wispGlow, PoseSeconds = [0.16f, 0.16f] },
            (5, 2) => new(CreaturePlan.Beast, croc, Palette.Bone, Rgba.Of(220, 180, 20), f) { Design = SwampCreatures.Crocodile, PoseSeconds = [0.7f, 0.7f] },
            (5, 3) => new(CreaturePlan.Biped, zombie, Palette.ClothBrown, Palette.Ink, f) { Design = SwampCreatures.BogZombie, Aura = wispGlow, PoseSeconds = [0.4f, 0.25f] },
            (5, _) => new(CreaturePlan.Beast, hydra, Ramp.From(Palette.Gold.Mid), Rgba.Of(255, 200, 40), f) { Design = SwampCreatures.Hydra, PoseSeconds = [0.9f, 0.9f] },

            (6, 0) => new(CreaturePlan.Flyer, fireBody, Ramp.From(Palette.Flame.Light), Palette.Ink, f) { FaceOnBody = true, Design = VolcanoCreatures.FireSpirit, PoseSeconds = [0.12f, 0.12f, 0.12f] },
            (6, 1) => new(CreaturePlan.Crawler, salamander, Ramp.From(Palette.Gold.Light), Rgba.Of(255, 220, 60), f) { Design = VolcanoCreatures.Salamander, PoseSeconds = [1.3f, 0.2f] },
            (6, 2) => new(CreaturePlan.Flyer, impRed, Ramp.From(Palette.Gold.Mid), Rgba.Of(255, 220, 60), f) { Design = VolcanoCreatures.Imp, PoseSeconds = [0.2f, 0.2f] },
            (6, 3) => new(CreaturePlan.Biped, basalt, Palette.Flame, Palette.Ink, f) { Design = VolcanoCreatures.LavaGolem, PoseSeconds = [0.8f, 0.4f] },
            _ => new(CreaturePlan.Flyer, dragonRed, Ramp.From(Palette.Gold.Mid), Rgba.Of(255, 220, 60), f) { Design = VolcanoCreatures.Dragon, PoseSeconds = [0.45f, 0.45f] },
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

    /// <summary>
    /// The bodies of each group of the abyss: four ordinary demons growing in menace, then its boss. Eight
    /// ordinary bodies and three bosses, mixed so that no group repeats another.
    /// </summary>
    static readonly CreatureDesign[][] demonGroups =
    [
        [AbyssCreatures.Eye, AbyssCreatures.Gargoyle, AbyssCreatures.Hellhound, AbyssCreatures.Brute, AbyssLords.DemonLord],
        [AbyssCreatures.Wraith, AbyssCreatures.Crawler, AbyssCreatures.Maw, AbyssCreatures.Skeleton, AbyssLords.Serpent],
        [AbyssCreatures.Eye, AbyssCreatures.Crawler, AbyssCreatures.Hellhound, AbyssCreatures.Skeleton, AbyssLords.Behemoth],
        [AbyssCreatures.Wraith, AbyssCreatures.Gargoyle, AbyssCreatures.Maw, AbyssCreatures.Brute, AbyssLords.DemonLord],
        [AbyssCreatures.Gargoyle, AbyssCreatures.Crawler, AbyssCreatures.Maw, AbyssCreatures.Brute, AbyssLords.Serpent],
        [AbyssCreatures.Eye, AbyssCreatures.Wraith, AbyssCreatures.Hellhound, AbyssCreatures.Skeleton, AbyssLords.Behemoth],
    ];

    /// <summary>
    /// Takes index 0–30. Colours come from the group, size from the kind, and the remaining traits
    /// from the design found in demonGroups.
    /// </summary>
    static CreatureSpec Demon(int index)
    {
        // Must come before the division below, since 30 / 5 = 6 is past the last row of tribes and
        // demonGroups. This demon shares its design with the bosses of groups 0 and 3, and stands
        // apart by its size, its crown and its own colours.
        if (index == 30)
            return new(CreaturePlan.Biped, Ramp.Of(0x300818, 0x561028, 0x8a1c3a, 0xc8445a), Palette.Gold, Rgba.Of(255, 220, 90), 2.5f)
            {
                Design = AbyssLords.DemonLord, Horns = true, Crown = true, Spikes = true, Cloak = Palette.Enamel, Gear = CreatureGear.Sword,
                GearRamp = Palette.BloodMetal, Aura = Rgba.Of(255, 220, 90), ArmAngle = -20, PoseSeconds = [0.6f, 0.6f],
            };
        // Index 17 gives group 3 and kind 2: the fourth tribe's colours, the Maw design and size
        // 0.94.
        int group = index / 5, kind = index % 5;
        // The same group number picks the row in tribes and in demonGroups, so both tables need
        // the same number of rows, and Count must stay at five pictures a row plus the final boss.
        var (skin, accent, glow) = tribes[group];
        // Only the kind counts here, so a later group is no bigger than an earlier one.
        float f = kind == 4 ? BossSize : kindSize[kind];
        // The branches below go by design rather than by kind because a body can change its place:
        // Gargoyle is kind 1 in groups 0 and 3 but kind 0 in group 4.
        var design = demonGroups[group][kind];
        // Returns a complete spec of its own, so none of the adjustments further down reach it.
        if (design == AbyssCreatures.Brute)
            return new(CreaturePlan.Biped, skin, accent, glow, f) { Design = design, Horns = true, Tail = true, Gear = CreatureGear.Axe, GearRamp = accent, Aura = glow, PoseSeconds = [1.2f, 0.5f] };
        // The starting point for the other bodies. Eye, Wraith, Hellhound, Skeleton and Serpent
        // match no branch below and keep it unchanged.
        var spec = new CreatureSpec(CreaturePlan.Beast, skin, accent, glow, f) { Design = design, Aura = glow, GearRamp = accent, PoseSeconds = [1.2f, 0.3f] };
        // Each "with" replaces only the traits it names, so size, colours and aura carry over.
        // Armour depends on the group being odd: index 4 is group 0 and gets none, index 19 is
        // group 3 and wears dark steel.
        if (design == AbyssLords.DemonLord)
            spec = spec with
            {
                Plan = CreaturePlan.Biped, Horns = true, Spikes = true, Cloak = accent, Armor = group % 2 == 1 ? Palette.DarkSteel : null,
                Gear = CreatureGear.Sword, PoseSeconds = [0.6f, 0.6f],
            };
        else if (design == AbyssCreatures.Maw) spec = spec with { FaceOnBody = true };
        else if (design == AbyssLords.Behemoth) spec = spec with { Armor = Palette.DarkSteel };
        else if (design == AbyssCreatures.Gargoyle || design == AbyssCreatures.Crawler) spec = spec with { PoseSeconds = [0.3f, 0.3f] };
        return spec;
    }
}

/*
 * Checks the catalogue of painted sprites that the game looks up by key: that keys and ordered
 * lists resolve, that pictures differ where they must, and that pivots, scales and colours fit
 * their use. Get, from the statically imported CatalogueSprite, fetches a sprite, and PixelsOf
 * turns it into RGBA bytes, four to a pixel, for the picture comparisons. OpaqueAt answers the
 * geometric questions by mapping a world offset from the pivot to a pixel. The tests only read the
 * shared static catalogue, apart from one that builds it again.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Rendering;
using static Tarnvale.Tests.Art.CatalogueSprite;

namespace Tarnvale.Tests.Art;

public class ArtCatalogueTests
{
    static readonly string[] types = ["Helmet", "Armor", "Weapon", "Horse"];

    /// <summary>The sprite's pixels as one byte array at the size it is shown, for comparing pictures.</summary>
    internal static byte[] PixelsOf(Sprite s) => ContactSheet.PicturePixels(s);

    /// <summary>
    /// Builds the keys from number ranges plus a written list, so each key becomes its own test
    /// case and a missing picture is reported by name. A key newly asked for by the game has to be
    /// added here to be covered.
    /// </summary>
    public static TheoryData<string> RequiredKeys()
    {
        var keys = new TheoryData<string>();
        foreach (var t in types)
        {
            // Pictures are numbered from 1 to 15; the joker sits apart at 10000.
            for (int i = 1; i <= 15; i++) keys.Add($"Equipment/{t}/{i}");
            keys.Add($"Equipment/{t}/10000");
            // Picture 7 stands for the statues of each type; the other numbers are not checked.
            keys.Add($"Statue/{t}/7");
        }
        for (int i = 1; i <= 23; i++) keys.Add($"Pets/{i}");
        for (int d = 0; d <= 9; d++) keys.Add($"Numbers/{d}");
        for (int d = 0; d <= 9; d++) keys.Add($"Numbers/Large/{d}");
        foreach (var k in new[]
        {
            "Effect/attack_nomal", "Effect/attack_unique", "Effect/attack_legendary",
            "Effect/Skill/Fire/firehorse", "Effect/Skill/Ice/ice", "Effect/Skill/Ice/iceHead", "Effect/Skill/Machine/skill_weapon",
            "Effect/Skill/Blood/bloodSword", "Effect/Skill/Lightning/attack_circle", "Effect/Skill/Lightning/attack_line",
            "Objects/Shadow/shadow", "Objects/Shadow/boss_shadow1", "Objects/Shadow/boss_shadow2",
            "Effect/Drop/glow_normal", "Effect/Drop/glow_legendary", "Effect/Heal/plus",
            "Effect/PowerUp/attack_aura", "Effect/PowerUp/shield_aura", "Effect/PowerUp/speed_aura",
            "Effect/PowerUp/attack_icon", "Effect/PowerUp/shield_icon", "Effect/PowerUp/speed_icon",
            "Effect/Burst/appear", "Effect/Burst/leave", "UI/Frame/panel", "UI/Frame/popup", "UI/Frame/button",
            "UI/clear_banner", "UI/defeat_banner", "UI/Frame/plate", "UI/warning", "UI/hammer", "UI/HPBar/frame", "UI/HPBar/fill", "Statue/pedestal",
        }) keys.Add(k);
        return keys;
    }

    [Theory]
    [MemberData(nameof(RequiredKeys))]
    public void Every_key_the_game_asks_for_resolves(string key)
    {
        var s = Get(key);
        // The sprite must carry the key it was asked by, which rules out a substitute picture
        // being returned.
        Assert.Equal(key, s.Name);
        Assert.Contains(key, ArtCatalogue.Keys);
    }

    [Theory]
    [InlineData("Coin/Images", 5)]
    [InlineData("Item/Images", 4)]
    [InlineData("Item/EquipmentShadows", 4)]
    [InlineData("Pet/Shadows", 2)]
    [InlineData("Numbers", 10)]
    [InlineData("UI/RankTitles", 4)]
    [InlineData("UI/InventoryBoxes", 4)]
    [InlineData("UI/SlotFrames/Helmet", 4)]
    [InlineData("UI/SlotFrames/Armor", 4)]
    [InlineData("UI/SlotFrames/Weapon", 4)]
    [InlineData("UI/SlotFrames/Horse", 4)]
    [InlineData("UI/StatIcons", 5)]
    [InlineData("UI/StatIconsGray", 5)]
    [InlineData("UI/SetIcons", 5)]
    [InlineData("UI/StoreBoxes", 3)]
    [InlineData("Egg/Images", 4)]
    [InlineData("Egg/BreakStages", 6)]
    [InlineData("Enemy/HPBars", 4)]
    [InlineData("PetLight/Rays", 3)]
    [InlineData("PetLight/Dots", 3)]
    public void Named_lists_hold_their_pictures_in_order(string list, int count)
    {
        var sprites = ArtCatalogue.GetList(list);
        Assert.Equal(count, sprites.Count);
        // Counting distinct names catches a list that has the right length but repeats a picture.
        Assert.Equal(count, sprites.Select(s => s.Name).Distinct().Count());
    }

    /// <summary>
    /// Callers pick from these lists by index, so a changed order would show the wrong picture
    /// without any error: index 3 of the coin list has to be the 50 coin.
    /// </summary>
    [Fact]
    public void Lists_keep_the_order_the_game_indexes_by()
    {
        Assert.Equal(["Coin/1", "Coin/5", "Coin/10", "Coin/50", "Coin/100"], ArtCatalogue.GetList("Coin/Images").Select(s => s.Name));
        Assert.Equal(["Item/attack", "Item/shield", "Item/speed", "Item/egg"], ArtCatalogue.GetList("Item/Images").Select(s => s.Name));
        Assert.Equal("Objects/Shadow/pet_large", ArtCatalogue.GetList("Pet/Shadows")[1].Name);
        Assert.Equal("UI/SetIcon/fire", ArtCatalogue.GetList("UI/SetIcons")[0].Name);
        Assert.Equal("UI/SetIcon/lightning", ArtCatalogue.GetList("UI/SetIcons")[4].Name);
    }

    [Fact]
    public void Unknown_keys_and_lists_give_nothing()
    {
        // One past the last helmet and one before the first pet, the two near misses a wrong index
        // would produce.
        Assert.False(ArtCatalogue.TryGetSprite("Equipment/Helmet/16", out _));
        Assert.False(ArtCatalogue.TryGetSprite("Pets/0", out _));
        // An unknown list comes back empty instead of throwing.
        Assert.Empty(ArtCatalogue.GetList("No/Such/List"));
    }

    [Fact]
    public void Build_is_idempotent_and_keeps_the_same_sprites()
    {
        ArtCatalogue.Build();
        var first = Get("Pets/5");
        ArtCatalogue.Build();
        // Compares references: a second Build must not replace sprites that other objects already
        // hold.
        Assert.Same(first, Get("Pets/5"));
    }

    [Theory]
    [InlineData("Helmet")]
    [InlineData("Armor")]
    [InlineData("Weapon")]
    [InlineData("Horse")]
    public void The_fifteen_pictures_and_the_joker_of_a_type_all_differ(string type)
    {
        // Sixteen pictures give 16 * 15 / 2 = 120 pairs. The number is kept beside the pixels for
        // the failure message.
        var pictures = Enumerable.Range(1, 15).Append(10000).Select(i => (i, PixelsOf(Get($"Equipment/{type}/{i}")))).ToList();
        // Starting b at a + 1 compares each pair once and no picture with itself. Arrays of
        // different lengths also count as different.
        for (int a = 0; a < pictures.Count; a++)
            for (int b = a + 1; b < pictures.Count; b++)
                Assert.False(pictures[a].Item2.AsSpan().SequenceEqual(pictures[b].Item2), $"{type} {pictures[a].i} equals {pictures[b].i}");
    }

    [Fact]
    public void The_twenty_three_pets_all_differ_and_the_golden_ones_are_larger()
    {
        // The list starts at 0 and the pets at 1, so the messages below add 1 to both indexes.
        var pets = Enumerable.Range(1, 23).Select(i => PixelsOf(Get($"Pets/{i}"))).ToList();
        for (int a = 0; a < pets.Count; a++)
            for (int b = a + 1; b < pets.Count; b++)
                Assert.False(pets[a].AsSpan().SequenceEqual(pets[b]), $"pet {a + 1} equals {b + 1}");
        // Pet 20 serves as the ordinary size, measured in world units; 21 to 23 are the golden
        // ones.
        float ordinary = Get("Pets/20").WorldSize.Y;
        foreach (int golden in new[] { 21, 22, 23 }) Assert.True(Get($"Pets/{golden}").WorldSize.Y > ordinary);
    }

    /// <summary>
    /// Runs over the catalogue's own keys and not the required list, so new sprites are checked
    /// without a change here.
    /// </summary>
    [Fact]
    public void Every_sprite_has_a_sane_pivot_scale_and_region_with_something_painted()
    {
        foreach (var key in ArtCatalogue.Keys)
        {
            var s = Get(key);
            Assert.InRange(s.Pivot.X, 0f, 1f);
            // The damage digits hang their pivot below the picture, so they draw lifted above where a number starts.
            if (key.StartsWith(NumberPainter.Prefix, StringComparison.Ordinal))
                Assert.Equal(NumberPainter.LiftUnits, (0.5f - s.Pivot.Y) * s.PixelSize.Y / s.PixelsPerUnit, 3);
            else Assert.InRange(s.Pivot.Y, 0f, 1f);
            // An exact float match, so a sprite must use one of the listed scales and not merely
            // come close.
            Assert.True(Array.IndexOf(AllowedPixelsPerUnit(key), s.PixelsPerUnit) >= 0, $"{key}: {s.PixelsPerUnit} pixels a unit");
            var r = s.Region;
            Assert.True(r.Width > 0 && r.Height > 0, key);
            // The region must lie wholly inside its texture, or drawing would sample outside the
            // picture.
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= s.Texture.Width && r.Y + r.Height <= s.Texture.Height, key);
            var px = PixelsOf(s);
            bool painted = false;
            // Starts at byte 3 and steps by 4, which visits only the alpha values. One pixel that
            // is not fully transparent is enough.
            for (int i = 3; i < px.Length && !painted; i += 4) painted = px[i] != 0;
            Assert.True(painted, $"{key} is empty");
        }
    }

    /// <summary>
    /// Pieces and effects are 64 pixels a unit; scenery layers are drawn 2.5 times their size, so they are painted at
    /// 40 a unit to keep the same on-screen pixel (the scenery's other pieces stay at 64); the darkening overlay is a
    /// coarse 2 a unit to cover the view.
    /// </summary>
    static float[] AllowedPixelsPerUnit(string key) => key switch
    {
        "Knight/rainBlackImage" => new[] { 2f },
        // Painted at twice the grid to be shown at twice the size.
        _ when key.StartsWith(NumberPainter.LargePrefix, StringComparison.Ordinal) => new[] { SpriteDraft.GridPixelsPerUnit * 2 * SpriteDraft.DefaultScale },
        _ when key.StartsWith("Background/", StringComparison.Ordinal) => new[] { SceneryPainter.LayerGrid, SpriteDraft.GridPixelsPerUnit * SpriteDraft.DefaultScale },
        _ => new[] { SpriteDraft.GridPixelsPerUnit * SpriteDraft.DefaultScale },
    };

    /// <summary>Whether the sprite has an opaque pixel at the given world offset from its pivot.</summary>
    static bool OpaqueAt(Sprite s, Vector2 fromPivot)
    {
        var pixels = new SpritePixels(s);
        // The pivot is a fraction of the picture's size and the offset is in world units, so each
        // is turned into pixels before they are added.
        float px = s.Pivot.X * pixels.Width + fromPivot.X * s.PixelsPerUnit;
        // World Y runs up and picture rows run down, so both terms are flipped. With a pivot Y of
        // 0.25, a height of 64 and no offset, this gives row 48.
        float py = (1 - s.Pivot.Y) * pixels.Height - fromPivot.Y * s.PixelsPerUnit;
        // Floor and not a plain cast, because a cast would pull -0.5 up to 0 and count a point
        // outside the picture as its first pixel.
        int x = (int)MathF.Floor(px), y = (int)MathF.Floor(py);
        // A point outside the picture counts as not opaque, so a piece too small to reach its
        // anchor fails the test.
        if (x < 0 || y < 0 || x >= pixels.Width || y >= pixels.Height) return false;
        return pixels.Opaque(x, y);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_pieces_of_every_picture_meet_on_the_rider_anchors(int picture)
    {
        // One grid pixel in world units, and half of it. Anchors fall on the border between
        // pixels, so the checks move half a pixel in to hit the centre of a definite one.
        float unit = 1f / SpriteDraft.GridPixelsPerUnit, half = unit / 2;
        // The seat is on the horse's back, just below the saddle anchor.
        Assert.True(OpaqueAt(Get($"Equipment/Horse/{picture}"), RiderAnchors.Saddle + new Vector2(half, -half)));
        var armor = Get($"Equipment/Armor/{picture}");
        // The hips at the pivot, the collar just below the neck anchor, the fist on the hand anchor.
        Assert.True(OpaqueAt(armor, new Vector2(half, half)));
        // The anchors share the rider's coordinates while the armour's pivot is at the saddle, so
        // subtracting the saddle gives the offset from the armour's pivot.
        Assert.True(OpaqueAt(armor, RiderAnchors.Neck - RiderAnchors.Saddle + new Vector2(half, -half)));
        Assert.True(OpaqueAt(armor, RiderAnchors.Hand - RiderAnchors.Saddle + new Vector2(half, half)));
        // The helmet stands on its neck and the weapon is held by its grip.
        Assert.True(OpaqueAt(Get($"Equipment/Helmet/{picture}"), new Vector2(half, half)));
        // No half-pixel shift here: the grip is tested at the weapon's pivot itself.
        Assert.True(OpaqueAt(Get($"Equipment/Weapon/{picture}"), Vector2.Zero));
    }

    public static TheoryData<int> Pictures() => [.. Enumerable.Range(1, 15)];

    [Fact]
    public void Enemy_bar_fills_shrink_from_their_left_end()
    {
        // The fills are at indexes 0 and 2. With a pivot X of 0, scaling one in X keeps its left
        // end in place.
        var bars = ArtCatalogue.GetList("Enemy/HPBars");
        Assert.Equal(0f, bars[0].Pivot.X);
        Assert.Equal(0f, bars[2].Pivot.X);
        // Index 3 belongs to the boss and index 1 to the ordinary enemy.
        Assert.True(bars[3].WorldSize.X > bars[1].WorldSize.X, "the boss bar is the longer one");
    }

    [Fact]
    public void The_lightning_line_is_three_world_units_long()
    {
        Assert.Equal(3f, Get("Effect/Skill/Lightning/attack_line").WorldSize.X);
    }

    /// <summary>
    /// These pictures get their colour when drawn, so a hue painted into them would mix with the
    /// tint, and a picture with no near-white would never show the tint at full strength.
    /// </summary>
    [Theory]
    [InlineData("Numbers/0")]
    [InlineData("Numbers/7")]
    [InlineData("Effect/attack_nomal")]
    [InlineData("Effect/attack_unique")]
    [InlineData("Effect/attack_legendary")]
    [InlineData("Effect/Drop/glow_normal")]
    [InlineData("Effect/Drop/glow_legendary")]
    [InlineData("Effect/PetLight/ray_0")]
    public void Tinted_pictures_are_painted_without_colour(string key)
    {
        var px = PixelsOf(Get(key));
        bool white = false;
        for (int i = 0; i < px.Length; i += 4)
        {
            // The colour bytes of a fully transparent pixel are never seen, so they are not
            // judged.
            if (px[i + 3] == 0) continue;
            // The gap between the largest and smallest channel measures colour: (200, 200, 190)
            // gives 10 and passes, while (200, 200, 180) gives 20 and fails.
            int max = Math.Max(px[i], Math.Max(px[i + 1], px[i + 2])), min = Math.Min(px[i], Math.Min(px[i + 1], px[i + 2]));
            Assert.True(max - min <= 16, $"{key} has a coloured pixel ({px[i]}, {px[i + 1]}, {px[i + 2]})");
            // When the smallest channel is at least 250 all three are, which makes the pixel
            // almost white.
            white |= min >= 250;
        }
        Assert.True(white, $"{key} has no white to tint");
    }

    [Theory]
    [InlineData("UI/Box/normal", 255, 255, 255)]
    [InlineData("UI/Box/unique", 235, 10, 255)]
    [InlineData("UI/Box/legendary", 255, 96, 10)]
    [InlineData("UI/Box/superlegendary", 255, 252, 10)]
    public void Rank_boxes_carry_the_exact_rank_colour(string key, int r, int g, int b)
    {
        var px = PixelsOf(Get(key));
        bool found = false;
        // Looks for one fully opaque pixel with no tolerance, so shading around the rank colour is
        // allowed but a slightly different colour is not enough.
        for (int i = 0; i < px.Length && !found; i += 4) found = px[i] == r && px[i + 1] == g && px[i + 2] == b && px[i + 3] == 255;
        Assert.True(found);
    }
}

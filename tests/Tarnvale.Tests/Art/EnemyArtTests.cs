/*
 * Checks the enemies' pictures from three sides: the catalogue entries a scene looks up, the
 * painter's own output, and silhouettes compared with each other. An enemy is three parts (back,
 * body, head) plus a hit picture, and the tests depend on that order, taking part 1 as the body
 * and part 2 as the head. In stage 7 the pictures come in six groups of five, the fifth being the
 * group's boss, followed by one final boss at index 30.
 */
using Tarnvale.Content.Art;
using static Tarnvale.Tests.Art.CatalogueSprite;

namespace Tarnvale.Tests.Art;

public class EnemyArtTests
{
    /// <summary>
    /// The counts must match exactly, because the loop then asks for parts at each index below
    /// them. Stage 7 has 31 pictures: six groups of five and the final boss.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(7, 31)]
    [InlineData(8, 1)]
    public void Every_stage_scene_has_a_hit_picture_and_a_body_per_enemy_picture(int stage, int pictures)
    {
        var attacks = ArtCatalogue.GetList(EnemyBodyArt.AttackListName(stage));
        Assert.Equal(pictures, attacks.Count);
        for (int i = 0; i < pictures; i++)
        {
            Assert.Equal(EnemyBodyArt.AttackKey(stage, i), attacks[i].Name);
            var parts = EnemyBodyArt.Get(stage, i);
            Assert.Equal(3, parts.Count);
            // Sorting orders rise with the list position, so the head is drawn over the body and
            // the body over the back.
            Assert.Equal([0, 1, 2], parts.Select(p => p.SortingOrder));
            foreach (var part in parts)
            {
                // The parts share the hit picture's frame, so the body and its hit picture stand in the same place.
                var s = Get(part.Key);
                Assert.Equal(attacks[i].PixelSize, s.PixelSize);
                Assert.Equal(attacks[i].Pivot, s.Pivot);
                Assert.True(part.BobDistance > 0);
            }
            Assert.True(parts[2].BobDistance > parts[1].BobDistance, "the head bobs more than the body");
        }
    }

    /// <summary>
    /// These sit just outside the valid ranges: stage 0, a negative index, and the first index past
    /// the end, such as 31 in stage 7 where the last is 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(1, -1)]
    [InlineData(7, 31)]
    [InlineData(8, 1)]
    public void Pictures_a_scene_does_not_have_are_refused(int stage, int index) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => EnemyBodyArt.Get(stage, index));

    /// <summary>
    /// In stages 1 to 6 picture 4 leads pictures 0 to 3. In stage 7 group 2 gives the ordinary
    /// enemies 10 to 13 and the boss 14. Picture 30 is left out because it leads no group.
    /// </summary>
    public static TheoryData<int, int[], int> BossGroups()
    {
        var data = new TheoryData<int, int[], int>();
        for (int stage = 1; stage <= 6; stage++) data.Add(stage, [0, 1, 2, 3], 4);
        for (int g = 0; g < 6; g++) data.Add(7, [g * 5, g * 5 + 1, g * 5 + 2, g * 5 + 3], g * 5 + 4);
        return data;
    }

    [Theory]
    [MemberData(nameof(BossGroups))]
    public void A_boss_is_about_twice_the_size_of_the_ordinary_enemies_it_leads(int stage, int[] ordinary, int boss)
    {
        // The boss is held against the average of its four enemies, so one small or large enemy
        // does not decide the result. An average of 2 units and a boss of 4 give a ratio of 2,
        // inside the range.
        float Size(int i) => new SpritePixels(Get(EnemyBodyArt.AttackKey(stage, i))).PaintedWorldExtent();
        float ratio = Size(boss) / ordinary.Average(Size);
        Assert.InRange(ratio, 1.6f, 2.6f);
    }

    [Fact]
    public void The_final_boss_and_the_knight_tower_over_the_crack_bosses()
    {
        float Size(int stage, int i) => new SpritePixels(Get(EnemyBodyArt.AttackKey(stage, i))).PaintedWorldExtent();
        // Index 29 is the boss of the last group and index 4 that of the first; these two stand
        // for the crack bosses here.
        Assert.True(Size(7, 30) > Size(7, 29));
        Assert.True(Size(8, 0) > Size(7, 4));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(7, 14)]
    public void Four_legged_and_crawling_enemies_face_left_toward_the_rider(int stage, int index)
    {
        var parts = EnemyBodyArt.Get(stage, index);
        // X grows to the right, so a smaller centre for the head means that it lies on the left
        // side of the body, the side the rider is on.
        float head = new SpritePixels(Get(parts[2].Key)).OpaqueCentreX(), body = new SpritePixels(Get(parts[1].Key)).OpaqueCentreX();
        Assert.True(head < body, $"head at {head}, body at {body}");
    }

    [Fact]
    public void The_hit_picture_is_not_the_resting_body()
    {
        var spec = EnemyRoster.For(2, 2);
        var parts = CreaturePainter.PaintParts(spec);
        var hit = CreaturePainter.PaintHit(spec, parts);
        // The resting figure is put together by laying the parts over each other in list order, on
        // a canvas as large as the hit picture, so that pixels can be compared one to one.
        var resting = new PixelCanvas(hit.Width, hit.Height);
        foreach (var p in parts) resting.Blit(p, 0, 0);
        int differing = hit.Pixels.Zip(resting.Pixels).Count(pair => pair.First != pair.Second);
        // More than a twentieth of the canvas must change: on 2000 pixels, at least 101. A few
        // stray pixels would not be seen as a blow.
        Assert.True(differing > hit.Pixels.Length / 20, $"only {differing} pixels differ");
    }

    [Fact]
    public void Painting_an_enemy_twice_gives_the_same_pixels()
    {
        // The spec is painted from scratch both times, so any randomness that does not start from
        // a fixed seed, or any state left over from the first painting, shows up as a difference.
        var spec = EnemyRoster.For(7, 30);
        var first = CreaturePainter.PaintParts(spec);
        var second = CreaturePainter.PaintParts(spec);
        for (int p = 0; p < first.Length; p++) Assert.Equal(first[p].Pixels, second[p].Pixels);
    }

    /// <summary>
    /// Two pictures of one design, recoloured or resized, differ in under 2 % of the grid, and creatures built on
    /// one plan with other horns or spikes in under 10 %; designs of their own differ in more.
    /// </summary>
    const double DistinctShapes = 0.1;

    [Fact]
    public void The_thirty_enemies_of_the_ordinary_stages_each_have_a_silhouette_of_their_own()
    {
        var shapes = new List<(string Name, Silhouette Shape)>();
        for (int stage = 1; stage <= 6; stage++)
            for (int i = 0; i < 5; i++) shapes.Add(($"stage {stage} enemy {i}", Silhouette.OfEnemy(stage, i)));
        // Pairs are collected before the assertion so that one run names all the look-alikes.
        // Thirty shapes make 435 pairs, each compared once because b starts after a.
        var alike = new List<string>();
        for (int a = 0; a < shapes.Count; a++)
            for (int b = a + 1; b < shapes.Count; b++)
            {
                double difference = shapes[a].Shape.DifferenceFrom(shapes[b].Shape);
                if (difference < DistinctShapes) alike.Add($"{shapes[a].Name} and {shapes[b].Name}: {difference:P0}");
            }
        Assert.True(alike.Count == 0, "alike silhouettes:\n" + string.Join("\n", alike));
    }

    [Fact]
    public void The_crack_stage_has_at_least_ten_bodies_and_no_group_repeats_a_body()
    {
        // A shape is kept only if it differs enough from those kept before it. The first one is
        // kept in any case, as the check holds on an empty list. The count therefore depends on
        // the order of the pictures.
        var bodies = new List<Silhouette>();
        for (int i = 0; i < EnemyRoster.Count(EnemyRoster.CrackStage); i++)
        {
            var shape = Silhouette.OfEnemy(EnemyRoster.CrackStage, i);
            if (bodies.TrueForAll(b => b.DifferenceFrom(shape) >= DistinctShapes)) bodies.Add(shape);
        }
        Assert.True(bodies.Count >= 10, $"only {bodies.Count} distinct bodies");
        // Group 3 covers pictures 15 to 19. Bodies may return in another group, but not within
        // one, where the five are compared pair by pair.
        for (int group = 0; group < 6; group++)
            for (int a = 0; a < 5; a++)
                for (int b = a + 1; b < 5; b++)
                    Assert.True(Silhouette.OfEnemy(7, group * 5 + a).DifferenceFrom(Silhouette.OfEnemy(7, group * 5 + b)) >= DistinctShapes,
                        $"group {group}: {a} and {b} look alike");
    }

    /// <summary>
    /// Rows follow the roster's counts, so an enemy added to a stage up to the crack stage is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<int, int> StandingEnemies()
    {
        var data = new TheoryData<int, int>();
        for (int stage = 1; stage <= EnemyRoster.CrackStage; stage++)
            for (int i = 0; i < EnemyRoster.Count(stage); i++) data.Add(stage, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(StandingEnemies))]
    public void Every_enemy_has_a_motion_of_its_own_besides_the_bob(int stage, int index)
    {
        // A part with one frame or none stands still apart from its bob, so at least one part must
        // have two or more.
        var moving = EnemyBodyArt.Get(stage, index).Where(p => p.Frames.Count > 1).ToList();
        Assert.NotEmpty(moving);
        foreach (var part in moving)
        {
            // The cycle begins with the resting picture, and each frame has a duration at the same
            // index.
            Assert.Equal(part.Key, part.Frames[0]);
            Assert.Equal(part.Frames.Count, part.FrameSeconds.Count);
            Assert.All(part.FrameSeconds, seconds => Assert.True(seconds > 0));
            var rest = Get(part.Key);
            foreach (var key in part.Frames)
            {
                // Each frame keeps the resting picture's frame, so the part moves in place.
                var frame = Get(key);
                Assert.Equal(rest.PixelSize, frame.PixelSize);
                Assert.Equal(rest.Pivot, frame.Pivot);
            }
            // Frame 0 is the resting picture itself, so the test asks for at least one frame that
            // differs. Without this, a list of identical pictures would pass as motion.
            Assert.Contains(part.Frames, key => !ArtCatalogueTests.PixelsOf(Get(key)).AsSpan().SequenceEqual(ArtCatalogueTests.PixelsOf(rest)));
        }
    }
}

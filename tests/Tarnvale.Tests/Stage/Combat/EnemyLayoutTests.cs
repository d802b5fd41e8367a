/*
 * Checks where EnemyManager puts enemies, bosses and stores along a strip, and what kind and
 * strength the enemies get. The test framework builds a new instance of the class for each case,
 * so each starts with its own GameWorld and a seeded GameRandom. A placement test sets the spacing
 * with settingLayout, calls initObjects with stage, level, strip length and ground height, then
 * reads listEnemys (one list per wave) and the store positions. Where a layout cannot be used,
 * initObjects logs an error instead of throwing, so those tests record the log first.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Combat;

public class EnemyLayoutTests : IDisposable
{
    const float Ground = -2f;
    readonly GameWorld world = new();
    /// <summary>
    /// Field initializers run in textual order, so the instance is read only after the GameWorld
    /// above has been constructed. Keep the two in this order.
    /// </summary>
    readonly EnemyManager manager = EnemyManager.Instance!;

    public EnemyLayoutTests() => GameRandom.Seed(7);

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// Rounding to three decimals lets the tests compare positions exactly with literals such as
    /// 95.005f, without float noise from the additions.
    /// </summary>
    static float[] Xs(List<Enemy> wave)
    {
        var xs = new float[wave.Count];
        for (int i = 0; i < xs.Length; i++) xs[i] = MathF.Round(wave[i].Transform.Position.X, 3);
        return xs;
    }

    /// <summary>The crack stage's groups and bosses, with the spacing the crack tests measure by.</summary>
    internal static readonly EnemyLayoutSettings Crack = new(EnemyDistance: 5.4f, WaveStart: 20, StoreSize: 12, BossSize: 20, WaveSize: 27,
        BossesToClear: 7, GroupSize: 5, GroupedEnemies: 30);

    /// <summary>
    /// Takes one wave, so ConvertAll(Bosses) over listEnemys gives one boss count per wave.
    /// </summary>
    static int Bosses(List<Enemy> wave) => wave.FindAll(e => e.GetEnemyType() == EnemyType.TYPE_BOSS).Count;

    [Fact]
    public void An_ordinary_stage_fills_waves_with_a_store_after_each_and_one_boss_at_the_right_end()
    {
        // Steps of 5 from 10 put four enemies in a wave of 20, at 10 to 25. The store room of 10
        // then spans 25 to 35, with the store in its middle at 30, and the next wave starts at 35.
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15, WaveSize: 20));
        manager.initObjects(2, 1, 100, Ground);

        Assert.Equal(4, manager.listEnemys.Count);
        Assert.Equal(new[] { 10f, 15, 20, 25 }, Xs(manager.listEnemys[0]));
        Assert.Equal(new[] { 35f, 40, 45, 50 }, Xs(manager.listEnemys[1]));
        Assert.Equal(new[] { 60f, 65, 70, 75 }, Xs(manager.listEnemys[2]));
        // The boss stands a third of its room before the end of the strip: 100 - 0.333 × 15 =
        // 95.005. It follows the last store, so it forms a wave of its own.
        Assert.Equal(new[] { 95.005f }, Xs(manager.listEnemys[3]));
        Assert.Equal(EnemyType.TYPE_BOSS, manager.listEnemys[3][0].GetEnemyType());
        Assert.Equal(new[] { 0, 0, 0, 1 }, manager.listEnemys.ConvertAll(Bosses));
        Assert.Equal(new[] { new Vector3(30, Ground, 100), new Vector3(55, Ground, 100), new Vector3(80, Ground, 100) },
            manager.getListStorePositions());
        Assert.Equal(1, manager.killBossCount);
    }

    [Fact]
    public void Enemies_stand_on_the_ground_each_a_tenth_nearer_than_the_last_and_the_boss_at_depth_0()
    {
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15, WaveSize: 20));
        manager.initObjects(2, 1, 100, Ground);

        // The first enemy of the second wave is number 4 counted from 0 over the whole strip,
        // hence the depth of 4 × 0.1 = 0.4 below. The count does not restart with a wave.
        var second = manager.listEnemys[1][0].Transform.Position;
        Assert.Equal(Ground, second.Y);
        Assert.Equal(0.4f, second.Z, 5);
        Assert.Equal(0f, manager.listEnemys[3][0].Transform.Position.Z);
        Assert.Equal("Enemys", manager.listEnemys[0][0].Transform.Parent!.Name);
    }

    [Fact]
    public void A_strip_shorter_than_the_start_and_the_boss_room_still_gets_one_enemy_before_the_boss()
    {
        // The start at 10 and the boss room of 15 together need 25, more than the strip of 20. The
        // one enemy still stands at 10, and the boss at 20 - 0.333 × 15 = 15.005 joins it in the
        // same wave, with no store between them.
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15));
        manager.initObjects(1, 1, 20, Ground);

        var wave = Assert.Single(manager.listEnemys);
        Assert.Equal(new[] { 10f, 15.005f }, Xs(wave));
        Assert.NotEqual(EnemyType.TYPE_BOSS, wave[0].GetEnemyType());
        Assert.Equal(EnemyType.TYPE_BOSS, wave[1].GetEnemyType());
        Assert.Empty(manager.getListStorePositions());
    }

    /// <summary>
    /// In wave 0 a draw of 45 gives TYPE_1 and a draw of 0 gives TYPE_3. The boss has 1300 hit
    /// points and power 100 in both rows, so its strength does not follow the draw.
    /// </summary>
    [Theory]
    [InlineData(45f, EnemyType.TYPE_1, 280, 28)]
    [InlineData(0f, EnemyType.TYPE_3, 440, 44)]
    public void Enemies_take_their_strength_from_their_kind_the_stage_and_the_level(float draw, EnemyType kind, int hp, int power)
    {
        GameRandom.ScriptFloats(draw, 0f, 0f);    // the kind, then each enemy's settling wait
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15));
        manager.initObjects(1, 1, 20, Ground);

        var (enemy, boss) = (manager.listEnemys[0][0], manager.listEnemys[0][1]);
        Assert.Equal(kind, enemy.GetEnemyType());
        Assert.Equal(hp, enemy.getMaxHP());
        Assert.Equal(hp, enemy.getHP());
        Assert.Equal(power, enemy.getPower());
        Assert.Equal(1300, boss.getMaxHP());
        Assert.Equal(100, boss.getPower());
    }

    [Fact]
    public void The_crack_stage_has_six_groups_of_five_each_a_wave_with_a_store_and_a_final_boss_alone()
    {
        manager.settingLayout(Crack);
        manager.initObjects(7, 1, 320, Ground);

        // Six groups bring one boss each and the final boss makes seven, which is also the number
        // of kills that clears the stage.
        Assert.Equal(7, manager.killBossCount);
        Assert.Equal(7, manager.listEnemys.Count);
        Assert.Equal(6, manager.getListStorePositions().Count);
        for (int g = 0; g < 6; g++)
        {
            var group = manager.listEnemys[g];
            Assert.Equal(new[] { EnemyType.TYPE_1, EnemyType.TYPE_2, EnemyType.TYPE_3, EnemyType.TYPE_4, EnemyType.TYPE_BOSS },
                group.ConvertAll(e => e.GetEnemyType()));
            // Group 0 starts at 20, group 1 at 59 and group 5 at 215.
            float start = 20 + 39 * g;      // a group is 27 long and its store 12
            // The first four enemies are one step of 5.4 apart, but the group's boss keeps 1.6
            // steps (8.64) from the fourth. In group 0 that is 36.2 + 8.64 = 44.84.
            Assert.Equal(new[] { start, start + 5.4f, start + 10.8f, start + 16.2f, start + 16.2f + 1.6f * 5.4f },
                Xs(group), new RoundedEquality());
            // The store stands in the middle of its room of 12, so 6 past the end of the group: 20
            // + 27 + 6 = 53 for group 0. Its depth is 0 here, while the stores of the ordinary
            // stage above are at 100.
            Assert.Equal(new Vector3(start + 27f + 6f, Ground, 0f), manager.getListStorePositions()[g], new RoundedVector());
            // A boss's hit points depend on its number counted over all groups: 4 in group 0, 29
            // in group 5. The final boss below follows on as number 30.
            Assert.Equal(Balance.getLevelByBossHP(7, 1, 5 * g + 4), group[4].getMaxHP());
        }
        var last = Assert.Single(manager.listEnemys[6]);
        Assert.Equal(EnemyType.TYPE_BOSS, last.GetEnemyType());
        // The same third of the boss room as on an ordinary stage: 320 - 6.66 = 313.34.
        Assert.Equal(320 - 0.333f * 20, last.Transform.Position.X, 3);
        Assert.Equal(Balance.getLevelByBossHP(7, 1, 30), last.getMaxHP());
    }

    [Fact]
    public void The_crack_stage_scene_sets_groups_of_five_closer_in_shorter_waves_and_seven_bosses()
    {
        var crack = Content.Builders.Stage.StageSettings.Of(StageNumbers.Crack).Enemies!;
        var ordinary = Content.Builders.Stage.StageSettings.Of(3).Enemies!;
        // These literals equal the ones in Crack, which the placement tests use in place of the
        // scene's own settings. If the scene's spacing changes, change both, or the placement
        // tests go on measuring the old layout.
        Assert.Equal((5.4f, 27f, 7, 5, 30), (crack.EnemyDistance, crack.WaveSize, crack.BossesToClear, crack.GroupSize, crack.GroupedEnemies));
        Assert.Equal((ordinary.WaveStart, ordinary.StoreSize, ordinary.BossSize), (crack.WaveStart, crack.StoreSize, crack.BossSize));
        Assert.Equal(1, ordinary.BossesToClear);
    }

    /// <summary>
    /// The first two rows have the wrong group size, and the last has the right size but no enemies
    /// to group.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(4, 30)]
    [InlineData(5, 0)]
    public void A_crack_layout_without_groups_of_five_places_nothing_and_says_why(int groupSize, int grouped)
    {
        using var log = new LogRecorder();
        manager.settingLayout(Crack with { GroupSize = groupSize, GroupedEnemies = grouped });
        manager.initObjects(7, 1, 320, Ground);
        // One wave exists but holds nobody. This differs from the village and the knight stage,
        // where the list of waves itself is empty.
        Assert.Empty(manager.listEnemys[0]);
        Assert.True(log.Has(LogLevel.Error, "crack layout"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_village_and_the_knight_stage_place_no_enemies(int stage)
    {
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15));
        manager.initObjects(stage, 1, 110, Ground);
        Assert.Empty(manager.listEnemys);
        Assert.Empty(manager.getListStorePositions());
        // With no waves at all the query must return null rather than index into the empty list.
        Assert.Null(manager.crashCheck(new Vector3(10, Ground, 0), 1f));
    }

    [Fact]
    public void The_knight_stands_alone_in_one_wave_with_the_knight_stage_strength()
    {
        // No layout is set, because initObjects places nothing on stage 8. The knight comes from
        // createKnightEnemy, which adds the only wave, so it has to be called after initObjects.
        manager.initObjects(8, 2, 90, Ground);
        var knight = manager.createKnightEnemy(2, 90, Ground);

        Assert.Same(knight, Assert.Single(Assert.Single(manager.listEnemys)));
        Assert.Equal(new Vector3(76.08f, Ground, 0), knight.Transform.Position);
        Assert.Equal(EnemyType.TYPE_BOSS, knight.GetEnemyType());
        Assert.Equal(Balance.getLevelByBossHP(8, 2, 0), knight.getMaxHP());
        Assert.Equal(Balance.getLevelByBossPOWER(8, 2, 0), knight.getPower());
    }

    [Fact]
    public void Clearing_needs_as_many_bosses_as_the_stage_has()
    {
        manager.settingLayout(Crack);
        manager.initObjects(7, 1, 320, Ground);
        // The test is "at least", not "equal": with seven bosses needed, 6 kills fail while 7 and
        // 8 both pass.
        Assert.False(manager.checkStageClear(6));
        Assert.True(manager.checkStageClear(7));
        Assert.True(manager.checkStageClear(8));
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(5f, 0f)]
    [InlineData(-1f, 5f)]
    public void A_layout_without_a_positive_step_cannot_be_set(float enemyDistance, float storeSize)
    {
        // The constructor itself throws for a step of 0 or less, so such settings never reach
        // settingLayout.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new EnemyLayoutSettings(EnemyDistance: enemyDistance, WaveStart: 10, StoreSize: storeSize, BossSize: 15));
    }

    [Fact]
    public void A_scene_that_never_set_its_spacing_places_nothing_and_says_so()
    {
        using var log = new LogRecorder();
        manager.initObjects(3, 1, 300, Ground);
        // Assert.Single wants exactly one wave and Assert.Empty wants nobody in it.
        Assert.Empty(Assert.Single(manager.listEnemys));
        Assert.True(log.Has(LogLevel.Error, "enemy layout"));
    }

    /// <summary>
    /// Wave, draw and expected kind. The upper bound of TYPE_2 belongs to TYPE_2 and rises by 13 a
    /// wave: in wave 1 a draw of 13 is inside and 13.01 is past it, in wave 3 the bound is 39, in
    /// wave 6 it is 78, so 78.5 gives TYPE_1, and in wave 7 it is 91, so 90 still gives TYPE_2.
    /// </summary>
    public static TheoryData<int, float, EnemyType> Draws => new()
    {
        { 0, 0f, EnemyType.TYPE_3 },
        { 0, 0.001f, EnemyType.TYPE_1 },
        { 0, 90f, EnemyType.TYPE_1 },
        { 1, 0f, EnemyType.TYPE_4 },
        { 1, 8f, EnemyType.TYPE_3 },
        { 1, 13f, EnemyType.TYPE_2 },
        { 1, 13.01f, EnemyType.TYPE_1 },
        { 3, 8f, EnemyType.TYPE_4 },
        { 3, 24f, EnemyType.TYPE_3 },
        { 3, 39f, EnemyType.TYPE_2 },
        { 6, 78.5f, EnemyType.TYPE_1 },
        { 7, 90f, EnemyType.TYPE_2 },
        { 23, 88f, EnemyType.TYPE_4 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_kind_of_an_enemy_depends_on_the_draw_and_its_wave(int wave, float draw, EnemyType kind)
    {
        GameRandom.ScriptFloats(draw);
        Assert.Equal(kind, manager.getRandomEnemyType(wave));
    }

    [Fact]
    public void Without_enemy_art_the_enemies_are_built_plain_and_it_is_said_once()
    {
        using var log = new LogRecorder();
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15));
        manager.initObjects(1, 1, 60, Ground);
        // Assert.Single fails on a second matching line, so the warning may not be repeated for
        // each enemy built.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Prefebs/Enemy"));
        Assert.All(manager.listEnemys[0], e => Assert.NotNull(e.getIdleObject()));
    }

    [Fact]
    public void Enemies_are_made_from_the_enemy_template_when_the_content_has_one()
    {
        using var log = new LogRecorder();
        var template = Enemy.buildOn(GameObject.CreateTemplate("EnemyTemplate"));
        var frame = new Sprite("frame", new Texture("frame", 8, 8),
            new PixelRect(0, 0, 8, 8), Vector2.Zero, 8);
        // All four entries are the same sprite, so the check on hpBGRenderer below holds whichever
        // entry the enemy picks.
        template.listHPsprites.AddRange(new[] { frame, frame, frame, frame });
        // The template must be registered before initObjects, which looks it up under this path
        // while it builds the enemies.
        AssetManager.Instance!.addObject("Prefebs/Enemy", template.GameObject);
        manager.settingLayout(new EnemyLayoutSettings(EnemyDistance: 5, WaveStart: 10, StoreSize: 10, BossSize: 15));
        manager.initObjects(1, 1, 60, Ground);

        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("Prefebs/Enemy"));
        var enemy = manager.listEnemys[0][0];
        Assert.Equal("EnemyTemplate", enemy.GameObject.Name);
        Assert.Same(frame, enemy.hpBGRenderer!.Sprite);
        // Each enemy needs a list of its own. With a shared one, a change made through one enemy
        // would show in the template.
        Assert.NotSame(template.listHPsprites, enemy.listHPsprites);
    }

    sealed class RoundedEquality : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Two floats that count as equal within the tolerance must have equal hash codes, and a
        /// constant is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }

    sealed class RoundedVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}

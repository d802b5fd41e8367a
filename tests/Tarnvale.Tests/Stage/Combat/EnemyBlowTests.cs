/*
 * Follows an enemy through being placed, struck, killed and revived, and checks what is shown,
 * where it stands and what its numbers are. The constructor fills the shared managers with
 * pictures and a body template, Make builds and initialises an enemy from them, and Seconds lets
 * the timed pushes and fades run. State such as health and kill results is checked straight after
 * a call, while movement needs frames to pass.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Stage.Combat;

/// <summary>One enemy with scene art: a hit picture 2 high, a body template at scale 1.25 with one bobbing part,
/// and bar pictures 1.5 wide.</summary>
public class EnemyBlowTests : IDisposable
{
    const float Strip = 100f;
    static readonly Vector3 start = new(40, -2, 0.3f);
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the
    /// managers are looked up there.
    /// </summary>
    readonly GameWorld world = new();
    readonly Sprite attackPicture = Picture("attack", 40, 80);
    /// <summary>
    /// The order matters: ordinary fill and frame first, then the boss pair. The enemy picks its
    /// bar pictures from this list by position.
    /// </summary>
    readonly List<Sprite> bars = new() { Picture("fill", 60, 8), Picture("frame", 64, 12), Picture("bossFill", 60, 8), Picture("bossFrame", 64, 12) };
    readonly Sprite shadow = Picture("shadow", 40, 10), bossShadow = Picture("boss_shadow1", 80, 20), knightShadow = Picture("boss_shadow2", 80, 20);

    public EnemyBlowTests()
    {
        var loader = CustomLoadManager.Instance!;
        var body = GameObject.CreateTemplate("Body");
        body.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
        var head = body.CreateChild("Head");
        var action = body.AddComponent<EnemyAction>();
        action.listFiles.Add(new MovePart { fileTransform = head.Transform, moveDistance = 0.2f });
        // Fills indexes 0 to 4, so that image index 4, which the boss test uses, finds an entry.
        for (int i = 0; i < 5; i++)
        {
            loader.listEnemyBodys.Add(body);
            loader.listEnemyAttacks.Add(attackPicture);
        }
        var assets = AssetManager.Instance!;
        assets.addSprite("Objects/Shadow/shadow", shadow);
        assets.addSprite("Objects/Shadow/boss_shadow1", bossShadow);
        assets.addSprite("Objects/Shadow/boss_shadow2", knightShadow);
    }

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// Forty pixels make one unit: 40 by 80 is 1 wide and 2 high, and a 60-pixel bar is 1.5 wide.
    /// </summary>
    static Sprite Picture(string name, int w, int h) =>
        new(name, new Texture(name, w, h), new PixelRect(0, 0, w, h), new Vector2(0f, 0.5f), 40);

    Enemy Make(EnemyType kind = EnemyType.TYPE_1, Vector3? at = null, int stage = 1, int imageIndex = 0)
    {
        var enemy = Enemy.buildOn(new GameObject("Enemy"));
        // The bar pictures must be in the list before initEnemy, which chooses among them by kind.
        enemy.listHPsprites.AddRange(bars);
        var position = at ?? start;
        enemy.Transform.Position = position;
        // Scripted before initEnemy, which starts the bobbing and so uses up these values.
        GameRandom.ScriptFloats(0f, 0f);     // no wait before the bobbing and before settling
        enemy.initEnemy(kind, 1, position, stage, Strip, imageIndex);
        return enemy;
    }

    /// <summary>
    /// Rounds up and adds a frame so that a motion of this length has surely ended: 0.5 s gives 30
    /// + 1 steps.
    /// </summary>
    void Seconds(float s) => world.Step((int)MathF.Ceiling(s * 60) + 1);

    static bool BodyShown(Enemy e) => e.getIdleObject()!.ActiveSelf;

    /// <summary>
    /// True only when fill and frame are both on. Its negation would also pass with one of them
    /// showing, which is why the new-enemy test checks the two with an or.
    /// </summary>
    static bool BarShown(Enemy e) => e.hpRenderer!.Enabled && e.hpBGRenderer!.Enabled;

    [Fact]
    public void A_new_enemy_stands_in_its_body_with_the_bar_and_the_hit_picture_hidden()
    {
        var e = Make();
        world.Step();
        Assert.True(BodyShown(e));
        Assert.False(e.spriteRenderer!.Enabled);
        Assert.False(e.hpRenderer!.Enabled || e.hpBGRenderer!.Enabled);
        Assert.Same(attackPicture, e.spriteRenderer.Sprite);
        // The template's scale of 1.25 ends up on the hit picture's transform, while the body
        // object itself is set back to 1 at the origin.
        Assert.Equal(new Vector3(1.25f, 1.25f, 1), e.spriteRenderer.Transform.LocalScale);
        Assert.Equal(Vector3.One, e.getIdleObject()!.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, e.getIdleObject()!.Transform.LocalPosition);
    }

    /// <summary>
    /// Only the boss's shadow depends on the stage, changing between 7 and 8; its bar pictures stay
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.TYPE_2, 1, "shadow", "fill", "frame")]
    [InlineData(EnemyType.TYPE_BOSS, 1, "boss_shadow1", "bossFill", "bossFrame")]
    [InlineData(EnemyType.TYPE_BOSS, 7, "boss_shadow1", "bossFill", "bossFrame")]
    [InlineData(EnemyType.TYPE_BOSS, 8, "boss_shadow2", "bossFill", "bossFrame")]
    public void Shadow_and_bar_pictures_follow_the_kind_and_the_stage(EnemyType kind, int stage, string shadowName, string fill, string frame)
    {
        var e = Make(kind, stage: stage);
        Assert.Equal(shadowName, e.shadowRenderer!.Sprite!.Name);
        Assert.Equal(fill, e.hpRenderer!.Sprite!.Name);
        Assert.Equal(frame, e.hpBGRenderer!.Sprite!.Name);
    }

    [Fact]
    public void The_bar_sits_above_the_hit_picture_and_its_fill_starts_at_the_left_end()
    {
        var e = Make();
        // The picture is 2 high and the bar floats 0.2 above it. The fill starts half a bar to the
        // left, -1.5 / 2 = -0.75, with a depth of its own.
        Assert.Equal(new Vector3(0, 2.2f, -1), e.hpBGRenderer!.Transform.LocalPosition);
        Assert.Equal(new Vector3(-0.75f, 2.2f, -2), e.hpRenderer!.Transform.LocalPosition);
    }

    [Fact]
    public void The_body_parts_bob_once_the_random_pause_is_over()
    {
        var enemy = Enemy.buildOn(new GameObject("Enemy"));
        // Make would script a pause of zero, so the enemy is built by hand here with a first value
        // of 1.5 s. At 1.4 s the head must not have moved; by about 2.2 s it is in its swing.
        GameRandom.ScriptFloats(1.5f, 0f);
        enemy.initEnemy(EnemyType.TYPE_1, 1, start, 1, Strip, 0);
        var head = enemy.getIdleObject()!.Transform.Find("Head")!;
        Seconds(1.4f);
        Assert.Equal(0f, head.LocalPosition.Y);
        Seconds(0.8f);
        Assert.InRange(head.LocalPosition.Y, -0.2001f, -0.0001f);
    }

    [Fact]
    public void A_blow_that_leaves_an_ordinary_enemy_alive_shows_it_struck_and_pushes_it_back()
    {
        var e = Make();
        // The result tells whether this blow killed. 70 off a full 280 leaves 210, and the fill is
        // scaled to 210 / 280 = 0.75.
        Assert.False(e.addDamage(70, 1));
        Assert.Equal(210, e.getHP());
        Assert.True(BarShown(e));
        Assert.Equal(0.75f, e.hpRenderer!.Transform.LocalScale.X, 5);
        Assert.True(e.spriteRenderer!.Enabled);
        Assert.False(BodyShown(e));

        Seconds(0.2f);
        // The second argument is the direction: 1 pushes towards larger x, -1 towards smaller. The
        // push and the struck picture are both over within 0.2 s, but the bar stays.
        Assert.Equal(start.X + 0.5f, e.Transform.Position.X, 4);
        Assert.True(BodyShown(e));
        Assert.False(e.spriteRenderer.Enabled);
        Assert.True(BarShown(e));
    }

    [Fact]
    public void A_blow_that_leaves_a_boss_alive_moves_it_a_tenth_and_keeps_its_body()
    {
        var e = Make(EnemyType.TYPE_BOSS, imageIndex: 4);
        Assert.False(e.addDamage(100, -1));
        Assert.False(e.spriteRenderer!.Enabled);
        Assert.True(BodyShown(e));
        Seconds(0.2f);
        Assert.Equal(start.X - 0.1f, e.Transform.Position.X, 4);
    }

    /// <summary>
    /// The strip ends at 100, so 99 is exactly 1 away and already counts as within. The blow points
    /// away from the end, and still there is no push.
    /// </summary>
    [Theory]
    [InlineData(99f)]
    [InlineData(99.5f)]
    public void An_enemy_within_1_of_the_strips_end_is_not_pushed(float x)
    {
        var e = Make(at: new Vector3(x, -2, 0));
        e.addDamage(10, -1);
        Seconds(0.2f);
        Assert.Equal(x, e.Transform.Position.X);
    }

    [Fact]
    public void A_lethal_blow_kills_fades_the_enemy_out_and_pushes_it_half_a_unit()
    {
        var e = Make();
        e.addDamage(70, 1);
        // 70 + 210 is exactly the full 280, so reaching zero is enough to kill.
        Assert.True(e.addDamage(210, -1));
        Assert.False(e.isLife());
        Assert.False(BarShown(e));
        Assert.False(BodyShown(e));
        Assert.True(e.spriteRenderer!.Enabled);

        Seconds(1.1f);
        Assert.Equal(0f, e.spriteRenderer.Color.a);
        Assert.Equal(0f, e.shadowRenderer!.Color.a);
        // The knock-back of the first blow was cut short by the death push.
        Assert.InRange(e.Transform.Position.X, start.X - 0.5f, start.X);
    }

    [Fact]
    public void A_blow_on_a_dead_enemy_is_not_another_kill()
    {
        var e = Make();
        Assert.True(e.addDamage(1000, 1));
        // The kill is reported once; counting true results therefore counts an enemy one time
        // until it is revived.
        Assert.False(e.addDamage(1000, 1));
        Assert.False(e.isLife());
    }

    /// <summary>
    /// The full power is 28. A share of 0.3 leaves 19.6, given as 20, and a share of 1.5 would fall
    /// below zero and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 28)]
    [InlineData(true, 0.3f, 20)]
    [InlineData(true, 1f, 0)]
    [InlineData(true, 1.5f, 0)]
    public void The_ice_debuff_takes_its_share_of_the_power_and_never_goes_below_0(bool on, float size, int power)
    {
        var e = Make();
        e.setDebufState(on, size);
        Assert.Equal(on, e.getDebufState());
        Assert.Equal(power, e.getPower());
    }

    [Fact]
    public void Revival_brings_a_dead_enemy_back_whole_where_it_was_placed()
    {
        var e = Make();
        e.setDebufState(true, 0.3f);
        e.addDamage(1000, 1);
        // Lets the death fade finish first, so the revival has to undo its end state: colours,
        // position, debuff and health.
        Seconds(1.1f);

        e.restart(false);
        Seconds(0.2f);
        Assert.True(e.isLife());
        Assert.Equal(e.getMaxHP(), e.getHP());
        Assert.Equal(start, e.Transform.Position);
        Assert.False(e.getDebufState());
        Assert.Equal(Color.White, e.spriteRenderer!.Color);
        Assert.Equal(Color.White, e.shadowRenderer!.Color);
        Assert.False(e.spriteRenderer.Enabled);
        Assert.True(BodyShown(e));
        Assert.False(BarShown(e));
        Assert.False(e.spriteRenderer.FlipX);
        Assert.Equal(Vector3.One, e.getIdleObject()!.Transform.LocalScale);
    }

    [Fact]
    public void A_mirrored_revival_turns_picture_shadow_and_body_around()
    {
        var e = Make();
        e.addDamage(1000, 1);
        // The checks follow without a step, so the turn must happen inside restart itself.
        // Pictures use FlipX; the body, a tree of objects, is mirrored by a scale of -1 in x.
        e.restart(true);
        Assert.True(e.spriteRenderer!.FlipX);
        Assert.True(e.shadowRenderer!.FlipX);
        Assert.Equal(new Vector3(-1, 1, 1), e.getIdleObject()!.Transform.LocalScale);
        e.restart(false);
        Assert.False(e.spriteRenderer.FlipX);
        Assert.Equal(Vector3.One, e.getIdleObject()!.Transform.LocalScale);
    }

    [Fact]
    public void Revival_during_the_death_push_stays_in_place()
    {
        var e = Make();
        e.addDamage(1000, 1);
        // Two frames leave the push and the fade still under way when the enemy is revived.
        world.Step(2);
        e.restart(false);
        // Long enough for a push that was not stopped to show up as a shifted position or a faded
        // colour.
        Seconds(0.3f);
        Assert.Equal(start, e.Transform.Position);
        Assert.Equal(1f, e.spriteRenderer!.Color.a);
    }
}

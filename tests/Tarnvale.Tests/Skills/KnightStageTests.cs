/*
 * Checks stage 8 through KnightRun, which enters the stage with a very tough, unshielded rider and
 * can play the opening at once. The stage goes through fixed phases: the rider arrives and is
 * stopped, the opening plays with a mere picture of the knight, then the real enemy appears and
 * its attack loop starts. Tests of the attacks therefore call Open first, place the rider, and
 * step until the wanted attack begins. Attacks are drawn at random from a seeded generator, so
 * waits for one allow up to 30 seconds.
 */
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Skills;

/// <summary>The knight stage: the arrival that stops the rider, the opening, and the knight's two attacks.</summary>
public class KnightStageTests
{
    /// <summary>
    /// What one blow and one knife take from a rider without a shield.
    /// </summary>
    const int StrikeDamage = 851, KnifeDamage = 486;

    [Fact]
    public void The_stage_holds_every_picture_of_the_opening_and_the_attacks()
    {
        using var k = new KnightRun();
        var opening = k.Opening;
        Assert.Equal(9, opening.listThunderSprites.Count);
        Assert.Equal(3, opening.listKnightSprites.Count);
        Assert.Equal(3, opening.listLights.Count);
        Assert.All(opening.listLights, light => Assert.NotNull(light.GameObject.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.NotNull(opening.endCircle!.Sprite);
        var attacks = k.Attacks;
        Assert.Equal(12, attacks.listAttackSkillImages.Count);
        Assert.Equal(10, attacks.listRainEffectImages.Count);
        Assert.NotNull(attacks.rainBlackImage);
        Assert.NotNull(attacks.knifeSkillImage);
        Assert.NotNull(attacks.attackRed!.Sprite);
        Assert.NotEmpty(attacks.listKnifeObjects);
        // Each knife has its own red mark at the same index, so the two lists have to be equally
        // long.
        Assert.Equal(attacks.listKnifeObjects.Count, attacks.listKnifeReds.Count);
        Assert.All(attacks.listKnifeObjects, knife => Assert.NotNull(knife.Sprite));
        Assert.All(attacks.listKnifeReds, mark => Assert.NotNull(mark.Sprite));
        Assert.All(attacks.listKnifeEffectObjects, effect => Assert.True(effect.listFrames.Count >= 2));
    }

    [Fact]
    public void A_rider_riding_past_65_is_stopped_until_the_opening_has_brought_out_the_knight()
    {
        using var k = new KnightRun();
        k.Run.WaitForEntrance();
        // Placed one unit short of the line, so that the rider crosses it by riding and not by
        // being put there.
        k.RiderAt(KnightScene.ArrivalX - 1f);
        k.Run.World.Platform.KeyDown(Key.Right);
        Assert.True(k.StepUntil(k.Opening.isOpningStart, 2f), "the rider arrives");
        float stoppedAt = k.Run.Player.Transform.Position.X;
        // The rider moves in whole frame steps and may stop a little past the line, but never
        // before it.
        Assert.InRange(stoppedAt, KnightScene.ArrivalX, KnightScene.ArrivalX + 0.5f);
        Assert.False(k.Run.Scene.getTouchEvent()!.getEnabled());

        k.Run.Step(40);
        // The key is still held, yet the rider stands while the camera has turned to the knight.
        Assert.Equal(stoppedAt, k.Run.Player.Transform.Position.X);
        Assert.Equal(k.Opening.getKnightXpos(), k.Run.Scene.mainCamera!.Transform.Position.X, 2);
        Assert.Equal(EnemyManager.KNIGHT_X - 0.5f, k.Opening.getKnightXpos(), 3);
        // Until the opening ends there is no enemy to hit; the knight on screen is only the
        // opening's picture.
        Assert.Null(k.Attacks.getTargetEnemy());

        Assert.True(k.StepUntil(k.Opening.isOpningEnded, 10f), "the opening ends");
        var knight = k.Knight;
        Assert.Equal(EnemyType.TYPE_BOSS, knight.GetEnemyType());
        Assert.Equal(Balance.getLevelByBossHP(8, 1, 0), knight.getMaxHP());
        Assert.Equal(EnemyManager.KNIGHT_X, knight.Transform.Position.X);
        Assert.Equal(k.Run.Scene.startHeight, knight.Transform.Position.Y);
        // Found by the ordinary collision search, so the knight can be struck like any other
        // enemy.
        Assert.Same(knight, k.Run.Enemies.crashCheck(knight.Transform.Position, 1f));
        // The picture has to vanish once the enemy stands there, or two knights would show.
        Assert.False(k.Opening.knight!.GameObject.ActiveSelf);
        Assert.Equal("knight_bgm", SoundManager.Instance!.getBGMTag());
        Assert.True(k.Run.Scene.getTouchEvent()!.getEnabled());

        // The right key was never released, so the rider moves again as soon as input is enabled.
        k.Run.Step(10);
        Assert.True(k.Run.Player.Transform.Position.X > stoppedAt, "the rider rides on");
    }

    [Fact]
    public void The_thunder_lights_the_waiting_knight_in_flashes_and_it_glows_white_before_the_portal_opens()
    {
        using var k = new KnightRun();
        var figure = k.Opening.knight!;
        var frames = k.Opening.listKnightSprites;
        Assert.Same(frames[2], figure.Sprite);
        k.Run.WaitForEntrance();
        k.Opening.startOpning();

        var shown = new List<Sprite?>();
        // The end circle has no size until the portal opens, so the loop stops at its first
        // growth, before the knight arrives as an enemy.
        while (!k.Opening.isOpningEnded() && k.Opening.endCircle!.Transform.LocalScale.X == 0f)
        {
            k.Run.Step();
            // Only changes are noted, so the list holds the order of the pictures and not how long
            // each one stayed.
            if (shown.Count == 0 || shown[^1] != figure.Sprite) shown.Add(figure.Sprite);
            // The white glow may begin only after the thunder has gone.
            if (k.Opening.thunder!.GameObject.ActiveSelf) Assert.Equal(0f, figure.Material.FlashAmount);
        }
        // Silhouette, lit, silhouette, lit, silhouette, and standing as the thunder dies away.
        Assert.Equal(new[] { frames[2], frames[1], frames[2], frames[1], frames[2], frames[0] }, shown);
        Assert.Same(k.Opening.spriteWhiteMaterial, figure.Material);
        Assert.Equal(1f, figure.Material.FlashAmount);
        Assert.All(k.Opening.listLights, light => Assert.Equal(1f, light.LocalScale.X, 3));
        Assert.Null(k.Attacks.getTargetEnemy());
    }

    /// <summary>
    /// Both ends are tested just inside and just outside: the knight's own position still counts, a
    /// rider behind it is spared, and the reach in front ends between 13.47 and 13.6.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.1f, false)]
    [InlineData(-13.47f, true)]
    [InlineData(-13.6f, false)]
    public void The_strike_hits_a_rider_from_its_reach_in_front_of_the_knight_up_to_the_knight(float offset, bool hit)
    {
        using var k = new KnightRun();
        k.Open();
        k.RiderAt(k.KnightX + offset);
        int before = k.RiderNowHP;
        // Called directly and without a step in between, so neither the attack loop nor a knife
        // can add to the loss.
        k.Attacks.checkAttackDamage();
        Assert.Equal(hit ? StrikeDamage : 0, before - k.RiderNowHP);
    }

    [Fact]
    public void A_strike_raises_the_sword_shows_the_danger_area_and_comes_down_on_its_last_frame()
    {
        using var k = new KnightRun();
        k.Open();
        k.RiderAt(k.KnightX - 5f);
        Assert.True(k.StepUntil(() => k.Striking, 30f), "the knight strikes");
        // Read once the strike has begun, so knives that fell during the wait do not count.
        int before = k.RiderNowHP;
        var idle = k.Knight.getIdleObject()!;
        // The standing figure gives way to the strike picture and has to come back when the strike
        // ends.
        Assert.False(idle.ActiveSelf);
        // Half a second in, the danger area is fully visible while the blow has not fallen, which
        // gives the player time to leave.
        k.Run.Step(30);
        Assert.Equal(1f, k.Attacks.attackRed!.Color.a, 3);
        Assert.Equal(before, k.RiderNowHP);

        Assert.True(k.StepUntil(() => k.RiderNowHP < before, 1.5f), "the blow falls");
        Assert.Equal(StrikeDamage, before - k.RiderNowHP);
        // The blow also has to redraw the hit point bar.
        Assert.Equal(k.RiderNowHP / (float)k.Run.Fighter.getPlayerMaxHP(), UiHp(k), 3);
        Assert.True(k.StepUntil(() => !k.Striking, 1f), "the strike ends");
        Assert.True(idle.ActiveSelf);
        k.Run.Step(20);
        Assert.Equal(0f, k.Attacks.attackRed.Color.a, 3);
        // Still a single blow: the frames after it do not hurt the rider again.
        Assert.Equal(StrikeDamage, before - k.RiderNowHP);
    }

    static float UiHp(KnightRun k) => UIControlManager.Instance!.gameUIComponent!.hpImage!.FillAmount;

    /// <summary>
    /// The reach is the same on both sides and ends between 1.12 and 1.13.
    /// </summary>
    [Theory]
    [InlineData(1.12f, true)]
    [InlineData(-1.12f, true)]
    [InlineData(1.13f, false)]
    public void A_knife_hits_a_rider_within_reach_of_where_it_lands(float offset, bool hit)
    {
        using var k = new KnightRun();
        k.Open();
        // Far in front of the knight, out of its strike: only the knives can reach the rider here.
        k.RiderAt(40f);
        Assert.True(k.StepUntil(() => k.Raining, 30f), "the knight calls the knives");
        var first = k.Attacks.listDropKnifes[0];
        float x = first.Transform.Position.X;
        // Knives are aimed around where the rider stood when the rain was called.
        Assert.InRange(x, 40f - SkillKnight.KnifeSpread, 40f + SkillKnight.KnifeSpread);
        // The others fall far away.
        for (int i = 1; i < k.Attacks.listDropKnifes.Count; i++)
        {
            var other = k.Attacks.listDropKnifes[i].Transform;
            other.Position = other.Position with { X = 10f };
        }
        // The rider moves after the knife was aimed; its landing place stays, so the offset is
        // exact.
        k.RiderAt(x + offset);
        int before = k.RiderNowHP;
        // A knife leaves the list when it lands, which marks the moment to compare hit points.
        Assert.True(k.StepUntil(() => !k.Attacks.listDropKnifes.Contains(first), 3f), "the first knife lands");
        Assert.Equal(k.Run.Scene.startHeight, first.Transform.Position.Y, 1);
        Assert.Equal(hit ? KnifeDamage : 0, before - k.RiderNowHP);
        var burst = k.Attacks.listKnifeEffectObjects[0];
        // The burst shows where the knife came down whether or not it hit the rider.
        Assert.True(burst.GameObject.ActiveSelf);
        Assert.Equal(x, burst.Transform.Position.X);
    }

    [Fact]
    public void A_rain_drops_every_knife_half_a_second_apart_after_its_red_mark_has_shown_where()
    {
        using var k = new KnightRun();
        k.Open();
        k.RiderAt(40f);
        Assert.True(k.StepUntil(() => k.Raining, 30f), "the knight calls the knives");
        float start = Time.GameTime;
        // Copied because the live list shrinks as the knives land.
        var knives = new List<SpriteRenderer>(k.Attacks.listDropKnifes);
        Assert.Equal(k.Attacks.listKnifeObjects.Count, knives.Count);
        k.Run.Step(60);
        Assert.True(k.Attacks.listKnifeReds[0].Color.a > 0.9f, "the first mark shows");
        var landed = new float[knives.Count];
        // The time limit ends the loop if a knife never lands; its 0 then fails the range check
        // below.
        while (k.Attacks.listDropKnifes.Count > 0 && Time.GameTime - start < 10f)
        {
            k.Run.Step();
            // 0 stands for not landed yet, so only the first frame without the knife is recorded.
            for (int i = 0; i < knives.Count; i++)
                if (landed[i] == 0f && !k.Attacks.listDropKnifes.Contains(knives[i])) landed[i] = Time.GameTime - start;
        }
        // The first knife lands about 2.2 seconds after the call and each later one half a second
        // after the last, so the fourth is due between 3.7 and 3.85.
        for (int i = 0; i < knives.Count; i++) Assert.InRange(landed[i], 2.2f + 0.5f * i, 2.35f + 0.5f * i);
        k.Run.Step(40);
        Assert.All(knives, knife => Assert.Equal(0f, knife.Color.a, 3));
        Assert.All(k.Attacks.listKnifeReds, mark => Assert.Equal(0f, mark.Color.a, 3));
    }

    [Fact]
    public void Attacks_are_drawn_with_even_odds_and_each_begins_five_or_eight_seconds_after_the_one_before()
    {
        using var k = new KnightRun(seed: 8);
        k.Open();
        // Behind the knight the rider is out of its strike, and the attacks go on being drawn all
        // the same.
        k.RiderBehindKnight();
        var image = k.Attacks.getTargetImage()!;
        var starts = new List<(float Time, bool Strike)>();
        bool shown = false;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            k.Run.Step();
            // An attack is noted only on the frame where its picture appears; any picture other
            // than the knife one counts as a strike.
            if (image.GameObject.ActiveSelf && !shown) starts.Add((Time.GameTime, image.Sprite != k.Attacks.knifeSkillImage));
            shown = image.GameObject.ActiveSelf;
        }
        // In 90 seconds there is room for 11 attacks if all are 8 seconds apart and for 18 if all
        // are 5 apart.
        Assert.InRange(starts.Count, 11, 18);
        Assert.Contains(starts, s => s.Strike);
        Assert.Contains(starts, s => !s.Strike);
        // The gap depends on the earlier attack of each pair, not on the one that follows.
        for (int i = 1; i < starts.Count; i++)
            Assert.Equal(starts[i - 1].Strike ? SkillKnight.StrikeSpacing : SkillKnight.RainSpacing, starts[i].Time - starts[i - 1].Time, 1);
    }

    [Fact]
    public void A_knight_killed_during_its_strike_hides_it_at_the_next_frame_and_deals_nothing_more()
    {
        using var k = new KnightRun();
        k.Open();
        k.RiderAt(k.KnightX - 5f);
        Assert.True(k.StepUntil(() => k.Striking, 30f), "the knight strikes");
        // A third of a second into the strike, the blow has not fallen yet.
        k.Run.Step(20);
        var knight = k.Knight;
        Assert.True(knight.addDamage(knight.getHP(), -1f));
        // The test reports the death itself, as it dealt the damage without the fighter.
        k.Run.Scene.enemyDie(knight);
        int hp = k.RiderNowHP;

        k.Run.Step();
        Assert.False(k.Attacks.getTargetImage()!.GameObject.ActiveSelf);
        Assert.False(k.Attacks.attackRed!.GameObject.ActiveSelf);
        Assert.True(k.Attacks.skillOutCheck());
        // Three seconds are longer than a whole strike, so a blow still pending would have fallen
        // by now.
        k.Run.Step(60 * 3);
        Assert.Equal(hp, k.RiderNowHP);
        Assert.True(k.Run.Scene.isGameCleared());
        Assert.False(k.Striking);
    }
}

using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// The lightning set's skill: every contact marks the touched enemy and chains a strike on to the two nearest
/// living enemies beyond it in the riding direction, within 16 of the rider. Each contact restarts the marks.
/// </summary>
public sealed class LightWeapon : BaseSkill
{
    const int CIRCLE_COUNT = 3;
    const int LINE_COUNT = 2;
    const float REACH = 16f;
    const float MARK_X = 0.5f, MARK_Y = 0.8f, CIRCLE_Z = -9f, LINE_Z = -8f;
    /// <summary>The line picture is this long at scale 1.</summary>
    const float LINE_LENGTH = 3f;
    const float HOLD_SECONDS = 0.5f, FADE_SECONDS = 1f;

    public readonly List<SpriteRenderer> listCircleImages = new(CIRCLE_COUNT);
    public readonly List<SpriteRenderer> listLineImages = new(LINE_COUNT);
    /// <summary>The marks of the last strike: circle 0, then line i and circle i + 1 for each struck enemy.</summary>
    public readonly List<SpriteRenderer> activeImages = new(CIRCLE_COUNT + LINE_COUNT);
    float addPower;
    readonly Enemy?[] struck = new Enemy?[LINE_COUNT];

    public override string getSetName() => "Lightning";

    public override void startSkill(Player p, GameScene? s, int count)
    {
        base.startSkill(p, s, count);
        addPower = SkillData.LightningSkillPower(count);
        for (int i = 0; i < CIRCLE_COUNT; i++) listCircleImages.Add(createSkillSprite(ArtKeys.SkillLightningCircle));
        for (int i = 0; i < LINE_COUNT; i++) listLineImages.Add(createSkillSprite(ArtKeys.SkillLightningLine));
    }

    public override void callAttack(Enemy e)
    {
        resetMarks(listCircleImages);
        resetMarks(listLineImages);
        float d = player != null && player.getLastMoveDirection() < 0f ? -1f : 1f;
        activeImages.Clear();
        int damage = shareOfPower(addPower);
        chooseTargets(e, d);

        var from = e.Transform.Position + new Vector3(MARK_X * d, MARK_Y, CIRCLE_Z);
        place(listCircleImages[0], from);
        for (int i = 0; i < LINE_COUNT; i++)
        {
            var target = struck[i];
            if (target == null) break;
            var at = target.Transform.Position;
            var to = new Vector3(at.X + MARK_X * d, at.Y + MARK_Y, CIRCLE_Z);
            var line = listLineImages[i];
            line.Transform.Position = new Vector3((from.X + to.X) * 0.5f, at.Y + MARK_Y, LINE_Z);
            line.Transform.LocalScale = new Vector3((to.X - from.X) / LINE_LENGTH * d, 1f, 1f);
            activeImages.Add(line);
            place(listCircleImages[i + 1], to);
            strikeEnemy(target, damage, d);
            from = to;
        }

        foreach (var mark in activeImages)
        {
            mark.GameObject.SetActive(true);
            mark.Color = Color.White;
            mark.Fade(0f, FADE_SECONDS).Delay(HOLD_SECONDS);
        }
        soundManager?.playSound(SoundTags.SkillLightning);
    }

    void place(SpriteRenderer circle, Vector3 position)
    {
        circle.Transform.Position = position;
        activeImages.Add(circle);
    }

    // The previous strike's fades would otherwise run on over the new marks.
    static void resetMarks(List<SpriteRenderer> marks)
    {
        foreach (var mark in marks)
        {
            Tweens.Kill(mark);
            mark.Color = Color.White.WithAlpha(0f);
            mark.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The two living enemies nearest beyond <paramref name="touched"/> in direction <paramref name="d"/> among
    /// those within reach of the rider; the touched enemy itself and any enemy behind it are never struck.
    /// </summary>
    void chooseTargets(Enemy touched, float d)
    {
        struck[0] = struck[1] = null;
        if (enemyManager == null) return;
        float ahead0 = float.MaxValue, ahead1 = float.MaxValue;
        float start = touched.Transform.Position.X * d;
        foreach (var enemy in enemyManager.getDistanceEnemys(riderPosition(), REACH))
        {
            if (enemy == touched) continue;
            float ahead = enemy.Transform.Position.X * d - start;
            if (ahead < 0f) continue;
            if (ahead < ahead0)
            {
                struck[1] = struck[0];
                ahead1 = ahead0;
                struck[0] = enemy;
                ahead0 = ahead;
            }
            else if (ahead < ahead1)
            {
                struck[1] = enemy;
                ahead1 = ahead;
            }
        }
    }
}

using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// Base of the set skills, on the root of each skill object template. A skill is started once right after its
/// object is made, reacts to every contact between the rider and an enemy, and lends the player's totals its
/// power, critical and shield contributions, which are read on every call.
/// </summary>
public class BaseSkill : Behaviour
{
    protected int power;
    protected float critical;
    protected int shield;
    protected Player? player;
    protected GameScene? gameScene;
    protected EnemyManager? enemyManager;
    protected PlayerManager? playerManager;
    protected DamageManager? damageManager;
    protected SoundManager? soundManager;
    protected int equipmentCount;

    /// <summary>Takes the rider, the stage controller and the number of worn pieces of the set (1 to 4) and finds
    /// the managers; each skill calls this first and then does its own set-up.</summary>
    public virtual void startSkill(Player p, GameScene? s, int count)
    {
        player = p;
        gameScene = s;
        equipmentCount = count;
        enemyManager = EnemyManager.Instance;
        playerManager = PlayerManager.Instance;
        damageManager = DamageManager.Instance;
        soundManager = SoundManager.Instance;
    }

    /// <summary>Called on every contact with an enemy, before any blow of that exchange.</summary>
    public virtual void callAttack(Enemy e) { }

    public int getPower() => power;

    public float getCritical() => critical;

    public int getShield() => shield;

    /// <summary>The equipment set this skill belongs to ("Fire", "Machine", "Blood", "Ice", "Lightning").</summary>
    public virtual string getSetName() => GetType().Name;

    /// <summary>How many pieces of the set the rider wears (1 to 4).</summary>
    public int getEquipmentCount() => equipmentCount;

    /// <summary>The rider's place in the world, or the origin before the skill is started.</summary>
    protected Vector3 riderPosition() => player != null ? player.Transform.Position : Vector3.Zero;

    /// <summary>Puts an effect that travels with the rider where the rider stands.</summary>
    protected void placeAtRider(GameObject? effect)
    {
        if (effect != null) effect.Transform.Position = riderPosition();
    }

    /// <summary>A skill's blow or boost: <paramref name="share"/> of the rider's stored power (skills and power-ups
    /// left out), truncated.</summary>
    protected int shareOfPower(float share) => (int)(share * (playerManager?.getPowerOrigin() ?? 0));

    /// <summary>Makes the effect object of <paramref name="key"/> under the skill object; nothing when the scene lacks it.</summary>
    protected GameObject? createEffect(string key, bool shown)
    {
        var template = AssetManager.Instance?.LoadObject(key);
        if (template == null) return null;
        var effect = Instantiate(template, Transform);
        effect.SetActive(shown);
        return effect;
    }

    /// <summary>
    /// A hidden sprite object under the skill object showing <paramref name="spriteKey"/>. The ice markers and the
    /// lightning marks are counted as free or taken by whether they are shown, so a scene without the template
    /// still gets a plain one.
    /// </summary>
    protected SpriteRenderer createSkillSprite(string spriteKey)
    {
        var template = AssetManager.Instance?.LoadObject(TemplateKeys.SkillSpriteRenderer);
        GameObject mark;
        if (template != null) mark = Instantiate(template, Transform);
        else
        {
            mark = new GameObject("SkillSpriteRenderer");
            mark.Transform.SetParent(Transform, keepWorld: false);
        }
        var renderer = mark.GetComponent<SpriteRenderer>() ?? mark.AddComponent<SpriteRenderer>();
        renderer.Sprite = AssetManager.Instance?.LoadSprite(spriteKey);
        mark.SetActive(false);
        return renderer;
    }

    /// <summary>
    /// A skill's own blow on an enemy, pushing toward <paramref name="direction"/>: a kill counts like the rider's,
    /// the damage rises over the enemy as a white number and is added to the run's skill damage.
    /// </summary>
    protected void strikeEnemy(Enemy enemy, int damage, float direction)
    {
        if (enemy.addDamage(damage, direction)) gameScene?.enemyDie(enemy);
        damageManager?.createActionDamage(damage, Color.White, enemy.Transform.Position, 1f);
        SkillStats.Instance?.addSkillDamage(damage);
    }
}

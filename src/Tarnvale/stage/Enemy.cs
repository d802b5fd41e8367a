using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>
/// One standing enemy: its strength from the run's stage and level, its body and hit picture, its reaction to
/// blows, its death and its revival. Enemies never walk; blows push them back a little.
/// </summary>
public sealed partial class Enemy : Behaviour
{
    const string SHADOW_ORDINARY = ArtKeys.ShadowEnemy;
    const string SHADOW_BOSS = ArtKeys.ShadowBoss;
    const string SHADOW_KNIGHT = ArtKeys.ShadowKnight;

    public SpriteRenderer? spriteRenderer;
    public SpriteRenderer? shadowRenderer;
    public SpriteRenderer? hpRenderer;
    public SpriteRenderer? hpBGRenderer;
    /// <summary>Bar pictures: 0 fill and 1 frame for ordinary enemies, 2 fill and 3 frame for bosses.</summary>
    public List<Sprite> listHPsprites = new();

    EnemyType type;
    int maxHP;
    int hp;
    int power;
    Vector3 startPosition;
    GameObject? idleObject;
    Vector3 startScale = Vector3.One;
    float maxWidthSize;
    bool powerDebuf;
    float powerDebufSize;
    Action? idleCallback;

    /// <summary>Sets the enemy up where it was placed: strength, body, hit picture, shadow and hit-point bar.</summary>
    public void initEnemy(EnemyType t, int level, Vector3 startpos, int stage, float maxWidth, int imageIndex)
    {
        setDebufState(false, 0f);
        type = t;
        startPosition = startpos;
        maxHP = strengthHP(t, stage, level, imageIndex);
        power = strengthPower(t, stage, level, imageIndex);
        hp = maxHP;

        var loader = CustomLoadManager.Instance;
        var attackSprite = loader?.LoadSpriteEnemyAttack(imageIndex);
        settingBody(loader?.LoadSpriteEnemyBody(imageIndex), attackSprite);

        maxWidthSize = maxWidth;
        if (spriteRenderer != null)
        {
            spriteRenderer.Sprite = attackSprite;
            spriteRenderer.Enabled = false;
        }
        if (shadowRenderer != null)
            shadowRenderer.Sprite = AssetManager.Instance?.LoadSprite(
                t != EnemyType.TYPE_BOSS ? SHADOW_ORDINARY : stage == EnemyManager.KNIGHT_STAGE ? SHADOW_KNIGHT : SHADOW_BOSS);
        settingHPBar(attackSprite);
        startIdleAction();
    }

    static int strengthHP(EnemyType t, int stage, int level, int imageIndex) => t switch
    {
        EnemyType.TYPE_1 => Balance.getLevelByHP_1(stage, level),
        EnemyType.TYPE_2 => Balance.getLevelByHP_2(stage, level),
        EnemyType.TYPE_3 => Balance.getLevelByHP_3(stage, level),
        EnemyType.TYPE_4 => Balance.getLevelByHP_4(stage, level),
        _ => Balance.getLevelByBossHP(stage, level, imageIndex),
    };

    static int strengthPower(EnemyType t, int stage, int level, int imageIndex) => t switch
    {
        EnemyType.TYPE_1 => Balance.getLevelByPOWER_1(stage, level),
        EnemyType.TYPE_2 => Balance.getLevelByPOWER_2(stage, level),
        EnemyType.TYPE_3 => Balance.getLevelByPOWER_3(stage, level),
        EnemyType.TYPE_4 => Balance.getLevelByPOWER_4(stage, level),
        _ => Balance.getLevelByBossPOWER(stage, level, imageIndex),
    };

    // The body stands at the enemy's origin at scale 1; the template's own scale goes to the hit picture instead,
    // so both show at the size the art was made for.
    void settingBody(GameObject? bodyTemplate, Sprite? attackSprite)
    {
        if (idleObject != null) Destroy(idleObject);
        if (bodyTemplate != null)
        {
            idleObject = Instantiate(bodyTemplate, Transform);
            startScale = bodyTemplate.Transform.LocalScale;
        }
        else
        {
            idleObject = createPlainBody(attackSprite);
            startScale = Vector3.One;
        }
        idleObject.Transform.LocalPosition = Vector3.Zero;
        idleObject.Transform.LocalScale = Vector3.One;
        idleObject.GetComponent<EnemyAction>()?.onAction();
        if (spriteRenderer != null) spriteRenderer.Transform.LocalScale = startScale;
    }

    // The frame sits over the hit picture; the fill starts at the frame's left end so that it shrinks from there.
    void settingHPBar(Sprite? attackSprite)
    {
        bool boss = type == EnemyType.TYPE_BOSS;
        var fill = hpSprite(boss ? 2 : 0);
        var frame = hpSprite(boss ? 3 : 1);
        float h = attackSprite != null ? attackSprite.WorldSize.Y * 1.1f : 0f;
        if (hpBGRenderer != null)
        {
            hpBGRenderer.Sprite = frame;
            hpBGRenderer.Transform.LocalPosition = new Vector3(0f, h, -1f);
        }
        if (hpRenderer != null)
        {
            hpRenderer.Sprite = fill;
            float fillWidth = fill != null ? fill.WorldSize.X : 0f;
            hpRenderer.Transform.LocalPosition = new Vector3(-0.5f * fillWidth, h, -2f);
        }
        showHPBar(false);
    }

    Sprite? hpSprite(int index) => index < listHPsprites.Count ? listHPsprites[index] : null;

    void showHPBar(bool shown)
    {
        if (hpRenderer != null) hpRenderer.Enabled = shown;
        if (hpBGRenderer != null) hpBGRenderer.Enabled = shown;
    }

    public EnemyType GetEnemyType() => type;

    public GameObject? getIdleObject() => idleObject;

    public int getMaxHP() => maxHP;

    public int getHP() => hp;

    /// <summary>The damage of its blow; the ice debuff takes its share off, never below 0.</summary>
    public int getPower()
    {
        if (!powerDebuf) return power;
        int weakened = power - (int)(powerDebufSize * power);
        return weakened < 0 ? 0 : weakened;
    }

    public void setDebufState(bool s, float v)
    {
        powerDebuf = s;
        powerDebufSize = v;
    }

    public bool getDebufState() => powerDebuf;

    public bool isLife() => hp > 0;

    /// <summary>
    /// Takes a blow pushing toward <paramref name="direction"/> (+1 right, −1 left); true when the blow kills.
    /// A blow on an enemy already dead changes nothing, so one enemy is never counted as killed twice.
    /// </summary>
    public bool addDamage(int damage, float direction)
    {
        if (!isLife()) return false;
        hp -= damage;
        if (hp <= 0)
        {
            objectDie(direction);
            showHPBar(false);
            return true;
        }
        refreshHPUI();
        if (type != EnemyType.TYPE_BOSS) attack();
        knockBack(direction);
        return false;
    }

    public void refreshHPUI()
    {
        showHPBar(true);
        if (hpRenderer != null) hpRenderer.Transform.LocalScale = new Vector3(hp / (float)maxHP, 1f, 1f);
    }

    /// <summary>A short push along the strip, except for an enemy standing at its very end.</summary>
    public void knockBack(float direction)
    {
        if (Transform.Position.X >= maxWidthSize - 1f) return;
        bool boss = type == EnemyType.TYPE_BOSS;
        var move = Transform.MoveX((boss ? 0.1f : 0.5f) * direction, 0.1f).Relative();
        if (!boss) move.OnComplete(idleCallback ??= idle);
    }

    /// <summary>Shows the hit picture fading out with the shadow while the body is gone; the enemy stays in its
    /// wave as a dead entry until a store revives it.</summary>
    public void objectDie(float direction)
    {
        attack();
        if (spriteRenderer != null) spriteRenderer.Fade(0f, 1f);
        if (shadowRenderer != null) shadowRenderer.Fade(0f, 1f);
        Tweens.Kill(Transform);
        Transform.MoveX(0.5f * direction, 0.1f).Relative();
    }

    /// <summary>Revival at full health where it was placed, facing left when <paramref name="flip"/> is set.</summary>
    public void restart(bool flip)
    {
        setDebufState(false, 0f);
        // A death push still running would drag the revived enemy off its place.
        Tweens.Kill(Transform);
        Transform.Position = startPosition;
        if (spriteRenderer != null)
        {
            Tweens.Kill(spriteRenderer);
            spriteRenderer.Color = Color.White;
            spriteRenderer.FlipX = flip;
        }
        if (shadowRenderer != null)
        {
            Tweens.Kill(shadowRenderer);
            shadowRenderer.Color = Color.White;
            shadowRenderer.FlipX = flip;
        }
        if (idleObject != null) idleObject.Transform.LocalScale = new Vector3(flip ? -1f : 1f, 1f, 1f);
        hp = maxHP;
        showHPBar(false);
        idle();
    }

    /// <summary>The body in its resting pose; the hit picture hidden.</summary>
    public void idle()
    {
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
        idleObject?.SetActive(true);
    }

    /// <summary>The hit picture; the body hidden.</summary>
    public void attack()
    {
        if (spriteRenderer != null) spriteRenderer.Enabled = true;
        idleObject?.SetActive(false);
    }

    public void startIdleAction() => StartCoroutine(idleAfterWait());

    // Enemies settle at slightly different moments so a wave does not move in step. One killed meanwhile stays
    // as it fell.
    IEnumerator idleAfterWait()
    {
        yield return new WaitForSeconds(GameRandom.Range(0f, 0.5f));
        if (isLife()) idle();
    }
}

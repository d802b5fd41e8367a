using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Save;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// The knight's two special attacks, drawn with even odds until it dies: the sword strike, which hits everything
/// within 13.47 in front of it, and the rain of knives, which fall around the rider and hit within 1.12 of where
/// they land. A strike is followed by the next attack 5 s after it began, a rain 8 s after.
/// </summary>
public sealed class SkillKnight : Behaviour
{
    /// <summary>The strike hits a rider standing this far in front of the knight, or nearer (never behind it).</summary>
    public const float StrikeReach = 13.47f;
    /// <summary>A knife hits a rider within this distance of where it lands.</summary>
    public const float KnifeReach = 1.12f;
    /// <summary>The knives of a rain land this far either side of where the rider stood when it began.</summary>
    public const float KnifeSpread = 7f;
    /// <summary>The knives wait this high above the ground; a knife is down once it is this little above it.</summary>
    public const float KnifeHeight = 21.03f, KnifeLandedHeight = 0.03f;
    public const float StrikeSpacing = 5f, RainSpacing = 8f;
    const float STRIKE_FRAME_SECONDS = 0.1f, STRIKE_HOLD_SECONDS = 0.4f, RAIN_FRAME_SECONDS = 0.05f, RAIN_END_SECONDS = 0.2f;
    const int STRIKE_START_FRAME = 2, STRIKE_BLOW_FRAME = 11;
    /// <summary>The strike's frame that is held longest: the sword raised high, just before the blow.</summary>
    public const int StrikeHoldFrame = 10;
    const float KNIFE_Z = 101f, MARK_Z = -2f, DANGER_Z = 111f;
    const float KNIFE_INTERVAL = 0.5f, KNIFE_MARK_FADE = 0.5f, KNIFE_MARK_OUT = 0.3f, KNIFE_FALL_DELAY = 1.8f,
        KNIFE_FALL_SECONDS = 0.5f, KNIFE_FADE_SECONDS = 0.5f;
    const float DANGER_FADE_SECONDS = 0.3f;
    const float SHAKE_STRIKE_SECONDS = 0.4f, SHAKE_KNIFE_SECONDS = 0.1f, SHAKE_STRENGTH = 1f, SHAKE_RANDOMNESS = 90f;
    const int SHAKE_VIBRATO = 40;
    static readonly Vector3 rainBlackPosition = new(1.533f, 6.397f, 0f), rainEffectPosition = new(1.592f, 3.457f, 0f);
    /// <summary>The attack pictures are painted on a grid twice as fine and shown at twice their size.</summary>
    const float TARGET_SCALE = 2f;
    /// <summary>The attack pictures draw in the scenery's layer, in front of it and behind the fighters: the darkening
    /// over the scenery, the knight's attack picture over the darkening. The rain's own frames draw with the fighters.</summary>
    const string ATTACK_LAYER = SortingLayerNames.Background;
    const int RAIN_BLACK_ORDER = 0, TARGET_ORDER = 1, RAIN_EFFECT_ORDER = 5;

    // Scene references and pictures, wired by the scene content.
    public GameObject? mainCamera;
    public GameScene? gameScene;
    public Player? player;
    public SpriteRenderer? attackRed;
    public List<SpriteRenderer> listKnifeObjects = new();
    public List<SpriteRenderer> listKnifeReds = new();
    public List<KnifeEffect> listKnifeEffectObjects = new();
    public List<Sprite> listAttackSkillImages = new();
    public List<Sprite> listRainEffectImages = new();
    public Sprite? rainBlackImage, knifeSkillImage;
    /// <summary>The ground the knives land on (the stage's ground height).</summary>
    public float groundHeight;

    int knifeAnimatorEffectCount;
    int strikeFrame = -1;
    /// <summary>The knives of the current rain that have not landed yet, in the order they fall.</summary>
    public readonly List<SpriteRenderer> listDropKnifes = new();
    Enemy? targetEnemy;
    SpriteRenderer? targetImage, rainBlack, rainEffect;
    int level = 1;
    bool watching;
    float nextAttackTime;
    PlayerManager? playerManager;
    UIControlManager? uiControlManager;
    SoundManager? soundManager;

    // Waits reused by the attack loop, so the fight allocates nothing once it runs.
    readonly WaitForSeconds strikeFrameWait = new(STRIKE_FRAME_SECONDS), strikeHoldWait = new(STRIKE_HOLD_SECONDS),
        rainFrameWait = new(RAIN_FRAME_SECONDS), rainEndWait = new(RAIN_END_SECONDS);
    WaitUntil? nextAttackWait;

    protected override void Start()
    {
        level = Math.Max(1, DataManager.Instance?.selectLevel ?? 1);
        playerManager = PlayerManager.Instance;
        uiControlManager = UIControlManager.Instance;
        soundManager = SoundManager.Instance;
    }

    public void settingEnemy(Enemy? t) => targetEnemy = t;

    public Enemy? getTargetEnemy() => targetEnemy;
    public SpriteRenderer? getTargetImage() => targetImage;
    public SpriteRenderer? getRainBlack() => rainBlack;
    public SpriteRenderer? getRainEffect() => rainEffect;
    public int getLevel() => level;
    /// <summary>The frame of the sword strike now shown, or -1 when no strike is under way.</summary>
    public int getStrikeFrame() => strikeFrame;

    /// <summary>Starts the attack loop, its first attack <paramref name="delay"/> seconds from now, and the knife watcher.</summary>
    public void startSkill(float delay)
    {
        if (targetEnemy == null) return;
        var knight = targetEnemy.Transform;
        targetImage = attackPicture("TargetImage", knight, Vector3.Zero, ATTACK_LAYER, TARGET_ORDER);
        targetImage.Transform.LocalScale = new Vector3(TARGET_SCALE);
        rainBlack = attackPicture("RainBlack", knight, rainBlackPosition, ATTACK_LAYER, RAIN_BLACK_ORDER);
        rainBlack.Sprite = rainBlackImage;
        rainBlack.Color = Color.White.WithAlpha(0f);
        rainBlack.GameObject.SetActive(true);
        rainEffect = attackPicture("RainEffect", knight, rainEffectPosition, SortingLayers.Default, RAIN_EFFECT_ORDER);
        if (attackRed != null)
        {
            attackRed.Transform.SetParent(knight, keepWorld: false);
            attackRed.Transform.LocalPosition = new Vector3(0f, 0f, DANGER_Z);
            attackRed.Color = Color.White.WithAlpha(0f);
            attackRed.GameObject.SetActive(true);
        }
        StartCoroutine(attackLoop(delay));
        watching = true;
    }

    static SpriteRenderer attackPicture(string name, Transform knight, Vector3 localPosition, string layer, int order)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(knight, keepWorld: false);
        holder.Transform.LocalPosition = localPosition;
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        holder.SetActive(false);
        return renderer;
    }

    /// <summary>True when the rider's x lies within [<paramref name="minX"/>, <paramref name="maxX"/>].</summary>
    public bool crashCheck(float minX, float maxX)
    {
        if (player == null) return false;
        float x = player.Transform.Position.X;
        return x >= minX && x <= maxX;
    }

    /// <summary>The sword's blow: the knight's attack power on a rider from 13.47 in front of the knight up to it.</summary>
    public void checkAttackDamage()
    {
        if (targetEnemy == null || !targetEnemy.isLife()) return;
        float x = targetEnemy.Transform.Position.X;
        if (crashCheck(x - StrikeReach, x)) hurtRider(Balance.getKnightAttackPower(level));
    }

    /// <summary>Once the knight is dead, hides every attack picture and answers true; the attacks then end.</summary>
    public bool skillOutCheck()
    {
        if (targetEnemy != null && targetEnemy.isLife()) return false;
        strikeFrame = -1;
        hide(targetImage);
        hide(rainEffect);
        hide(rainBlack);
        hide(attackRed);
        foreach (var mark in listKnifeReds) hide(mark);
        return true;
    }

    static void hide(SpriteRenderer? renderer) => renderer?.GameObject.SetActive(false);

    // The blow goes through the shield; a fall ends the run.
    void hurtRider(int damage)
    {
        if (playerManager == null) return;
        playerManager.addDamage(damage);
        uiControlManager?.setGameUIHP(playerManager.getPlayerNowHP() / (float)playerManager.getPlayerMaxHP());
        if (!playerManager.isLife()) gameScene?.onGameOver();
    }

    // ---- the attack loop ----

    IEnumerator attackLoop(float delay)
    {
        nextAttackWait ??= new WaitUntil(nextAttackDue);
        yield return new WaitForSeconds(delay);
        while (!skillOutCheck())
        {
            bool strike = GameRandom.Range(0, 100) % 2 == 1;
            nextAttackTime = Time.GameTime + (strike ? StrikeSpacing : RainSpacing);
            if (strike)
            {
                // The sword rises, is held high, and comes down on the last frame.
                beginAttackPose(null);
                attackRed?.Fade(1f, DANGER_FADE_SECONDS);
                for (int i = 0; i < listAttackSkillImages.Count; i++)
                {
                    if (skillOutCheck()) yield break;
                    showStrikeFrame(i);
                    yield return i == StrikeHoldFrame ? strikeHoldWait : strikeFrameWait;
                }
                endAttackPose();
            }
            else
            {
                startKnifeRain();
                bool stopped = false;
                for (int i = 0; i < listRainEffectImages.Count; i++)
                {
                    if (skillOutCheck())
                    {
                        stopped = true;
                        break;
                    }
                    if (rainEffect != null) rainEffect.Sprite = listRainEffectImages[i];
                    yield return rainFrameWait;
                }
                hide(rainEffect);
                yield return rainEndWait;
                if (!stopped) endAttackPose();
            }
            yield return nextAttackWait;
        }
    }

    bool nextAttackDue() => Time.GameTime >= nextAttackTime;

    // The knight's idle figure gives way to the attack picture (the rain's raised pose, or the strike's frames).
    void beginAttackPose(Sprite? pose)
    {
        targetEnemy?.getIdleObject()?.SetActive(false);
        if (targetImage == null) return;
        targetImage.Sprite = pose;
        targetImage.GameObject.SetActive(true);
    }

    void endAttackPose()
    {
        strikeFrame = -1;
        targetEnemy?.getIdleObject()?.SetActive(true);
        hide(targetImage);
    }

    void showStrikeFrame(int i)
    {
        strikeFrame = i;
        if (targetImage != null) targetImage.Sprite = listAttackSkillImages[i];
        if (i == STRIKE_START_FRAME) soundManager?.playSound(SoundTags.KnightAttackStart);
        if (i != STRIKE_BLOW_FRAME) return;
        soundManager?.playSound(SoundTags.KnightAttack);
        attackRed?.Fade(0f, DANGER_FADE_SECONDS);
        checkAttackDamage();
        shakeCamera(SHAKE_STRIKE_SECONDS);
    }

    /// <summary>
    /// The knives wait high over points around the rider and fall one after another, half a second apart, each
    /// 1.8 s after its red mark began to show where it will land; the view darkens for a moment as the knight
    /// raises its sword.
    /// </summary>
    void startKnifeRain()
    {
        knifeAnimatorEffectCount = 0;
        beginAttackPose(knifeSkillImage);
        listDropKnifes.Clear();
        float p = player != null ? player.Transform.Position.X : 0f;
        int count = Math.Min(listKnifeObjects.Count, listKnifeReds.Count);
        for (int i = 0; i < count; i++)
        {
            var knife = listKnifeObjects[i];
            var mark = listKnifeReds[i];
            float x = GameRandom.Range(p - KnifeSpread, p + KnifeSpread);
            Tweens.Kill(knife);
            Tweens.Kill(knife.Transform);
            Tweens.Kill(mark);
            knife.Transform.Position = new Vector3(x, groundHeight + KnifeHeight, KNIFE_Z);
            knife.Color = Color.White;
            mark.Transform.Position = new Vector3(x, groundHeight, MARK_Z);
            mark.Color = Color.White.WithAlpha(0f);
            mark.GameObject.SetActive(true);
            float start = KNIFE_INTERVAL * i;
            mark.Fade(1f, KNIFE_MARK_FADE).Delay(start);
            mark.Fade(0f, KNIFE_MARK_OUT).Delay(start + KNIFE_FALL_DELAY);
            knife.Transform.MoveY(groundHeight, KNIFE_FALL_SECONDS).Delay(start + KNIFE_FALL_DELAY);
            knife.Fade(0f, KNIFE_FADE_SECONDS).Delay(start + KNIFE_FALL_DELAY + KNIFE_FALL_SECONDS);
            listDropKnifes.Add(knife);
        }

        soundManager?.playSound(SoundTags.KnightDropStart);
        float d = RAIN_FRAME_SECONDS * (listRainEffectImages.Count / 2);
        if (rainBlack != null)
        {
            Tweens.Kill(rainBlack);
            rainBlack.Fade(1f, d);
            rainBlack.Fade(0f, d).Delay(d);
        }
        rainEffect?.GameObject.SetActive(true);
    }

    // ---- the knife watcher ----

    protected override void Update()
    {
        if (!watching) return;
        if (skillOutCheck() || playerManager == null || !playerManager.isLife())
        {
            watching = false;
            return;
        }
        // At most one knife lands a frame: the first one down.
        for (int i = 0; i < listDropKnifes.Count; i++)
        {
            var at = listDropKnifes[i].Transform.Position;
            if (at.Y >= groundHeight + KnifeLandedHeight) continue;
            if (crashCheck(at.X - KnifeReach, at.X + KnifeReach) && targetEnemy!.isLife()) hurtRider(Balance.getKnightDropPower(level));
            if (knifeAnimatorEffectCount < listKnifeEffectObjects.Count)
                listKnifeEffectObjects[knifeAnimatorEffectCount].restart(new Vector3(at.X, groundHeight, MARK_Z));
            listDropKnifes.RemoveAt(i);
            shakeCamera(SHAKE_KNIFE_SECONDS);
            soundManager?.playSound(SoundTags.KnightDrop);
            return;
        }
    }

    void shakeCamera(float seconds) =>
        mainCamera?.Transform.ShakePosition(seconds, SHAKE_STRENGTH, SHAKE_VIBRATO, SHAKE_RANDOMNESS);
}

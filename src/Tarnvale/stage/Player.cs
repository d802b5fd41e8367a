using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>
/// The rider on screen: wears the pictures of the four equipped pieces, rides left and right within the strip
/// with a bounce, is thrown back by blows, shows the running power-ups with their countdowns, and falls apart
/// when defeated. The pictures, particles and icons are wired by the scene content.
/// </summary>
public sealed class Player : Behaviour
{
    public const string HelmetFolder = ArtKeys.HelmetFolder;
    public const string ArmorFolder = ArtKeys.ArmorFolder;
    public const string WeaponFolder = ArtKeys.WeaponFolder;
    public const string HorseFolder = ArtKeys.HorseFolder;

    /// <summary>The icon shown last stands at this depth; the newest one just in front of it.</summary>
    const float OldIconZ = -6f, NewIconZ = -7f;

    /// <summary>Where the pictures come from: the painted pieces, or "Statue/" for the village's stone rider.</summary>
    public string pictureFolder = ArtKeys.EquipmentFolder;
    [Wired] public Transform? imageObjectTransform;
    [Wired] public SpriteRenderer? spriteHelmet, spriteArmor, spriteWeapon, spriteHorse, spriteShadow;
    [Wired] public SpriteRenderer? spriteSkillHelmet, spriteSkillArmor, spriteSkillWeapon, spriteSkillHorse;
    [Wired] public ParticleSystem? healing;
    [Wired] public ParticleSystem? activePower, activeShield, activeSpeed;
    [Wired] public SpriteRenderer? effectPower, effectShield, effectSpeed;

    /// <summary>Half the rider's drawn width, weapon included: how far the view's edges hold it back (none at 0).</summary>
    public float viewMargin;
    /// <summary>The point behind the horse the pet follows; it turns with the rider's pictures.</summary>
    public GameObject? petAnchor;
    /// <summary>Plays the horse's gallop while the rider rides; wired by the scene content.</summary>
    [Wired] public FrameCycle? horseGallop;

    float moveSpeed;
    bool knockBackState;
    float moveMinPos, moveMaxPos;
    float lastMoveDirection;
    Vector3 oldPosition;
    Tween effectPowerSequence, effectShieldSequence, effectSpeedSequence;
    Transform? oldEffect;
    ActiveCallback? callPowerEnded, callShieldEnded, callSpeedEnded;
    float timeActivePower, timeActiveShield, timeActiveSpeed;
    Tween sequence;
    bool moveJumpActionState;
    Action? knockBackEnded;
    readonly List<Sprite> gallopFrames = new();
    AssetManager? assets;

    // Made per instance at wake-up, so a copied rider never ends the original's knock-back.
    protected override void Awake() => knockBackEnded = endKnockBack;

    void endKnockBack() => knockBackState = false;

    protected override void Update()
    {
        updateActiveTimer(ref callPowerEnded, ref timeActivePower);
        updateActiveTimer(ref callShieldEnded, ref timeActiveShield);
        updateActiveTimer(ref callSpeedEnded, ref timeActiveSpeed);
    }

    // ---- pictures ----

    /// <summary>Dresses the rider in the four pieces' pictures; with <paramref name="action"/> the helmet starts its idle bob.</summary>
    public void settingImage(int helmet, int armor, int weapon, int horse, bool action)
    {
        settingHorse(horse);
        settingArmor(armor);
        settingHelmet(helmet);
        settingWeapon(weapon);
        if (action && !sequence.IsActive && spriteHelmet != null)
        {
            sequence = Tweens.Sequence()
                .Append(spriteHelmet.Transform.LocalMoveY(-0.05f, 1f).Relative())
                .Append(spriteHelmet.Transform.LocalMoveY(0.05f, 1f).Relative())
                .Ease(Ease.InOutExpo)
                .Loops(-1);
        }
        resetSkillSprites();
    }

    public void settingHelmet(int imageIndex) => setPicture(spriteHelmet, EquipmentType.TYPE_HELMET, imageIndex);
    public void settingArmor(int imageIndex) => setPicture(spriteArmor, EquipmentType.TYPE_ARMOR, imageIndex);
    public void settingWeapon(int imageIndex) => setPicture(spriteWeapon, EquipmentType.TYPE_WEAPON, imageIndex);
    public void settingHorse(int imageIndex)
    {
        setPicture(spriteHorse, EquipmentType.TYPE_HORSE, imageIndex);
        if (horseGallop == null) return;
        HorseGallop.LoadFrames(Item.equipmentSpriteKey(EquipmentType.TYPE_HORSE, imageIndex), gallopFrames);
        horseGallop.setFrames(spriteHorse?.Sprite, gallopFrames);
    }

    void setPicture(SpriteRenderer? renderer, EquipmentType type, int imageIndex)
    {
        if (renderer == null) return;
        string key = Item.equipmentSpriteKey(type, imageIndex);
        if (pictureFolder != ArtKeys.EquipmentFolder) key = pictureFolder + key[ArtKeys.EquipmentFolder.Length..];
        renderer.Sprite = (assets ??= AssetManager.Instance)?.LoadSprite(key);
    }

    /// <summary>Clears the set skills' overlays: no picture, transparent white.</summary>
    public void resetSkillSprites()
    {
        clearOverlay(spriteSkillHelmet);
        clearOverlay(spriteSkillArmor);
        clearOverlay(spriteSkillWeapon);
        clearOverlay(spriteSkillHorse);
    }

    static void clearOverlay(SpriteRenderer? overlay)
    {
        if (overlay == null) return;
        overlay.Sprite = null;
        overlay.Color = Color.White.WithAlpha(0f);
    }

    public SpriteRenderer? getSkillSpriteHead() => spriteSkillHelmet;
    public SpriteRenderer? getSkillSpriteArmor() => spriteSkillArmor;
    public SpriteRenderer? getSkillSpriteWeapon() => spriteSkillWeapon;
    public SpriteRenderer? getSkillSpriteHorse() => spriteSkillHorse;

    // ---- riding ----

    public void settingSpeed(float speed) => moveSpeed = speed;
    public float getSpeed() => moveSpeed;

    public void settingMoveSize(float min, float max)
    {
        moveMinPos = min;
        moveMaxPos = max;
    }

    public float getLastMoveDirection() => lastMoveDirection;
    public Vector3 getOldPosition() => oldPosition;
    public bool getKnockBackState() => knockBackState;
    public bool getMoveJumpActionState() => moveJumpActionState;

    /// <summary>The world position of the armor picture (the rider's body); the rider's own without one.</summary>
    public Vector3 getBodyPosition() => spriteArmor != null ? spriteArmor.Transform.Position : Transform.Position;

    /// <summary>One frame of riding toward <paramref name="direction"/> (−1 left, +1 right), clamped to the strip.</summary>
    public void move(float direction)
    {
        if (knockBackState) return;
        lastMoveDirection = direction;
        var position = Transform.Position;
        float x = keepInView(Math.Clamp(position.X + moveSpeed * direction * Time.DeltaTime, moveMinPos, moveMaxPos), position.X);
        oldPosition = position;
        Transform.Position = new Vector3(x, position.Y, position.Z);
        flipImage(direction);
        if (!moveJumpActionState && imageObjectTransform != null)
        {
            imageObjectTransform.LocalJump(Vector3.Zero, 0.2f, 1, 0.2f).Relative().Loops(-1);
            moveJumpActionState = true;
            horseGallop?.play();
        }
    }

    /// <summary>
    /// Holds the rider back <see cref="viewMargin"/> from the edges of the camera's view, so it is never cut at the end
    /// of the strip, where the camera stops; a rider already nearer an edge is not pulled back, only kept from riding on.
    /// </summary>
    float keepInView(float x, float from)
    {
        var camera = Camera.main;
        if (camera == null || viewMargin <= 0f) return x;
        float centre = camera.Transform.Position.X, reach = camera.HalfWidth - viewMargin;
        if (reach <= 0f) return x;
        if (x > centre + reach) return Math.Max(centre + reach, Math.Min(x, from));
        if (x < centre - reach) return Math.Min(centre - reach, Math.Max(x, from));
        return x;
    }

    /// <summary>Ends the riding bounce and puts the pictures back in place.</summary>
    public void stop()
    {
        if (imageObjectTransform != null)
        {
            Tweens.Kill(imageObjectTransform);
            imageObjectTransform.LocalPosition = Vector3.Zero;
        }
        horseGallop?.stop();
        moveJumpActionState = false;
    }

    /// <summary>Faces the pictures left for a negative direction, right otherwise.</summary>
    public void flipImage(float direction)
    {
        if (imageObjectTransform == null) return;
        var scale = imageObjectTransform.LocalScale;
        if (direction < 0 ? scale.X > 0 : scale.X < 0)
            imageObjectTransform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }

    /// <summary>A blow throws the rider back against its riding direction, further the faster it rides.</summary>
    public void knockBack()
    {
        knockBackState = true;
        Transform.MoveX(-lastMoveDirection * moveSpeed * 0.05f, 0.1f).Relative().OnComplete(knockBackEnded ??= endKnockBack);
    }

    // ---- effects ----

    public void onParticleHealing() => showEffect(healing);

    public void onActivePowerUp(ActiveCallback callback, float time) =>
        startPowerUp(ref callPowerEnded, ref timeActivePower, callback, time, activePower, effectPower, ref effectPowerSequence);

    public void onActiveShieldUp(ActiveCallback callback, float time) =>
        startPowerUp(ref callShieldEnded, ref timeActiveShield, callback, time, activeShield, effectShield, ref effectShieldSequence);

    public void onActiveSpeedUp(ActiveCallback callback, float time) =>
        startPowerUp(ref callSpeedEnded, ref timeActiveSpeed, callback, time, activeSpeed, effectSpeed, ref effectSpeedSequence);

    public void offActivePowerUp() => hideEffect(activePower);
    public void offActiveShieldUp() => hideEffect(activeShield);
    public void offActiveSpeedUp() => hideEffect(activeSpeed);

    /// <summary>Seconds left of each power-up (0 when none runs).</summary>
    public float getTimeActivePower() => timeActivePower;
    public float getTimeActiveShield() => timeActiveShield;
    public float getTimeActiveSpeed() => timeActiveSpeed;

    void startPowerUp(ref ActiveCallback? slot, ref float timer, ActiveCallback callback, float time,
        ParticleSystem? effect, SpriteRenderer? icon, ref Tween iconSequence)
    {
        // Taken again while running: the countdown starts over, it never adds up.
        slot = callback;
        timer = time;
        showEffect(effect);
        if (icon != null) onEffectIcon(icon, ref iconSequence);
    }

    /// <summary>Counts a power-up down by the frame time and runs its callback once when it reaches 0.</summary>
    public void updateActiveTimer(ref ActiveCallback? callback, ref float time)
    {
        if (callback == null) return;
        time -= Time.DeltaTime;
        if (time > 0f) return;
        // Forgotten before the call, so a callback that takes the power-up again keeps its new countdown.
        var ended = callback;
        callback = null;
        time = 0f;
        ended();
    }

    /// <summary>Pops the icon up, holds it, fades it out, and draws it in front of the icon shown before.</summary>
    public void onEffectIcon(SpriteRenderer icon, ref Tween iconSequence)
    {
        var t = icon.Transform;
        icon.GameObject.SetActive(true);
        t.LocalScale = Vector3.Zero;
        icon.Color = Color.White;
        Tweens.Kill(t);
        Tweens.Kill(icon);
        iconSequence.Kill();
        iconSequence = Tweens.Sequence()
            .Append(t.Scale(1.5f, 0.5f).Ease(Ease.OutBack))
            .AppendInterval(1f)
            .Append(icon.Fade(0f, 1f));
        if (oldEffect != null && oldEffect != t) setLocalZ(oldEffect, OldIconZ);
        setLocalZ(t, NewIconZ);
        oldEffect = t;
    }

    static void setLocalZ(Transform t, float z)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    static void showEffect(ParticleSystem? effect)
    {
        if (effect == null) return;
        effect.GameObject.SetActive(true);
        effect.Play();
    }

    static void hideEffect(ParticleSystem? effect) => effect?.GameObject.SetActive(false);

    static void hideIcon(SpriteRenderer? icon, ref Tween iconSequence)
    {
        iconSequence.Kill();
        iconSequence = default;
        icon?.GameObject.SetActive(false);
    }

    // ---- defeat ----

    /// <summary>The defeat: everything stops and the rider's parts fly apart over 2 seconds.</summary>
    public void onDieAnimation()
    {
        stop();
        hideEffect(activePower);
        hideEffect(activeShield);
        hideEffect(activeSpeed);
        hideIcon(effectPower, ref effectPowerSequence);
        hideIcon(effectShield, ref effectShieldSequence);
        hideIcon(effectSpeed, ref effectSpeedSequence);
        sequence.Kill();
        sequence = default;
        fallApart(spriteHorse, -1f, 0.3f, 45f);
        fallApart(spriteArmor, -3f, 0.3f, 50f);
        fallApart(spriteHelmet, -3.35f, 0.1f, 0f);
        fallApart(spriteWeapon, -2f, 0.1f, 30f);
        fallApart(spriteShadow, -1.5f, 0f, 0f);
    }

    static void fallApart(SpriteRenderer? part, float x, float y, float degrees)
    {
        if (part == null) return;
        part.Transform.Move(new Vector3(x, y, 0f), 2f).Relative();
        if (degrees != 0f) part.Transform.Rotate(degrees, 2f).Relative();
    }
}

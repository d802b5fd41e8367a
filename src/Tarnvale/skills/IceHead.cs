using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Sequences;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// The machine set's skill (its template lies in the ice folder): at a fixed interval the rider's power rises by
/// a share of its power for a few seconds, shown by a glow over the weapon and an effect around the rider.
/// </summary>
public sealed class IceHead : BaseSkill
{
    const float FADE_SECONDS = 0.3f;
    const float EFFECT_Z = -8f;

    GameObject? particleObject;
    ParticleSystem? particleSystemComponet;
    Sprite? skillHeadImage;
    float delayTime;
    float activeTime;
    float addPower;
    Action? endShrink;

    public override string getSetName() => "Machine";

    public override void startSkill(Player p, GameScene? s, int count)
    {
        base.startSkill(p, s, count);
        delayTime = SkillData.MachineSkillDelayTime(count);
        activeTime = SkillData.MachineSkillActiveTime(count);
        addPower = SkillData.MachineSkillPowerUp(count);
        particleObject = createEffect(TemplateKeys.EffectIceHead, false);
        particleSystemComponet = particleObject?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        skillHeadImage = AssetManager.Instance?.LoadSprite(ArtKeys.SkillMachineWeapon);
        var weapon = p.getSkillSpriteWeapon();
        if (weapon != null) weapon.Sprite = skillHeadImage;
        endShrink = hideEffect;
        followRider();
        StartCoroutine(boostCycle());
    }

    protected override void Update() => followRider();

    void followRider()
    {
        if (particleObject == null) return;
        var at = riderPosition();
        particleObject.Transform.Position = new Vector3(at.X, at.Y, EFFECT_Z);
    }

    IEnumerator boostCycle()
    {
        var delay = new WaitForSeconds(delayTime);
        var active = new WaitForSeconds(activeTime);
        while (true)
        {
            yield return delay;
            startBoost();
            yield return active;
            endBoost();
            yield return null;
        }
    }

    // The boost follows the rider's power of the moment it starts.
    void startBoost()
    {
        soundManager?.playSound(SoundTags.SkillMachine);
        power = shareOfPower(addPower);
        var weapon = player?.getSkillSpriteWeapon();
        if (weapon != null)
        {
            // The rider is dressed anew after the skills are made, which clears the overlay's picture.
            weapon.Sprite = skillHeadImage;
            Tweens.Kill(weapon);
            weapon.Fade(1f, FADE_SECONDS);
        }
        if (particleObject != null)
        {
            Tweens.Kill(particleObject.Transform);
            particleObject.Transform.LocalScale = Vector3.One;
            particleObject.SetActive(true);
            particleSystemComponet?.Play();
        }
        gameScene?.refreshGameUI();
    }

    void endBoost()
    {
        power = 0;
        var weapon = player?.getSkillSpriteWeapon();
        if (weapon != null)
        {
            Tweens.Kill(weapon);
            weapon.Fade(0f, FADE_SECONDS);
        }
        if (particleObject != null) particleObject.Transform.Scale(0f, FADE_SECONDS).OnComplete(endShrink!);
        gameScene?.refreshGameUI();
    }

    void hideEffect()
    {
        particleSystemComponet?.Stop();
        particleObject?.SetActive(false);
    }

    // A rebuild mid-boost must not leave the weapon glowing for a skill that is gone.
    protected override void OnDestroy()
    {
        var weapon = player?.getSkillSpriteWeapon();
        if (weapon == null || weapon.IsDestroyed) return;
        Tweens.Kill(weapon);
        weapon.Color = weapon.Color.WithAlpha(0f);
    }
}

using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// The blood set's skill: a contact heals the rider by a share of its maximum hit points, before the enemy's blow
/// of that contact, and then recharges for a second. It starts uncharged, so the first second of a stage heals nothing.
/// </summary>
public sealed class BloodWeapon : BaseSkill
{
    GameObject? particleObject;
    ParticleSystem? particleObjectComponent;
    float heal;
    float time;
    bool state;
    float nowTime;
    UIControlManager? uiControlManager;

    public override string getSetName() => "Blood";

    public override void startSkill(Player p, GameScene? s, int count)
    {
        base.startSkill(p, s, count);
        heal = SkillData.BloodSkillHeal(count);
        time = SkillData.BloodSkillDelayTime(count);
        particleObject = createEffect(TemplateKeys.EffectBloodSword, false);
        particleObjectComponent = particleObject?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        placeAtRider(particleObject);
    }

    protected override void Update()
    {
        placeAtRider(particleObject);
        if (state) return;
        nowTime += Time.DeltaTime;
        if (nowTime < time) return;
        nowTime = 0f;
        state = true;
    }

    public override void callAttack(Enemy e)
    {
        if (!state || playerManager == null) return;
        playerManager.addHeal((int)(heal * playerManager.getPlayerMaxHP()));
        (uiControlManager ??= UIControlManager.Instance)?.setGameUIHP(playerManager.getPlayerNowHP() / (float)playerManager.getPlayerMaxHP());
        if (particleObject != null)
        {
            particleObject.SetActive(true);
            particleObjectComponent?.Play();
        }
        state = false;
    }
}

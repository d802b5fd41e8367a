using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// The ice set's skill: the first contact with an enemy weakens its blow for the rest of its life and marks it
/// with frost. Five markers are shared; a sixth weakened enemy goes unmarked until a marked one dies.
/// </summary>
public sealed class IceWeapon : BaseSkill
{
    const int MARKER_COUNT = 5;

    /// <summary>Exactly five markers once started.</summary>
    public readonly List<IceDebuff> listDebuffs = new(MARKER_COUNT);
    int nowListIndex;
    int getListIndex;
    float debuff;

    public override string getSetName() => "Ice";

    public override void startSkill(Player p, GameScene? s, int count)
    {
        base.startSkill(p, s, count);
        debuff = SkillData.IceSkillEnemyDebuff(count);
        for (int i = 0; i < MARKER_COUNT; i++)
        {
            var image = createSkillSprite(ArtKeys.SkillIce);
            listDebuffs.Add(new IceDebuff(image.GameObject, image, null));
        }
    }

    // A marker leaves with its enemy's weakening: at its death, or when a store revives it unweakened (else the
    // revived enemy would wear a stale marker and take a second one at its next contact).
    protected override void Update()
    {
        for (int i = 0; i < listDebuffs.Count; i++)
        {
            var marker = listDebuffs[i];
            var target = marker.target;
            if (target == null) continue;
            if (!target.IsDestroyed && target.isLife() && target.getDebufState())
                marker.obj!.Transform.Position = target.Transform.Position;
            else
            {
                marker.obj!.SetActive(false);
                listDebuffs[i] = marker with { target = null };
            }
        }
    }

    public override void callAttack(Enemy e)
    {
        if (e.getDebufState()) return;
        e.setDebufState(true, debuff);
        soundManager?.playSound(SoundTags.SkillIce);
        var marker = getIceDebuff();
        if (marker.obj == null) return;
        marker.obj.Transform.Position = e.Transform.Position;
        marker.obj.SetActive(true);
        listDebuffs[getListIndex] = marker with { target = e };
    }

    /// <summary>The first hidden marker from where the last search ended, going round once; the empty record when
    /// all five are shown.</summary>
    public IceDebuff getIceDebuff()
    {
        for (int step = 0; step < listDebuffs.Count; step++)
        {
            int index = (nowListIndex + step) % listDebuffs.Count;
            var marker = listDebuffs[index];
            if (marker.obj != null && !marker.obj.ActiveSelf)
            {
                nowListIndex = index;
                getListIndex = index;
                return marker;
            }
        }
        return default;
    }
}

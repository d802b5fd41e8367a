using System.Collections;
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Sequences;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// The fire set's skill: a burning trail of the rider's last 5 seconds of path. Once a second every enemy within
/// 2 (a boss within 4) of any trail point burns for a share of the rider's power as it was when the stage began.
/// </summary>
public sealed class FireHorse : BaseSkill
{
    const float BURN_DISTANCE = 2f;
    const float BURN_INTERVAL = 1f;
    // About 5 s of points at one per 0.1 s, with room for a slow frame.
    const int TRAIL_CAPACITY = 64;

    GameObject? particle;
    /// <summary>The trail: positions of the rider, oldest first.</summary>
    public readonly List<Vector3> listVectors = new(TRAIL_CAPACITY);
    readonly float createTime = 0.1f;
    readonly float continuousTime = 5f;
    float outTimer;
    float addPower;
    // The burn's targets are copied out of the query's shared list, which a kill's consequences may query again.
    readonly List<Enemy> burning = new();
    WaitForSeconds? createWait, burnWait;

    public override string getSetName() => "Fire";

    public override void startSkill(Player p, GameScene? s, int count)
    {
        base.startSkill(p, s, count);
        addPower = SkillData.FireSkillPower(count);
        particle = createEffect(TemplateKeys.EffectFireHorse, true);
        createWait = new WaitForSeconds(createTime);
        burnWait = new WaitForSeconds(BURN_INTERVAL);
        placeAtRider(particle);
        StartCoroutine(trail());
        StartCoroutine(burn());
    }

    protected override void Update()
    {
        if (player == null) return;
        placeAtRider(particle);
        expire();
    }

    // The first point goes 5 s after the trail began, then one every 0.1 s, keeping about the last 5 s of path.
    void expire()
    {
        if (listVectors.Count == 0) return;
        outTimer += Time.DeltaTime;
        if (outTimer < continuousTime) return;
        outTimer = continuousTime - createTime;
        listVectors.RemoveAt(0);
    }

    IEnumerator trail()
    {
        while (true)
        {
            yield return createWait;
            listVectors.Add(particle != null ? particle.Transform.Position : riderPosition());
        }
    }

    IEnumerator burn()
    {
        int damage = shareOfPower(addPower);
        while (true)
        {
            yield return burnWait;
            // A burn after a defeat could still fell the last boss and count the lost run as cleared.
            if (enemyManager == null || (gameScene != null && gameScene.isGameEnded())) continue;
            burning.Clear();
            burning.AddRange(enemyManager.getDistanceEnemys(listVectors, BURN_DISTANCE));
            foreach (var enemy in burning) strikeEnemy(enemy, damage, 0f);
        }
    }
}

using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>
/// The enemies of a stage strip: waves from left to right with an in-stage store between each two, a boss at
/// the right end, and the position queries of the stage controller and the skills. Every query but the one over
/// a list of points looks only at the wave in which its point lies.
/// </summary>
public sealed partial class EnemyManager : Singleton<EnemyManager>
{
    internal const int CRACK_STAGE = StageNumbers.Crack;
    internal const int KNIGHT_STAGE = StageNumbers.Knight;
    public const string ENEMY_TEMPLATE = TemplateKeys.Enemy;

    public float waveSize = 100f;
    public float enemyDistance;
    public float waveStart;
    public float storeSize;
    public float bossSize;
    /// <summary>The crack layout: enemies per group (the last a boss) and enemies in all.</summary>
    public int groupSize;
    public int groupedEnemies;
    /// <summary>The waves from left to right, each in placement order. Dead enemies stay in place.</summary>
    public readonly List<List<Enemy>> listEnemys = new();
    /// <summary>Store i stands between wave i and wave i + 1.</summary>
    public readonly List<Vector3> listStorePositions = new();
    public int killBossCount = 1;

    GameObject? enemysRoot;
    bool plainEnemyLogged;

    /// <summary>Takes the scene's spacing; called by the stage controller before <see cref="initObjects"/>.</summary>
    public void settingLayout(EnemyLayoutSettings layout)
    {
        enemyDistance = layout.EnemyDistance;
        waveStart = layout.WaveStart;
        storeSize = layout.StoreSize;
        bossSize = layout.BossSize;
        waveSize = layout.WaveSize;
        killBossCount = layout.BossesToClear;
        groupSize = layout.GroupSize;
        groupedEnemies = layout.GroupedEnemies;
    }

    /// <summary>Lays out the stage's enemies by the layout the scene set: none in the village and the knight stage
    /// (its opening makes the knight), the crack pattern in the crack stage, the ordinary waves elsewhere.</summary>
    public void initObjects(int stage, int level, float maxWidthSize, float startY)
    {
        if (stage == StageNumbers.Village || stage == KNIGHT_STAGE) return;
        if (stage == CRACK_STAGE) createCrackEnemys(level, maxWidthSize, startY);
        else createStageEnemys(stage, level, maxWidthSize, startY);
    }

    public List<Vector3> getListStorePositions() => listStorePositions;

    /// <summary>True once <paramref name="index"/> defeated bosses are enough to clear the stage.</summary>
    public bool checkStageClear(int index) => index >= killBossCount;

    /// <summary>Revives the waves beside store <paramref name="crashStoreIndex"/> when the player reaches it. On the
    /// crack stage (<paramref name="frontReset"/>) only the wave ahead, and only when it was not wiped out.</summary>
    public void resetEnemyState(int crashStoreIndex, bool frontReset)
    {
        var ahead = waveAt(crashStoreIndex + 1);
        if (frontReset)
        {
            if (ahead != null && anyAlive(ahead)) resetEnemys(ahead, false);
            return;
        }
        if (ahead != null) resetEnemys(ahead, false);
        var behind = waveAt(crashStoreIndex);
        if (behind != null) resetEnemys(behind, true);
    }

    public void resetEnemys(List<Enemy> enemys, bool flip)
    {
        foreach (var enemy in enemys) enemy.restart(flip);
    }

    static bool anyAlive(List<Enemy> wave)
    {
        foreach (var enemy in wave)
            if (enemy.isLife()) return true;
        return false;
    }

    List<Enemy>? waveAt(int index) => index >= 0 && index < listEnemys.Count ? listEnemys[index] : null;

    // Starts a layout from scratch: a fresh "Enemys" parent at the origin and one empty wave.
    void beginLayout()
    {
        if (enemysRoot != null) Destroy(enemysRoot);
        listEnemys.Clear();
        listStorePositions.Clear();
        enemysRoot = new GameObject("Enemys");
        listEnemys.Add(new List<Enemy>());
    }

    Enemy makeEnemy(Vector3 position)
    {
        var template = AssetManager.Instance?.LoadObject(ENEMY_TEMPLATE);
        Enemy? enemy = null;
        if (template != null)
        {
            var made = Instantiate(template, enemysRoot!.Transform);
            enemy = made.GetComponent<Enemy>();
            if (enemy == null) Destroy(made);
        }
        if (enemy == null)
        {
            if (!plainEnemyLogged)
            {
                plainEnemyLogged = true;
                Log.Warning("No enemy template \"" + ENEMY_TEMPLATE + "\" with an Enemy; enemies are built plain.");
            }
            var plain = new GameObject("Enemy");
            plain.Transform.SetParent(enemysRoot!.Transform, keepWorld: false);
            enemy = Enemy.buildOn(plain);
        }
        enemy.Transform.Position = position;
        return enemy;
    }
}

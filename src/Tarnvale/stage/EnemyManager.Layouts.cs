using System.Numerics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Stage;

public sealed partial class EnemyManager
{
    /// <summary>Where the knight stands (its opening figure stands there too).</summary>
    public const float KNIGHT_X = 76.08f;

    /// <summary>
    /// The ordinary layout: enemies <see cref="enemyDistance"/> apart from <see cref="waveStart"/>; after every
    /// <see cref="waveSize"/> of strip a store and a new wave; one boss near the right end.
    /// </summary>
    public void createStageEnemys(int stage, int level, float maxWidthSize, float startY)
    {
        beginLayout();
        if (!spacingValid()) return;
        float x = waveStart, limit = maxWidthSize - bossSize, waveLength = 0f;
        int n = 0, w = 0;
        do
        {
            var position = new Vector3(x, startY, n * 0.1f);
            var kind = getRandomEnemyType(w);
            var enemy = makeEnemy(position);
            enemy.initEnemy(kind, level, position, stage, maxWidthSize, (int)kind - 1);
            listEnemys[w].Add(enemy);

            waveLength += enemyDistance;
            float step = enemyDistance;
            if (waveLength >= waveSize)
            {
                listStorePositions.Add(new Vector3(x + storeSize * 0.5f, startY, 100f));
                step = storeSize;
                listEnemys.Add(new List<Enemy>());
                w++;
                waveLength = 0f;
            }
            x += step;
            n++;
        } while (x < limit);

        addFinalBoss(stage, level, maxWidthSize, startY, imageIndex: 4);
    }

    /// <summary>
    /// The crack layout: groups of <see cref="groupSize"/> (six of five in the game), the kinds 1 to 4 and then a
    /// boss set back behind the fourth; each group is one wave with a store after it, and a final boss stands alone
    /// behind the last store.
    /// </summary>
    public void createCrackEnemys(int level, float maxWidthSize, float startY)
    {
        beginLayout();
        if (!spacingValid()) return;
        // The kinds 1 to 4 and the boss fill a group of five exactly.
        if (groupSize != (int)EnemyType.TYPE_BOSS || groupedEnemies < groupSize)
        {
            Log.Error($"The crack layout needs groups of {(int)EnemyType.TYPE_BOSS} and at least one group; no enemies were placed.");
            return;
        }
        float x = waveStart, limit = maxWidthSize - bossSize, d = enemyDistance, waveLength = 0f;
        int w = 0;
        for (int i = 0; ; i++)
        {
            int m = i % groupSize;
            bool boss = m == groupSize - 1;
            var position = new Vector3(boss ? x - 0.4f * d : x, startY, i * 0.1f);
            var enemy = makeEnemy(position);
            enemy.initEnemy((EnemyType)(m + 1), level, position, CRACK_STAGE, maxWidthSize, i);
            listEnemys[w].Add(enemy);

            waveLength += d * 0.8f;
            if (m == groupSize - 2)
            {
                waveLength += d;
                x += d;
            }
            float step = d;
            if (waveLength >= waveSize)
            {
                listStorePositions.Add(new Vector3(x + storeSize * 0.5f, startY, 0f));
                step = storeSize;
                listEnemys.Add(new List<Enemy>());
                w++;
                waveLength = 0f;
            }
            if (i == groupedEnemies - 1) break;
            x += step;
            if (x >= limit) break;
        }

        addFinalBoss(CRACK_STAGE, level, maxWidthSize, startY, imageIndex: groupedEnemies);
    }

    /// <summary>The knight stage's single boss in a wave of its own.</summary>
    public Enemy createKnightEnemy(int level, float maxWidthSize, float startY)
    {
        beginLayout();
        var position = new Vector3(KNIGHT_X, startY, 0f);
        var knight = makeEnemy(position);
        knight.initEnemy(EnemyType.TYPE_BOSS, level, position, KNIGHT_STAGE, maxWidthSize, 0);
        listEnemys[0].Add(knight);
        return knight;
    }

    // The boss joins whichever wave is current when the layout ends.
    void addFinalBoss(int stage, int level, float maxWidthSize, float startY, int imageIndex)
    {
        var position = new Vector3(maxWidthSize - 0.333f * bossSize, startY, 0f);
        var boss = makeEnemy(position);
        boss.initEnemy(EnemyType.TYPE_BOSS, level, position, stage, maxWidthSize, imageIndex);
        listEnemys[listEnemys.Count - 1].Add(boss);
    }

    // Without a positive step the layout would never reach the strip's end.
    bool spacingValid()
    {
        if (enemyDistance > 0f && storeSize > 0f) return true;
        Log.Error("The enemy layout needs an enemy spacing and a store length above 0; no enemies were placed.");
        return false;
    }

    /// <summary>
    /// The kind of an enemy in wave <paramref name="waveCount"/>: the stronger kinds grow more common wave after
    /// wave; from wave 7 on the weakest is never drawn.
    /// </summary>
    public EnemyType getRandomEnemyType(int waveCount)
    {
        float r = GameRandom.Range(0f, 90f);
        if (r <= 4 * waveCount - 4) return EnemyType.TYPE_4;
        if (r <= 8 * waveCount) return EnemyType.TYPE_3;
        if (r <= 13 * waveCount) return EnemyType.TYPE_2;
        return EnemyType.TYPE_1;
    }
}

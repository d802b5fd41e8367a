using System.Numerics;

namespace Tarnvale.Stage;

// The queries run every frame: they scan one wave (found through the store positions), skip dead enemies, and
// hand back lists that are reused by the next call of the same query, so nothing is allocated.
public sealed partial class EnemyManager
{
    readonly List<Enemy> sweepResults = new();
    readonly List<Enemy> nearResults = new();
    readonly List<Enemy> nearAnyResults = new();

    /// <summary>The wave in which <paramref name="pos"/> lies: before the first store whose x is beyond it, or the
    /// wave after the last store.</summary>
    public int getPlaceIndex(Vector3 pos)
    {
        for (int i = 0; i < listStorePositions.Count; i++)
            if (listStorePositions[i].X > pos.X) return i;
        return listStorePositions.Count;
    }

    List<Enemy>? waveOf(Vector3 pos) => waveAt(getPlaceIndex(pos));

    /// <summary>The enemy the player runs into this frame: first one passed through since the last frame, else
    /// the first within reach; null when none.</summary>
    public Enemy? crashCheck(Vector3 playerPos, Vector3 playerOldPos, float distance)
    {
        var wave = waveOf(playerPos);
        if (wave == null) return null;
        return crashOldPosition(playerPos, playerOldPos, wave) ?? crashDistance(playerPos, distance, wave);
    }

    /// <summary>The first enemy of the player's wave within reach, or null.</summary>
    public Enemy? crashCheck(Vector3 playerPos, float distance)
    {
        var wave = waveOf(playerPos);
        return wave == null ? null : crashDistance(playerPos, distance, wave);
    }

    /// <summary>The first living enemy of <paramref name="enemys"/> standing strictly between the two x.</summary>
    public Enemy? crashOldPosition(Vector3 playerPos, Vector3 playerOldPos, List<Enemy> enemys)
    {
        float low = MathF.Min(playerPos.X, playerOldPos.X), high = MathF.Max(playerPos.X, playerOldPos.X);
        foreach (var enemy in enemys)
            if (enemy.isLife() && passedThrough(enemy, low, high)) return enemy;
        return null;
    }

    /// <summary>Every living enemy of <paramref name="enemys"/> standing strictly between the two x.
    /// The list is reused by the next sweep query.</summary>
    public List<Enemy> crashOldPositionMultiple(Vector3 playerPos, Vector3 playerOldPos, List<Enemy> enemys)
    {
        sweepResults.Clear();
        float low = MathF.Min(playerPos.X, playerOldPos.X), high = MathF.Max(playerPos.X, playerOldPos.X);
        foreach (var enemy in enemys)
            if (enemy.isLife() && passedThrough(enemy, low, high)) sweepResults.Add(enemy);
        return sweepResults;
    }

    /// <summary>Every living enemy of the player's wave passed through since the last frame; empty when the
    /// wave does not exist. The list is reused by the next sweep query.</summary>
    public List<Enemy> crashOldPositionMultiple(Vector3 playerPos, Vector3 playerOldPos)
    {
        var wave = waveOf(playerPos);
        if (wave != null) return crashOldPositionMultiple(playerPos, playerOldPos, wave);
        sweepResults.Clear();
        return sweepResults;
    }

    /// <summary>The first living enemy of <paramref name="enemys"/> within reach of <paramref name="playerPos"/>.</summary>
    public Enemy? crashDistance(Vector3 playerPos, float distance, List<Enemy> enemys)
    {
        foreach (var enemy in enemys)
            if (enemy.isLife() && withinReach(enemy, playerPos.X, distance)) return enemy;
        return null;
    }

    /// <summary>The first living enemy of the point's wave less than <paramref name="distance"/> away in x and y.</summary>
    public Enemy? getVectorDistanceEnemy(Vector3 pos, float distance)
    {
        var wave = waveOf(pos);
        if (wave == null) return null;
        var point = new Vector2(pos.X, pos.Y);
        foreach (var enemy in wave)
        {
            if (!enemy.isLife()) continue;
            var at = enemy.Transform.LocalPosition;
            if (Vector2.Distance(point, new Vector2(at.X, at.Y)) < distance) return enemy;
        }
        return null;
    }

    /// <summary>Every living enemy of the point's wave within reach in x. The list is reused by the next call.</summary>
    public List<Enemy> getDistanceEnemys(Vector3 pos, float distance)
    {
        nearResults.Clear();
        var wave = waveOf(pos);
        if (wave == null) return nearResults;
        foreach (var enemy in wave)
            if (enemy.isLife() && withinReach(enemy, pos.X, distance)) nearResults.Add(enemy);
        return nearResults;
    }

    /// <summary>Every living enemy of every wave within reach in x of at least one of the points, each once.
    /// The list is reused by the next call.</summary>
    public List<Enemy> getDistanceEnemys(IReadOnlyList<Vector3> positions, float distance)
    {
        nearAnyResults.Clear();
        if (positions.Count == 0) return nearAnyResults;
        // The points' span in x rules out at once every enemy too far from all of them (a fire trail has dozens of
        // points and a stage can hold a thousand enemies). Rounding keeps the order of differences, so an enemy
        // ruled out here fails the test below for every point too.
        float lowest = positions[0].X, highest = lowest;
        for (int i = 1; i < positions.Count; i++)
        {
            lowest = MathF.Min(lowest, positions[i].X);
            highest = MathF.Max(highest, positions[i].X);
        }
        foreach (var wave in listEnemys)
            foreach (var enemy in wave)
            {
                if (!enemy.isLife()) continue;
                float x = xOf(enemy), reach = reachOf(enemy, distance);
                if (lowest - x >= reach || x - highest >= reach) continue;
                for (int i = 0; i < positions.Count; i++)
                    if (withinReach(enemy, positions[i].X, distance))
                    {
                        nearAnyResults.Add(enemy);
                        break;
                    }
            }
        return nearAnyResults;
    }

    // The "Enemys" parent stays at the origin, so an enemy's local place is its place in the world (and far
    // cheaper to read than the world position).
    static float xOf(Enemy enemy) => enemy.Transform.LocalPosition.X;

    static bool passedThrough(Enemy enemy, float low, float high)
    {
        float x = xOf(enemy);
        return x > low && x < high;
    }

    // A boss is hit from twice as far as an ordinary enemy.
    static float reachOf(Enemy enemy, float distance) => enemy.GetEnemyType() == EnemyType.TYPE_BOSS ? 2f * distance : distance;

    static bool withinReach(Enemy enemy, float x, float distance) => MathF.Abs(x - xOf(enemy)) < reachOf(enemy, distance);
}

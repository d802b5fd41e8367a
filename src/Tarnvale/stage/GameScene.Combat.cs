using Tarnvale.Engine.Core;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>One exchange of blows with an enemy the rider ran into, and what a defeated enemy leaves.</summary>
public sealed partial class GameScene
{
    static readonly string[] attackSounds = { "attack1", "attack2", "attack3" };

    /// <summary>The skills react, the enemy strikes first, then the rider strikes back if still alive.</summary>
    public void damage(Enemy enemy)
    {
        if (playerManager == null) return;
        playerManager.skillAttackCallback(enemy);
        playerManager.addDamage(enemy.getPower());
        if (!playerManager.isLife())
        {
            onGameOver();
            return;
        }
        int blow = playerManager.getPower();
        if (playerManager.getCricialActive())
        {
            blow *= 2;
            playSound("attackCritical");
        }
        else playSound(attackSounds[GameRandom.Range(0, attackSounds.Length)]);
        float direction = playerComponent?.getLastMoveDirection() ?? 1f;
        if (enemy.addDamage(blow, direction)) enemyDie(enemy);
        else playerComponent?.knockBack();
    }

    /// <summary>An enemy was killed, by the rider or by a skill: it drops, and a boss counts toward the clear.</summary>
    public void enemyDie(Enemy enemy)
    {
        enemyKillCount++;
        dropEnemy(enemy);
        if (enemy.GetEnemyType() != EnemyType.TYPE_BOSS) return;
        bossKillCount++;
        if (enemyManager != null && enemyManager.checkStageClear(bossKillCount)) onGameClear();
    }

    /// <summary>The defeated enemy's coins go straight into the saved count.</summary>
    public void dropEnemy(Enemy enemy)
    {
        if (dataManager == null) return;
        dataManager.coinCount += Balance.getLevelByDropCoin(stage, level);
    }
}

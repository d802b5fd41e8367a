using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>One exchange of blows with an enemy the rider ran into, and what a defeated enemy leaves.</summary>
public sealed partial class GameScene
{
    static readonly string[] attackSounds = { SoundTags.Attack1, SoundTags.Attack2, SoundTags.Attack3 };
    /// <summary>The colour of a critical blow's number.</summary>
    public static readonly Color CriticalColor = new(1f, 0.376f, 0.156f, 1f);

    /// <summary>The skills react, the enemy strikes first, then the rider strikes back if still alive.</summary>
    public void damage(Enemy enemy)
    {
        if (playerManager == null) return;
        playerManager.skillAttackCallback(enemy);
        playerManager.addDamage(enemy.getPower());
        uiControlManager?.setGameUIHP(playerManager.getPlayerNowHP() / (float)playerManager.getPlayerMaxHP());
        if (!playerManager.isLife())
        {
            onGameOver();
            return;
        }
        int blow = playerManager.getPower();
        bool critical = playerManager.getCricialActive();
        if (critical)
        {
            blow *= 2;
            playSound(SoundTags.AttackCritical);
        }
        else playSound(attackSounds[GameRandom.Range(0, attackSounds.Length)]);
        var at = enemy.Transform.Position;
        damageManager?.createActionDamage(blow, critical ? CriticalColor : Color.White, at, critical ? 2f : 1f);
        float direction = playerComponent?.getLastMoveDirection() ?? 1f;
        if (dataManager != null)
            worldParticleManager?.createAttackParticle(new Vector3(at.X + 0.5f * direction, at.Y + 0.7f, -5f), dataManager.selectWeapon);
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
}

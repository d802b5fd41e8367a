using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Skills;

/// <summary>
/// Base of the set skills, on the root of each skill object template. A skill is started once right after its
/// object is made, reacts to every contact between the rider and an enemy, and lends the player's totals its
/// power, critical and shield contributions, which are read on every call.
/// </summary>
public class BaseSkill : Behaviour
{
    protected int power;
    protected float critical;
    protected int shield;
    protected Player? player;
    protected GameScene? gameScene;
    protected EnemyManager? enemyManager;
    protected PlayerManager? playerManager;
    protected SoundManager? soundManager;
    protected int equipmentCount;

    /// <summary>Takes the rider, the stage controller and the number of worn pieces of the set (1 to 4) and finds
    /// the managers; each skill calls this first and then does its own set-up.</summary>
    public virtual void startSkill(Player p, GameScene? s, int count)
    {
        player = p;
        gameScene = s;
        equipmentCount = count;
        enemyManager = EnemyManager.Instance;
        playerManager = PlayerManager.Instance;
        soundManager = SoundManager.Instance;
    }

    /// <summary>Called on every contact with an enemy, before any blow of that exchange.</summary>
    public virtual void callAttack(Enemy e) { }

    public int getPower() => power;

    public float getCritical() => critical;

    public int getShield() => shield;
}

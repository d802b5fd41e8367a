using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Skills;

namespace Tarnvale.Stage;

/// <summary>
/// The player's fighting numbers while a scene runs: copies of the four worn pieces, the stats summed from them
/// and raised by the pet, the current hit points, the three power-up flags and the running set skills.
/// </summary>
public sealed partial class PlayerManager : Singleton<PlayerManager>
{
    const float POWER_UP_RATE = 1.5f;

    EquipmentData helmetData;
    EquipmentData armorData;
    EquipmentData weaponData;
    EquipmentData horseData;
    int playerHP;
    int playerPower;
    float playerCriticalPercent;
    int playerShield;
    float playerSpeed;
    int playerNowHP;
    bool activePower;
    bool activeShield;
    bool activeSpeed;

    /// <summary>
    /// Holds the pieces and recomputes every stat; with a rider it also rebuilds the set skills. The current hit
    /// points and the power-up flags are left as they are.
    /// </summary>
    public void initObjects(EquipmentData helmet, EquipmentData armor, EquipmentData weapon, EquipmentData horse,
        PetData petData, Player? p, GameScene? gameScene)
    {
        helmetData = helmet;
        armorData = armor;
        weaponData = weapon;
        horseData = horse;

        playerHP = helmet.hp + armor.hp + horse.hp + weapon.hp;
        playerPower = helmet.power + armor.power + horse.power + weapon.power;
        playerCriticalPercent = helmet.critical + armor.critical + horse.critical + weapon.critical;
        playerShield = helmet.shield + armor.shield + horse.shield + weapon.shield;
        playerSpeed = helmet.speed + armor.speed + horse.speed + weapon.speed;

        playerHP += helmet.addHp + armor.addHp + horse.addHp + weapon.addHp;
        playerPower += helmet.addPower + armor.addPower + horse.addPower + weapon.addPower;
        playerCriticalPercent += helmet.addCritical + armor.addCritical + horse.addCritical + weapon.addCritical;
        playerShield += helmet.addShield + armor.addShield + horse.addShield + weapon.addShield;
        playerSpeed += helmet.addSpeed + armor.addSpeed + horse.addSpeed + weapon.addSpeed;

        if (playerHP <= 0) playerHP = 1;
        if (playerSpeed <= 0.1f) playerSpeed = 0.1f;

        if (petData.imageIndex != 0)
            addPetBonus(petData, ref playerPower, ref playerCriticalPercent, ref playerShield, ref playerSpeed, ref playerHP);

        ensureSkillObjects();
        if (p != null) settingSkill(p, gameScene);
    }

    /// <summary>
    /// Raises five stats by a pet's bonuses, each a per cent of the stat; a bonus below 0.1 % counts as none and the
    /// whole stats take the truncated gain. The pet screen previews a pet with the same rule.
    /// </summary>
    public static void addPetBonus(in PetData pet, ref int power, ref float critical, ref int shield, ref float speed, ref int hp)
    {
        if (pet.powerPer >= 0.1f) power += (int)(pet.powerPer * power * 0.01f);
        if (pet.criticalPer >= 0.1f) critical += critical * pet.criticalPer * 0.01f;
        if (pet.shieldPer >= 0.1f) shield += (int)(pet.shieldPer * shield * 0.01f);
        if (pet.speedPer >= 0.1f) speed += speed * pet.speedPer * 0.01f;
        if (pet.hpPer >= 0.1f) hp += (int)(pet.hpPer * hp * 0.01f);
    }

    /// <summary>Recomputes the stats with another pet; the running skills and the hit points stay.</summary>
    public void refreshPet(PetData petdata) => initObjects(helmetData, armorData, weaponData, horseData, petdata, null, null);

    public EquipmentData getHelmetData() => helmetData;
    public EquipmentData getArmorData() => armorData;
    public EquipmentData getWeaponData() => weaponData;
    public EquipmentData getHorseData() => horseData;

    public int getPlayerMaxHP() => playerHP;

    public int getPlayerNowHP() => playerNowHP;

    /// <summary>Full heal.</summary>
    public void settingNowHP() => playerNowHP = playerHP;

    public int getPowerOrigin() => playerPower;
    public float getCriticalOrigin() => playerCriticalPercent;
    public int getShieldOrigin() => playerShield;

    /// <summary>Power with the skills' share, raised by half while the attack power-up runs.</summary>
    public int getPower()
    {
        int total = playerPower;
        foreach (var skill in listSkillObjects) total += skill.getPower();
        return activePower ? (int)(total * POWER_UP_RATE) : total;
    }

    /// <summary>Critical chance with the skills' share; no power-up raises it.</summary>
    public float getCritical()
    {
        float total = playerCriticalPercent;
        foreach (var skill in listSkillObjects) total += skill.getCritical();
        return total;
    }

    /// <summary>Shield with the skills' share, raised by half while the shield power-up runs.</summary>
    public int getShield()
    {
        int total = playerShield;
        foreach (var skill in listSkillObjects) total += skill.getShield();
        return activeShield ? (int)(total * POWER_UP_RATE) : total;
    }

    /// <summary>Speed, raised by half while the speed power-up runs; skills add nothing.</summary>
    public float getSpeed() => activeSpeed ? playerSpeed * POWER_UP_RATE : playerSpeed;

    /// <summary>Whether this blow is critical, by the stored chance alone (the skills' share does not count).</summary>
    public bool getCricialActive() => GameRandom.Range(0f, 100f) <= playerCriticalPercent;

    /// <summary>Takes an enemy's blow less the shield (never below 0) off the hit points, which may go below 0;
    /// returns the damage taken.</summary>
    public int addDamage(int damage)
    {
        int taken = damage - getShield();
        if (taken < 0) taken = 0;
        playerNowHP -= taken;
        return taken;
    }

    /// <summary>Heals up to the maximum; returns <paramref name="heal"/> as given, not the amount gained.</summary>
    public int addHeal(int heal)
    {
        playerNowHP += heal;
        if (playerNowHP > playerHP) playerNowHP = playerHP;
        return heal;
    }

    public bool isLife() => playerNowHP > 0;

    public void setActivePower(bool state) => activePower = state;
    public void setActiveShield(bool state) => activeShield = state;
    public void setActiveSpeed(bool state) => activeSpeed = state;
}

using Tarnvale.Save;

namespace Tarnvale.Rules;

/// <summary>
/// One piece of equipment, copied by value wherever it travels. Pieces are told apart by
/// <see cref="objectIndex"/>, never by their place in a list; the all-zero value is "no piece".
/// </summary>
public struct EquipmentData
{
    public int objectIndex;
    public EquipmentType type;
    public EquipmentRank rank;
    public EquipmentGrade grade;
    public int level;
    public int imageIndex;
    public int power;
    public float critical;
    public int hp;
    public int shield;
    public float speed;
    public int addPower;
    public float addCritical;
    public int addHp;
    public int addShield;
    public float addSpeed;

    /// <summary>A new piece; it takes the next identity of the saved progress.</summary>
    public EquipmentData(EquipmentType type, EquipmentRank rank, EquipmentGrade grade, int imageIndex, int level,
        int power, float critical, int hp, int shield, float speed,
        int addPower, float addCritical, int addHp, int addShield, float addSpeed)
    {
        this.type = type;
        this.rank = rank;
        this.grade = grade;
        this.imageIndex = imageIndex;
        this.level = level;
        this.power = power;
        this.critical = critical;
        this.hp = hp;
        this.shield = shield;
        this.speed = speed;
        this.addPower = addPower;
        this.addCritical = addCritical;
        this.addHp = addHp;
        this.addShield = addShield;
        this.addSpeed = addSpeed;
        objectIndex = DataManager.getEquipmentIndex();
    }

    /// <summary>True for a joker card (a wild partner in combining, never a real piece).</summary>
    public readonly bool isJoker => imageIndex == EquipmentObjects.JOKER_ID;

    public override readonly string ToString() =>
        $"#{objectIndex} {type} {rank} {grade} pic {imageIndex} lv {level} (P{power} C{critical} H{hp} S{shield} V{speed})";
}

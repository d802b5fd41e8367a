namespace Tarnvale.Stage;

/// <summary>Kind of a standing enemy: four ordinary kinds of growing strength and the boss.</summary>
public enum EnemyType
{
    TYPE_1 = 1,
    TYPE_2 = 2,
    TYPE_3 = 3,
    TYPE_4 = 4,
    TYPE_BOSS = 5,
}

namespace Tarnvale.Stage;

/// <summary>
/// The spacing of a stage scene's enemy layout, chosen per scene by its content.
/// </summary>
/// <param name="EnemyDistance">Spacing between neighbouring enemies.</param>
/// <param name="WaveStart">x of the first enemy.</param>
/// <param name="StoreSize">Length of strip given to each in-stage store.</param>
/// <param name="BossSize">Length kept free at the right end for the boss.</param>
/// <param name="WaveSize">Length of strip after which a wave ends and a store is placed.</param>
/// <param name="BossesToClear">Bosses to defeat for the clear.</param>
/// <param name="GroupSize">The crack layout only: enemies per group, the last of them a boss.</param>
/// <param name="GroupedEnemies">The crack layout only: enemies in all groups together.</param>
public sealed record EnemyLayoutSettings(float EnemyDistance, float WaveStart, float StoreSize, float BossSize, float WaveSize = 100f,
    int BossesToClear = 1, int GroupSize = 0, int GroupedEnemies = 0)
{
    // A non-positive step would never reach the strip's end.
    public float EnemyDistance { get; } = EnemyDistance > 0f ? EnemyDistance
        : throw new ArgumentOutOfRangeException(nameof(EnemyDistance), EnemyDistance, "The enemy spacing must be above 0.");

    public float StoreSize { get; } = StoreSize > 0f ? StoreSize
        : throw new ArgumentOutOfRangeException(nameof(StoreSize), StoreSize, "The store length must be above 0.");
}

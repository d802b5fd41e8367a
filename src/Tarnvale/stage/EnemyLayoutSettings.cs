namespace Tarnvale.Stage;

/// <summary>
/// The spacing of a stage scene's enemy layout, chosen per scene by its content. The crack stage keeps its own
/// wave size and enemy spacing whatever is given here.
/// </summary>
/// <param name="EnemyDistance">Spacing between neighbouring enemies.</param>
/// <param name="WaveStart">x of the first enemy.</param>
/// <param name="StoreSize">Length of strip given to each in-stage store.</param>
/// <param name="BossSize">Length kept free at the right end for the boss.</param>
/// <param name="WaveSize">Length of strip after which a wave ends and a store is placed.</param>
public sealed record EnemyLayoutSettings(float EnemyDistance, float WaveStart, float StoreSize, float BossSize, float WaveSize = 100f)
{
    // A non-positive step would never reach the strip's end.
    public float EnemyDistance { get; } = EnemyDistance > 0f ? EnemyDistance
        : throw new ArgumentOutOfRangeException(nameof(EnemyDistance), EnemyDistance, "The enemy spacing must be above 0.");

    public float StoreSize { get; } = StoreSize > 0f ? StoreSize
        : throw new ArgumentOutOfRangeException(nameof(StoreSize), StoreSize, "The store length must be above 0.");
}

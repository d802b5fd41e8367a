namespace Tarnvale.Content.Builders.Stage;

/// <summary>The knight stage's own scene settings.</summary>
/// <param name="KnifeCount">Knives in each of the knight's rains (each with its red landing mark).</param>
public sealed record KnightStageLayout(int KnifeCount);

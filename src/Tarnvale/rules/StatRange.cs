namespace Tarnvale.Rules;

/// <summary>One integer extra-stat roll: <c>base</c> plus a draw from min to max, both ends possible.</summary>
public readonly record struct IntStatRange(int min, int max, int @base = 0);

/// <summary>One float extra-stat roll: <c>base</c> plus a draw from min to max, both ends possible.</summary>
public readonly record struct FloatStatRange(float min, float max, float @base = 0f);

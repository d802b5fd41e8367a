namespace Tarnvale.Rules;

/// <summary>
/// The stage numbers: 0 the village, 1 to 6 the ordinary stages, 7 the crack stage, 8 the knight stage. They sit
/// with the rules because the enemy strength and the drops depend on them; every other layer names them from here.
/// </summary>
public static class StageNumbers
{
    public const int Village = 0;
    public const int FirstOrdinary = 1;
    public const int LastOrdinary = 6;
    public const int Crack = 7;
    public const int Knight = 8;
    /// <summary>The highest stage number.</summary>
    public const int Last = Knight;
}

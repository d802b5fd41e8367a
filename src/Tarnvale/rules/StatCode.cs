namespace Tarnvale.Rules;

/// <summary>Numbers of the five stats where a rule picks stats at random; the order is the candidate order.</summary>
internal static class StatCode
{
    public const int POWER = 1;
    public const int CRITICAL = 2;
    public const int SHIELD = 3;
    public const int SPEED = 4;
    public const int HP = 5;
}

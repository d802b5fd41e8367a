namespace Tarnvale.Platform;

/// <summary>The lowest and highest value a whole-number setting may take; outside them the setting keeps its default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SettingRangeAttribute(int lowest, int highest) : Attribute
{
    public int Lowest { get; } = lowest;
    public int Highest { get; } = highest;

    public bool Holds(int value) => value >= Lowest && value <= Highest;
}

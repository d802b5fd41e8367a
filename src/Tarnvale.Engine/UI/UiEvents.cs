namespace Tarnvale.Engine.UI;

/// <summary>Turns this frame's pointer into UI pointer events, right after input is read and before Update.</summary>
internal static class UiEvents
{
    internal static void Process() { }
    internal static void Reset() { }
}

namespace Tarnvale.Frame;

/// <summary>The game's sorting layers, back to front; the engine draws by this list once the content registers it.</summary>
public static class SortingLayerNames
{
    public const string Background = "Background";
    public const string VillageBackground = "VillageBackground";
    public const string Default = Engine.Rendering.SortingLayers.Default;
    public const string Foreground = "Foreground";
    public const string Effect = "Effect";

    public static readonly string[] All = [Background, VillageBackground, Default, Foreground, Effect];
}

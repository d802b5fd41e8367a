namespace Tarnvale.Scenery;

/// <summary>What a scenery layer does on its own besides the parallax.</summary>
public enum ItemAction
{
    ACTION_NOT = 0,
    /// <summary>The layer's tiles fade out and back in, over and over.</summary>
    ACTION_FADE = 1,
}

using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;

namespace Tarnvale.Stage;

/// <summary>
/// The gallop of every horse picture: <see cref="FrameCount"/> pictures under the standing picture's key
/// ("Equipment/Horse/3" gallops as "Equipment/Horse/3/gallop/0" … "/5"). One stride takes two of the riding
/// bounces (0.2 seconds each), so the horse lands once in each bounce.
/// </summary>
public static class HorseGallop
{
    public const int FrameCount = 6;
    public const float StrideSeconds = 0.4f;
    public const float FrameSeconds = StrideSeconds / FrameCount;

    static readonly Dictionary<string, string[]> frameKeys = new(StringComparer.Ordinal);

    /// <summary>The key of one gallop picture of a horse picture's key.</summary>
    public static string FrameKey(string standingKey, int frame) => $"{standingKey}/gallop/{frame}";

    /// <summary>
    /// Fills <paramref name="frames"/> with the gallop of the horse picture of <paramref name="standingKey"/> as the
    /// asset registry holds it; empty when a picture of it is missing (the horse then stands still while riding).
    /// </summary>
    public static void LoadFrames(string standingKey, List<Sprite> frames)
    {
        frames.Clear();
        var assets = AssetManager.Instance;
        if (assets == null) return;
        if (!frameKeys.TryGetValue(standingKey, out var keys))
        {
            keys = new string[FrameCount];
            for (int f = 0; f < FrameCount; f++) keys[f] = FrameKey(standingKey, f);
            frameKeys[standingKey] = keys;
        }
        foreach (var key in keys)
        {
            var sprite = assets.LoadSprite(key);
            if (sprite == null)
            {
                frames.Clear();
                return;
            }
            frames.Add(sprite);
        }
    }
}

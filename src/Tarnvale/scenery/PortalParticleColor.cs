using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Scenery;

/// <summary>
/// Recolours the five particle objects of a portal effect: the core in the colour's strongest channel alone,
/// the cutters, glow, dust and cloud burst in the colour at their own opacities, and the dust fading from white
/// into the colour over its life.
/// </summary>
public sealed class PortalParticleColor : Behaviour
{
    public const int CuttersAlpha = 139, GlowAlpha = 255, DustAlpha = 255, CloudBurstAlpha = 22;

    public GameObject? effect;
    public GameObject? cutters;
    public GameObject? orbGlow;
    public GameObject? dust;
    public GameObject? cloudBurst;

    public void settingColor(Color color)
    {
        startColorChange(effect, strongestChannel(color), 255);
        startColorChange(cutters, color, CuttersAlpha);
        startColorChange(orbGlow, color, GlowAlpha);
        startColorChange(dust, color, DustAlpha);
        startColorChange(cloudBurst, color, CloudBurstAlpha);
        var dustSystem = dust?.GetComponent<ParticleSystem>();
        if (dustSystem != null)
            dustSystem.ColorOverLifetime = new Gradient(
                [new GradientColorKey(Color.White, 0f), new GradientColorKey(color, 0.988f)],
                [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.806f)]);
    }

    /// <summary>Sets the start colour of <paramref name="obj"/>'s particles to the colour at opacity <paramref name="a"/> of 255.</summary>
    public void startColorChange(GameObject? obj, Color color, int a)
    {
        var system = obj?.GetComponent<ParticleSystem>();
        if (system != null) system.StartColor = new Color(color.r, color.g, color.b, a / 255f);
    }

    /// <summary>Red when it is at least green and blue, green when it beats red and is at least blue, else blue.</summary>
    public static Color strongestChannel(Color color)
    {
        if (color.r >= color.g && color.r >= color.b) return new Color(color.r, 0f, 0f);
        if (color.g > color.r && color.g >= color.b) return new Color(0f, color.g, 0f);
        return new Color(0f, 0f, color.b);
    }
}

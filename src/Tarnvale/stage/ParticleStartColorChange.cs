using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Stage;

/// <summary>Recolours an effect made of several particle systems in one call (landing glows, hit effects).</summary>
public sealed class ParticleStartColorChange : Behaviour
{
    public List<ParticleSystem> listParticles = new();

    public void settingColor(Color color)
    {
        for (int i = 0; i < listParticles.Count; i++) listParticles[i].StartColor = color;
    }
}

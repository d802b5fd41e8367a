using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Stage;

/// <summary>Switches a one-shot effect off once its particles are spent, which hands it back to its pool.</summary>
public sealed class ParticleLiveCheck : Behaviour
{
    public ParticleSystem? myParticle;

    protected override void Update()
    {
        if (myParticle != null && !myParticle.IsAlive()) GameObject.SetActive(false);
    }
}

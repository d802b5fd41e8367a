using Tarnvale.Engine.Core;
using Tarnvale.Frame;

namespace Tarnvale.Village;

/// <summary>The crack portal's effects, switched on once the crack is open.</summary>
public sealed class CrackPortalOpen : Behaviour
{
    [Wired] public List<GameObject> particles = new();

    public void onPortal()
    {
        foreach (var particle in particles) particle.SetActive(true);
    }
}

using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Frame;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>The stage's small particle effects: one-shot bursts and the auras of running power-ups.</summary>
public static class EffectParticles
{
    /// <summary>A one-shot burst of <paramref name="count"/> particles that waits to be played.</summary>
    public static ParticleSystem Burst(GameObject holder, Color color, int count, float speed, float lifetime, int order)
    {
        var system = OneShot(holder, count, lifetime);
        system.StartColor = color;
        system.StartSpeed = new FloatRange(speed * 0.5f, speed);
        system.StartLifetime = new FloatRange(lifetime * 0.6f, lifetime);
        system.StartSize = new FloatRange(0.1f, 0.25f);
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 0.5f;
        system.Spread = 180f;
        system.ColorOverLifetime = Gradient.Between(color, color.WithAlpha(0f));
        system.SortingOrder = order;
        return system;
    }

    /// <summary>A system that waits to be played, then gives off <paramref name="count"/> particles at once in a run of <paramref name="duration"/> seconds.</summary>
    public static ParticleSystem OneShot(GameObject holder, int count, float duration)
    {
        var system = holder.AddComponent<ParticleSystem>();
        system.Loop = false;
        system.PlayOnAwake = false;
        system.Duration = duration;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }

    /// <summary>A steady aura rising around the rider while a power-up runs; hidden until then.</summary>
    public static ParticleSystem Aura(GameObject holder, Color color, int order)
    {
        var system = holder.AddComponent<ParticleSystem>();
        system.Loop = true;
        system.PlayOnAwake = false;
        system.RateOverTime = 24f;
        system.StartColor = color;
        system.StartSpeed = new FloatRange(0.6f, 1.2f);
        system.StartLifetime = new FloatRange(0.5f, 0.9f);
        system.StartSize = new FloatRange(0.15f, 0.3f);
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 0.9f;
        system.Direction = 90f;
        // Born all over the body's disc, not only at its top.
        system.Spread = 80f;
        system.ColorOverLifetime = Gradient.Between(color, color.WithAlpha(0f));
        system.Sprite = ContentSprites.Get(ArtKeys.ParticleDot);
        system.SortingOrder = order;
        holder.SetActive(false);
        return system;
    }
}

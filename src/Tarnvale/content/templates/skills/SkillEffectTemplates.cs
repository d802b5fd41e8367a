using System.Numerics;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;

namespace Tarnvale.Content.Templates.Skills;

/// <summary>
/// The skills' effect objects, all in the effect folder: the fire trail, the machine boost, the blood heal and
/// the plain sprite object that the frost markers and the lightning marks are made from. Each effect object is
/// placed at the rider's feet; what belongs around the body sits a saddle's height above.
/// </summary>
static class SkillEffectTemplates
{
    static readonly Vector3 body = new(0f, 1.5f, 0f);
    static readonly Color fire = Color.FromBytes(255, 106, 0);
    static readonly Color blood = Color.FromBytes(204, 18, 18);

    public static void AddTo(AssetManager assets)
    {
        assets.addObject(TemplateKeys.EffectFireHorse, FireTrail(assets));
        assets.addObject(TemplateKeys.EffectIceHead, MachineBoost(assets));
        assets.addObject(TemplateKeys.EffectBloodSword, BloodHeal(assets));
        assets.addObject(TemplateKeys.SkillSpriteRenderer, Mark());
    }

    // Flames at the hooves, and embers left in the world behind the rider for about as long as the trail burns.
    static GameObject FireTrail(AssetManager assets)
    {
        var root = GameObject.CreateTemplate("firehorse");
        var flames = root.AddComponent<SpriteRenderer>();
        flames.Sprite = assets.LoadSprite(ArtKeys.SkillFireHorse);
        flames.SortingOrder = RiderLayout.AuraOrder;
        var embers = root.CreateChild("Embers").AddComponent<ParticleSystem>();
        embers.SimulationSpace = ParticleSimulationSpace.World;
        embers.RateOverTime = 14f;
        embers.MaxParticles = 96;
        embers.StartLifetime = new FloatRange(3.5f, 5f);
        embers.StartSpeed = new FloatRange(0.05f, 0.2f);
        embers.StartSize = new FloatRange(0.35f, 0.6f);
        embers.Shape = ParticleShape.Cone;
        embers.ShapeRadius = 0.9f;
        embers.Spread = 15f;
        embers.SizeOverLifetime = LifetimeCurve.Linear(1f, 0.2f);
        embers.ColorOverLifetime = Gradient.Between(Color.White, fire.WithAlpha(0f));
        embers.Sprite = assets.LoadSprite(ArtKeys.SkillFireFlame);
        embers.SortingOrder = RiderLayout.TrailOrder;
        return root;
    }

    // Cogs and sparks around the rider while the boost lasts; the skill shows, plays and hides it.
    static GameObject MachineBoost(AssetManager assets)
    {
        var root = GameObject.CreateTemplate("iceHead");
        var aura = root.AddComponent<SpriteRenderer>();
        aura.Sprite = assets.LoadSprite(ArtKeys.SkillIceHead);
        aura.SortingOrder = RiderLayout.EffectOrder;
        var sparksHolder = root.CreateChild("Sparks");
        sparksHolder.Transform.LocalPosition = body;
        var sparks = sparksHolder.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.RateOverTime = 16f;
        sparks.StartLifetime = new FloatRange(0.4f, 0.8f);
        sparks.StartSpeed = new FloatRange(0.8f, 1.6f);
        sparks.StartSize = new FloatRange(0.15f, 0.3f);
        sparks.Shape = ParticleShape.Circle;
        sparks.ShapeRadius = 1f;
        sparks.Spread = 180f;
        sparks.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        sparks.Sprite = assets.LoadSprite(ArtKeys.ParticleSpark);
        sparks.SortingOrder = RiderLayout.EffectOrder + 1;
        root.SetActive(false);
        return root;
    }

    // One swelling blood ring with a spray of drops, played once per heal.
    static GameObject BloodHeal(AssetManager assets)
    {
        var root = GameObject.CreateTemplate("bloodSword");
        var ringHolder = root.CreateChild("Ring");
        ringHolder.Transform.LocalPosition = body;
        var ring = EffectParticles.Burst(ringHolder, Color.White, 1, 0f, 0.6f, RiderLayout.EffectOrder);
        ring.StartSize = 2.5f;
        ring.Shape = ParticleShape.Point;
        ring.SizeOverLifetime = LifetimeCurve.Linear(0.6f, 1.3f);
        ring.Sprite = assets.LoadSprite(ArtKeys.SkillBloodSword);
        var drops = EffectParticles.Burst(ringHolder.CreateChild("Drops"), blood, 12, 3f, 0.7f, RiderLayout.EffectOrder + 1);
        drops.StartSize = new FloatRange(0.3f, 0.5f);
        drops.GravityModifier = 0.5f;
        drops.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        drops.Sprite = assets.LoadSprite(ArtKeys.SkillBloodDrop);
        return root;
    }

    // Drawn over the enemies and the rider; the skill gives it its picture.
    static GameObject Mark()
    {
        var root = GameObject.CreateTemplate("SkillSpriteRenderer");
        root.AddComponent<SpriteRenderer>().SortingOrder = RiderLayout.EffectOrder;
        return root;
    }
}

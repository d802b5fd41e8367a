using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Templates;

/// <summary>
/// The hit effects by weapon rank: a flash of the rank's hit picture that swells and fades, with sparks flying
/// out, bigger and brighter with the rank. The legendary one is tinted by the weapon's set when played.
/// </summary>
static class HitEffectTemplates
{
    /// <summary>Over the struck enemy (its pictures and bar draw 0 to 6) but behind the rider, which stays readable in front of its own blows.</summary>
    public const int FlashOrder = RiderLayout.TrailOrder, SparkOrder = RiderLayout.TrailOrder;

    public static GameObject Normal() => Hit("attack_nomal", ArtKeys.HitNormal, 1.1f, 0.22f, 6, 0.14f, tinted: false);
    public static GameObject Unique() => Hit("attack_unique", ArtKeys.HitUnique, 1.5f, 0.26f, 10, 0.18f, tinted: false);
    public static GameObject Legendary() => Hit("attack_legendary", ArtKeys.HitLegendary, 2.1f, 0.32f, 16, 0.22f, tinted: true);

    static GameObject Hit(string name, string flashKey, float size, float lifetime, int sparks, float sparkSize, bool tinted)
    {
        var root = GameObject.CreateTemplate(name);
        var flash = EffectParticles.OneShot(root, 1, lifetime);
        flash.Sprite = ArtCatalogue.FindSprite(flashKey);
        flash.Shape = ParticleShape.Point;
        flash.StartSpeed = 0f;
        flash.StartLifetime = lifetime;
        flash.StartSize = size;
        flash.StartRotation = new FloatRange(0f, 360f);
        flash.SizeOverLifetime = new LifetimeCurve(new CurveKey(0f, 0.5f), new CurveKey(0.3f, 1.1f), new CurveKey(1f, 1.25f));
        flash.ColorOverLifetime = new Gradient([new GradientColorKey(Color.White, 0f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.4f), new GradientAlphaKey(0f, 1f)]);
        flash.MaxParticles = 2;
        flash.SortingOrder = FlashOrder;

        var spark = EffectParticles.OneShot(root.CreateChild("Sparks"), sparks, lifetime);
        spark.Sprite = ArtCatalogue.FindSprite(ArtKeys.ParticleSpark);
        spark.Shape = ParticleShape.Circle;
        spark.ShapeRadius = 0.15f;
        spark.Spread = 180f;
        spark.StartSpeed = new FloatRange(size * 2f, size * 4.5f);
        spark.StartLifetime = new FloatRange(lifetime * 0.8f, lifetime * 1.6f);
        spark.StartSize = new FloatRange(sparkSize * 0.6f, sparkSize);
        spark.GravityModifier = 0.6f;
        spark.SizeOverLifetime = LifetimeCurve.Linear(1f, 0.2f);
        spark.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        spark.MaxParticles = sparks;
        spark.SortingOrder = SparkOrder;

        root.AddComponent<ParticleLiveCheck>().myParticle = flash;
        if (tinted)
        {
            var colour = root.AddComponent<ParticleStartColorChange>();
            colour.listParticles.Add(flash);
            colour.listParticles.Add(spark);
        }
        root.SetActive(false);
        return root;
    }
}

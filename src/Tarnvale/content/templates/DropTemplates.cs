/*
 * Builds the inactive template objects for a dropped item and for a coin. Item() creates a root
 * with shadow and picture children, has Glow build two landing effects, and stores the renderers,
 * glows and picture lists on the Item component. Coin() needs no children: its renderer and
 * component share the root. The glows are inactive in their own right, so activating an item's
 * root does not show them.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Templates;

/// <summary>
/// The pickup and the coin: a picture standing on a shadow, and for pieces two landing glows (a short one for
/// normal and unique pieces, a tall one with more sparkle for the two highest ranks), both tinted at landing.
/// </summary>
static class DropTemplates
{
    /// <summary>Drops draw over enemies and the rider, under the hit effects and numbers.</summary>
    public const int GlowOrder = 48, PictureOrder = 50, CoinOrder = 52, ShadowOrder = 1;

    public static GameObject Item()
    {
        var root = GameObject.CreateTemplate("ItemObject");
        var item = root.AddComponent<Item>();
        var shadow = root.CreateChild("Shadow");
        item.shadow = shadow.AddComponent<SpriteRenderer>();
        item.shadow.SortingOrder = ShadowOrder;
        var image = root.CreateChild("Image");
        item.mainSprite = image.AddComponent<SpriteRenderer>();
        item.mainSprite.SortingOrder = PictureOrder;
        // The normal glow is 1.25 high with 6 sparkles a second, the legendary one 3 high with 12
        // larger ones.
        item.dropParticleNormal = Glow(root, "DropNormal", ArtKeys.DropGlowNormal, 1.25f, 6f, 0.35f);
        item.dropParticleLegendary = Glow(root, "DropLegendary", ArtKeys.DropGlowLegendary, 3f, 12f, 0.6f);
        item.listItemImages = ArtCatalogue.CopyList(ArtLists.ItemImages);
        item.listEquipmentShadows = ArtCatalogue.CopyList(ArtLists.ItemEquipmentShadows);
        item.itemShadow = ArtCatalogue.FindSprite(ArtKeys.ShadowItem);
        item.eggShadow = ArtCatalogue.FindSprite(ArtKeys.ShadowEgg);
        root.SetActive(false);
        return root;
    }

    /// <summary>A beam of light that breathes over the landed piece, with sparkles rising through it; hidden until landing.</summary>
    static GameObject Glow(GameObject parent, string name, string beamKey, float height, float sparkleRate, float sparkleSize)
    {
        var glow = parent.CreateChild(name);
        // Raised by half the height, while the sparkles child below is lowered by the same amount:
        // at height 3 the beam sits at 1.5 and the sparkles start at 0, level with the root.
        glow.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0.05f);
        var beam = glow.AddComponent<ParticleSystem>();
        beam.Sprite = ArtCatalogue.FindSprite(beamKey);
        beam.Loop = true;
        beam.PlayOnAwake = false;
        beam.Shape = ParticleShape.Point;
        // A beam particle starts every 0.625 s and lives 1.25 s, so about two overlap. When one is
        // at either end of its life with alpha 0, the other is halfway at 0.9, which keeps the
        // glow from going dark. Changing the rate or lifetime alone breaks this pairing.
        beam.RateOverTime = 1.6f;
        beam.StartLifetime = 1.25f;
        beam.StartSpeed = 0f;
        beam.StartSize = height;
        beam.MaxParticles = 4;
        beam.ColorOverLifetime = new Gradient([new GradientColorKey(Color.White, 0f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(0.9f, 0.35f), new GradientAlphaKey(0.9f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        beam.SortingOrder = GlowOrder;

        var sparkles = glow.CreateChild("Sparkles");
        sparkles.Transform.LocalPosition = new Vector3(0f, -height * 0.5f, 0f);
        var sparkle = sparkles.AddComponent<ParticleSystem>();
        sparkle.Sprite = ArtCatalogue.FindSprite(ArtKeys.DropSparkle);
        sparkle.Loop = true;
        sparkle.PlayOnAwake = false;
        sparkle.Shape = ParticleShape.Cone;
        sparkle.ShapeRadius = 0.45f;
        sparkle.Direction = 90f;
        sparkle.Spread = 8f;
        sparkle.RateOverTime = sparkleRate;
        sparkle.StartLifetime = new FloatRange(0.6f, 1.1f);
        // Speed grows with the height so the sparkles span either beam: at height 3 they move at
        // 1.8 to 3.3 and, living 0.6 to 1.1 s, climb roughly 1.1 to 3.6.
        sparkle.StartSpeed = new FloatRange(height * 0.6f, height * 1.1f);
        sparkle.StartSize = new FloatRange(sparkleSize * 0.5f, sparkleSize);
        sparkle.SizeOverLifetime = LifetimeCurve.Linear(1f, 0.3f);
        sparkle.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        // Order 51 puts the sparkles in front of the picture but under coins, while the beam at 48
        // stays behind the picture.
        sparkle.SortingOrder = PictureOrder + 1;

        var colour = glow.AddComponent<ParticleStartColorChange>();
        colour.listParticles.Add(beam);
        colour.listParticles.Add(sparkle);
        glow.SetActive(false);
        return glow;
    }

    public static GameObject Coin()
    {
        var root = GameObject.CreateTemplate("CoinObject");
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = CoinOrder;
        var coin = root.AddComponent<Coin>();
        coin.spriteRenderer = renderer;
        coin.listCoinImages = ArtCatalogue.CopyList(ArtLists.CoinImages);
        root.SetActive(false);
        return root;
    }
}

using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Scenery;

namespace Tarnvale.Content.Templates.Scenery;

/// <summary>
/// The scenery's object templates: the drifting, turning and pulsing pieces (each shows its sprite once the
/// scenery sets it up) and the flames licking up the knight stage's swords.
/// </summary>
public static class SceneryTemplates
{
    static readonly Color flameHot = Color.FromBytes(255, 208, 64);
    static readonly Color flameDeep = Color.FromBytes(255, 106, 0);

    public static void AddTo(AssetManager assets)
    {
        assets.addObject(GameBackground.ScrollKey, Piece<BackgroundScroll>("BackgroundScroll"));
        assets.addObject(GameBackground.RotateKey, Piece<BackgroundRotate>("BackgroundRotate"));
        assets.addObject(GameBackground.LightKey, Piece<BackgroundLight>("BackgroundLight"));
        assets.addObject(GameBackground.FireswordKey, Firesword(assets.LoadSprite(ArtKeys.Firesword) ?? assets.LoadSprite(ArtKeys.ParticleDot)));
    }

    static GameObject Piece<T>(string name) where T : Behaviour, new()
    {
        var template = GameObject.CreateTemplate(name);
        template.AddComponent<T>();
        return template;
    }

    // Tongues of flame licking up off a burning blade, drawn among the scenery behind the riders.
    static GameObject Firesword(Sprite? flame)
    {
        var template = GameObject.CreateTemplate("firesword");
        var flames = template.AddComponent<ParticleSystem>();
        flames.SortingLayerName = GameBackground.SortingLayer;
        flames.Loop = true;
        flames.PlayOnAwake = true;
        flames.Duration = 1f;
        flames.RateOverTime = 9f;
        flames.Shape = ParticleShape.Cone;
        flames.ShapeRadius = 0.1f;
        flames.Direction = 90f;
        flames.Spread = 10f;
        // The effect sits on a tile drawn two and a half times as large, which scales it too.
        flames.StartSpeed = new FloatRange(0.25f, 0.5f);
        flames.StartLifetime = new FloatRange(0.5f, 0.8f);
        flames.StartSize = new FloatRange(0.3f, 0.5f);
        flames.StartColor = flameHot;
        flames.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(flameDeep, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.8f, 0.5f), new GradientAlphaKey(0f, 1f)]);
        flames.SizeOverLifetime = new LifetimeCurve(new CurveKey(0f, 1f), new CurveKey(1f, 0.3f));
        flames.MaxParticles = 12;
        flames.Sprite = flame;
        return template;
    }
}

using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Screens;

/// <summary>
/// The rank light of a won pet or box piece, in a screen: the coloured glow, twelve rays turning out from the middle,
/// sixteen twinkles around it and, when the screen has no title of its own, the rank's title under the prize.
/// Hidden until it is opened.
/// </summary>
static class PetLightBuilder
{
    public const int RayCount = 12, DotCount = 16;
    /// <summary>The glow's scale, the rays' length at full growth, and where the title stands.</summary>
    const float BackScale = 2.6f, RayScale = 1.6f, DotScale = 1.5f, TitleY = -215f;

    public static PetLight Build(GameObject parent, Vector2 at, bool withTitle)
    {
        var root = UiBuilder.Rect(parent, "PetLight", ScreenKit.Centre, at, new Vector2(10, 10)).GameObject;
        var light = root.AddComponent<PetLight>();
        light.listLightSprites.AddRange(ArtCatalogue.GetList(ArtLists.PetLightRays));
        light.listDotSprites.AddRange(ArtCatalogue.GetList(ArtLists.PetLightDots));

        var back = ScreenKit.Picture(root, "LightBack", ArtKeys.PetLightBack, ScreenKit.Centre, Vector2.Zero, BackScale);
        light.lightBack = back;

        var rays = UiBuilder.Rect(root, "Rays", ScreenKit.Centre, Vector2.Zero, new Vector2(10, 10));
        rays.Transform.LocalScale = new Vector3(RayScale, RayScale, 1f);
        for (int i = 0; i < RayCount; i++)
        {
            // Each ray turns about its foot, in the middle of the light.
            var rect = UiBuilder.Rect(rays.GameObject, "Ray" + i, ScreenKit.Centre, Vector2.Zero, new Vector2(40, 200), new Vector2(0.5f, 0f));
            var ray = rect.GameObject.AddComponent<PetLightLine>();
            ray.image = UiBuilder.Image(rect, light.listLightSprites[0]);
            rect.GameObject.SetActive(false);
            light.listLightImages.Add(ray);
        }
        var dots = UiBuilder.Rect(root, "Dots", ScreenKit.Centre, Vector2.Zero, new Vector2(10, 10));
        dots.Transform.LocalScale = new Vector3(DotScale, DotScale, 1f);
        for (int i = 0; i < DotCount; i++)
        {
            var rect = UiBuilder.Rect(dots.GameObject, "Dot" + i, ScreenKit.Centre, Vector2.Zero, new Vector2(20, 20));
            var dot = rect.GameObject.AddComponent<PetLightDot>();
            dot.image = UiBuilder.Image(rect, light.listDotSprites[0]);
            rect.GameObject.SetActive(false);
            light.listDotImages.Add(dot);
        }
        if (withTitle)
        {
            light.listRankSprites.AddRange(ArtCatalogue.GetList(ArtLists.RankTitles));
            var title = UiBuilder.Rect(root, "RankText", ScreenKit.Centre, new Vector2(0, TitleY), new Vector2(300, 76));
            light.rankText = UiBuilder.Image(title, null);
        }
        root.SetActive(false);
        return light;
    }
}

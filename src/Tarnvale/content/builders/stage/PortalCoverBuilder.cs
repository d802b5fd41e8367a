using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>The full-screen black cover of the portal change, held by the camera in front of the whole world.</summary>
public static class PortalCoverBuilder
{
    /// <summary>World units the cover spans, well beyond the widest view.</summary>
    const float CoverWidth = 80f, CoverHeight = 40f;
    public const int CoverOrder = 1000;

    public static PortalChangeAnimation Build(CameraSetting camera)
    {
        var cover = camera.GameObject.CreateChild("PortalAnimation");
        cover.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var render = cover.AddComponent<SpriteRenderer>();
        render.Sprite = ArtCatalogue.FindSprite(ArtKeys.PixelWhite);
        render.Color = Color.Black;
        render.SortingLayerName = SortingLayerNames.Effect;
        render.SortingOrder = CoverOrder;
        var size = render.Sprite?.WorldSize ?? Vector2.One;
        cover.Transform.LocalScale = new Vector3(CoverWidth / size.X, CoverHeight / size.Y, 1f);
        var animation = cover.AddComponent<PortalChangeAnimation>();
        animation.spriteRenderer = render;
        return animation;
    }
}

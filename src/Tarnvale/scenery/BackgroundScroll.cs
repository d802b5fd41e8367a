using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Scenery;

/// <summary>
/// A cloud drifting left. Once its centre has left the view on the left it comes back beyond the right edge:
/// a free cloud just past the edge as it stands then; a held cloud (a child of the camera) always at the same
/// place beside the view.
/// </summary>
public sealed class BackgroundScroll : Behaviour
{
    /// <summary>Clouds are drawn at twice their pixel size.</summary>
    public const float Scale = 2f;
    // A reset place this close to 0 has not been worked out yet.
    const float UnsetReset = 0.1f;

    public Transform? thisTransform;
    public float moveSpeed;
    public float resetPos;
    public bool hold;
    public Camera? mainCamera;
    public float imageWidth;

    /// <summary>Shows the sprite on the sorting layer, starts at <paramref name="startPosition"/> (local) and drifts.</summary>
    public void initObject(Sprite image, float speed, Vector3 startPosition, bool h, string sortingName)
    {
        thisTransform = Transform;
        mainCamera = Camera.main;
        var render = GameObject.AddComponent<SpriteRenderer>();
        render.Sprite = image;
        render.SortingLayerName = sortingName;
        moveSpeed = speed;
        hold = h;
        imageWidth = image.PixelSize.X / image.PixelsPerUnit * Scale;
        Transform.LocalPosition = startPosition;
    }

    protected override void Update()
    {
        if (thisTransform == null || mainCamera == null) return;
        var local = thisTransform.LocalPosition;
        local.X -= moveSpeed * Time.DeltaTime;
        thisTransform.LocalPosition = local;
        if (mainCamera.WorldToViewportPoint(thisTransform.Position).X >= 0f) return;
        thisTransform.LocalPosition = new Vector3(resetX(), local.Y, local.Z);
    }

    float resetX()
    {
        if (!hold) return toLocalX(viewRightEdge() + imageWidth);
        if (MathF.Abs(resetPos) <= UnsetReset) resetPos = toLocalX(viewRightEdge() + imageWidth * 0.5f);
        return resetPos;
    }

    float viewRightEdge() => mainCamera!.ViewportToWorldPoint(new Vector3(1f, 0.5f, 0f)).X;

    // The camera holds a held cloud, so its place beside the view is the same wherever the camera stands.
    float toLocalX(float worldX)
    {
        var parent = thisTransform!.Parent;
        return parent == null ? worldX : worldX - parent.Position.X;
    }
}

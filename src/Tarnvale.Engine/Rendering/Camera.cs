using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;

namespace Tarnvale.Engine.Rendering;

/// <summary>
/// An orthographic view of the world centred on its object's position (x, y; its rotation and z play no part).
/// Screen points are pixels of the game view with the origin at the bottom left; viewport points run 0..1
/// across it. The view's aspect is the game view's, which the windowed platform holds at the design aspect.
/// </summary>
public sealed class Camera : Component
{
    static readonly List<Camera> cameras = new();

    /// <summary>Forgets the cameras of an earlier run.</summary>
    internal static void Reset() => cameras.Clear();

    /// <summary>The first active camera in creation order, or null when the scene has none.</summary>
    public static Camera? main
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].IsActiveAndEnabled) return cameras[i];
            return null;
        }
    }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour behind every sprite.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(49, 77, 121);

    /// <summary>Visible width over visible height.</summary>
    public float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>World to viewport: (0, 0) the bottom left of the view, (1, 1) the top right; z is the depth from the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var centre = Transform.Position;
        return new Vector3(
            (world.X - centre.X) / (2f * HalfWidth) + 0.5f,
            (world.Y - centre.Y) / (2f * OrthographicSize) + 0.5f,
            world.Z - centre.Z);
    }

    /// <summary>Viewport to world; z of the result is the camera's z plus the given depth.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var centre = Transform.Position;
        return new Vector3(
            centre.X + (viewport.X - 0.5f) * 2f * HalfWidth,
            centre.Y + (viewport.Y - 0.5f) * 2f * OrthographicSize,
            centre.Z + viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z));

    /// <summary>The world-to-viewport mapping as a matrix, for the platform's world pass.</summary>
    internal Matrix3x2 WorldToViewport
    {
        get
        {
            var centre = Transform.Position;
            return Matrix3x2.CreateTranslation(-centre.X, -centre.Y)
                * Matrix3x2.CreateScale(1f / (2f * HalfWidth), 1f / (2f * OrthographicSize))
                * Matrix3x2.CreateTranslation(0.5f, 0.5f);
        }
    }

    protected internal override void OnRegister() => cameras.Add(this);
    protected internal override void OnUnregister() => cameras.Remove(this);
}
